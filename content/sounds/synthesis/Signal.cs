namespace Kaltmere.Content;

/// <summary>
/// One channel of sound being made. Each operation works in place and returns the signal, so that a recipe reads as a
/// chain. A looping signal is a ring: what is added past its end wraps round, and its filters start in the state that
/// they end in, so it has no seam. Times are in seconds and frequencies in hertz.
/// </summary>
internal sealed class Signal(float seconds, bool loops = false)
{
    public const float Rate = Sound.SampleRate;

    private const float SettlingSeconds = 3;

    private delegate float Filter(float sample, float time);
    private delegate void Tuner(ref Biquad filter, float time);

    public float[] Samples { get; } = new float[Sound.FramesIn(seconds)];
    public float Seconds => Samples.Length / Rate;

    /// <summary>A silent signal of the same length and kind.</summary>
    public Signal Blank() => new(Seconds, loops);

    public Signal Copy() => Blank().Mix(this);

    /// <summary>Adds a layer that has its own effects.</summary>
    public Signal Layer(float gain, Func<Signal, Signal> make) => Mix(make(Blank()), gain);

    public Signal Mix(Signal other, float gain = 1, float at = 0)
    {
        int to = (int)(at * Rate);
        for (int from = 0; from < other.Samples.Length; to = 0)
        {
            if (loops)
                to %= Samples.Length;
            int count = Math.Min(other.Samples.Length - from, Samples.Length - to);
            for (int i = 0; i < count; i++)
                Samples[to + i] += other.Samples[from + i] * gain;
            if (!loops)
                break;
            from += count;
        }
        return this;
    }

    public Signal Offset(float value)
    {
        foreach (ref float sample in Samples.AsSpan())
            sample += value;
        return this;
    }

    public Signal Noise(int seed, float gain = 1)
    {
        var random = new RandomSource(seed);
        foreach (ref float sample in Samples.AsSpan())
            sample += random.Range(-gain, gain);
        return this;
    }

    public Signal Tone(Wave wave, float frequency, float gain = 1) => Tone(wave, _ => frequency, gain);

    /// <summary>In a loop it is retuned by a hair, to a whole number of cycles.</summary>
    public Signal Tone(Wave wave, Func<float, float> frequency, float gain = 1, double phase = 0)
    {
        double tuning = loops ? WholeCycleTuning(frequency) : 1;
        for (int i = 0; i < Samples.Length; i++)
        {
            double step = frequency(i / Rate) / Rate * tuning;
            Samples[i] += wave((float)phase, (float)step) * gain;
            phase += step;
            phase -= Math.Floor(phase);
        }
        return this;
    }

    /// <summary>Adds one mode of a struck object: a sine that dies away.</summary>
    public Signal Ring(float frequency, float decay, float gain = 1, float at = 0)
    {
        var ring = new Signal(decay * 8);
        var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * Rate)), Math.Tau * frequency / Rate);
        Complex state = Complex.One;
        foreach (ref float sample in ring.Samples.AsSpan())
            sample = (float)(state *= turn).Imaginary;
        return Mix(ring, gain, at);
    }

    /// <summary>Multiplies by a function of time.</summary>
    public Signal Shape(Func<float, float> gain)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= gain(i / Rate);
        return this;
    }

    /// <summary>Rises over the attack, then falls to 1/e in each decay.</summary>
    public Signal Strike(float attack, float decay) =>
        Shape(t => t < attack ? t / attack : MathF.Exp((attack - t) / decay));

    public Signal Fade(float rise, float fall) => Shape(t => Math.Min(1, Math.Min(t / rise, (Seconds - t) / fall)));

    public Signal LowPass(float cutoff, float q = Biquad.Flat)
    {
        var filter = new Biquad();
        filter.TuneLowPass(cutoff, q);
        return Through((sample, _) => filter.Next(sample));
    }

    public Signal HighPass(float cutoff, float q = Biquad.Flat)
    {
        var filter = new Biquad();
        filter.TuneHighPass(cutoff, q);
        return Through((sample, _) => filter.Next(sample));
    }

    public Signal BandPass(float centre, float q)
    {
        var filter = new Biquad();
        filter.TuneBandPass(centre, q);
        return Through((sample, _) => filter.Next(sample));
    }

    public Signal LowPass(Func<float, float> cutoff, float q = Biquad.Flat) =>
        Swept((ref filter, time) => filter.TuneLowPass(cutoff(time), q));

    public Signal BandPass(Func<float, float> centre, float q) =>
        Swept((ref filter, time) => filter.TuneBandPass(centre(time), q));

    /// <summary>Raises a band by 1 + <paramref name="boost"/>.</summary>
    public Signal Resonate(float centre, float q, float boost) => Mix(Copy().BandPass(centre, q), boost);

    /// <summary>Feeds the sound back through a delay that dulls it: a pipe when short, an echo when long.</summary>
    /// <param name="brightness">0..1: the share of the treble that survives each round.</param>
    public Signal Echo(float delay, float feedback, float brightness)
    {
        var line = new float[Sound.FramesIn(delay)];
        int head = 0;
        float dulled = 0;
        return Through(
            (sample, _) =>
            {
                // The tiny offset keeps a dying echo out of the slow subnormal numbers.
                dulled += (line[head] - dulled) * brightness + 1e-20f;
                float output = line[head] = sample + dulled * feedback;
                head = head + 1 == line.Length ? 0 : head + 1;
                return output;
            }
        );
    }

    /// <summary>Squashes the peaks: 1 is gentle, 5 is harsh. The result peaks just under 1.</summary>
    public Signal Drive(float amount)
    {
        foreach (ref float sample in Peak(amount).Samples.AsSpan())
            sample /= MathF.Sqrt(1 + sample * sample);
        return this;
    }

    /// <summary>Scales the signal so that its largest sample has this size.</summary>
    public Signal Peak(float peak)
    {
        float largest = 1e-9f;
        foreach (float sample in Samples)
            largest = Math.Max(largest, Math.Abs(sample));
        return Scale(peak / largest);
    }

    /// <summary>Scales the signal to this root mean square, rounding off any peak that would then pass 1.</summary>
    public Signal Level(float level)
    {
        const float Knee = 0.7f;
        const float Headroom = 0.28f;
        double energy = 1e-18;
        foreach (float sample in Samples)
            energy += sample * sample;

        foreach (ref float sample in Scale(level / (float)Math.Sqrt(energy / Samples.Length)).Samples.AsSpan())
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + Headroom * MathF.Tanh((Math.Abs(sample) - Knee) / Headroom), sample);
        return this;
    }

    /// <summary>A smooth random curve over time, about −1..1, that repeats with the signal's length.</summary>
    public Func<float, float> Wander(int seed, float rate)
    {
        var random = new RandomSource(seed);
        var points = new float[Math.Max(2, (int)(Seconds * rate))];
        foreach (ref float point in points.AsSpan())
            point = random.Range(-1f, 1f);
        float pointsPerSecond = points.Length / Seconds;

        return time =>
        {
            float place = time * pointsPerSecond;
            int index = (int)place;
            float between = place - index;
            return float.Lerp(
                points[index % points.Length],
                points[(index + 1) % points.Length],
                between * between * (3 - 2 * between)
            );
        };
    }

    /// <summary>Lets the loudness wander by <paramref name="depth"/> of itself.</summary>
    public Signal Flutter(int seed, float rate, float depth)
    {
        Func<float, float> wander = Wander(seed, rate);
        return Shape(t => 1 + depth * wander(t));
    }

    private Signal Scale(float gain)
    {
        foreach (ref float sample in Samples.AsSpan())
            sample *= gain;
        return this;
    }

    private double WholeCycleTuning(Func<float, float> frequency)
    {
        double cycles = 0;
        for (int i = 0; i < Samples.Length; i++)
            cycles += frequency(i / Rate) / Rate;
        return Math.Max(1, Math.Round(cycles)) / cycles;
    }

    private Signal Swept(Tuner tune)
    {
        const int SamplesPerTuning = 16;
        var filter = new Biquad();
        int count = 0;
        return Through(
            (sample, time) =>
            {
                if (count++ % SamplesPerTuning == 0)
                    tune(ref filter, time);
                return filter.Next(sample);
            }
        );
    }

    private Signal Through(Filter filter)
    {
        if (loops)
            for (int i = Math.Max(0, Samples.Length - Sound.FramesIn(SettlingSeconds)); i < Samples.Length; i++)
                filter(Samples[i], i / Rate);

        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = filter(Samples[i], i / Rate);
        return this;
    }
}

namespace Kaltmere.Content;

/// <summary>Turns a recipe into a clip. The recipe runs when the clip is first heard.</summary>
internal static class Synth
{
    /// <summary>A clip that starts and ends in silence.</summary>
    public static Sound Once(string name, float seconds, Func<Signal, Signal> recipe, float peak = 0.9f) =>
        new(
            name,
            seconds,
            () => recipe(new Signal(seconds)).HighPass(25).Fade(0.0005f, seconds / 6).Peak(peak).Samples
        );

    /// <summary>A seamless loop whose root mean square is <paramref name="level"/>.</summary>
    public static Sound Loop(string name, float seconds, float level, Func<Signal, Signal> recipe) =>
        new(name, seconds, () => recipe(new Signal(seconds, loops: true)).HighPass(25).Level(level).Samples);

    /// <summary>Takes of one recipe, each with its own randomness.</summary>
    public static Sound[] Takes(
        string name,
        int count,
        float seconds,
        Func<Signal, RandomSource, Signal> recipe,
        float peak = 0.9f
    ) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(take =>
                    Once($"{name} {take}", seconds, signal => recipe(signal, new RandomSource(take)), peak)
                ),
        ];

    extension(Signal signal)
    {
        /// <summary>Adds a puff of noise around a frequency, peaking at <paramref name="gain"/>.</summary>
        public Signal Burst(float centre, float q, float decay, float gain = 1, float at = 0) =>
            signal.Mix(
                new Signal(decay * 7)
                    .Noise((int)(centre + at * Signal.Rate))
                    .Strike(0.0005f, decay)
                    .BandPass(centre, q)
                    .Peak(gain),
                at: at
            );

        /// <summary>Adds a dull knock: a sine that drops in pitch as it dies.</summary>
        public Signal Thump(float frequency, float decay, float gain = 1, float at = 0) =>
            signal.Mix(
                new Signal(decay * 7)
                    .Tone(Waves.Sine, t => frequency * (1 + MathF.Exp(-3 * t / decay)))
                    .Strike(0.001f, decay),
                gain,
                at
            );

        /// <summary>Adds grains of noise at random times: grit, gravel, crackle.</summary>
        public Signal Grains(int seed, float perSecond, float lowest, float highest, float decay)
        {
            var random = new RandomSource(seed);
            for (int i = 0; i < perSecond * signal.Seconds; i++)
                signal.Burst(
                    random.Range(lowest, highest),
                    2,
                    decay,
                    MathF.Pow(random.Value(), 2),
                    random.Range(0, signal.Seconds)
                );
            return signal;
        }

        /// <summary>Adds a small bell.</summary>
        public Signal Chime(float frequency, float decay, float gain = 1, float at = 0) =>
            signal
                .Ring(frequency, decay, gain, at)
                .Ring(frequency * 2, decay / 2, gain * 0.35f, at)
                .Ring(frequency * 4.1f, decay / 6, gain * 0.15f, at);
    }
}

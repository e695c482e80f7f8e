namespace Kaltmere.Testing;

/// <summary>Records what a world sounds like, and measures recordings. A recording holds left and right in turn.</summary>
public static class Hearing
{
    /// <summary>Runs the host and returns what is heard. Recordings made one after another join without a seam.</summary>
    public static float[] RecordSound(this TestHost host, float seconds, Action? afterFrame = null)
    {
        SoundMixer mixer = Sounds.Output ??= new SoundMixer { WaitsForClips = true };
        var frame = new float[2 * Sound.FramesIn(1f / host.FrameRate)];
        var recording = new List<float>();
        host.Run(
            seconds,
            () =>
            {
                mixer.Render(frame);
                recording.AddRange(frame);
                afterFrame?.Invoke();
            }
        );
        return [.. recording];
    }

    extension(float[] samples)
    {
        public float[] Left() => [.. samples.Where((_, index) => index % 2 == 0)];

        public float[] Right() => [.. samples.Where((_, index) => index % 2 == 1)];

        /// <summary>The root mean square.</summary>
        public float Level() => MathF.Sqrt(samples.Average(sample => sample * sample));

        public float Peak() => samples.Max(Math.Abs);

        /// <summary>Of one channel: the largest change from a sample to the next, which shows a click.</summary>
        public float LargestStep() => samples.Zip(samples.Skip(1), (one, next) => Math.Abs(next - one)).Max();

        /// <summary>Of one channel: the amplitude of what it holds at a frequency in hertz.</summary>
        public float AmplitudeAt(float frequency)
        {
            Complex sum = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                double window = 1 - Math.Cos(Math.Tau * i / samples.Length);
                sum += Complex.FromPolarCoordinates(samples[i] * window, Math.Tau * frequency * i / Sound.SampleRate);
            }
            return (float)(2 * sum.Magnitude / samples.Length);
        }
    }
}

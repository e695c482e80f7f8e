using Kaltmere.Content;

namespace Kaltmere.Tests;

public class ClipTests
{
    [Theory]
    [InlineData(typeof(VehicleSounds))]
    [InlineData(typeof(GroundSounds))]
    [InlineData(typeof(GameSounds))]
    [InlineData(typeof(EngineVoices))]
    [InlineData(typeof(Music))]
    public void EveryClipIsAudibleUnclippedAndJoinsItsOwnStart(Type library)
    {
        Assert.All(
            ClipsIn(library, owner: null),
            clip =>
            {
                float[] samples = clip.Channels == 2 ? clip.Samples.Left() : clip.Samples;
                Assert.InRange(samples.Level(), 0.02f, 0.35f);
                Assert.InRange(samples.Peak(), 0.1f, 0.99f);

                const int Near = 500;
                float ordinaryStep = Math.Max(samples[..Near].LargestStep(), samples[^Near..].LargestStep());
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0f, ordinaryStep);
            }
        );
    }

    public static TheoryData<Sound, bool> Sweeps =>
        new()
        {
            { VehicleSounds.WheelDeflate, false },
            { VehicleSounds.WheelInflate, true },
            { GameSounds.LabelSlide, true },
            { VehicleSounds.BlowOffs[0], false },
            { VehicleSounds.BlowOffs[1], false },
            { VehicleSounds.BlowOffs[2], false },
        };

    /// <summary>
    /// Air escaping from a tyre and from a blow-off valve falls in pitch as the pressure goes; a tyre being pumped up
    /// and a label sliding in rise. Measured over the sound's second eighth to third and its middle quarter after.
    /// </summary>
    [Theory, MemberData(nameof(Sweeps))]
    public void SweepingSoundsMoveTheirPitchTheWayTheyShould(Sound clip, bool rises)
    {
        float[] samples = clip.Samples;
        float Pitch(float from, float to) =>
            Brightness(samples[(int)(from * samples.Length)..(int)(to * samples.Length)]);
        float change = Pitch(0.5f, 0.75f) / Pitch(0.125f, 0.375f);
        Assert.InRange(change, rises ? 1.15f : 0f, rises ? 10f : 0.87f);
    }

    /// <summary>The frequency, in hertz, of the sine whose slope is as steep for its size as the signal's.</summary>
    private static float Brightness(float[] samples)
    {
        double level = 0,
            slope = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            level += samples[i] * samples[i];
            slope += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        }
        return (float)(Math.Asin(Math.Sqrt(slope / level) / 2) * Sound.SampleRate / Math.PI);
    }

    private static IEnumerable<Sound> ClipsIn(Type type, object? owner) =>
        type.GetProperties()
            .SelectMany(property =>
                property.GetValue(owner) switch
                {
                    Sound clip => [clip],
                    Sound[] clips => clips,
                    (EngineVoice or EngineLayer) and var part => ClipsIn(part.GetType(), part),
                    _ => [],
                }
            );
}

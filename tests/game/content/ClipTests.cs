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

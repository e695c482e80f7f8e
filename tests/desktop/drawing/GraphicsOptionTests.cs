/*
 * Renders the highway race in a real window and checks what the graphics settings do to the
 * picture and to GPU use. One test starts at low quality and changes settings one after another,
 * comparing each picture with the one before. The other draws at extreme window sizes twice over
 * and compares the counts of GPU objects. The settings are made through static calls, so their
 * order within a test matters.
 */
using Kaltmere.Content;

namespace Kaltmere.Desktop.Tests;

public sealed class GraphicsOptionTests
{
    /// <summary>A change of brightness that the eye catches.</summary>
    private const float Visible = 0.03f;

    [Fact]
    public void EachGraphicsOptionChangesThePictureOfARace()
    {
        Pictures.NeedDisplay();
        using var host = new TestHost(GameContent.Create());
        // The lowest quality comes first, so that the steps up to medium, high and ultra each have
        // something to change.
        QZ_API.SetQuality((int)QualityLevel.Low);
        host.Open(HighwayScene.Name(TimeOfDay.Day)).Run(3f);
        Picture before = host.TakePicture();

        Change("shadows", QZ_API.SetShadows, leastShare: 0.005f);
        Change("medium", () => QZ_API.SetQuality((int)QualityLevel.Medium), leastShare: 0.03f);
        Change("high", () => QZ_API.SetQuality((int)QualityLevel.High), leastShare: 0.03f);
        Change("ultra", () => QZ_API.SetQuality((int)QualityLevel.Ultra), leastShare: 0.03f);
        Change("post-processing", QZ_API.SetPP, leastShare: 0.1f);
        Change("draw-distance", () => QZ_API.SetDrawDistance(150f), leastShare: 0.02f);

        void Change(string option, Action set, float leastShare)
        {
            set();
            Picture after = host.TakePicture($"option-{option}");
            float share = ChangedShare(before, after);
            TestContext.Current.TestOutputHelper?.WriteLine($"{option}: {share:P2}");
            Assert.True(share > leastShare, $"{option} changed {share:P2} of the picture.");
            // Settings pile up, so each one is measured against the picture just before it. The
            // world is not stepped in between, which leaves the setting as the cause of the
            // difference.
            before = after;
        }
    }

    [Fact]
    public void ARaceIsDrawnInTheTiniestWindowsAndResizingLeavesNothingOnTheGpu()
    {
        Pictures.NeedDisplay();
        using var host = new TestHost(GameContent.Create());
        QZ_API.SetQuality((int)QualityLevel.Ultra);
        QZ_API.SetShadows();
        QZ_API.SetPP();
        host.Open(HighwayScene.Name(TimeOfDay.Night));
        int ObjectsAfterResizing()
        {
            foreach (Vector2 size in (Vector2[])[new(1, 1), new(3, 400), new(400, 2), new(161, 91)])
            {
                host.World.ScreenSize = size;
                host.World.Step(0f);
                host.TakePicture();
            }
            return GameWindow.GpuObjects;
        }

        // The first round may create objects that are kept. The second repeats the same sizes and
        // may not end with more, while the lower bound of 1 shows that objects are counted at all.
        int before = ObjectsAfterResizing();

        Assert.InRange(ObjectsAfterResizing(), 1, before);
    }

    /// <summary>
    /// Compares mean brightness, not hue, so pure red turning to pure blue counts as no change. In
    /// a picture of 100 by 50, 25 changed pixels give 25 / 5000 = 0.005, which does not pass a
    /// least share of 0.005.
    /// </summary>
    private static float ChangedShare(Picture before, Picture after)
    {
        int changed = 0;
        for (int y = 0; y < before.Height; y++)
        for (int x = 0; x < before.Width; x++)
            changed += MathF.Abs(before[x, y].Brightness() - after[x, y].Brightness()) > Visible ? 1 : 0;
        return changed / (float)(before.Width * before.Height);
    }
}

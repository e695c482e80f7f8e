namespace Kaltmere.Desktop.Tests;

/// <summary>For tests that need a display. Without one they are skipped, except in CI, where they fail.</summary>
internal static class Pictures
{
    public static void NeedDisplay() => Need(Display.Problem);

    /// <param name="problem">What is lacking, or null.</param>
    public static void Need(string? problem)
    {
        if (problem is null)
            return;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail($"Window tests must run in CI, but {problem}.");
        Assert.Skip($"This test needs a window, and {problem}.");
    }

    /// <summary>Draws the world as it stands. A named picture is also kept in "pictures" beside the test program.</summary>
    public static Picture TakePicture(this TestHost host, string? name = null)
    {
        NeedDisplay();
        Picture picture = Snapshot.Take();
        if (name is not null)
            picture.Save(Path.Combine(AppContext.BaseDirectory, "pictures", $"{name}.png"));
        return picture;
    }

    public static float Brightness(this Colour colour) => (colour.R + colour.G + colour.B) / 3f;

    /// <summary>Asserts that a pixel has the hue of a colour, however brightly it is lit.</summary>
    public static void ShouldLookLike(this Colour pixel, Colour expected) =>
        Assert.True(
            pixel.Brightness() > 0.05f
                && Vector3.Angle(pixel.ToVector().AsVector3(), expected.ToVector().AsVector3()) < 20f,
            $"{pixel} does not look like {expected}."
        );
}

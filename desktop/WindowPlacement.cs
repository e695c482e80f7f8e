namespace Kaltmere.Desktop;

/// <summary>Where the window opens: the largest 16:9 rectangle that leaves a margin in the work area, at its centre.</summary>
public static class WindowPlacement
{
    /// <summary>The share of the work area's width, and of its height, that the window may take.</summary>
    public const float MostShare = 0.9f;

    public const int SmallestWidth = 640;
    public const int SmallestHeight = 360;

    private const float Aspect = 16f / 9f;

    /// <param name="workArea">The part of a monitor that no panel or dock covers.</param>
    public static DesktopArea Within(DesktopArea workArea)
    {
        float widest = MathF.Min(workArea.Width, workArea.Height * Aspect) * MostShare;
        // A screen too small for the smallest window gets one as wide as it can hold.
        int width = Math.Min(Math.Max((int)widest, SmallestWidth), workArea.Width);
        int height = Maths.RoundToInt(width / Aspect);
        return new DesktopArea(
            workArea.Left + (workArea.Width - width) / 2,
            workArea.Top + (workArea.Height - height) / 2,
            width,
            height
        );
    }
}

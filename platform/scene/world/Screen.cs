namespace Kaltmere.Platform;

/// <summary>The surface that the world is drawn on.</summary>
public static class Screen
{
    /// <summary>In pixels.</summary>
    public static Vector2 Size => World.Current.ScreenSize;

    public static float Width => Size.X;
    public static float Height => Size.Y;

    /// <summary>The most frames a second that the window draws; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }
}

namespace Kaltmere.Platform;

/// <summary>The running program, as its components see it.</summary>
public static class App
{
    /// <summary>Where the program keeps its files; it may not exist yet.</summary>
    public static string DataFolder => World.Current.Options.DataFolder;

    /// <summary>True while the window is minimised.</summary>
    public static bool IsPaused => World.Current.IsPaused;

    public static bool IsMobile => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}

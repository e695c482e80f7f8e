namespace Kaltmere.Desktop;

/// <summary>A program on the desktop: a window, a world, and the loop that drives both.</summary>
public static class DesktopApp
{
    private const int MinimisedFrameRate = 10;

    /// <summary>Opens the catalogue's first scene and runs until the player quits. Returns the exit code.</summary>
    /// <param name="title">The window's title, and the name of the program's data folder.</param>
    public static int Run(string title, Catalogue catalogue)
    {
        using var window = new GameWindow(title);
        using var world = new World(
            new WorldOptions(catalogue, DataFolderOf(title), Random.Shared.Next()),
            Console.Error.WriteLine
        );
        using SoundDevice? sound = SoundDevice.Open();
        using var input = new DesktopInput();
        SystemClipboard.Connect();
        world.ScreenSize = window.Size;
        if (window.IsSoftwareRendered)
            Quality.Level = QualityLevel.Low;
        world.Open();

        var pacer = new FramePacer();
        while (!window.CloseRequested && !world.QuitRequested)
        {
            world.SetPaused(window.IsMinimised);
            float seconds = pacer.NextFrame(world.IsPaused ? MinimisedFrameRate : world.TargetFrameRate);
            input.Read();
            if (!world.IsPaused)
            {
                world.ScreenSize = window.Size;
                world.Step(seconds);
            }
            window.Present();
        }
        return 0;
    }

    private static string DataFolderOf(string title) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            title
        );
}

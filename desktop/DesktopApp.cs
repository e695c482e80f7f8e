namespace Kaltmere.Desktop;

/// <summary>A program on the desktop: a window, a world, and the loop that drives both.</summary>
public sealed class DesktopApp : IDisposable
{
    private const int MinimisedFrameRate = 10;

    private readonly GameWindow _window;
    private readonly World _world;
    private readonly SoundDevice? _sound;
    private readonly DesktopInput _input;
    private readonly FramePacer _pacer;

    /// <summary>Opens the window and the catalogue's first scene.</summary>
    public DesktopApp(string title, WorldOptions options)
    {
        options.Catalogue.AddHeadStart(() => _ = BuiltInTextures.Clouds).BeginHeadStart();
        _window = new GameWindow(title);
        _world = new World(options, Console.Error.WriteLine);
        _sound = SoundDevice.Open();
        _input = new DesktopInput();
        SystemClipboard.Connect();
        _world.ScreenSize = _window.Size;
        if (_window.IsSoftwareRendered)
            Quality.Level = QualityLevel.Low;
        _world.Open();
        Scenes.Loaded += ReleaseTheSceneBefore;
        _pacer = new FramePacer();
    }

    /// <summary>What the last frame drew, and what the GPU holds.</summary>
    public FrameStatistics Statistics => _window.Statistics;

    /// <summary>Runs until the player quits. Returns the exit code.</summary>
    /// <param name="title">The window's title, and the name of the program's data folder.</param>
    public static int Run(string title, Catalogue catalogue)
    {
        using var app = new DesktopApp(title, new WorldOptions(catalogue, DataFolderOf(title), Random.Shared.Next()));
        while (!app._window.CloseRequested && !app._world.QuitRequested)
            app.RunFrame(readDevices: true);
        return 0;
    }

    /// <summary>Waits until a frame is due, steps the world and draws it.</summary>
    /// <param name="readDevices">False leaves the input to a caller that feeds it.</param>
    public void RunFrame(bool readDevices)
    {
        _world.SetPaused(_window.IsMinimised);
        float seconds = _pacer.NextFrame(_world.IsPaused ? MinimisedFrameRate : _world.TargetFrameRate);
        if (readDevices && _input.Read())
            _window.SwitchFullScreen();
        if (!_world.IsPaused)
        {
            _world.ScreenSize = _window.Size;
            _world.Step(seconds);
        }
        _window.Present();
    }

    public void Dispose()
    {
        _input.Dispose();
        _sound?.Dispose();
        _world.Dispose();
        _window.Dispose();
    }

    /// <summary>
    /// The scene that a load replaced is garbage by now, and most of it is old enough that the collector would keep
    /// it, and the memory under it, for many minutes. So each race would raise the heap's high water. A load's frame
    /// is long anyway, and this makes it some tens of milliseconds longer.
    /// </summary>
    private static void ReleaseTheSceneBefore() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private static string DataFolderOf(string title) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            title
        );
}

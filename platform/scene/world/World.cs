namespace Kaltmere.Platform;

/// <summary>
/// Everything that runs: the scene, its clock and its services. A host, with or without a window, makes one, opens a
/// scene and calls <see cref="Step"/>. One world exists at a time, and the static facades refer to it.
/// </summary>
public sealed class World : IDisposable
{
    private static World? _current;

    private readonly MainThreadContext _mainThread = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Stack<Action> _cleanUps = [];
    private readonly LogFile _logFile;
    private readonly DataFolderLock? _folderLock;

    /// <param name="options">The content, the data folder and the seed.</param>
    /// <param name="logListener">Hears the log from its first line.</param>
    public World(WorldOptions options, Action<LogEntry>? logListener = null)
    {
        if (_current is not null)
            throw new InvalidOperationException("Dispose of the last world before making another.");
        _current = this;
        Options = options;
        _folderLock = DataFolderLock.Take(options.DataFolder);
        _logFile = new LogFile(OwnsDataFolder ? options.DataFolder : null);
        Logged = _logFile.Write + logListener;
        Random = new RandomSource(options.Seed);
        Routines = new RoutineRunner(Time);
        Loader = new SceneLoader(this);
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        try
        {
            options.Catalogue.SetUp();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Raised for every line of the <see cref="Log"/>, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    public static World Current => _current ?? throw new InvalidOperationException("There is no world.");

    public WorldOptions Options { get; }

    /// <summary>
    /// False while another process uses the same data folder. Then nothing is read from it or written to it, and the
    /// first scene is the catalogue's <see cref="Catalogue.InUseScene"/>.
    /// </summary>
    public bool OwnsDataFolder => _folderLock is not null;

    /// <summary>In pixels; the host keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public int TargetFrameRate { get; internal set; }
    public bool QuitRequested { get; internal set; }
    public bool IsPaused { get; private set; }

    internal static World? CurrentOrNull => _current;
    internal RandomSource Random { get; }
    internal Timekeeper Time { get; } = new();
    internal List<Node> Roots { get; } = [];
    internal StepScheduler Steps { get; } = new();
    internal Activation Activation { get; } = new();
    internal Destruction Destruction { get; } = new();
    internal RoutineRunner Routines { get; }
    internal SceneLoader Loader { get; }

    /// <summary>Loads a scene at once; without a name, the catalogue's first.</summary>
    public void Open(string? sceneName = null)
    {
        if (sceneName is null && !OwnsDataFolder && Options.Catalogue.InUseScene is { } inUse)
            Scenes.Load(inUse);
        else if (sceneName is null)
            Scenes.Load(0);
        else
            Scenes.Load(sceneName);
        Loader.Advance();
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time. The host then draws what it left.</summary>
    public void Step(float seconds)
    {
        Loader.Advance();
        Time.BeginFrame(seconds);
        InputFeed.Current.BeginFrame();
        Steps.StartNewcomers();
        _mainThread.RunPosted();
        UiSystem.Current.DispatchPointers();

        while (Time.BeginStep())
            RunPhysicsStep();
        PerWorld<PhysicsWorld>.Value.Interpolate(Time.StepFraction);

        Steps.Run(Platform.Step.Frame);
        Routines.Resume(WaitKind.GameTime);
        Steps.Run(Platform.Step.AfterFrame);

        GuiState.Current.BeginFrame();
        Steps.Run(Platform.Step.Gui);
        Routines.Resume(WaitKind.EndOfFrame);
        SoundStage.Current.Step(Time.RealDelta);
        Destruction.RunDue(Time.Now);
        Prefs.EndFrame();
    }

    /// <summary>The host reports that the application went to the background, or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Steps.Run(Platform.Step.AppPauseChanged);
        SoundStage.Current.Step(0f);
        if (paused)
            Prefs.Flush();
    }

    /// <summary>Runs when the world is disposed, after its nodes are gone; the latest first.</summary>
    public void AtEnd(Action cleanUp) => _cleanUps.Push(cleanUp);

    public void Dispose()
    {
        if (_current != this)
            return;
        Steps.RunStarted(Platform.Step.AppQuit);
        Loader.Unload(includeSurvivors: true);
        while (_cleanUps.TryPop(out Action? cleanUp))
            Log.Guard(cleanUp);
        _logFile.Dispose();
        _folderLock?.Dispose();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current = null;
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    private void RunPhysicsStep()
    {
        PhysicsWorld physics = PerWorld<PhysicsWorld>.Value;
        physics.BeginStep();
        Steps.Run(Platform.Step.PhysicsStep);
        physics.Simulate(Time.StepLength);
        Routines.Resume(WaitKind.PhysicsStep);
    }
}

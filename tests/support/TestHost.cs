using System.Runtime.CompilerServices;

namespace Kaltmere.Testing;

/// <summary>
/// Runs a world with no window, on a clock that the test steps, in a data folder of its own. Disposing of it fails the
/// test if a warning or an error was logged that the test did not expect.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly List<LogEntry> _unexpected = [];
    private readonly WorldOptions _options;

    public TestHost(Catalogue? catalogue = null, int seed = 1)
    {
        DataFolder = Directory.CreateTempSubdirectory("kaltmere-test-").FullName;
        _options = new WorldOptions(catalogue ?? new Catalogue(), DataFolder, seed);
        World = StartWorld();
    }

    public World World { get; private set; }
    public string DataFolder { get; }

    /// <summary>Frames per second of real time; 50 gives one physics step per frame.</summary>
    public float FrameRate { get; set; } = 60f;

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    /// <summary>Loads a scene, by default the first, and runs its first frame.</summary>
    public TestHost Open(string? sceneName = null)
    {
        World.Open(sceneName);
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step(1f / FrameRate);
    }

    /// <summary>Runs for a span of real time, calling <paramref name="afterFrame"/> after each frame.</summary>
    public void Run(float seconds, Action? afterFrame = null)
    {
        for (int left = FramesIn(seconds); left > 0; left--)
        {
            Step();
            afterFrame?.Invoke();
        }
    }

    /// <summary>Runs until the condition holds, and returns the seconds that took. Fails after <paramref name="within"/> seconds.</summary>
    public float RunUntil(
        Func<bool> condition,
        float within = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= FramesIn(within))
                throw new TestFailure($"Still not true after {within} s: {what}{Describe(Unexpected())}");
            Step();
        }
        return frames / FrameRate;
    }

    /// <summary>Quits and starts again on the same data folder, with no scene loaded.</summary>
    public void Restart(Action? whileClosed = null)
    {
        World.Dispose();
        whileClosed?.Invoke();
        World = StartWorld();
    }

    /// <summary>Requires that a warning or error containing the text has been logged, and accepts all such so far.</summary>
    public void ExpectLog(string text)
    {
        if (!AllowLog(text))
            throw new TestFailure($"No warning or error contained \"{text}\".{Describe(Unexpected())}");
    }

    /// <summary>Accepts the warnings and errors so far that contain the text, and tells whether there were any.</summary>
    public bool AllowLog(string text)
    {
        lock (_log)
            return _unexpected.RemoveAll(entry => entry.ToString().Contains(text, StringComparison.Ordinal)) > 0;
    }

    public void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        if (Unexpected() is { Count: > 0 } entries)
            throw new TestFailure($"Unexpected lines in the log:{Describe(entries)}");
    }

    private static string Describe(List<LogEntry> entries) =>
        string.Concat(entries.Distinct().Take(5).Select(entry => $"\n{entry}"));

    private int FramesIn(float seconds) => Maths.RoundToInt(seconds * FrameRate);

    private List<LogEntry> Unexpected()
    {
        lock (_log)
            return [.. _unexpected];
    }

    private World StartWorld() => new(_options, Record);

    private void Record(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
            if (entry.Level != LogLevel.Info)
                _unexpected.Add(entry);
        }
    }
}

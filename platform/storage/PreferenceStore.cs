namespace Kaltmere.Platform;

/// <summary>Holds the preferences and hands a snapshot to a background writer, only ever between frames.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private const float SecondsBetweenWrites = 0.5f;

    /// <summary>Null while another copy of the program owns the data folder: then nothing is read or written.</summary>
    private readonly PreferenceFile? _file;
    private readonly Dictionary<string, object> _values;
    private Task<string?>? _writing;
    private bool _changed;
    private float _secondsUntilWrite;

    public PreferenceStore()
    {
        OwnedKeys owned = PerWorld<OwnedKeys>.Value;
        owned.IsClosed = true;
        if (World.Current.OwnsDataFolder)
            _file = new PreferenceFile(App.DataFolder, owned);
        _values = _file?.Load() ?? [];
        Failure = _file?.Blocked;
        Scenes.Loaded += SaveSoon;
    }

    /// <summary>Raised on the main thread when saving begins to fail, and when it works again.</summary>
    public event Action? FailureChanged;

    /// <summary>Why the last attempt to save failed, or null when it worked.</summary>
    public string? Failure { get; private set; }

    public object? Find(string key) => _values.GetValueOrDefault(key);

    public void Set<T>(string key, T value)
        where T : notnull
    {
        if (Find(key) is T stored && EqualityComparer<T>.Default.Equals(stored, value))
            return;
        _values[key] = value ?? throw new ArgumentNullException(nameof(value));
        _changed = true;
    }

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    public void SaveSoon() => _secondsUntilWrite = 0;

    public void EndFrame(float realSeconds)
    {
        _secondsUntilWrite -= realSeconds;
        if (_writing is { IsCompleted: false })
            return;
        FinishWriting();
        if (_changed && _secondsUntilWrite <= 0)
            StartWriting();
    }

    /// <summary>Writes at once, for when no further frame may come.</summary>
    public void Flush()
    {
        FinishWriting();
        if (!_changed || _file is null)
            return;
        _changed = false;
        Conclude(_file.Save(_values));
    }

    public void Dispose() => Flush();

    private void StartWriting()
    {
        _changed = false;
        if (_file is not { } file)
            return;
        var snapshot = new Dictionary<string, object>(_values);
        _secondsUntilWrite = SecondsBetweenWrites;
        _writing = Task.Run(() => file.Save(snapshot));
    }

    private void FinishWriting()
    {
        if (_writing is not { } writing)
            return;
        _writing = null;
        Conclude(writing.Result);
    }

    /// <summary>A failed write is tried again later. Only a change between failing and working is logged.</summary>
    private void Conclude(string? failure)
    {
        _changed |= failure is not null;
        if ((failure is null) == (Failure is null))
            return;
        if (failure is not null)
            Log.Warning($"The preferences cannot be saved: {failure}");
        else
            Log.Info("The preferences are saved again.");
        Failure = failure;
        Log.Guard(FailureChanged);
    }
}

namespace Kaltmere.Platform;

/// <summary>Holds the preferences and hands a snapshot to a background writer, only ever between frames.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private const float SecondsBetweenWrites = 0.5f;

    private readonly PreferenceFile _file = new(App.DataFolder);
    private readonly Dictionary<string, object> _values;
    private Task<string?>? _writing;
    private bool _changed;
    private bool _failing;
    private float _secondsUntilWrite;

    public PreferenceStore()
    {
        _values = _file.Load();
        Scenes.Loaded += SaveSoon;
    }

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
        if (!_changed)
            return;
        _changed = false;
        Conclude(_file.Save(_values));
    }

    public void Dispose() => Flush();

    private void StartWriting()
    {
        var snapshot = new Dictionary<string, object>(_values);
        _changed = false;
        _secondsUntilWrite = SecondsBetweenWrites;
        _writing = Task.Run(() => _file.Save(snapshot));
    }

    private void FinishWriting()
    {
        if (_writing is not { } writing)
            return;
        _writing = null;
        Conclude(writing.Result);
    }

    /// <summary>A failed write is tried again later, and logged only the first time.</summary>
    private void Conclude(string? failure)
    {
        if (failure is not null && !_failing)
            Log.Warning($"The preferences cannot be saved: {failure}");
        _failing = failure is not null;
        _changed |= _failing;
    }
}

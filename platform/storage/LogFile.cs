namespace Kaltmere.Platform;

/// <summary>This run's log, in the data folder. The log of the run before is kept beside it.</summary>
internal sealed class LogFile(string folder) : IDisposable
{
    /// <summary>Characters. An error that comes back in every frame must not fill the disk.</summary>
    private const int SizeLimit = 4_000_000;

    private readonly Lock _lock = new();
    private StreamWriter? _writer;
    private LogEntry? _last;
    private int _room = SizeLimit;

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            if (_room <= 0 || entry == _last)
                return;
            _last = entry;
            string line = $"{DateTime.Now:s} {entry}";
            _room -= line.Length;
            Attempt(() => (_writer ??= Open()).WriteLine(line));
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _room = 0;
            Attempt(() => _writer?.Dispose());
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "log.txt");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "log.previous.txt"), overwrite: true);
        return new StreamWriter(path) { AutoFlush = true };
    }

    private void Attempt(Action access)
    {
        try
        {
            access();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            _room = 0;
            Console.Error.WriteLine($"The log cannot be written: {exception.Message}");
        }
    }
}

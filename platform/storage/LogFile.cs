using System.Diagnostics;

namespace Kaltmere.Platform;

/// <summary>
/// This run's log, in the data folder. The log of the run before is kept beside it. While the disk refuses, the latest
/// lines wait, and the file is tried again now and then.
/// </summary>
/// <param name="folder">Null for a log that is only heard, never written: another process owns the folder.</param>
internal sealed class LogFile(string? folder) : IDisposable
{
    /// <summary>Characters. An error that comes back in every frame must not fill the disk.</summary>
    private const int SizeLimit = 4_000_000;

    private const int WaitingLimit = 200;
    private const double SecondsBetweenTries = 1;

    private readonly Lock _lock = new();
    private readonly Queue<string> _waiting = [];
    private StreamWriter? _writer;
    private LogEntry? _last;
    private int _room = SizeLimit;
    private bool _begun;
    private long _failedAt;

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            if (_room <= 0 || entry == _last || folder is null)
                return;
            _last = entry;
            string line = $"{DateTime.Now:s} {entry}";
            _room -= line.Length;
            _waiting.Enqueue(line);
            if (_waiting.Count > WaitingLimit)
                _waiting.Dequeue();
            if (_failedAt == 0 || Stopwatch.GetElapsedTime(_failedAt).TotalSeconds >= SecondsBetweenTries)
                WriteWaiting();
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _room = 0;
            try
            {
                _writer?.Dispose();
            }
            catch (Exception exception) when (SafeFile.IsDiskFailure(exception)) { }
        }
    }

    private void WriteWaiting()
    {
        try
        {
            _writer ??= Open(folder!);
            while (_waiting.TryPeek(out string? line))
            {
                _writer.WriteLine(line);
                _waiting.Dequeue();
            }
            if (_failedAt != 0)
                Console.Error.WriteLine("The log is written again.");
            _failedAt = 0;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            if (_failedAt == 0)
                Console.Error.WriteLine($"The log cannot be written: {exception.Message}");
            _failedAt = Stopwatch.GetTimestamp();
            Close();
        }
    }

    /// <summary>The first opening of a run keeps the last run's log; a later one goes on with this run's.</summary>
    private StreamWriter Open(string into)
    {
        Directory.CreateDirectory(into);
        string path = Path.Combine(into, "log.txt");
        if (!_begun && File.Exists(path))
            File.Move(path, Path.Combine(into, "log.previous.txt"), overwrite: true);
        _begun = true;
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            AutoFlush = true,
        };
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception)) { }
        _writer = null;
    }
}

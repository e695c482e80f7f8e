using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Kaltmere.Desktop.Tests;

/// <summary>One of the two programs, started as a player starts it, with a new data folder.</summary>
internal sealed class RealProgram : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("kaltmere-test-");
    private readonly ConcurrentQueue<string> _printed = [];
    private readonly Process _process;

    public RealProgram(string assembly, VirtualScreen screen)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll")])
        {
            Environment = { ["DISPLAY"] = screen.Name, ["XDG_DATA_HOME"] = _home.FullName },
            RedirectStandardError = true,
        };
        _process = Process.Start(start) ?? throw new TestFailure($"{assembly} did not start.");
        _process.ErrorDataReceived += (_, line) => _printed.Enqueue(line.Data ?? "");
        _process.BeginErrorReadLine();
    }

    public bool HasEnded => _process.HasExited;

    /// <summary>The text of the first stored file of such a name; null while there is none.</summary>
    public string? Stored(string pattern) =>
        _home.EnumerateFiles(pattern, SearchOption.AllDirectories).FirstOrDefault() is { } file
            ? File.ReadAllText(file.FullName)
            : null;

    public JsonNode? Preference(string table, string key) =>
        JsonNode.Parse(Stored("preferences.json") ?? "{}")?[table]?[key];

    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        for (bool ended = false; !condition(); ended = _process.WaitForExit(BetweenLooks))
        {
            if (ended || watch.Elapsed > Patience)
                throw new TestFailure($"Never true: {what}\n{string.Join('\n', _printed)}");
        }
    }

    /// <summary>Requires that the program ends well, and that neither it nor the sound library complained.</summary>
    public void AwaitCleanExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The program did not end.");
        _process.WaitForExit();
        Assert.Equal(0, _process.ExitCode);
        Assert.DoesNotContain(_printed, line => line.Split(' ')[0] is "Warning:" or "Error:" or "ALSA");
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _home.Delete(recursive: true);
    }
}

/*
 * Puts the game's data folder through trouble from outside: named pipes where files belong, and
 * several processes sharing one folder. Pipes runs its cases through WithinPatience, which gives
 * each a thread and a time limit. SecondCopies starts this same program again and talks with it
 * over standard input and output. A copy that gets the folder tells its money and then says that
 * it saved; one that does not says "in use". The copies must run in this order, since the later
 * ones' money is checked against what the earlier ones left.
 */
using System.Diagnostics;
using Kaltmere.Content;
using Kaltmere.Vehicles;

namespace Kaltmere.Bench;

/// <summary>
/// A data folder handled as no test can: pipes in place of files, and copies of the game in processes of their own,
/// ended gently or killed. Each figure is the number of cases that held.
/// </summary>
internal sealed class StorageAbuseBenchmark : IBenchmark
{
    /// <summary>Seconds. A case that takes this long hangs.</summary>
    private const int Patience = 120;

    public IEnumerable<Figure> Figures =>
        [
            new("abuse-pipes", "cases", Pipes, IsLong: true) { Obstacle = NoPipes },
            new("abuse-second-copy", "cases", SecondCopies, IsLong: true),
        ];

    private static string? NoPipes() => OperatingSystem.IsWindows() ? "Windows keeps no pipes in a folder." : null;

    private static double Pipes()
    {
        WithinPatience(
            "the game on a pipe in place of its store",
            () =>
            {
                using var host = new TestHost(GameContent.Create());
                Prefs.SetInt(QZ_API.CurrencyKey, 700);
                // The pipe takes the store's place only while the host is closed, so the 700 read
                // after reopening has to come from the backup.
                host.Restart(whileClosed: () => MakePipe(Path.Combine(host.DataFolder, "preferences.json")));
                host.Open().Run(1f);
                Figure.Require(QZ_API.GetCurrency() == 700, "the backup's money was used");
                host.ExpectLog("it is a pipe, a socket or a device, not a file");
            }
        );
        WithinPatience(
            "the demos' settings on a pipe among the replays",
            () =>
            {
                using TestHost host = new TestHost(DemoContent.Create()).Open(PrototypeScene.Name);
                string replays = Path.Combine(host.DataFolder, ZEVN_RecordIO.SubFolder);
                host.Restart(whileClosed: () =>
                {
                    // Does nothing if the folder exists; mkfifo would not make a missing one.
                    Directory.CreateDirectory(replays);
                    MakePipe(Path.Combine(replays, "0_Sirrel.json"));
                });
                host.Open(PrototypeScene.Name).Run(0.5f);
                host.Click("SETTINGS");
                host.Run(0.5f);
                host.ExpectLog($"skipped replay '{Path.Combine(replays, "0_Sirrel.json")}': it is a pipe");
            }
        );
        // Reached only when both cases held, since a failed one throws.
        return 2;
    }

    private static double SecondCopies()
    {
        string folder = Directory.CreateTempSubdirectory("kaltmere-bench-").FullName;
        List<Process> started = [];
        // Each copy goes into the list as soon as it starts, so the finally block can end it
        // whichever check fails.
        Process StartCopy(int spend) => Started(started, StartCopyIn(folder, spend));
        try
        {
            Process first = StartCopy(700);
            // The amount handed to a copy is added to its money, and the copy tells its money
            // before the addition. If the first finds 0, money is 700, the killed copy must find
            // 700 and the last one 1000.
            int money = MoneyOf(first) + 700;
            Expect(first, "saved");
            // Taken after the first copy has saved and while it still holds the folder, so a
            // difference later can be laid to the second copy.
            string[] before = Snapshot(folder);
            Process second = StartCopy(1);
            Expect(second, "in use");
            AwaitEnd(second);
            Figure.Require(before.SequenceEqual(Snapshot(folder)), "the second copy left the folder as it was");
            // A line on its input tells a copy to end by itself, in contrast to the Kill below.
            first.StandardInput.WriteLine();
            AwaitEnd(first);

            Process killed = StartCopy(300);
            Figure.Require(MoneyOf(killed) == money, "the first copy's money was kept");
            Expect(killed, "saved");
            // Killed only after it said "saved", so its 300 must survive. The wait makes sure that
            // the process is gone before the next copy asks for the folder.
            killed.Kill();
            killed.WaitForExit();

            Process after = StartCopy(0);
            Figure.Require(MoneyOf(after) == money + 300, "a killed copy's saved money was kept, and its folder freed");
            after.StandardInput.WriteLine();
            AwaitEnd(after);
            return 3;
        }
        finally
        {
            foreach (Process copy in started)
            {
                if (!copy.HasExited)
                    copy.Kill();
                // Waits even after a kill, because a process that is still ending may hold files
                // open and make the folder's deletion fail.
                copy.WaitForExit();
                copy.Dispose();
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Started(List<Process> started, Process copy)
    {
        started.Add(copy);
        return copy;
    }

    private static Process StartCopyIn(string folder, int spend)
    {
        // The path of the running program itself; the switch as first argument makes the new
        // process act as a copy of the game.
        string program = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        var start = new ProcessStartInfo(
            OperatingSystem.IsWindows() ? program + ".exe" : program,
            [FolderCopy.Switch, folder, spend.Text()]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process copy = Process.Start(start) ?? throw new TestFailure("A copy of the game did not start.");
        // The error stream is read and thrown away. If nobody read it, its buffer could fill and
        // block the copy in the middle of a write.
        copy.ErrorDataReceived += (_, _) => { };
        copy.BeginErrorReadLine();
        return copy;
    }

    private static void Expect(Process copy, string line)
    {
        // Null when the copy closed its output, as after a crash; that fails here too.
        string? said = NextLine(copy);
        Figure.Require(said == line, $"a copy said \"{line}\", not \"{said}\"");
    }

    /// <summary>
    /// Takes the next line, so it must be called before any Expect on the same copy: "money 700"
    /// gives 700, and any other line or none fails.
    /// </summary>
    private static int MoneyOf(Process copy) =>
        NextLine(copy) is { } line && line.StartsWith("money ", StringComparison.Ordinal)
            ? int.Parse(line["money ".Length..], System.Globalization.CultureInfo.InvariantCulture)
            : throw new TestFailure("A copy did not tell its money.");

    private static string? NextLine(Process copy)
    {
        // Read asynchronously so that the wait can be limited; a plain ReadLine would hang along
        // with a silent copy.
        Task<string?> read = copy.StandardOutput.ReadLineAsync();
        Figure.Require(read.Wait(TimeSpan.FromSeconds(Patience)), "a copy spoke in time");
        return read.Result;
    }

    /// <summary>
    /// The exit code is read only if the wait succeeded, as asking a running process for it throws.
    /// </summary>
    private static void AwaitEnd(Process copy) =>
        Figure.Require(copy.WaitForExit(TimeSpan.FromSeconds(Patience)) && copy.ExitCode == 0, "a copy ended well");

    /// <summary>Every file but the lock, which only its holder may open.</summary>
    private static string[] Snapshot(string folder) =>
        [
            .. Directory
                .GetFiles(folder)
                .Where(file => !file.EndsWith(".lock", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(file => $"{file} {File.ReadAllText(file)}"),
        ];

    /// <summary>In place of any file of that name.</summary>
    private static void MakePipe(string path)
    {
        // mkfifo refuses a path that exists, while deleting a missing file does nothing.
        File.Delete(path);
        using Process made = Process.Start("mkfifo", [path]) ?? throw new TestFailure("No pipe could be made.");
        made.WaitForExit();
        Figure.Require(made.ExitCode == 0, $"a pipe was made at {path}");
    }

    /// <summary>A case runs on a thread of its own, so that one that hangs fails the figure instead of stopping it.</summary>
    private static void WithinPatience(string what, Action trial)
    {
        // Written by the thread and read only after Join has succeeded, so it needs no lock.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                trial();
            }
            catch (Exception exception)
            {
                // An exception that left the thread would end the whole process, so it is kept and
                // reported by the caller.
                failure = exception;
            }
        })
        {
            // A hung background thread does not keep the process from exiting.
            IsBackground = true,
        };
        thread.Start();
        Figure.Require(thread.Join(TimeSpan.FromSeconds(Patience)), $"{what} went on without hanging");
        if (failure is not null)
            throw new TestFailure($"{what}: {failure.Message}");
    }
}

/*
 * Checks that preferences and the log survive restarts, damage, failing disks, a second copy and a
 * kill. Each test has a host with a data folder of its own, and Restart closes the world, runs
 * whileClosed on the bare files and opens a new world on the same folder. Closing saves, so a
 * value set before Restart is on disk when whileClosed runs. Problems are expected in the log
 * through ExpectLog, while the files themselves show what was kept.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Kaltmere.Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// Declares money as a whole number, so a file that holds it as a string counts as damaged in
    /// the tests below.
    /// </summary>
    private readonly TestHost _host = new(new Catalogue().AddSetUp(() => Prefs.Own<int>("money")));

    /// <summary>Lets a write in the background, which may wait long for a busy disk, keep up with the frames.</summary>
    private static bool WaitedAMoment()
    {
        // The sleep comes only when the condition before the || does not hold yet, and false
        // leaves the decision to that condition.
        Thread.Sleep(10);
        return false;
    }

    private string MainFile => Path.Combine(_host.DataFolder, "preferences.json");
    private string BackupFile => Path.Combine(_host.DataFolder, "preferences.backup.json");

    /// <summary>Every file but the lock, which only its holder may open.</summary>
    private string[] Stored =>
        [.. Directory.GetFiles(_host.DataFolder).Where(file => !file.EndsWith(".lock")).Select(File.ReadAllText)];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        Prefs.SetInt("money", int.MinValue);
        Prefs.SetFloat("volume", 1f / 3);
        Prefs.SetFloat("odd", float.NaN);
        Prefs.SetInt("name", 1);
        Prefs.SetString("name", "\"Zoë\"\n");
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");

        _host.Restart();

        Assert.Equal(
            (int.MinValue, 1f / 3, float.NaN),
            (Prefs.GetInt("money"), Prefs.GetFloat("volume"), Prefs.GetFloat("odd"))
        );
        // Setting a string under a name that held a number replaces it, so the number is gone and
        // GetInt falls back to the 7 given.
        Assert.Equal(("\"Zoë\"\n", 7, false), (Prefs.GetString("name"), Prefs.GetInt("name", 7), Prefs.Has("gone")));
    }

    [Fact]
    public void AChangeReachesTheDiskWithoutQuittingEvenWhileTimeStandsStill()
    {
        Clock.Scale = 0;
        Prefs.SetInt("money", 1234);
        // With game time at a standstill, a save that counted it would never fall due.
        _host.Run(1);

        // No frame is stepped while waiting, so the write must already have been started by the
        // run above.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(MainFile), TimeSpan.FromSeconds(20)));
        Assert.Contains("1234", File.ReadAllText(MainFile));
    }

    [Fact]
    public void MinimisingSavesWhatNoFrameWillComeToSave()
    {
        Prefs.SetInt("money", 1234);

        _host.World.SetPaused(true);

        // The file is read straight after the call, so the save must be complete when SetPaused
        // returns.
        Assert.Contains("1234", File.ReadAllText(MainFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"ints\": {\"money\": 5")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"ints":{},"floats":{},"strings":{"money":"500"}}""")]
    public void ADamagedFileIsKeptAsideAndTheLastGoodCopyUsed(string damage)
    {
        Prefs.SetInt("money", 500);

        // Closing leaves 500 in the backup as well, and only the main file is overwritten. The new
        // world must therefore read 500, and the sum saved next is 501.
        _host.Restart(whileClosed: () => File.WriteAllText(MainFile, damage));
        Prefs.SetInt("money", Prefs.GetInt("money") + 1);
        _host.ExpectLog("cannot be read");
        _host.Restart();

        Assert.Equal(501, Prefs.GetInt("money"));
        Assert.Equal(damage, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Contains("cannot be read", File.ReadAllText(Path.Combine(_host.DataFolder, "log.txt")));
    }

    [Fact]
    public void AStoreTooLargeToReadIsSetAsideAndTheBackupUsed()
    {
        Prefs.SetInt("money", 500);
        _host.Restart(whileClosed: () =>
        {
            using var huge = new FileStream(MainFile, FileMode.Create);
            // Sets the length without writing any content, which is enough for the store to be
            // refused by its size.
            huge.SetLength(1_500_000_000);
        });

        Assert.Equal(500, Prefs.GetInt("money"));
        Assert.Equal(1_500_000_000, new FileInfo(MainFile + ".damaged-1").Length);
        _host.ExpectLog($"The preferences in {MainFile} cannot be read: it holds 1500 MB");
    }

    [Fact]
    public void WhileSavingFailsThePlayerIsToldAndTheChangesWaitForIt()
    {
        List<string?> told = [];
        Prefs.SaveFailureChanged += () => told.Add(Prefs.SaveFailure);
        Prefs.SetInt("money", 500);
        _host.World.SetPaused(true);
        _host.World.SetPaused(false);
        File.Delete(MainFile);
        // A folder under the file's name makes every attempt to put the new file in its place
        // fail.
        Directory.CreateDirectory(MainFile);

        Prefs.SetInt("money", 900);
        _host.RunUntil(() => told.Count > 0 || WaitedAMoment(), within: 60);
        _host.Run(2);
        // Two more seconds of failing saves bring no second notice, since the event marks a change
        // of state. The next one comes when saving works again.
        Assert.NotNull(Assert.Single(told));
        _host.ExpectLog("The preferences cannot be saved");

        Directory.Delete(MainFile);
        _host.RunUntil(() => Prefs.SaveFailure is null || WaitedAMoment(), within: 60);
        Assert.Equal(2, told.Count);
        Assert.Empty(Directory.GetFiles(_host.DataFolder, "*.tmp"));
        _host.Restart();
        Assert.Equal(900, Prefs.GetInt("money"));
    }

    [Fact]
    public void TheLogGoesOnWhenItCanBeWrittenAgain()
    {
        _host.Restart(whileClosed: () =>
        {
            Directory.Delete(_host.DataFolder, recursive: true);
            File.WriteAllText(_host.DataFolder, "in the way");
        });
        Log.Warning("lost for now");
        File.Delete(_host.DataFolder);
        // No frames run here, so real time alone must let the log try again. The warning lost
        // before has to be kept until then.
        Thread.Sleep(1100);
        Log.Warning("back again");
        _host.Restart();

        string log = File.ReadAllText(Path.Combine(_host.DataFolder, "log.txt"));
        Assert.Contains("lost for now", log);
        Assert.Contains("back again", log);
        _host.ExpectLog("lost for now");
        _host.ExpectLog("back again");
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void AStoreThatMayNotBeReadIsLeftAsItIsAndNeverSavedOver()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux lets one thread drop its rights to the files.");
        Prefs.SetInt("money", 500);
        _host.Restart(whileClosed: () => File.SetUnixFileMode(MainFile, UnixFileMode.None));
        string stored = File.ReadAllText(MainFile);

        // The first look at a preference after the restart is made without rights to the main
        // file. The backup, which Run opens to all, supplies the 500.
        Unprivileged.Run(() => Assert.Equal(500, Prefs.GetInt("money")), _host.DataFolder, BackupFile);
        Prefs.SetInt("money", 900);
        _host.Run(2);
        Assert.NotNull(Prefs.SaveFailure);
        _host.Restart();

        // Neither content nor mode has changed, so the 900 was dropped rather than written over a
        // file that could not be read.
        Assert.Equal((stored, UnixFileMode.None), (File.ReadAllText(MainFile), File.GetUnixFileMode(MainFile)));
        Assert.Empty(Directory.GetFiles(_host.DataFolder, "*.damaged-*"));
        Assert.Equal(500, Prefs.GetInt("money"));
        _host.ExpectLog($"The preferences in {MainFile} may not be read");
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderReadsAndWritesNothing()
    {
        Prefs.SetInt("money", 500);
        Log.Info("the first copy");
        FileStream? held = null;
        _host.Restart(whileClosed: () =>
            held = new FileStream(
                Path.Combine(_host.DataFolder, "running.lock"),
                FileMode.Open,
                FileAccess.ReadWrite,
                FileShare.None
            )
        );
        string[] files = Stored;

        Assert.False(_host.World.OwnsDataFolder);
        Assert.False(Prefs.Has("money"));
        Prefs.SetInt("money", 1);
        Log.Warning("the second copy");
        // Pausing normally saves at once, so unchanged files show that this world writes nothing.
        _host.World.SetPaused(true);
        Assert.Equal(files, Stored);

        held?.Dispose();
        _host.Restart();
        Assert.True(_host.World.OwnsDataFolder);
        Assert.Equal(500, Prefs.GetInt("money"));
        _host.ExpectLog("the second copy");
    }

    [Fact]
    public void AProfileThatWasOutOfReachAtTheStartIsNotReplacedLater()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux(),
            "A link to itself stands in for a folder that may not be entered."
        );
        (string folder, string away) = (_host.DataFolder, _host.DataFolder + "-away");
        Prefs.SetInt("money", 500);
        _host.Restart(whileClosed: () =>
        {
            Directory.Move(folder, away);
            // A link to itself cannot be followed, so the name exists while every access through
            // it fails.
            File.CreateSymbolicLink(folder, folder);
        });
        Prefs.SetInt("money", Prefs.GetInt("money") + 1);

        File.Delete(folder);
        Directory.Move(away, folder);
        // The folder is back before this world closes, so closing is its chance to write the
        // changed value over the real one. The 500 must survive.
        _host.Restart();

        Assert.Equal(500, Prefs.GetInt("money"));
        _host.ExpectLog("cannot be");
    }

    [Fact]
    public void AKillWhileSavingLeavesTheValuesOfOneWholeFrame()
    {
        int earned = 0;
        for (int kill = 0; kill < 8; kill++)
        {
            _host.Restart(whileClosed: () =>
            {
                using Process saver = EndlessSaver.Start(_host.DataFolder);
                // A random wait of 0 to 29 ms lets the kills fall at different points of a save.
                Thread.Sleep(Random.Shared.Next(30));
                saver.Kill();
                // The files are opened again only after the process is gone, and its hold on them
                // with it.
                saver.WaitForExit();
            });

            // The saver reports only after a save has reached the disk, so each round must get
            // beyond the count of the last.
            Assert.True(Prefs.GetInt("earned") > earned);
            earned = Prefs.GetInt("earned");
            Assert.Equal(earned, Prefs.GetInt("spent"));
        }
    }
}

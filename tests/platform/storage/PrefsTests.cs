using System.Diagnostics;

namespace Kaltmere.Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly TestHost _host = new();

    private string MainFile => Path.Combine(_host.DataFolder, "preferences.json");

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
        Assert.Equal(("\"Zoë\"\n", 7, false), (Prefs.GetString("name"), Prefs.GetInt("name", 7), Prefs.Has("gone")));
    }

    [Fact]
    public void AChangeReachesTheDiskWithoutQuittingEvenWhileTimeStandsStill()
    {
        Clock.Scale = 0;
        Prefs.SetInt("money", 1234);
        _host.Run(1);

        Assert.True(SpinWait.SpinUntil(() => File.Exists(MainFile), TimeSpan.FromSeconds(20)));
        Assert.Contains("1234", File.ReadAllText(MainFile));
    }

    [Fact]
    public void MinimisingSavesWhatNoFrameWillComeToSave()
    {
        Prefs.SetInt("money", 1234);

        _host.World.SetPaused(true);

        Assert.Contains("1234", File.ReadAllText(MainFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"ints\": {\"money\": 5")]
    [InlineData("\0\0\0\0")]
    public void ADamagedFileIsKeptAsideAndTheLastGoodCopyUsed(string damage)
    {
        Prefs.SetInt("money", 500);

        _host.Restart(whileClosed: () => File.WriteAllText(MainFile, damage));
        Prefs.SetInt("money", Prefs.GetInt("money") + 1);
        _host.ExpectLog("cannot be read");
        _host.Restart();

        Assert.Equal(501, Prefs.GetInt("money"));
        Assert.Equal(damage, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Contains("cannot be read", File.ReadAllText(Path.Combine(_host.DataFolder, "log.txt")));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldValues()
    {
        Prefs.SetInt("money", 500);
        _host.Restart(whileClosed: () => Directory.CreateDirectory(MainFile + ".tmp"));

        Prefs.SetInt("money", 900);
        _host.Run(2);
        Assert.Equal(900, Prefs.GetInt("money"));
        _host.Restart();

        Assert.Single(_host.Logged);
        _host.ExpectLog("cannot be saved");
        Assert.Equal(500, Prefs.GetInt("money"));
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
            File.CreateSymbolicLink(folder, folder);
        });
        Prefs.SetInt("money", Prefs.GetInt("money") + 1);

        File.Delete(folder);
        Directory.Move(away, folder);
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
                Thread.Sleep(Random.Shared.Next(30));
                saver.Kill();
                saver.WaitForExit();
            });

            Assert.True(Prefs.GetInt("earned") > earned);
            earned = Prefs.GetInt("earned");
            Assert.Equal(earned, Prefs.GetInt("spent"));
        }
    }
}

/*
 * Breaks the stored profile with real file operations and checks what the player is told, what is
 * logged and which balance is left. Damage to a profile at rest is done in the whileClosed
 * callback of Restart, between the end of one run and the start of the next. ExpectLog names the
 * message that a failure must leave behind. Saving goes on in the background, so the test that
 * waits for a notice does so through AwaitShown, which gives the disk real time between frames.
 */
using System.Text.Json.Nodes;
using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

/// <summary>The profile on a disk that refuses, on a store that lies about a type, and under a second copy.</summary>
public sealed class SavingTests
{
    [Fact]
    public void ThePlayerIsToldWhileNothingIsSavedAndTheMoneyIsKeptWhenItIs()
    {
        using var visit = new MenuVisit(money: 5000);
        string store = Path.Combine(visit.Host.DataFolder, "preferences.json");
        visit.Host.World.SetPaused(true);
        visit.Host.World.SetPaused(false);
        File.Delete(store);
        // A directory under the name of the store makes saving fail without touching any
        // permissions.
        Directory.CreateDirectory(store);

        // Spent while nothing can be written, so the 5000 - 1200 = 3800 has to be kept in memory
        // and saved once the way is clear.
        QZ_API.ConsumeCurrency(1200);
        AwaitShown(visit.Host, QZ_UI_SaveNotice.FailingText);
        Assert.Contains(QZ_UI_SaveNotice.FailingHint, visit.Host.VisibleTexts());
        visit.Host.ExpectLog("The preferences cannot be saved");

        // Without the recursive flag this deletes an empty directory and throws on a full one, so
        // it also shows that nothing was written inside.
        Directory.Delete(store);
        AwaitShown(visit.Host, QZ_UI_SaveNotice.SavedText);
        visit.Host.Run(7f);
        Assert.DoesNotContain(QZ_UI_SaveNotice.SavedText, visit.Host.VisibleTexts());

        // The balance in memory proves nothing about the disk, so it is read again after a
        // restart.
        visit.Host.Restart();
        Assert.Equal(3800, QZ_API.GetCurrency());
    }

    [Fact]
    public void AProfileOutOfReachIsToldAsSoonAsTheMenuOpens()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux(),
            "A link to itself stands in for a folder that may not be entered."
        );
        using var visit = new MenuVisit(money: 700);
        (string folder, string away) = (visit.Host.DataFolder, visit.Host.DataFolder + "-away");
        visit.Host.Restart(whileClosed: () =>
        {
            Directory.Move(folder, away);
            // The link points at itself, so resolving the path never ends and the system reports
            // an error, even for a user whom permissions would not stop.
            File.CreateSymbolicLink(folder, folder);
        });
        try
        {
            visit.Host.Open().Step();
            Assert.Contains(QZ_UI_SaveNotice.FailingText, visit.Host.VisibleTexts());
            visit.Host.ExpectLog("cannot be read");
        }
        finally
        {
            // Runs even when a check fails, so that the folder is back in place before the visit
            // is disposed of. The link has to go first, since a directory cannot be moved onto a
            // name that is taken.
            visit.Host.Restart(whileClosed: () =>
            {
                File.Delete(folder);
                Directory.Move(away, folder);
            });
        }
    }

    [Fact]
    public void MoneyStoredAsTextIsDamageAndTheBackupIsUsed()
    {
        using var visit = new MenuVisit(money: 700);
        visit.Host.Restart(whileClosed: () =>
        {
            string store = Path.Combine(visit.Host.DataFolder, "preferences.json");
            JsonNode profile = JsonNode.Parse(File.ReadAllText(store))!;
            // The amount moves from the integers to the texts, so the file is still valid JSON and
            // just the type of the entry is wrong.
            profile["ints"]!.AsObject().Remove(QZ_API.CurrencyKey);
            profile["strings"]![QZ_API.CurrencyKey] = "700";
            File.WriteAllText(store, profile.ToJsonString());
        });

        Assert.Equal(700, QZ_API.GetCurrency());
        // The text also says 700, so the balance alone could not tell a backup from a converted
        // text. The log entry shows that the damage was noticed.
        visit.Host.ExpectLog("holds Currency as a text, not as an integer");
    }

    [Fact]
    public void ASecondCopySaysThatTheGameIsRunningAndQuits()
    {
        using var host = new TestHost(GameContent.Create());
        Prefs.SetInt(QZ_API.CurrencyKey, 700);
        string lockFile = Path.Combine(host.DataFolder, "running.lock");
        FileStream? firstCopy = null;
        // Plays the first copy by holding the lock file unshared. It must be opened while the host
        // is closed, and FileMode.Open needs the file to be still there after the host has let go
        // of it.
        host.Restart(whileClosed: () =>
            firstCopy = new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None)
        );
        host.Open().Step();

        Assert.Equal(InUseScreen.Name, Scenes.CurrentName);
        Assert.Contains("KALTMERE IS ALREADY RUNNING", host.VisibleTexts());
        host.Click("QUIT");
        Assert.True(host.World.QuitRequested);

        // The lock has to be released before the restart, or the host would land on the same
        // screen again. The 700 then shows that the refused start left the profile alone.
        firstCopy?.Dispose();
        host.Restart();
        host.Open().Step();
        Assert.Equal(MenuScene.Name, Scenes.CurrentName);
        Assert.Equal(700, QZ_API.GetCurrency());
    }

    /// <summary>
    /// WaitedAMoment returns false, so it never ends the wait. It is reached just when the text is
    /// not there yet, and adds a short sleep to that frame.
    /// </summary>
    private static void AwaitShown(TestHost host, string text) =>
        host.RunUntil(() => host.VisibleTexts().Contains(text) || WaitedAMoment(), within: 60);

    /// <summary>Lets a write in the background, which may wait long for a busy disk, keep up with the frames.</summary>
    private static bool WaitedAMoment()
    {
        Thread.Sleep(10);
        return false;
    }
}

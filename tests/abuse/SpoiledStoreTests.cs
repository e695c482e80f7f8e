/*
 * Damages the stored data in each way that Spoiling knows and checks that the game and the demos
 * still run on it. Both tests go the same way: fill the store with real values, restart the host
 * with the spoiling done while it is closed, then play on and check that what was loaded lies
 * within sensible ranges. An Inspector made after the restart looks over the scenes along the way.
 */
using Kaltmere.Content;
using Kaltmere.Vehicles;

namespace Kaltmere.Game.Tests;

public sealed class SpoiledStoreTests
{
    public static TheoryData<string> Ways => [.. Spoiling.Ways];

    private static ZEVN_CarController Car =>
        ZEVN_SceneManager.Instance.activePlayerVehicle ?? throw new TestFailure("There is no car.");

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_game_plays_and_pays_on_a_spoiled_profile(string way)
    {
        using var host = new TestHost(GameContent.Create());
        StoreAWholeProfile(host);
        host.Restart(whileClosed: () => Spoiling.Spoil(host.DataFolder, way));
        var inspector = new Inspector();
        // Read after the restart, because spoiling may have changed the balance; only what the
        // play-through adds to it counts.
        int money = QZ_API.GetCurrency();

        Abuse.PlayThrough(host, inspector.Inspect);

        // Here and below, the value after ?? lies outside the range, so a missing object fails the
        // check instead of slipping through.
        Assert.InRange(QZ_GamePlayManager.Instance?.player?.distance ?? 0f, 0.05f, 0.15f);
        // A balance already at the largest int cannot grow, so it passes without a gain.
        Assert.True(QZ_API.GetCurrency() > money || QZ_API.GetCurrency() == int.MaxValue);
        Assert.True(Enum.IsDefined(Quality.Level));
        Assert.InRange(Camera.Main?.FarClip ?? 0f, 50f, 2000f);
        Assert.InRange(QZ_SoundtrackManager.Instance?.SoundtrackSource.Volume ?? -1f, 0f, 1f);
        Assert.InRange(Car.Customizer?.UpgradeManager?.EngineLevel ?? -1, 0, UpgradePart.MaximumLevel);
        QZ_API.MainMenu();
        Assert.False(QZ_API.IsFirstGameplay());
        host.AllowLog("key bindings cannot be read");
        // Only this way must bring the message about the preferences, whereas the one about key
        // bindings is allowed in every case.
        if (way == "retyped")
            host.ExpectLog("preferences.json cannot be read: it holds");
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_demos_drive_on_spoiled_loadouts_dents_and_replays(string way)
    {
        using TestHost host = new TestHost(DemoContent.Create()).Open(PrototypeScene.Name);
        host.TapKey(Key.R);
        host.Run(0.5f);
        host.TapKey(Key.R);
        // Dents, key bindings and the selected vehicle are stored before the restart, so that
        // there is something of each to spoil. Loading the dents further down needs the same key.
        ZEVN_DamageData.SaveDamageRaw(Car, "Dents");
        ZEVN_RebindSaveLoad.Save();
        Prefs.SetInt("SelectedZEVNVehicle", 1);
        host.Restart(whileClosed: () => Spoiling.Spoil(host.DataFolder, way));
        var inspector = new Inspector();

        host.Open(PrototypeScene.Name).Run(0.5f);
        ZEVN_DamageData.LoadDamageRaw(Car, "Dents");
        host.Run(0.5f);
        // LastOrDefault does not throw on an empty list, so the test goes on when no replay has
        // survived.
        Car.OtherAddonsManager?.Recorder?.Play(ZEVN_Records.Instance?.records.LastOrDefault());
        host.Run(1f);
        inspector.Inspect();
        // NaN fails this check too, as it compares below every number, so a car flung away by bad
        // data is caught either way.
        Assert.InRange(Car.Node.Position.Length(), 0f, 5000f);

        host.Open(CarSelectionScene.Name).Run(0.5f);
        inspector.Inspect();
        host.AllowLog("key bindings cannot be read");
        host.AllowLog("Damage data couldn't found");
        host.AllowLog("ZEVN_RecordIO: skipped replay");
    }

    /// <summary>
    /// Gives the settings values of its own, so that the spoiled files hold a full profile and not
    /// an almost empty one.
    /// </summary>
    private static void StoreAWholeProfile(TestHost host)
    {
        host.Open().Run(1.5f);
        QZ_API.SetPlayerName("Ada");
        QZ_API.UnlockAllVehicles();
        QZ_API.SetAudioVolume(0.5f);
        QZ_API.SetMusicVolume(0.5f);
        QZ_API.SetDrawDistance(400f);
        QZ_API.SetControllerType(1);
        QZ_API.SetQuality(1);
        QZ_API.SetShadows();
        QZ_API.SetPP();
        Prefs.SetInt(QZ_API.BestScoreKey, 100);
        ZEVN_RebindSaveLoad.Save();
        QZ_MainMenuManager.Instance?.SelectScene(HighwayScene.Name(TimeOfDay.Dusk));
        QZ_MainMenuManager.Instance?.StartRace();
        // The calls on the menu manager above do nothing when there is none, and a null here fails
        // as well, so a profile without a loadout does not go unnoticed.
        Assert.True(Car.Customizer?.GetLoadout().customizationData.initialized);
    }
}

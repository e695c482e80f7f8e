/*
 * Checks that what QZ_API changes reaches the stored profile and comes back: money, owned cars,
 * options and play time. The tests run on a TestHost opened on the scene "Road", whose catalogue
 * supplies the default settings and three cars. Some set a value through QZ_API and read the raw
 * Prefs key, others write the raw key and read through QZ_API, so key names and stored types are
 * held as firmly as the values. A restart of the host stands between writing and reading where a
 * value has to survive on disk. xUnit makes a new instance for each case, so no profile passes
 * from one test to the next.
 */
namespace Kaltmere.Game.Tests;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// The scenes are empty, so nothing in them touches the profile. The cars take the indexes 0, 1
    /// and 2 in the order given, and their node names become part of the stored keys, as in
    /// "BigOwned".
    /// </summary>
    private readonly TestHost _host = new TestHost(
        new Catalogue()
            .AddScene("Menu", _ => { })
            .AddScene("Road", _ => { })
            .AddAsset(nameof(QZ_Settings), () => new QZ_Settings { defaultShadows = true, defaultMusicVolume = 0.3f })
            .AddAsset(nameof(QZ_PlayerCars), () => new QZ_PlayerCars { cars = [Car("Small"), Car("Fast"), Car("Big")] })
    ).Open("Road");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void MoneyCarsAndOptionsSurviveARestartButNotAReset()
    {
        List<int> balances = [];
        // The handler reads the balance while the event is being raised, so the list also proves
        // that the new sum is readable by then: 500, then 500 - 120 = 380.
        QZ_API.OnPlayerMoneyChanged += () => balances.Add(QZ_API.GetCurrency());
        QZ_API.AddCurrency(500);
        QZ_API.ConsumeCurrency(120);
        QZ_API.UnlockAllVehicles();
        // Locking index 1 after unlocking everything leaves 0 and 2, which tells a lock that was
        // stored from a car that was never unlocked.
        QZ_API.LockVehicle(1);
        // SetShadows takes no value but flips the switch, so the default of true becomes false.
        QZ_API.SetShadows();
        QZ_API.SetMusicVolume(0.9f);
        Assert.Equal([500, 380], balances);

        _host.Restart();
        Assert.Equal((380, false, 0.9f), (QZ_API.GetCurrency(), QZ_API.GetShadows(), QZ_API.GetMusicVolume()));
        Assert.Equal([0, 2], QZ_API.UnlockedVehicles());
        Assert.True(Prefs.Has("BigOwned"));

        QZ_API.ResetGame();
        // The second restart makes the reset prove itself on the stored profile and not just in
        // memory. Shadows and music return to the asset's true and 0.3.
        _host.Restart();
        Assert.Equal((0, true, 0.3f), (QZ_API.GetCurrency(), QZ_API.GetShadows(), QZ_API.GetMusicVolume()));
        Assert.Empty(QZ_API.UnlockedVehicles());
    }

    [Fact]
    public void AFreshProfileReadsTheDefaults()
    {
        // Set before the first read, because GetQuality is expected to give 3, the number of
        // Ultra, though this test stores no quality.
        Quality.Level = QualityLevel.Ultra;
        Assert.Equal(
            ("New Player", 0, true, 0),
            (
                QZ_API.GetPlayerName(),
                QZ_API.GetCurrency(),
                QZ_API.IsFirstGameplay(),
                Assert.Single(QZ_API.GetHighScores())
            )
        );
        // The true for shadows and the 0.3 for music are the values in the QZ_Settings asset of
        // the host. That asset sets none of the others here.
        Assert.Equal(
            (3, true, false, 1f, 0.3f, 350f),
            (
                QZ_API.GetQuality(),
                QZ_API.GetShadows(),
                QZ_API.GetPP(),
                QZ_API.GetAudioVolume(),
                QZ_API.GetMusicVolume(),
                QZ_API.GetDrawDistance()
            )
        );
    }

    [Fact]
    public void EachSwitchIsBackWhereItWasAfterTwoToggles()
    {
        // The two switches start in opposite states, shadows on and post-processing off, so a
        // setter that merely forced one value would fail on one of them.
        QZ_API.SetShadows();
        QZ_API.SetPP();
        Assert.Equal((false, true), (QZ_API.GetShadows(), QZ_API.GetPP()));
        QZ_API.SetShadows();
        QZ_API.SetPP();
        Assert.Equal((true, false), (QZ_API.GetShadows(), QZ_API.GetPP()));
    }

    /// <summary>Up to a second of play, as much as a first look at the menu takes, still counts as a first game.</summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.01f, false)]
    public void AFirstGameLastsUpToASecond(float played, bool first)
    {
        Prefs.SetFloat("TotalPlayedTime", played);
        Assert.Equal(first, QZ_API.IsFirstGameplay());
    }

    /// <summary>
    /// Nothing bounds the money but the ends of the stored number: spending more than there is leaves a debt that
    /// reads back as it stands, and a sum beyond either end stops there instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(100, -250, -150)]
    [InlineData(-150, 200, 50)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MinValue + 10, -100, int.MinValue)]
    public void MoneyGoesBelowZeroButNeverWrapsRound(int stored, int change, int expected)
    {
        Prefs.SetInt("Currency", stored);
        int announced = 0;
        QZ_API.OnPlayerMoneyChanged += () => announced++;

        // ConsumeCurrency takes the amount as a positive number, hence the sign change: 100 with a
        // change of -250 spends 250 and leaves -150.
        if (change < 0)
            QZ_API.ConsumeCurrency(-change);
        else
            QZ_API.AddCurrency(change);

        // The balance is checked both through QZ_API and under its key, and the event must come
        // once even where the sum stops at an end of the range.
        Assert.Equal((expected, expected, 1), (QZ_API.GetCurrency(), Prefs.GetInt("Currency"), announced));
    }

    [Fact]
    public void LeavingASceneAddsItsTimeToTheProfile()
    {
        _host.Run(3);
        // Three seconds have passed, yet this is still a first game, because the time of the
        // running scene joins the total only when the scene is left.
        Assert.True(QZ_API.IsFirstGameplay());

        QZ_API.MainMenu();
        // The menu is not there as soon as MainMenu returns, so frames must run until the scene
        // has changed. The tolerance below leaves room for those frames.
        _host.RunUntil(() => Scenes.CurrentName == "Menu");

        Assert.Equal(3f, QZ_API.GetTotalPlayedTime(), tolerance: 0.1f);
        Assert.False(QZ_API.IsFirstGameplay());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnUnknownControllerTypeChangesNothingButIsStillAnnounced(int type)
    {
        int announced = 0;
        QZ_API.SetControllerType(1);
        // Subscribed after the first SetControllerType, so that the count covers just the two
        // calls below.
        QZ_Events.OnOptionsChanged += () => announced++;

        QZ_API.SetControllerType(type);
        // No controller has the number 7, so the type set before it stays, both in QZ_API and in
        // Prefs, while the event still fires and brings the count to 2.
        QZ_API.SetControllerType(7);

        Assert.Equal((type, type, 2), (QZ_API.GetControllerType(), Prefs.GetInt("ControllerType"), announced));
    }

    [Fact]
    public void EachSettingKeepsTheKeyAndTheTypeThatEarlierProfilesHold()
    {
        // Starts from Low so that SetQuality(2) has to move the live level to High to pass.
        Quality.Level = QualityLevel.Low;
        QZ_API.AddCurrency(250);
        QZ_API.SetPlayerName("Ada");
        QZ_API.SetAudioVolume(0.4f);
        QZ_API.SetMusicVolume(0.6f);
        QZ_API.SetDrawDistance(420f);
        QZ_API.SetQuality(2);
        QZ_API.SetControllerType(1);
        QZ_API.UnlockVehicle(1);
        QZ_API.SetShadows();
        QZ_API.SetPP();
        // Volume and quality take effect at once, before anybody hears of the change.
        Assert.Equal((0.4f, QualityLevel.High), (Sounds.Volume, Quality.Level));

        Assert.Equal(
            (250, "Ada", 0.4f, 0.6f, 420f, 2, 1),
            (
                Prefs.GetInt("Currency"),
                Prefs.GetString("PlayerName"),
                Prefs.GetFloat("AudioVolume"),
                Prefs.GetFloat("MusicVolume"),
                Prefs.GetFloat("DrawDistance"),
                Prefs.GetInt("QualityLevel"),
                Prefs.GetInt("ControllerType")
            )
        );
        // The fallback of -1 fails the check if the key is missing, which a fallback of 0 would
        // hide.
        Assert.True(Prefs.GetFloat("TotalPlayedTime", -1f) >= 0f);
        Assert.Equal(1, Prefs.GetInt("FastOwned"));
        // Shadows is read with a fallback of true and expected false, and PP the other way round,
        // so a missing key cannot pass for a stored value.
        Assert.Equal((false, true), (QZ_PrefsX.GetBool("Shadows", true), QZ_PrefsX.GetBool("PP")));

        // The other direction: raw keys are written and the game's own readers must find them, the
        // overtake score as the first of the high scores.
        Prefs.SetInt("bestScoreOvertake", 777);
        Prefs.SetInt("SelectedPlayerCarIndex", 2);
        Assert.Equal((777, 2), (QZ_API.GetHighScores()[0], QZ_GamePlayManager.StoredCarIndex));
    }

    /// <summary>A stored number outside its range, as a damaged profile may hold, reads as the default; its ends are in it.</summary>
    [Theory]
    [InlineData("AudioVolume", 0f, 0f)]
    [InlineData("MusicVolume", 1f, 1f)]
    [InlineData("DrawDistance", 50f, 50f)]
    [InlineData("DrawDistance", 5000f, 5000f)]
    [InlineData("AudioVolume", 1.5f, 1f)]
    [InlineData("AudioVolume", -0.1f, 1f)]
    [InlineData("MusicVolume", 2f, 0.3f)]
    [InlineData("DrawDistance", 9000f, 350f)]
    [InlineData("DrawDistance", 10f, 350f)]
    [InlineData("TotalPlayedTime", -5f, 0f)]
    public void AStoredNumberReadsAsTheDefaultOnlyOutsideItsRange(string key, float stored, float expected)
    {
        Prefs.SetFloat(key, stored);
        // Reads the four numbers and picks the one under test by its key. A value out of range
        // falls back to its default and is not pulled to the nearer end: a music volume of 2 reads
        // as 0.3, not 1, and a draw distance of 9000 as 350, not 5000.
        var read = new Dictionary<string, float>
        {
            ["AudioVolume"] = QZ_API.GetAudioVolume(),
            ["MusicVolume"] = QZ_API.GetMusicVolume(),
            ["DrawDistance"] = QZ_API.GetDrawDistance(),
            ["TotalPlayedTime"] = QZ_API.GetTotalPlayedTime(),
        };
        Assert.Equal(expected, read[key]);
    }

    private static QZ_PlayerCars.Cars Car(string name) => new() { playerCar = new Node(name) };
}

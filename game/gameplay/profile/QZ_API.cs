using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>The player's profile and options. It holds nothing itself: every read goes to the preference store.</summary>
public sealed class QZ_API
{
    public const string CurrencyKey = "Currency";
    public const string BestScoreKey = "bestScoreOvertake";
    public const string ControllerTypeKey = "ControllerType";

    private const string PlayerNameKey = "PlayerName";
    private const string PlayedTimeKey = "TotalPlayedTime";
    private const string AudioVolumeKey = "AudioVolume";
    private const string MusicVolumeKey = "MusicVolume";
    private const string DrawDistanceKey = "DrawDistance";
    private const string QualityKey = "QualityLevel";
    private const string ShadowsKey = "Shadows";
    private const string PostProcessingKey = "PP";
    private const float FirstGameplaySeconds = 1f;

    // In metres. These only tell a damaged value; the options offer less.
    private const float LeastDrawDistance = 50f;
    private const float MostDrawDistance = 5000f;

    public delegate void onPlayerMoneyChanged();
    public delegate void onPlayerNameChanged();

    public static event onPlayerMoneyChanged? OnPlayerMoneyChanged
    {
        add => Listening.MoneyChanged += value;
        remove => Listening.MoneyChanged -= value;
    }

    public static event onPlayerNameChanged? OnPlayerNameChanged
    {
        add => Listening.NameChanged += value;
        remove => Listening.NameChanged -= value;
    }

    private static Listeners Listening => PerWorld<Listeners>.Value;
    private static IEnumerable<int> RosterIndices => Enumerable.Range(0, QZ_PlayerCars.Instance.cars.Length);

    /// <summary>
    /// Declares the type of each key of the profile, so that a stored copy that holds one as another type is taken as
    /// damaged and the last good copy used. A catalogue calls it as it sets up, before the store is read.
    /// </summary>
    public static void OwnKeys()
    {
        string[] wholes =
        [
            CurrencyKey,
            BestScoreKey,
            ControllerTypeKey,
            QualityKey,
            ShadowsKey,
            PostProcessingKey,
            QZ_GamePlayManager.SelectedCarKey,
        ];
        foreach (string key in wholes)
            Prefs.Own<int>(key);
        foreach (string key in (string[])[PlayedTimeKey, AudioVolumeKey, MusicVolumeKey, DrawDistanceKey])
            Prefs.Own<float>(key);
        Prefs.Own<string>(PlayerNameKey);
        Prefs.Own<string>(QZ_MainMenuManager.SelectedSceneKey);
    }

    public static bool IsFirstGameplay() => GetTotalPlayedTime() <= FirstGameplaySeconds;

    /// <summary>In seconds.</summary>
    public static float GetTotalPlayedTime() => StoredWithin(PlayedTimeKey, 0f, float.MaxValue, fallback: 0f);

    /// <summary>Adds the time since the scene was loaded.</summary>
    public static void SetTotalPlayedTime() =>
        Prefs.SetFloat(PlayedTimeKey, GetTotalPlayedTime() + Clock.SinceSceneLoad);

    public static string GetPlayerName() => Prefs.GetString(PlayerNameKey, "New Player");

    public static void SetPlayerName(string newPlayerName)
    {
        Prefs.SetString(PlayerNameKey, newPlayerName);
        SetTotalPlayedTime();
        Listening.NameChanged?.Invoke();
    }

    /// <summary>Below zero when more was spent than there was: nothing here refuses a spend.</summary>
    public static int GetCurrency() => Prefs.GetInt(CurrencyKey);

    public static void AddCurrency(int add) => StoreMoney((long)GetCurrency() + add);

    /// <summary>The caller checks that the money is there.</summary>
    public static void ConsumeCurrency(int consume) => StoreMoney((long)GetCurrency() - consume);

    public static bool OwnedVehicle(int index) => Prefs.Has(OwnershipKey(index));

    public static int[] UnlockedVehicles() => [.. RosterIndices.Where(HasTemplate).Where(OwnedVehicle)];

    public static void UnlockVehicle(int index) => Prefs.SetInt(OwnershipKey(index), 1);

    public static void LockVehicle(int index) => Prefs.Delete(OwnershipKey(index));

    public static void UnlockAllVehicles()
    {
        foreach (int index in RosterIndices.Where(HasTemplate))
            UnlockVehicle(index);
    }

    public static int[] GetHighScores() => [Prefs.GetInt(BestScoreKey)];

    public static void MainMenu() => Leave(0);

    public static void RestartGame() => Leave(Scenes.CurrentIndex);

    /// <summary>Wipes the whole preference store, loadouts and key bindings included, and returns to the menu.</summary>
    public static void ResetGame()
    {
        Prefs.DeleteAll();
        Scenes.LoadInBackground(QZ_Settings.InstanceOrDefaults.mainMenuSceneIndex);
    }

    public static float GetAudioVolume() =>
        StoredWithin(AudioVolumeKey, 0f, 1f, QZ_Settings.InstanceOrDefaults.defaultAudioVolume);

    public static void SetAudioVolume(float volume)
    {
        Sounds.Volume = volume;
        StoreOption(AudioVolumeKey, volume);
    }

    public static float GetMusicVolume() =>
        StoredWithin(MusicVolumeKey, 0f, 1f, QZ_Settings.InstanceOrDefaults.defaultMusicVolume);

    public static void SetMusicVolume(float volume) => StoreOption(MusicVolumeKey, volume);

    /// <summary>In metres.</summary>
    public static float GetDrawDistance() =>
        StoredWithin(
            DrawDistanceKey,
            LeastDrawDistance,
            MostDrawDistance,
            QZ_Settings.InstanceOrDefaults.defaultDrawDistance
        );

    public static void SetDrawDistance(float distance) => StoreOption(DrawDistanceKey, distance);

    /// <summary>The mode in effect, not the stored one: 0 touch screen, 1 tilt, 2 steering wheel, 3 joystick.</summary>
    public static int GetControllerType()
    {
        ZEVN_Settings.MobileController mode = ZEVN_RuntimeSettings.ZEVNSettingsInstance.mobileController;
        return Enum.IsDefined(mode) ? (int)mode : 0;
    }

    public static void SetControllerType(int controllerIndex)
    {
        var mode = (ZEVN_Settings.MobileController)controllerIndex;
        if (Enum.IsDefined(mode))
        {
            Prefs.SetInt(ControllerTypeKey, controllerIndex);
            ZEVN.SetMobileController(mode);
        }
        QZ_Events.Event_OnOptionsChanged();
    }

    public static int GetQuality() => Prefs.GetInt(QualityKey, (int)Quality.Level);

    public static void SetQuality(int qualityIndex)
    {
        Prefs.SetInt(QualityKey, qualityIndex);
        Quality.Level = (QualityLevel)Math.Clamp(qualityIndex, (int)QualityLevel.Low, (int)QualityLevel.Ultra);
        QZ_Events.Event_OnOptionsChanged();
    }

    public static bool GetShadows() => QZ_PrefsX.GetBool(ShadowsKey, QZ_Settings.InstanceOrDefaults.defaultShadows);

    /// <summary>Toggles shadows.</summary>
    public static void SetShadows() => StoreOption(ShadowsKey, !GetShadows());

    public static bool GetPP() => QZ_PrefsX.GetBool(PostProcessingKey, QZ_Settings.InstanceOrDefaults.defaultPP);

    /// <summary>Toggles post-processing.</summary>
    public static void SetPP() => StoreOption(PostProcessingKey, !GetPP());

    /// <summary>Counts the scene's time as played once, however often the player asks to leave before it has gone.</summary>
    private static void Leave(int sceneIndex)
    {
        bool alreadyLeaving = Scenes.Loading is not null;
        Scenes.LoadInBackground(sceneIndex);
        if (!alreadyLeaving)
            SetTotalPlayedTime();
    }

    /// <summary>A sum beyond the range of the stored number stops at its end rather than wrapping round.</summary>
    private static void StoreMoney(long sum)
    {
        Prefs.SetInt(CurrencyKey, int.CreateSaturating(sum));
        Listening.MoneyChanged?.Invoke();
    }

    private static bool HasTemplate(int index) => QZ_PlayerCars.Instance.cars[index]?.playerCar is not null;

    private static string OwnershipKey(int index) => QZ_PlayerCars.Instance.cars[index].playerCar?.Name + "Owned";

    /// <summary>The fallback also stands in for a stored number that is out of range, or no number at all.</summary>
    private static float StoredWithin(string key, float min, float max, float fallback) =>
        Prefs.GetFloat(key, fallback) is var stored && stored >= min && stored <= max ? stored : fallback;

    private static void StoreOption(string key, float value)
    {
        Prefs.SetFloat(key, value);
        QZ_Events.Event_OnOptionsChanged();
    }

    private static void StoreOption(string key, bool value)
    {
        QZ_PrefsX.SetBool(key, value);
        QZ_Events.Event_OnOptionsChanged();
    }

    private sealed class Listeners
    {
        public onPlayerMoneyChanged? MoneyChanged;
        public onPlayerNameChanged? NameChanged;
    }
}

namespace Kaltmere;

/// <summary>The game's tuning. Speeds are in km/h; impulses are normalised, see <see cref="CrashRules.ImpulseUnit"/>.</summary>
public sealed class QZ_Settings : Asset
{
    public int minimumSpeedForGainScore = 80;
    public int minimumSpeedForHighSpeed = 100;

    /// <summary>Points per km/h per second.</summary>
    public float passiveScoreRate = 0.01f;

    /// <summary>The least impulse at which a hit with traffic counts.</summary>
    public int minimumCollisionForGameOver = 4;
    public float wheelDetachImpulse = 8f;

    /// <summary>Money per kilometre.</summary>
    public int totalDistanceMoneyMP = 360;
    public int totalNearMissMoneyMP = 30;

    /// <summary>Money per second at high speed. No rule pays it.</summary>
    public int totalOverspeedMoneyMP = 20;
    public int overtakeMoneyMP = 120;
    public int overtakePoints = 250;
    public float oncomingNearMissMultiplier = 4f;
    public int overtakeChainCap = 10;

    /// <summary>The cosine of the widest angle between a contact's normal and the car's axis that is still head-on.</summary>
    public float headOnFrontalDot = 0.5f;
    public int initialMoney = 10000;
    public Node? explosionEffect;

    public Sound? buttonClickAudioClip;
    public Sound? buttonHoverAudioClip;
    public Sound? nearMissAudioClip;
    public Sound? labelSlideAudioClip;
    public Sound? countingPointsAudioClip;
    public Sound? hornClip;
    public Sound? sirenAudioClip;
    public Sound? trafficHonkClip;

    public string trafficCarsLayer = "QZ_TrafficCar";
    public float defaultAudioVolume = 1f;
    public float defaultMusicVolume = 0.65f;
    public float defaultDrawDistance = 350f;
    public bool defaultShadows;
    public bool defaultPP;
    public int mainMenuSceneIndex;
    public QZ_ResetDecal? resetDecal;

    public static QZ_Settings? Instance => Assets.Find<QZ_Settings>("QZ_Settings");

    /// <summary>The catalogue's settings, or the defaults where it has none.</summary>
    public static QZ_Settings InstanceOrDefaults => Instance ?? PerWorld<QZ_Settings>.Value;
}

namespace Kaltmere.Vehicles;

/// <summary>The package's settings. Components use the copy that <see cref="ZEVN_RuntimeSettings"/> keeps.</summary>
public partial class ZEVN_Settings : Asset
{
    public enum MobileController
    {
        TouchScreen,
        Gyro,
        SteeringWheel,
        Joystick,
    }

    public bool multithreading = true;
    public int behaviorSelectedIndex;
    public bool overrideFPS = true;
    public bool overrideFixedTimeStep = true;
    public float fixedTimeStep = 0.02f;

    /// <summary>The spin limit that vehicle bodies are built with, in rad/s.</summary>
    public float maxAngularVelocity = 6f;
    public int maxFPS = 120;
    public Curve? defaultSteeringCurve;

    /// <summary>Whether routine successes are logged. Warnings and errors always are.</summary>
    public bool verboseLog = true;

    /// <summary>Whether the selected preset applies to all vehicles.</summary>
    public bool overrideBehavior = true;
    public BehaviorType[] behaviorTypes = [];

    /// <summary>Whether wheels get their mass from the body and their sub-steps from the preset.</summary>
    public bool useFixedWheelColliders = true;
    public bool autoReset = true;
    public bool useTelemetry;
    public bool useInputDebugger;
    public bool useMPH;
    public bool autoSaveLoadInputRebind = true;

    public MobileController mobileController = MobileController.TouchScreen;
    public bool mobileControllerEnabled;
    public float gyroSensitivity = 2.5f;

    public bool setLayers = true;
    public string ZEVNLayer = "ZEVN_Vehicle";
    public string ZEVNWheelColliderLayer = "ZEVN_WheelCollider";
    public string ZEVNDetachablePartLayer = "ZEVN_DetachablePart";
    public string ZEVNPropLayer = "ZEVN_Prop";
    public string ZEVNObstacleLayer = "ZEVN_Obstacle";

    public bool useHeadLightsAsVertexLights;
    public bool useBrakeLightsAsVertexLights = true;
    public bool useReverseLightsAsVertexLights = true;
    public bool useIndicatorLightsAsVertexLights = true;
    public bool useOtherLightsAsVertexLights = true;
    public ZEVN_LightSetupData lightsSetupData = new();
    public Node? lightBox;

    public ZEVN_Camera? ZEVNMainCamera;
    public Node? ZEVNHoodCamera;
    public Node? ZEVNWheelCamera;
    public Node? ZEVNCinematicCamera;
    public Node? ZEVNFixedCamera;
    public Node? ZEVNCanvas;
    public Node? ZEVNTelemetry;

    public SoundGroup? audioMixer;
    public Sound? engineLowClipOn;
    public Sound? engineLowClipOff;
    public Sound? engineMedClipOn;
    public Sound? engineMedClipOff;
    public Sound? engineHighClipOn;
    public Sound? engineHighClipOff;
    public Sound? engineIdleClipOn;
    public Sound? engineIdleClipOff;
    public Sound? engineStartClip;
    public Sound? reversingClip;
    public Sound? windClip;
    public Sound? brakeClip;
    public Sound? wheelDeflateClip;
    public Sound? wheelInflateClip;
    public Sound? wheelFlatClip;
    public Sound? indicatorClip;
    public Sound? bumpClip;
    public Sound? NOSClip;
    public Sound? turboClip;
    public Sound[] gearClips = [];
    public Sound[] crashClips = [];
    public Sound[] blowoutClip = [];
    public Sound[] exhaustFlameClips = [];

    public Node? contactParticles;
    public Node? scratchParticles;
    public Node? wheelSparkleParticles;
    public Node? exhaustGas;
    public ZEVN_SkidmarksManager? skidmarksManager;
    public Node? wheelBlur;

    public Material? defaultDecalMaterial;
    public Material? defaultNeonMaterial;
    public SurfaceMaterial? vehicleColliderMaterial;

    /// <summary>The stored asset.</summary>
    public static ZEVN_Settings? Instance => Assets.Find<ZEVN_Settings>("ZEVN_Settings");

    /// <summary>The preset for all vehicles; none while <see cref="overrideBehavior"/> is off or the index is out of range.</summary>
    public BehaviorType? SelectedBehaviorType => overrideBehavior ? BehaviorAt(behaviorSelectedIndex) : null;

    internal BehaviorType? BehaviorAt(int index) =>
        index >= 0 && index < behaviorTypes.Length ? behaviorTypes[index] : null;
}

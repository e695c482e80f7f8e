namespace Kaltmere.Vehicles;

public sealed partial class ZEVN_Camera
{
    public bool isRendering = true;

    /// <summary>Follow the middle of the vehicle's bounds instead of its origin.</summary>
    public bool calculateCenterPosition = true;

    // Which modes the camera key cycles through.
    public bool useHoodCameraMode = true;
    public bool useWheelCameraMode = true;
    public bool useFixedCameraMode = true;
    public bool useCinematicCameraMode = true;
    public bool useTopCameraMode;
    public bool useAutoChangeCamera;
    public float autoChangeCameraInterval = 10f;

    // The chase view. The locks follow the vehicle's pitch, heading and roll.
    public TPSMode tPSMode = TPSMode.TPS2;
    public bool TPSLockX = true;
    public bool TPSLockY = true;
    public bool TPSLockZ;
    public float TPSDistance = 6.5f;
    public float TPSHeight = 1.5f;
    public Vector3 TPSOffset = new(0f, 0f, 0.2f);
    public float TPSPitch = 7.5f;

    /// <summary>A constant extra angle, applied as roll.</summary>
    public float TPSYaw;

    /// <summary>0..1; higher follows the vehicle's turns more tightly.</summary>
    public float TPSRotationDamping = 0.5f;
    public float TPSTiltMaximum = 15f;
    public float TPSTiltMultiplier = 1f;

    /// <summary>Stop following the vehicle's rotation while it is airborne.</summary>
    public bool TPSFreeFall = true;

    /// <summary>Sway and surge with the vehicle's acceleration.</summary>
    public bool TPSDynamic;

    /// <summary>Fit distance and height to each new target.</summary>
    public bool TPSAutoFocus = true;
    public bool TPSAutoReverse = true;
    public bool TPSShake = true;

    // Fields of view, in degrees.
    public float TPSMinimumFOV = 40f;
    public float TPSMaximumFOV = 60f;
    public float hoodCameraFOV = 60f;
    public float wheelCameraFOV = 60f;

    // The view from above. Its size is a field of view unless the projection is orthographic.
    public bool useOrthoForTopCamera;
    public Vector3 topCameraAngle = new(45f, 45f, 0f);
    public float topCameraDistance = 100f;
    public float maximumZDistanceOffset = 10f;
    public float minimumOrtSize = 10f;
    public float maximumOrtSize = 20f;

    // Orbit and zoom.
    public bool useOrbitInTPSCameraMode = true;
    public bool useOrbitInHoodCameraMode = true;

    /// <summary>Orbit by drags alone, instead of by the input record's mouse vector.</summary>
    public bool useOrbitOnlyHolding = true;
    public bool orbitReset = true;

    /// <summary>The orbit to open with: x pitch, y yaw.</summary>
    public Vector3 TPSStartRotation;
    public float minOrbitY = -15f;
    public float maxOrbitY = 70f;
    public float orbitXSpeed = 100f;
    public float orbitYSpeed = 100f;
    public float orbitSmooth = 25f;
    public float zoomScrollMultiplier = 5f;

    /// <summary>The least and the most metres by which zooming brings the camera closer.</summary>
    public float minimumScroll;
    public float maximumScroll = 5f;

    public bool useOcclusion = true;
    public LayerMask occlusionLayerMask = LayerMask.All;
}

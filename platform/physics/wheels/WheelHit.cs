namespace Kaltmere.Platform;

/// <summary>A wheel's contact with the ground at the end of the last step.</summary>
public readonly record struct WheelHit
{
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }

    /// <summary>The load, in N.</summary>
    public float Force { get; init; }

    /// <summary>(Surface speed − ground speed) ÷ ground speed: positive under forward wheelspin, −1 when locked going forward.</summary>
    public float ForwardSlip { get; init; }

    /// <summary>The slip angle in radians, positive when the patch moves to the wheel's right.</summary>
    public float SidewaysSlip { get; init; }

    public Collider? Collider { get; init; }
}

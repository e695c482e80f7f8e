namespace Kaltmere.Platform;

/// <summary>One live particle, in world space or its emitter's. Size and colour are those it was born with.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Colour Colour;
    public float Size;

    /// <summary>Its turn on screen, in radians.</summary>
    public float Angle;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth and 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;
}

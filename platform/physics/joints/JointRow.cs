namespace Kaltmere.Platform;

/// <summary>One locked or limited motion of a joint: how the bodies' velocities change it, and how they answer to an impulse.</summary>
internal struct JointRow
{
    public Vector3 Direction;
    public Vector3 LeverA;
    public Vector3 LeverB;
    public Vector3 PushA;
    public Vector3 PushB;
    public Vector3 SpinA;
    public Vector3 SpinB;
    public float Mass;
    public float Impulse;

    /// <summary>For a lock, how far off it is; for a limit, the room that is left.</summary>
    public float Error;
    public bool IsLimit;

    public readonly float Rate(Vector3 velocityA, Vector3 spinA, Vector3 velocityB, Vector3 spinB) =>
        Vector3.Sum(Direction * (velocityA - velocityB) + LeverA * spinA - LeverB * spinB);

    /// <summary>How this motion changes under a unit impulse of another row.</summary>
    public readonly float RateFrom(in JointRow other) => Rate(other.PushA, other.SpinA, other.PushB, other.SpinB);

    /// <summary>Changes the answer to an impulse so that it leaves a locked motion undisturbed.</summary>
    public void Respect(in JointRow locked)
    {
        float share = locked.RateFrom(this) * locked.Mass;
        PushA -= locked.PushA * share;
        PushB -= locked.PushB * share;
        SpinA -= locked.SpinA * share;
        SpinB -= locked.SpinB * share;
    }
}

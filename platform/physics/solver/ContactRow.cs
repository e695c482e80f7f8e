namespace Kaltmere.Platform;

/// <summary>One direction of relative motion at a contact, of B against A.</summary>
internal struct ContactRow
{
    /// <summary>A direction that frozen axes leave less than this share of mobility in is not pushed along.</summary>
    private const float LeastMobility = 0.02f;

    public Vector3 LeverA;
    public Vector3 LeverB;
    public Vector3 SpinA;
    public Vector3 SpinB;
    public float Mass;
    public float Impulse;

    public void Set(Motion a, Motion b, Vector3 direction, Vector3 leverA, Vector3 leverB)
    {
        (LeverA, LeverB) = (leverA, leverB);
        (SpinA, SpinB) = (a.SpinFrom(leverA), b.SpinFrom(leverB));
        Vector3 inverseMass = a.InverseMass + b.InverseMass;
        float mobility = Vector3.Dot(direction * direction, inverseMass) + Vector3.Sum(leverA * SpinA + leverB * SpinB);
        float least = direction.LengthSquared() * Vector3.Sum(inverseMass) * LeastMobility;
        Mass = mobility > least + 1e-12f ? 1f / mobility : 0f;
    }
}

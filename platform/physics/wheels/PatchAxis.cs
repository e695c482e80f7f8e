namespace Kaltmere.Platform;

/// <summary>One of the three directions in which the ground pushes a body at a wheel.</summary>
internal struct PatchAxis
{
    private Vector3 _lever;
    private Vector3 _push;
    private Vector3 _spin;
    private float _groundSpeed;

    public Vector3 Direction { get; private set; }

    /// <summary>The change of speed along the direction per unit of impulse.</summary>
    public float Mobility { get; private set; }

    /// <summary>That of the present sub-step.</summary>
    public float Impulse { get; set; }

    public void Aim(Motion body, Vector3 direction, Vector3 arm, Vector3 groundVelocity)
    {
        Direction = direction;
        _lever = Vector3.Cross(arm, direction);
        _push = direction * body.InverseMass;
        _spin = body.SpinFrom(_lever);
        _groundSpeed = Vector3.Dot(groundVelocity, direction);
        Mobility = Vector3.Sum(direction * _push + _lever * _spin) + 1e-9f;
    }

    /// <summary>The body's speed over the ground.</summary>
    public readonly float Speed(Motion body) =>
        Vector3.Sum(Direction * body.Velocity + _lever * body.Spin) - _groundSpeed;

    /// <summary>What the speed would be without this axis's impulse.</summary>
    public readonly float FreeSpeed(Motion body) => Speed(body) - Mobility * Impulse;

    public readonly void Apply(Motion body, float impulse)
    {
        body.Velocity += _push * impulse;
        body.Spin += _spin * impulse;
    }

    public void Raise(Motion body, float impulse)
    {
        Apply(body, impulse - Impulse);
        Impulse = impulse;
    }
}

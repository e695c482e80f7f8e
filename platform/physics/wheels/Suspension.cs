namespace Kaltmere.Platform;

/// <summary>A wheel's spring, damper and bump stop, integrated implicitly so that no setting is unstable.</summary>
internal struct Suspension
{
    /// <summary>How fast the bump stop gives its compression back, per second, and at most in m/s.</summary>
    private const float StopRecoveryRate = 30f;

    private const float MaxStopRecovery = 1f;

    /// <summary>The bump stop's damper, in N·s/m for each kilogram that the wheel carries.</summary>
    private const float StopDamping = 150f;

    private float _spring;
    private float _damper;
    private float _stopDamper;

    /// <summary>In newtons: the wheel's share of the weight, and any extra push that it is given.</summary>
    private float _weight;
    private float _target;

    public float Travel { get; private set; }

    /// <summary>How far down the hub must be to touch the ground; beyond the travel it cannot, below 0 it is on the stop.</summary>
    public float Extension { get; set; }

    public void Set(Wheel wheel, float sprungMass, float gravity)
    {
        (_spring, _damper, _stopDamper) = (wheel.Spring, wheel.Damper, sprungMass * StopDamping);
        Travel = wheel.SuspensionDistance * wheel.SizeFactor;
        _target = Travel * wheel.TargetPosition;
        _weight = sprungMass * gravity + wheel.ExtraSpringForce;
    }

    /// <param name="speed">How fast the suspension would extend without the impulse.</param>
    /// <param name="mobility">How much a unit impulse adds to that.</param>
    /// <param name="seconds">The sub-step.</param>
    public readonly float Impulse(float speed, float mobility, float seconds)
    {
        // F = weight + k (target − x − h v) − c v, for v = speed + mobility × impulse.
        float force = _weight + _spring * (_target - Extension);
        float damping = _damper + _spring * seconds;
        if (Extension < 0f)
        {
            float recovery = float.MinNative(-Extension * StopRecoveryRate, MaxStopRecovery);
            if (speed < recovery)
                (force, damping) = (force + _stopDamper * recovery, damping + _stopDamper);
        }
        float impulse = (force - damping * speed) * seconds / (1f + damping * seconds * mobility);

        // At the end of its travel it can only keep the tyre on the ground.
        float reach = ((Travel - Extension) / seconds - speed) / mobility;
        return float.MaxNative(float.MinNative(impulse, reach), 0f);
    }
}

using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Damps the yaw and the sideways slip of the car that the autopilot drives.</summary>
[Priority(10)]
public sealed class QZ_PlayerStabilizer : Component
{
    /// <summary>Per second; 0 turns it off.</summary>
    public float lateralDrag = 4f;

    /// <summary>Nothing is damped until this is set.</summary>
    public bool stabilityOnly;

    /// <summary>The share of the yaw rate that each physics step keeps.</summary>
    public float stabilityYawDampPerFrame = 0.97f;

    private ZEVN_CarController? carController;

    protected override void OnPhysicsStep()
    {
        carController ??= Node.Get<ZEVN_CarController>();
        if (!stabilityOnly || carController is not { canControl: true, Rigid: { } body })
            return;
        body.AngularVelocity -= body.AngularVelocity.Along(Node.Up) * (1f - stabilityYawDampPerFrame);
        body.Velocity -= body.Velocity.Along(Node.Right) * Maths.Clamp01(lateralDrag * Clock.Delta);
    }
}

using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>A trigger along a guard rail that turns the player's car back before it strikes the rail.</summary>
public sealed class QZ_BarrierCollisionProtector : Component
{
    private const float PushSpeed = 1f;

    public enum CollisionSide
    {
        Left,
        Right,
    }

    public CollisionSide collisionSide;

    protected override void OnTriggerStay(Collider other)
    {
        if (
            other.Node.GetInParent<ZEVN_CarController>() is not { Rigid: { } body } car
            || car.Node.Get<QZ_Player>() is { crashed: true }
        )
            return;
        body.Velocity = body.Velocity with { X = 0f };
        body.AngularVelocity = body.AngularVelocity with { Y = 0f, Z = 0f };
        body.AddForce(
            PushSpeed * (collisionSide == CollisionSide.Right ? Vector3.Left : Vector3.Right),
            Push.VelocityChange
        );
    }
}

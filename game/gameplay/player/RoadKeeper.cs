/*
 * Keeps the car on the road, once per physics step. It first puts back a car that is too far from
 * the path point or has been slow for too long, then pushes a grounded car inward when it is
 * further from the path than the road's width. Without a path point or a road, or with a kinematic
 * body, it does nothing and the timer stands still.
 */
namespace Kaltmere;

/// <summary>Pushes the player's car back from the road's edge, and puts it back on the road when it is lost or stuck.</summary>
internal sealed class RoadKeeper
{
    private const float LostDistance = 100f;
    private const float RestartSpeed = 12f;
    private const float MostInwardSpeed = 10f;
    private const float InwardPush = 2f;
    private const float InwardSpin = 0.5f;
    private const float MostInwardYawRate = 0.15f;
    private static readonly Vector3 RestartOffset = new(0f, 2f, 15f);

    private float lowSpeedTimer;

    public void Keep(QZ_Player player)
    {
        QZ_PathManager path = player.PathManager;
        if (
            player.Rigid.Kinematic
            || path.closestPathPointToPlayer is not { } pathPoint
            || path.FindRoadByPlayer() is not { } road
        )
            return;

        bool stuck = player.IsRacing && player.speed <= player.lowSpeedResetThreshold;
        // A single faster step clears the time, so only an unbroken slow stretch counts.
        lowSpeedTimer = stuck ? lowSpeedTimer + Clock.Delta : 0f;
        // Being lost acts at once, even before the race; being stuck needs the full delay.
        if (
            Vector3.Distance(player.Node.Position, pathPoint.Position) > LostDistance
            || (stuck && lowSpeedTimer >= player.lowSpeedResetDelay)
        )
            PutBack(player, pathPoint);

        // Measured after PutBack, so a car just put back is judged by its new place.
        Vector3 offCentre = player.Node.Position - path.FindClosestPointOnPath(player.Node.Position, out _);
        if (player.CarController.IsGrounded && offCentre.Length() > road.roadWidth)
            PushInward(player.Rigid, -Maths.Sign(offCentre.X));
    }

    /// <summary><paramref name="inward"/> is the sign of the way back along world x.</summary>
    private static void PushInward(Body body, float inward)
    {
        // Removes outward speed and limits inward speed. With inward -1, an x speed of 6 becomes
        // 0, -4 stays and -15 becomes -10; the push below then adds -2.
        body.Velocity = body.Velocity with { X = inward * Maths.Clamp(inward * body.Velocity.X, 0f, MostInwardSpeed) };
        body.AngularVelocity = body.AngularVelocity with
        {
            Y = inward * Maths.Clamp(inward * body.AngularVelocity.Y, 0f, MostInwardYawRate),
        };
        body.AddForce(Vector3.Right * (inward * InwardPush), Push.VelocityChange);
        body.AddTorque(Vector3.Up * (inward * InwardSpin), Push.VelocityChange);
    }

    private void PutBack(QZ_Player player, Node pathPoint)
    {
        // Without this a car that is still slow would be put back again at the next step.
        lowSpeedTimer = 0f;
        // The offset turns with the path point: 2 up and 15 ahead along its own forward axis.
        player.Node.SetPose(pathPoint.Position + pathPoint.Rotation * RestartOffset, pathPoint.Rotation);
        player.Rigid.AngularVelocity = Vector3.Zero;
        // Restarts along world z, whichever way the path point faces.
        player.Rigid.Velocity = Vector3.Forward * RestartSpeed;
        Physics.SyncPoses();
        player.Settings.resetDecal?.Node.Instantiate(player.Node).SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}

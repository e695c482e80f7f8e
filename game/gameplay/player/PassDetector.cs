/*
 * Watches the traffic around the player at each physics step and reports to RegisterNearMiss and
 * RegisterOvertake. Near misses use a short ray to each side and remember the car last seen there.
 * Overtakes use the set of cars that have been ahead, so a car must be seen in front before it can
 * count as passed. Both memories last between calls, so one detector must serve one player
 * throughout.
 */
using Side = Kaltmere.QZ_UI_DynamicScoreDisplayer.Side;

namespace Kaltmere;

/// <summary>Notices the player's near misses and overtakes.</summary>
internal sealed class PassDetector
{
    private const float NearMissReach = 2f;

    private readonly HashSet<int> overtakeAheadIds = [];
    /// <summary>
    /// Shared by both sides, which is possible because one side's hits are read before the next ray
    /// is cast.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[8];
    private QZ_TrafficCar? currentTrafficCarLeft;
    private QZ_TrafficCar? currentTrafficCarRight;

    /// <summary>A near miss is scored when a car that was within reach of the player's centre has gone by.</summary>
    public void CheckNearMisses(QZ_Player player)
    {
        WatchSide(player, Side.Left, -player.Node.Right, ref currentTrafficCarLeft);
        WatchSide(player, Side.Right, player.Node.Right, ref currentTrafficCarRight);
    }

    public void CheckOvertakes(QZ_Player player)
    {
        if (
            QZ_TrafficManager.Instance is not { } traffic
            || !Bearing.TryLevel(player.Node.Forward, out Vector3 forward)
        )
            return;
        foreach (QZ_TrafficCar car in traffic.spawnedTrafficCars)
        {
            int id = car.GetStableId();
            var bearing = Bearing.Of(car.Node.Position, player.Node.Position, forward);
            // Leaving the gate, or no longer driving, forgets the car, so it must be ahead again
            // before it counts.
            if (!car.IsDriving || car.oppositeDirection || bearing.Lateral > player.overtakeLateralGate)
                overtakeAheadIds.Remove(id);
            else if (bearing.Along > player.overtakeAheadThreshold)
                overtakeAheadIds.Add(id);
            else if (
                bearing.Along < -player.overtakeBehindThreshold
                && overtakeAheadIds.Remove(id)
                && player.speed >= player.MinimumSpeedToScore
            )
                player.RegisterOvertake();
        }
    }

    private void WatchSide(QZ_Player player, Side side, Vector3 direction, ref QZ_TrafficCar? beside)
    {
        Vector3 centre = player.CarController.AeroDynamics?.COM.Position ?? player.Rigid.WorldCentreOfMass;
        int count = Physics.RaycastAll(
            centre,
            direction,
            _hits,
            NearMissReach,
            LayerMask.Of(player.Settings.trafficCarsLayer)
        );
        foreach (RayHit hit in _hits.AsSpan(0, count))
        {
            if (hit.Collider.Node.GetInParent<QZ_TrafficCar>() is { } car)
            {
                // A new car replaces the last, so a row without a gap gives one near miss.
                beside = car;
                return;
            }
        }
        // Something on the traffic layer that is not a traffic car neither scores nor forgets the
        // remembered one.
        if (count > 0)
            return;
        if (beside is not null && player.speed > player.MinimumSpeedToScore)
            player.RegisterNearMiss(beside, side);
        beside = null;
    }
}

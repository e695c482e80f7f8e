/*
 * Compares each frame of a run with the one before, and throws when the player's motion, the
 * picture or the road shows a break. Look does the whole check and stores the state for the next
 * one, so it has to be called once after every frame: a skipped frame would look like a jump.
 * Traffic only feeds the worst lane error and the nearest appearance, which are left for the
 * caller to judge.
 */
using Kaltmere.Testing;

namespace Kaltmere.Game.Tests;

/// <summary>Looks at a run after every frame for anything that would give away that the highway is recycled and shifted.</summary>
public sealed class HighwayWatch(Run run)
{
    /// <summary>
    /// Null marks a car that was inactive last frame. A car with no entry has not been looked at
    /// yet, and its first sight does not count as an appearance.
    /// </summary>
    private readonly Dictionary<QZ_TrafficCar, float?> _lastAhead = [];
    private (float Z, float Distance, float Speed, Vector3 InView)? _last;

    public int Shifts { get; private set; }

    /// <summary>The farthest, in metres, that a car which was not giving way has been from its lane.</summary>
    public float WorstLaneError { get; private set; }

    /// <summary>The nearest to the camera that a recycled car has appeared.</summary>
    public float NearestAppearance { get; private set; } = float.PositiveInfinity;

    public void Look()
    {
        Node eye = Camera.Main?.Node ?? throw new TestFailure("There is no camera.");
        LookAtPlayer(eye);
        LookAtRoad(eye);
        foreach (QZ_TrafficCar car in run.Traffic.spawnedTrafficCars)
            LookAtTraffic(car, eye);
    }

    private void LookAtPlayer(Node eye)
    {
        QZ_Player player = run.Player;
        float speed = player.Rigid.Velocity.Length();
        // Taken in the camera's own space, so shifting the player and the camera together changes
        // nothing here.
        Vector3 inView = eye.ToLocal(player.Node.Position);
        if (_last is { } last)
        {
            Shifts += player.Node.Position.Z < last.Z - 100f ? 1 : 0;
            // The odometer counts kilometres and, unlike Z, does not have to drop at a shift. At
            // 30 m/s a frame of 0.02 s must add 0.6 m, give or take 0.05.
            float travelled = (player.distance - last.Distance) * 1000f;
            Trials.Require(
                MathF.Abs(travelled - speed * Clock.Delta) < 0.05f,
                $"moved {travelled:F2} m in a frame at {speed:F1} m/s"
            );
            Trials.Require(
                MathF.Abs(speed - last.Speed) < 0.5f,
                $"went from {last.Speed:F1} to {speed:F1} m/s in a frame"
            );
            Trials.Require(
                Vector3.Distance(inView, last.InView) < 0.25f,
                $"jumped in the picture from {last.InView} to {inView}"
            );
        }
        _last = (player.Node.Position.Z, player.distance, speed, inView);
    }

    private void LookAtRoad(Node eye)
    {
        QZ_CurvedRoad[] chain = [.. run.Road.spawnedRoads.OrderBy(road => road.Node.Position.Z)];
        foreach ((QZ_CurvedRoad piece, QZ_CurvedRoad next) in chain.Zip(chain.Skip(1)))
        {
            Node last = piece.bones[^1];
            // The joint is compared 100 m off the centre line, where an angle of only 0.0001
            // radians already opens 0.01 m and fails.
            Vector3 edge = last.ToWorld(new Vector3(100f, 0f, Content.Highway.BoneSpacing));
            Trials.Require(
                Vector3.Distance(edge, next.bones[0].ToWorld(Vector3.Right * 100f)) < 0.005f,
                $"could see a gap after {piece.Node.Name}"
            );
        }
        Trials.Require(
            chain[0].Node.Position.Z < eye.Position.Z - 30f
                && chain[^1].bones[^1].Position.Z > eye.Position.Z + run.Traffic.maxDistance,
            "could see an end of the road"
        );
    }

    private void LookAtTraffic(QZ_TrafficCar car, Node eye)
    {
        float? ahead = car.Node.Active ? car.Node.Position.Z - eye.Position.Z : null;
        // A car appears when it was inactive or moved over 3 m relative to the camera in one
        // frame: going from 20 m behind to 300 m ahead records 300. This has to come before the
        // stored value is overwritten.
        if (
            ahead is { } now
            && _lastAhead.TryGetValue(car, out float? before)
            && (before is null || MathF.Abs(now - before.Value) > 3f)
        )
            NearestAppearance = MathF.Min(NearestAppearance, now);
        _lastAhead[car] = ahead;

        // A null distance compares as false, so inactive cars drop out along with those behind the
        // camera.
        if (
            ahead > 0f
            && !car.yieldingToPlayer
            && car.currentLane is { } lane
            && Vector3.Distance(car.Node.Position, run.Player.Node.Position) > 30f
        )
            WorstLaneError = MathF.Max(
                WorstLaneError,
                Vector3.Distance(car.Node.Position, lane.FindClosestPointOnPath(car.Node.Position, out _))
            );
    }
}

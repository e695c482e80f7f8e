using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>An AI driver for town streets, which steers round vehicles, props and whatever is on the obstacle layer.</summary>
/// <remarks>On a straight only a brake zone limits its speed, and a follower needs one to stop in time.</remarks>
public static class DriverFitting
{
    public static ZEVN_AI Fit(VehicleAssembly car, ZEVN_AI.BehaviourType behaviour)
    {
        // Looking further ahead is smoother, but a planned path runs too close to walls for its corners to be cut.
        bool lapping = behaviour is ZEVN_AI.BehaviourType.FollowWaypoints or ZEVN_AI.BehaviourType.RaceWaypoints;
        ZEVN_AI driver = car.AddAddon(
            new ZEVN_AI
            {
                behaviour = behaviour,
                waypointReachThreshold = 9f,
                roadGrip = 0.6f,
                agressiveness = 3f,
                steerSensitivity = 2f,
                minLookAhead = lapping ? 9f : 5f,
                kp = 1f,
                ki = 0f,
                kd = 0f,
                maxThrottle = 0.75f,
                followTargetDistance = 11f,
            }
        );
        driver.SetUp();
        driver.Node.LocalPosition = Vector3.Up * car.Model.Boxes[0].Centre.Y;
        driver.Node.Add(
            new ZEVN_AIDynamicObstacleAvoidance
            {
                dynamicObstacleLayers = LayerMask.Of(
                    car.Settings.ZEVNLayer,
                    car.Settings.ZEVNPropLayer,
                    car.Settings.ZEVNObstacleLayer
                ),
                detectionRadius = 25f,
                poolUpdateInterval = 0.1f,
                vehicleWidth = car.Model.Width,
                vehicleLength = car.Model.Length,
            }
        );
        return driver;
    }
}

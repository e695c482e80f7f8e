using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>
/// An AI driver for town streets, which steers round vehicles, props and whatever is on the obstacle layer, and passes
/// on the side with room between it and the scenery.
/// </summary>
/// <remarks>On a straight only a brake zone limits its speed, and a follower needs one to stop in time.</remarks>
public static class DriverFitting
{
    /// <summary>In degrees: enough to turn round between the kerbs, since a driver knows no three-point turn.</summary>
    private const float ChasersLock = 48f;

    public static ZEVN_AI Fit(VehicleAssembly car, ZEVN_AI.BehaviourType behaviour)
    {
        ZEVN_AI driver = car.AddAddon(
            new ZEVN_AI
            {
                waypointReachThreshold = 9f,
                roadGrip = 0.6f,
                agressiveness = 3f,
                steerSensitivity = 2f,
                kp = 1f,
                ki = 0f,
                kd = 0f,
                maxThrottle = 0.75f,
                followTargetDistance = 11f,
            }
        );
        Order(driver, behaviour);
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
                // The kerbside lamps and trees and the shop fronts stand on the default layer.
                clearanceLayers = LayerMask.Of(Layers.Default),
                detectionRadius = 25f,
                poolUpdateInterval = 0.1f,
                vehicleWidth = car.Model.Width,
                vehicleLength = car.Model.Length,
            }
        );
        return driver;
    }

    /// <summary>Looking further ahead is smoother, but a planned path runs too close to walls for its corners to be cut.</summary>
    public static void Order(ZEVN_AI driver, ZEVN_AI.BehaviourType behaviour)
    {
        driver.behaviour = behaviour;
        driver.minLookAhead = behaviour switch
        {
            ZEVN_AI.BehaviourType.ChaseTarget => 4f,
            ZEVN_AI.BehaviourType.FollowTarget => 5f,
            _ => 9f,
        };
        driver
            .CarController
            ?.FrontAxle
            ?.maxSteerAngle = behaviour == ZEVN_AI.BehaviourType.ChaseTarget ? ChasersLock : WheelFitting.FullLock;
    }
}

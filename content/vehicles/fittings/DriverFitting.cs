using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>An AI driver for town streets, which steers round vehicles, props and whatever is on the obstacle layer.</summary>
public static class DriverFitting
{
    public static ZEVN_AI Fit(VehicleAssembly car, ZEVN_AI.BehaviourType behaviour)
    {
        ZEVN_AI driver = car.AddAddon(
            new ZEVN_AI
            {
                behaviour = behaviour,
                waypointReachThreshold = 9f,
                kp = 1.5f,
                ki = 0f,
                kd = 0f,
                maxThrottle = 0.6f,
                followTargetDistance = 10f,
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
                vehicleWidth = car.Model.Width,
                vehicleLength = car.Model.Length,
            }
        );
        return driver;
    }
}

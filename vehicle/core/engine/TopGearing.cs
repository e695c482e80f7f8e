namespace Kaltmere.Vehicles;

/// <summary>What ties an engine's redline to its vehicle's top speed. Works on a template as well.</summary>
/// <param name="Differentials">Those that are active and have an axle.</param>
/// <param name="SpeedAtDirectDrive">The km/h at the redline in top gear if the final drive were 1.</param>
internal sealed record TopGearing(ZEVN_Differential[] Differentials, float SpeedAtDirectDrive)
{
    public static TopGearing? Of(ZEVN_Engine engine)
    {
        ZEVN_CarController? car = engine.Node.GetInParent<ZEVN_CarController>();
        if (car?.Node.GetInChildren<ZEVN_Gearbox>(includeInactive: true) is not { gearRatios: [.., var top] })
            return null;

        List<ZEVN_Differential> differentials = [];
        Mean radius = default;
        foreach (ZEVN_Differential differential in car.Node.GetAllInChildren<ZEVN_Differential>(includeInactive: true))
        {
            if (!differential.Node.Active || !differential.connectedAxle.IsAlive())
                continue;

            differentials.Add(differential);
            radius.Add(car.GetAverageWheelRadius(differential.connectedAxle));
        }

        var speed = top > 0f ? ZEVN_WheelCollider.SurfaceSpeed(engine.maxEngineRPM / top, radius.Value) : 0f;
        return differentials.Count == 0 ? null : new TopGearing([.. differentials], speed);
    }
}

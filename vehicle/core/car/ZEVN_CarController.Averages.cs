namespace Kaltmere.Vehicles;

// Each average leaves out idle differentials and detached wheels, and is 0 when nothing is left.
public partial class ZEVN_CarController
{
    private const float NegligibleSlip = 0.1f;

    public float GetFinalDriveRatio() => GetFinalDriveRatio(null);

    /// <summary>Over the differentials of one axle, or of all.</summary>
    public float GetFinalDriveRatio(ZEVN_Axle? axle)
    {
        Mean ratio = default;
        foreach (ZEVN_Differential differential in Differentials)
        {
            if (differential.DrivenAxle is { } driven && (axle is null || driven == axle))
                ratio.Add(differential.finalDriveRatio);
        }
        return ratio.Value;
    }

    /// <summary>The engine speed that matches the driven wheels' in a gear of this ratio.</summary>
    public float GetAverageDrivenWheelEngineRPM(float gearRatioMagnitude) =>
        gearRatioMagnitude <= 0f
            ? 0f
            : gearRatioMagnitude
                * AverageDriven(static (wheel, ratio) => ratio > 0f ? MathF.Abs(wheel.Rpm) * ratio : null);

    /// <summary>In km/h, never negative.</summary>
    public float GetAverageDrivenWheelSpeed() =>
        AverageDriven(static (wheel, _) => ZEVN_WheelCollider.SurfaceSpeed(MathF.Abs(wheel.Rpm), wheel.Radius));

    /// <summary>The km/h that an engine speed gives in a gear of this ratio.</summary>
    public float GetAverageDrivenWheelTargetSpeed(float targetEngineRPM, float gearRatioMagnitude)
    {
        if (targetEngineRPM <= 0f || gearRatioMagnitude <= 0f)
            return 0f;

        var speedPerShaftRpm = AverageDriven(
            static (wheel, ratio) => ratio > 0f ? ZEVN_WheelCollider.SurfaceSpeed(1f / ratio, wheel.Radius) : null
        );
        return targetEngineRPM / gearRatioMagnitude * speedPerShaftRpm;
    }

    public float GetAverageDrivenWheelRPMSigned() => AverageDriven(static (wheel, _) => wheel.Rpm);

    /// <summary>The mean forward slip; 0 while it is negligible.</summary>
    public float GetAverageWheelSlip(List<ZEVN_Axle> axles)
    {
        var slip = Average(axles, static wheel => wheel.ForwardSlip);
        return MathF.Abs(slip) < NegligibleSlip ? 0f : slip;
    }

    public float GetAverageWheelRPM(List<ZEVN_Axle> axles) =>
        Average(axles, static wheel => MathF.Abs(wheel.WheelCollider.Rpm));

    public float GetAverageWheelRadius(List<ZEVN_Axle> axles) =>
        Average(axles, static wheel => wheel.WheelCollider.Radius);

    public float GetAverageWheelRadius(ZEVN_Axle axle) => GetAverageWheelRadius([axle]);

    private static float Average(List<ZEVN_Axle> axles, Func<ZEVN_WheelCollider, float> measure)
    {
        Mean mean = default;
        foreach (ZEVN_Axle axle in axles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
        {
            if (wheel.IsUsable)
                mean.Add(measure(wheel));
        }
        return mean.Value;
    }

    /// <summary>The measure gets a wheel and its final-drive ratio, and gives null to leave the wheel out.</summary>
    private float AverageDriven(Func<Wheel, float, float?> measure)
    {
        Mean mean = default;
        foreach (ZEVN_Differential differential in Differentials)
        {
            if (differential.DrivenAxle is not { } axle)
                continue;

            foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            {
                if (wheel.IsUsable && measure(wheel.WheelCollider, differential.finalDriveRatio) is { } value)
                    mean.Add(value);
            }
        }
        return mean.Value;
    }
}

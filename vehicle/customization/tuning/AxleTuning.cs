namespace Kaltmere.Vehicles;

/// <summary>Writes one setting into the wheels of an axle. Each tells whether the axle had what it needs.</summary>
internal static class AxleTuning
{
    public static bool SetCamber(ZEVN_Axle? axle, float degrees) => ForEachWheel(axle, wheel => wheel.camber = degrees);

    public static bool SetTravel(ZEVN_Axle? axle, float metres) =>
        ForEachWheel(axle, wheel => wheel.WheelCollider.SuspensionDistance = metres);

    /// <summary>0 is fully extended, which is the other way round from the physical wheel.</summary>
    public static bool SetRestCompression(ZEVN_Axle? axle, float compression) =>
        ForEachWheel(axle, wheel => wheel.WheelCollider.TargetPosition = 1f - compression);

    /// <summary>Gives both wheels the left one's spring, but for the values that are given.</summary>
    public static bool SetSpring(ZEVN_Axle? axle, float? force = null, float? damper = null)
    {
        if (axle is null || !axle.leftWheelCollider.IsAlive() || !axle.rightWheelCollider.IsAlive())
            return false;

        (Wheel? left, Wheel? right) = (axle.leftWheelCollider.WheelCollider, axle.rightWheelCollider.WheelCollider);
        right.Spring = left.Spring = force ?? left.Spring;
        right.Damper = left.Damper = damper ?? left.Damper;
        right.TargetPosition = left.TargetPosition;
        return true;
    }

    private static bool ForEachWheel(ZEVN_Axle? axle, Action<ZEVN_WheelCollider> change)
    {
        if (axle is null)
            return false;

        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            change(wheel);
        return true;
    }
}

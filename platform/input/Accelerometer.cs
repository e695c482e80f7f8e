namespace Kaltmere.Platform;

public static class Accelerometer
{
    public static bool IsPresent => InputFeed.Current.Acceleration is not null;

    /// <summary>The sensor is off until somebody asks for it.</summary>
    public static bool Enabled
    {
        get => InputFeed.Current.AccelerometerEnabled;
        set => InputFeed.Current.AccelerometerEnabled = value;
    }

    /// <summary>In g, with x positive when the device leans right. Zero while the sensor is off.</summary>
    public static Vector3 Acceleration => Enabled ? InputFeed.Current.Acceleration.GetValueOrDefault() : Vector3.Zero;
}

namespace Kaltmere.Vehicles;

/// <summary>How far the camera lags a vehicle that slides, speeds up or brakes. It fades out with speed.</summary>
internal sealed class CameraSway
{
    private const float LargestChangePerStep = 0.1f;
    private const float SpeedWithoutSway = 200f;
    private const float SidewaysScale = 0.04f;
    private const float SurgeScale = 1.75f;
    private const float SmoothTime = 0.3f;

    private Vector3 lastVelocity;
    private Vector3 acceleration;
    private Vector3 accelerationVelocity;

    /// <summary>In the vehicle's axes.</summary>
    public Vector3 Offset { get; private set; }

    public void Sample(Vector3 localVelocity, float speedKph)
    {
        Vector3 change = (localVelocity - lastVelocity).LimitedTo(LargestChangePerStep);
        lastVelocity = localVelocity;
        float share = 1f - Maths.Clamp01(speedKph / SpeedWithoutSway);
        acceleration = new Vector3(localVelocity.X * SidewaysScale, 0f, change.Z * SurgeScale) * share;
    }

    public void Smooth(bool enabled) =>
        Offset = enabled
            ? Vector3.SmoothDamp(Offset, acceleration, ref accelerationVelocity, SmoothTime, Clock.Delta)
            : Vector3.Zero;
}

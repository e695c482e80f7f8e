namespace Kaltmere.Platform;

/// <summary>Scalar helpers. Angles are in degrees, and every interpolation clamps its fraction to 0..1.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Kilometres per hour in one metre per second.</summary>
    public const float MpsToKph = 3.6f;

    /// <summary>One g, in m/s².</summary>
    public const float Gravity = 9.81f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, tolerates crossed limits.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>−1 for a negative value, otherwise +1; the sign of 0 is +1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>The nearest whole number; halves go to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Whether two values differ by no more than rounding error.</summary>
    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    /// <summary>How far <paramref name="value"/> lies between the ends, 0..1; 0 when they coincide.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Interpolates with zero slope at both ends.</summary>
    public static float SmoothStep(float from, float to, float fraction)
    {
        float t = Clamp01(fraction);
        return from + (to - from) * t * t * (3f - 2f * t);
    }

    /// <summary>Closes the fraction <paramref name="rate"/> × <paramref name="seconds"/> of the gap to the target.</summary>
    public static float Ease(float current, float target, float rate, float seconds) =>
        Lerp(current, target, rate * seconds);

    /// <summary>
    /// The share of the gap to a target that a follower at <paramref name="rate"/> a second closes in
    /// <paramref name="seconds"/>: 1 − e^(−rate × seconds). Steps of any length add up to the same, so a smoothing
    /// step that uses it each frame does alike at any frame rate.
    /// </summary>
    public static float ApproachShare(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    /// <summary>Closes <see cref="ApproachShare"/> of the gap to the target.</summary>
    public static float Approach(float current, float target, float rate, float seconds) =>
        Lerp(current, target, ApproachShare(rate, seconds));

    public static float MoveTowards(float current, float target, float maxChange) =>
        MathF.Abs(target - current) <= maxChange ? target : current + Sign(target - current) * maxChange;

    /// <summary>Wraps a value into 0..<paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Runs from 0 to <paramref name="length"/> and back as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2f * length) - length);

    /// <summary>The shortest turn from one angle to another, −180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>
    /// Follows a target like a critically damped spring that takes about <paramref name="smoothTime"/> seconds, and
    /// never passes it. The caller keeps <paramref name="velocity"/> between calls.
    /// </summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float seconds,
        float maxSpeed = float.PositiveInfinity
    )
    {
        var spring = new CriticalSpring(smoothTime, seconds);
        float reach = maxSpeed * spring.SmoothTime;
        float offset = Clamp(current - target, -reach, reach);
        float next = current - offset + spring.Advance(offset, ref velocity);
        if ((target - current) * (next - target) <= 0f)
            return next;
        velocity = 0f;
        return target;
    }

    /// <summary><see cref="SmoothDamp"/> by the shortest turn.</summary>
    public static float SmoothDampAngle(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float seconds,
        float maxSpeed = float.PositiveInfinity
    ) => SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, seconds, maxSpeed);
}

namespace Kaltmere.Platform;

/// <summary>How one source's place and motion change what the listener hears of it.</summary>
internal struct Acoustics
{
    private const float SpeedOfSound = 343;
    private const float FastestTravel = 170;
    private const float JumpAllowance = 3;
    private const float SpeedSmoothing = 0.08f;
    private const float WidestPan = 0.75f;

    private float? _distance;
    private float _recedingSpeed;

    /// <summary>A volume within 0..1. What is no number counts as 0, since the mixer would never recover from it.</summary>
    public static float Level(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;

    /// <summary>
    /// Full within the near distance, then 6 dB less for each doubling of the distance, and 12 dB beyond the far one.
    /// </summary>
    public static float RollOff(float distance, float near, float far) =>
        distance <= near ? 1 : near / distance * Math.Min(1, Math.Max(far, near) / distance);

    /// <summary>Left and right gain at constant power, both 1 straight ahead. A source within a metre stays central.</summary>
    public static Vector2 Pan(Vector3 offset, Vector3 right)
    {
        float side = WidestPan * Vector3.Dot(offset, right) / Math.Max(offset.Length(), 1);
        return Vector2.SquareRoot(new Vector2(1 - side, 1 + side));
    }

    /// <summary>
    /// The pitch factor. It follows the distance alone, so moving the whole world is not heard; nor is a jump, such as
    /// a camera cut.
    /// </summary>
    public float Doppler(float distance, float level, float seconds)
    {
        float change = distance - (_distance ?? distance);
        _distance = distance;
        if (seconds > 0 && Math.Abs(change) < JumpAllowance + FastestTravel * seconds)
            _recedingSpeed += (change / seconds - _recedingSpeed) * (1 - MathF.Exp(-seconds / SpeedSmoothing));
        return SpeedOfSound / (SpeedOfSound + Math.Clamp(_recedingSpeed * level, -FastestTravel, FastestTravel));
    }
}

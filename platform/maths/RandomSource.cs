namespace Kaltmere.Platform;

/// <summary>A repeatable stream of random numbers: a counter passed through a bit mixer.</summary>
public sealed class RandomSource(int seed)
{
    /// <summary>2⁶⁴ over the golden ratio; being odd, it visits every state.</summary>
    internal const ulong Stride = 0x9E3779B97F4A7C15;

    private ulong _state = Scramble((ulong)seed);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="limit"/>; min for an empty range.</summary>
    public int Range(int min, int limit) =>
        limit <= min ? min : (int)(min + (long)(Next() % (ulong)((long)limit - min)));

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector3 OnUnitSphere()
    {
        float height = Range(-1f, 1f);
        (float sin, float cos) = MathF.SinCos(Range(0f, MathF.Tau));
        float radius = MathF.Sqrt(1f - height * height);
        return new Vector3(radius * cos, height, radius * sin);
    }

    public Vector3 InUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    public Vector2 InUnitCircle()
    {
        (float sin, float cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    internal static ulong Scramble(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }

    private ulong Next() => Scramble(_state += Stride);
}

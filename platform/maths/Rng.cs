namespace Kaltmere.Platform;

/// <summary>The world's one source of chance, seeded by <see cref="WorldOptions.Seed"/>.</summary>
public static class Rng
{
    public static RandomSource Source => World.Current.Random;

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value() => Source.Value();

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int limit) => Source.Range(min, limit);

    public static T Pick<T>(IReadOnlyList<T> items) => Source.Pick(items);

    public static Vector3 InUnitSphere() => Source.InUnitSphere();
}

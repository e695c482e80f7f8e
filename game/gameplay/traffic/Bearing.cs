namespace Kaltmere;

/// <summary>Where something lies from a point that faces along a level axis, in metres; heights play no part.</summary>
/// <param name="Along">Positive ahead.</param>
/// <param name="Side">Positive to the right.</param>
internal readonly record struct Bearing(float Along, float Side)
{
    public float Lateral => MathF.Abs(Side);

    public static Bearing Of(Vector3 position, Vector3 from, Vector3 axis)
    {
        Vector3 offset = position - from;
        return new Bearing(offset.X * axis.X + offset.Z * axis.Z, offset.X * axis.Z - offset.Z * axis.X);
    }

    /// <summary>The level unit vector of a direction; false for one that is nearly vertical or nearly zero.</summary>
    public static bool TryLevel(Vector3 direction, out Vector3 axis)
    {
        axis = direction.Flat().Normalised();
        return direction.Flat().LengthSquared() >= 1e-4f;
    }
}

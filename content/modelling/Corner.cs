namespace Kaltmere.Content;

/// <summary>A corner of a face, with the normal that the surface has there.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal)
{
    public static Corner Blend(Corner from, Corner to, float fraction) =>
        new(
            Vector3.Lerp(from.Position, to.Position, fraction),
            Vector3.Lerp(from.Normal, to.Normal, fraction).Normalised()
        );
}

namespace Kaltmere.Content;

/// <summary>A piece of scenery standing on its origin, to be merged many times over into a larger mesh.</summary>
public sealed class Prop
{
    /// <summary>Faces that are lit, coloured by their vertices.</summary>
    public MeshBuilder Solid { get; } = new();

    /// <summary>Faces that shine by themselves, such as lit windows.</summary>
    public MeshBuilder Glow { get; } = new();

    /// <summary>The radius of the shade that it casts on the ground below; 0 for none.</summary>
    public float ShadeRadius { get; init; }

    /// <summary>Darkens the solid faces toward the ground, where less of the sky reaches them.</summary>
    public Prop ShadedUpTo(float height, float atFoot = 0.62f)
    {
        Solid.Recolour((point, colour) => colour.Shaded(Maths.Lerp(atFoot, 1.08f, point.Y / height)));
        return this;
    }
}

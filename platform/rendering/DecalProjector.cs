namespace Kaltmere.Platform;

/// <summary>Casts a material along its node's +z onto the surfaces in a box that face it; u runs along +x and v along +y.</summary>
public sealed class DecalProjector : Visual<DecalProjector>
{
    public Material? Material { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The centre of the box in the node's space.</summary>
    public Vector3 Pivot { get; set; }
    public bool InheritScale { get; set; }
    public float DrawDistance { get; set; } = 1000f;

    /// <summary>When set, only renderers on or below this node take the decal.</summary>
    public Node? Receivers { get; set; }

    /// <summary>Takes the unit cube around the origin to the box.</summary>
    public Matrix4x4 BoxToWorld =>
        Matrix4x4.CreateScale(Size)
        * Matrix4x4.CreateTranslation(Pivot)
        * (
            InheritScale
                ? Node.Matrix
                : Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position)
        );
}

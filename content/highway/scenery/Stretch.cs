namespace Kaltmere.Content;

/// <summary>A length of roadside that is drawn, or culled, as one: a builder for each of <see cref="RoadsideMaterials.All"/>.</summary>
public sealed class Stretch
{
    public const float Length = 100f;

    public MeshBuilder Solid { get; } = new();
    public MeshBuilder Glow { get; } = new();

    /// <summary>Faces that show a part of the <see cref="SignSheet"/>.</summary>
    public MeshBuilder Signs { get; } = new();

    /// <summary>Pools of lamplight on the ground.</summary>
    public MeshBuilder Pools { get; } = new();

    public Mesh ToMesh() => MeshBuilder.Combine("Roadside", Solid, Glow, Signs, Pools);
}

namespace Kaltmere.Content;

/// <summary>The proving ground's few colours, and the materials that show them as vertex colours.</summary>
internal static class SitePalette
{
    public static readonly Colour White = Colour.Hex(0xEDEDE8);
    public static readonly Colour Accent = Colour.Hex(0xF27A24);
    public static readonly Colour Yellow = Colour.Hex(0xF0C23C);
    public static readonly Colour Blue = Colour.Hex(0x2F7FB8);
    public static readonly Colour Dark = Colour.Hex(0x272C36);
    public static readonly Colour Steel = Colour.Hex(0x8E96A2);
    public static readonly Colour Concrete = Colour.Hex(0xBDBBB4);
    public static readonly Colour Glass = Colour.Hex(0x2C4F6E);

    public static Material Matt { get; } = new("Site");
    public static Material Paint { get; } = new("Road paint") { Overlay = true };

    /// <summary>Adds a drawn node; a solid one can also be driven on and into.</summary>
    public static Node AddPiece(this Node parent, string name, MeshBuilder shape, bool solid = false)
    {
        Node node = parent.AddChild(name);
        Mesh mesh = shape.ToMesh(name);
        node.Show(mesh, Matt);
        if (solid)
            node.Add(new MeshCollider { Mesh = mesh, Material = Surfaces.Asphalt });
        return node;
    }
}

namespace Kaltmere.Content;

/// <summary>How a kind of ground looks and grips. <paramref name="TextureSize"/> is metres per repeat.</summary>
internal sealed record Covering(Material Look, float TextureSize, SurfaceMaterial Surface)
{
    private static readonly Texture Speckle = new TexturePainter(512, 512, Colour.Hex(0xE0E0E0))
        .Mottle(0.04f, 5)
        .Mottle(0.035f, 31, seed: 1)
        .Grain(0.08f)
        .ToTexture("Speckle");

    public static Covering Asphalt { get; } = new(Speckled("Asphalt", 0x63666D), 14f, Surfaces.Asphalt);
    public static Covering Grass { get; } = new(Speckled("Grass", 0x72A648), 22f, Surfaces.Grass);
    public static Covering Sand { get; } = new(Speckled("Sand", 0xEED298), 18f, Surfaces.Sand);
    public static Covering Paving { get; } = new(Speckled("Paving", 0xD6CCBA), 10f, Surfaces.Asphalt);

    /// <summary>For ground whose colours are in its vertices.</summary>
    public static Material Mixed { get; } = Speckled("Mixed ground", 0xFFFFFF);

    private static Material Speckled(string name, int colour) =>
        new(name) { BaseColour = Colour.Hex(colour), Texture = Speckle };
}

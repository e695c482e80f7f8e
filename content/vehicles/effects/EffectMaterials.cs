namespace Kaltmere.Content;

/// <summary>What particles are made of.</summary>
internal static class EffectMaterials
{
    public static readonly Material Fire = new("Fire") { Lit = false, Blend = BlendMode.Additive };

    /// <summary>Billows of a colour, which a particle's own colour multiplies.</summary>
    public static Material Cloud(string name, Colour colour) =>
        new(name) { BaseColour = colour, Blend = BlendMode.Alpha };
}

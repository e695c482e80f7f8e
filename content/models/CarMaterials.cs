/*
 * Keeps one shared instance of each trim, glass, lens and shadow material, so a change to one
 * shows on each car that uses it. Paint is the exception: NewPaint makes a fresh material on each
 * call, and CarModel keeps it as the model's own.
 */
namespace Kaltmere.Content;

/// <summary>What cars are made of. All but the paint take their colour from the vertices.</summary>
internal static class CarMaterials
{
    public static readonly Material Trim = new("Car trim") { Smoothness = 0.2f, ReceivesDecals = false };
    public static readonly Material Gloss = new("Car glass") { Smoothness = 0.95f, ReceivesDecals = false };
    public static readonly Material Alloy = new("Car alloy")
    {
        Smoothness = 0.6f,
        Metallic = 0.25f,
        ReceivesDecals = false,
    };
    public static readonly Material Lens = new("Car lens") { Smoothness = 0.45f, ReceivesDecals = false };

    /// <summary>Dull while unlit, so that braking and signalling show by day.</summary>
    public static readonly Material TintedLens = new("Car tinted lens")
    {
        BaseColour = Colour.White.Shaded(0.8f),
        Smoothness = 0.45f,
        ReceivesDecals = false,
    };

    public static readonly Material ClearGlass = new("Car window")
    {
        BaseColour = Colour.White.WithAlpha(0.4f),
        Smoothness = 0.95f,
        Blend = BlendMode.Alpha,
        ReceivesDecals = false,
    };

    public static readonly Material Shadow = new("Car shadow")
    {
        Lit = false,
        Blend = BlendMode.Alpha,
        Overlay = true,
        ReceivesDecals = false,
    };

    /// <summary>
    /// The colour sits in the material, so changing this one instance repaints a model's bodywork
    /// and panels together. ReceivesDecals keeps its default here, where the shared materials turn
    /// it off.
    /// </summary>
    public static Material NewPaint(string name, Colour colour) =>
        new($"{name} paint")
        {
            BaseColour = colour,
            Smoothness = 0.9f,
            Metallic = 0.35f,
        };
}

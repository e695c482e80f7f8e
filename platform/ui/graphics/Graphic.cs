namespace Kaltmere.Platform;

/// <summary>Something drawn in a node's rectangle.</summary>
public abstract class Graphic : UiComponent
{
    public Colour Colour { get; set; } = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here, even where the colour is clear.</summary>
    public bool BlocksPointer { get; set; }

    /// <param name="area">The rectangle in its own space, from (0, 0).</param>
    public abstract void Paint(UiPainter painter, Rect area);
}

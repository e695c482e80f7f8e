namespace Kaltmere.Content;

/// <summary>The colours and measures that every screen shares. Lengths are in canvas units.</summary>
public static class Theme
{
    public const float Gap = 16;

    /// <summary>Kept free along the edges of the window.</summary>
    public const float Margin = 48;
    public const float PanelPadding = 40;
    public const float PanelRadius = 22;
    public const float ControlRadius = 12;
    public const float ControlHeight = 68;

    /// <summary>The lean of bars and badges, which matches the italics.</summary>
    public const float Slant = 0.2f;

    /// <summary>Text on the accent, and the darkest tone.</summary>
    public static readonly Colour Ink = new(0.055f, 0.067f, 0.094f);
    public static readonly Colour Text = new(0.933f, 0.949f, 0.973f);
    public static readonly Colour Muted = Colour.Hex(0xA3AEC2);
    public static readonly Colour Accent = Colour.Hex(0xFFA826);
    public static readonly Colour Danger = Colour.Hex(0xFF3F3A);
    public static readonly Colour Good = Colour.Hex(0x5CE09A);

    public static readonly Colour Panel = Colour.Hex(0x0F131C, 0.95f);

    /// <summary>A lighter panel, for readouts over the road.</summary>
    public static readonly Colour Glass = Ink.WithAlpha(0.74f);
    public static readonly Colour Control = Colour.Hex(0x283042, 0.94f);

    /// <summary>A row or a tile set into a panel.</summary>
    public static readonly Colour Inset = Colour.White.WithAlpha(0.05f);
    public static readonly Colour Track = Colour.White.WithAlpha(0.15f);
    public static readonly Colour Edge = Colour.White.WithAlpha(0.09f);
    public static readonly Colour Shadow = Ink.WithAlpha(0.85f);

    /// <summary>Warms the accent towards the right of a button or a bar.</summary>
    public static readonly UiGradient Heat = new(Colour.White, new Colour(1, 0.74f, 0.7f), Vector2.UnitX);
}

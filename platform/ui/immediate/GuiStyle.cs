namespace Kaltmere.Platform;

/// <summary>The look of an immediate-mode label. The size is in panel units.</summary>
public sealed record GuiStyle(float Size, Colour Colour, bool Bold = false)
{
    public static GuiStyle Default { get; } = new(13, Colour.Hex(0xEEF2F8));

    internal TextStyle Text => new(Size, Bold ? FontWeight.Bold : FontWeight.Medium);
}

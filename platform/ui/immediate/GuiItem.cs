namespace Kaltmere.Platform;

/// <summary>A box or a text that an immediate-mode panel drew. Its area is in panel units, y down.</summary>
internal readonly record struct GuiItem(Rect Area, Rect Clip, float Scale, float Opacity)
{
    public BoxStyle Box { get; init; }
    public string? Text { get; init; }
    public GuiStyle? Style { get; init; }
    public Vector2 Align { get; init; }
}

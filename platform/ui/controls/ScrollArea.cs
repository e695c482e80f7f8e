namespace Kaltmere.Platform;

/// <summary>A window on larger content, moved by the wheel or by dragging.</summary>
public sealed class ScrollArea : UiClip, IDragListener
{
    private const float UnitsPerNotch = 110;

    /// <summary>A child anchored at the top, or at the left when horizontal.</summary>
    public UiRect? Content { get; set; }

    /// <summary>A child, sized and placed to show which part is in view; hidden when all of it is.</summary>
    public UiImage? Thumb { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>How far the view is from the start of the content, in canvas units.</summary>
    public float Offset { get; set; }

    void IDragListener.OnDrag(PointerEvent pointer) =>
        Offset += (Horizontal ? -pointer.Delta.X : pointer.Delta.Y) / Canvas.PixelsPerUnit;

    internal void Turn(float notches) => Offset -= notches * UnitsPerNotch;

    protected override void OnAfterFrame()
    {
        if (Content is null)
            return;
        (float view, float whole) = Horizontal ? (Rect.Width, Content.Width) : (Rect.Height, Content.Height);
        Offset = Maths.Clamp(Offset, 0, MathF.Max(whole - view, 0));
        Content.Position = Horizontal ? new Vector2(-Offset, 0) : new Vector2(0, Offset);

        Thumb?.Enabled = whole > view + 1;
        if (Thumb is not { Enabled: true, Rect: var thumb })
            return;
        (float start, float end) = (Offset / whole, (Offset + view) / whole);
        thumb.AnchorMin = Horizontal ? new Vector2(start, 0) : new Vector2(1, 1 - end);
        thumb.AnchorMax = Horizontal ? new Vector2(end, 0) : new Vector2(1, 1 - start);
    }
}

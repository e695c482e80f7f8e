/*
 * Collect walks each canvas from its root down, placing a node's children just before it visits
 * them, and lists each graphic with the opacity, pointer blocking and clip inherited from above.
 * Paint reads that list forwards and NodeAt backwards, so what is painted last is hit first. Both
 * rely on the placements of the last Collect, which therefore has to come before them.
 */
namespace Kaltmere.Platform;

/// <summary>Lays the canvases out and lists their graphics from back to front, for painting and for the pointer.</summary>
internal sealed class VisibleGraphics
{
    private readonly List<(Graphic Graphic, Inherited State)> _items = [];
    private readonly Queue<(UiRect Rect, Inherited State)> _onTop = [];

    public void Collect(List<Canvas> canvases)
    {
        _items.Clear();
        SortByOrder(canvases);
        foreach (Canvas canvas in canvases)
        {
            canvas.Rect.FillScreen();
            Visit(canvas.Rect, new Inherited(1, true, null));
            // Runs before the next canvas is visited, so a higher canvas still covers these nodes.
            // Any that are queued during the loop are taken too, and all keep their inherited
            // opacity.
            while (_onTop.TryDequeue(out (UiRect Rect, Inherited State) deferred))
                Visit(deferred.Rect, deferred.State with { Clip = null });
        }
    }

    public void Paint(UiPainter painter)
    {
        var screen = Rect.Between(default, Screen.Size);
        foreach ((Graphic? graphic, Inherited state) in _items)
        {
            UiRect rect = graphic.Rect;
            // The margin leaves room for glows, slants and turned corners.
            Rect bounds = rect.PlacedScreenRect;
            if (state.Opacity <= 0 || !bounds.Grown(bounds.Height + 64).Overlaps(state.Clip ?? screen))
                continue;
            painter.Begin(rect.ToScreen, Canvas.PixelsPerUnit, state.Opacity, state.Clip);
            graphic.Paint(painter, rect.Area);
        }
    }

    public Node? NodeAt(Vector2 point)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            (Graphic? graphic, Inherited state) = _items[i];
            if (!graphic.BlocksPointer || !state.BlocksPointer || state.Clip?.Contains(point) == false)
                continue;
            // The share is NaN when the matrix can't be inverted, and NaN fails both ranges, so
            // such a graphic is passed over.
            if (graphic.Rect.PlacedShareAt(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
                return graphic.Node;
        }
        return null;
    }

    // An insertion sort, because it keeps canvases of one order as they came.
    private static void SortByOrder(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        for (int j = i; j > 0 && canvases[j - 1].Order > canvases[j].Order; j--)
            (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
    }

    /// <summary>
    /// State is a copy for each call, so what a node changes reaches its descendants but not its
    /// siblings.
    /// </summary>
    private void Visit(UiRect rect, Inherited state)
    {
        Graphic? graphic = null;
        bool clips = false;
        foreach (Component component in rect.Node.Components)
        {
            switch (component.Enabled ? component : null)
            {
                case Graphic own:
                    graphic = own;
                    break;
                case UiGroup group:
                    state.Opacity *= Maths.Clamp01(group.Alpha);
                    state.BlocksPointer &= group.BlocksPointer;
                    break;
                case Control control:
                    state.Opacity *= control.Opacity;
                    break;
                case UiClip:
                    clips = true;
                    break;
            }
        }
        // Waits for the end of the loop, so a group or control counts whatever its place among the
        // components: a group alpha of 0.5 on a control at 0.38 gives 0.19.
        if (graphic is not null)
            _items.Add((graphic, state));
        // Set after the node's own graphic is stored, so the clip binds only what is below. A
        // nested clip narrows the one above it.
        if (clips)
            state.Clip = state.Clip?.ClippedTo(rect.PlacedScreenRect) ?? rect.PlacedScreenRect;

        rect.PlaceChildren();
        foreach (Node child in rect.Node.Children)
        {
            if (!child.Active || child.Get<UiRect>() is not { } childRect)
                continue;
            if (childRect.OnTop)
                _onTop.Enqueue((childRect, state));
            else
                Visit(childRect, state);
        }
    }

    private record struct Inherited(float Opacity, bool BlocksPointer, Rect? Clip);
}

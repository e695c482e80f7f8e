namespace Kaltmere.Platform;

/// <summary>Paints the current world's canvases, and its immediate-mode panels over them, into triangles.</summary>
public sealed class UiFrame
{
    private readonly UiPainter _painter;

    public UiFrame() => _painter = new UiPainter(DrawList);

    public UiDrawList DrawList { get; } = new();

    public void Paint()
    {
        UiSystem.Current.Visible.Collect(UiSystem.Current.Canvases);
        PaintAll();
        if (!DrawList.Atlas.Overflowed)
            return;
        // The atlas has filled up with sizes that are no longer shown.
        DrawList.Atlas.Clear();
        PaintAll();
    }

    private void PaintAll()
    {
        DrawList.Clear();
        UiSystem.Current.Visible.Paint(_painter);
        GuiState.Current.Paint(_painter);
    }
}

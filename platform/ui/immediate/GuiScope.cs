namespace Kaltmere.Platform;

/// <summary>An open area, row or scrolling list; disposing closes it.</summary>
public readonly ref struct GuiScope
{
    public void Dispose()
    {
        GuiState state = GuiState.Current;
        GuiBlock closed = state.Close();
        if (closed.IsRow)
            state.Block.Take(closed.Room.Width, closed.Tallest);
        else if (closed.Scrolls)
            state.ScrollHeights[closed.Clip.Min] = closed.Used;
        else
            state.FinishArea(closed);
    }
}

/*
 * DispatchPointers lays out and lists the graphics of the canvases, which add and remove
 * themselves, then finds the topmost node under each pointer, turns the scroll area around it and
 * updates that pointer's tracker.
 */
namespace Kaltmere.Platform;

/// <summary>A world's canvases and the pointers over them.</summary>
internal sealed class UiSystem
{
    private readonly Dictionary<int, PointerTracker> _trackers = [];

    public static UiSystem Current => PerWorld<UiSystem>.Value;

    public List<Canvas> Canvases { get; } = [];
    public VisibleGraphics Visible { get; } = new();
    public TextField? Focus { get; set; }

    public void DispatchPointers()
    {
        Visible.Collect(Canvases);
        foreach (Pointer pointer in Pointers.All)
        {
            // Where the GUI covers the pointer the hit is null, which keeps the wheel from the
            // canvases, yet the tracker is still updated.
            Node? hit = GuiState.Current.Covers(pointer.Position) ? null : Visible.NodeAt(pointer.Position);
            if (pointer.IsMouse && Mouse.Scroll != 0)
                hit?.GetInParent<ScrollArea>()?.Turn(Mouse.Scroll);
            if (!_trackers.TryGetValue(pointer.Id, out PointerTracker? tracker))
                _trackers[pointer.Id] = tracker = new PointerTracker();
            tracker.Update(pointer, hit);
        }
    }
}

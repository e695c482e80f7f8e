/*
 * Update takes one frame's pointer state and the node under it, settles hovering first, then
 * treats the frame as a press, a hold or a release. Press fixes the three target nodes, and later
 * frames use those rather than whatever is under the pointer, except that a click also needs the
 * release to hit the same listener. Release clears the targets, so further idle frames send
 * nothing but hover events. Send delivers each event to the enabled listeners on one node.
 */
namespace Kaltmere.Platform;

/// <summary>Turns one pointer's state into events. A press, click or drag goes to the nearest node that listens for it.</summary>
internal sealed class PointerTracker
{
    /// <summary>How far, in canvas units, a press must move before an ancestor takes it over as a drag.</summary>
    private const float DragThreshold = 14;

    /// <summary>
    /// Nodes that were entered and not yet left, including ones without a hover listener.
    /// </summary>
    private readonly List<Node> _hovered = [];
    private Node? _pressed,
        _clickable,
        _draggable;
    private Vector2 _pressedAt;
    private bool _dragging;

    public void Update(in Pointer pointer, Node? hit)
    {
        var now = new PointerEvent(pointer.Position, pointer.Delta);
        Hover(hit, now);
        if (pointer.WasPressed)
            Press(hit, now);
        else if (pointer.IsHeld)
            Drag(now);
        else
            Release(hit, now);

        // A pointer that isn't a mouse hovers only while held. This comes after Release, so a
        // click arrives before the exit.
        if (!pointer.IsMouse && !pointer.IsHeld)
            Hover(null, now);
    }

    private void Hover(Node? hit, PointerEvent now)
    {
        // Runs backwards so that removing an entry doesn't skip another.
        for (int i = _hovered.Count - 1; i >= 0; i--)
        {
            Node node = _hovered[i];
            if (hit is not null && hit.IsWithin(node))
                continue;
            _hovered.RemoveAt(i);
            Send<IHoverListener>(node, now, static (to, e) => to.OnPointerExit(e));
        }
        // Climbs only to the first node already entered. Moving between two buttons of a panel
        // exits one and enters the other, and the panel hears nothing.
        for (Node? node = hit; node is not null && !_hovered.Contains(node); node = node.Parent)
        {
            _hovered.Add(node);
            Send<IHoverListener>(node, now, static (to, e) => to.OnPointerEnter(e));
        }
    }

    private void Press(Node? hit, PointerEvent now)
    {
        (_pressed, _clickable) = (Nearest<IPressListener>(hit), Nearest<IClickListener>(hit));
        (_draggable, _pressedAt, _dragging) = (Nearest<IDragListener>(hit), now.Position, false);
        Send<IPressListener>(_pressed, now, static (to, e) => to.OnPointerDown(e));
    }

    private void Drag(PointerEvent now)
    {
        if (_draggable is null || now.Delta == Vector2.Zero)
            return;
        // If another node took the press, small movements stay with it: at 2 pixels per unit the
        // threshold is 28 pixels. Beyond that it gets its release early and the click is dropped.
        // Otherwise dragging starts with the first movement.
        if (!_dragging && _pressed is not null && _pressed != _draggable)
        {
            if (Vector2.Distance(now.Position, _pressedAt) < DragThreshold * Canvas.PixelsPerUnit)
                return;
            Send<IPressListener>(_pressed, now, static (to, e) => to.OnPointerUp(e));
            _pressed = _clickable = null;
        }
        _dragging = true;
        Send<IDragListener>(_draggable, now, static (to, e) => to.OnDrag(e));
    }

    private void Release(Node? hit, PointerEvent now)
    {
        // Movement in the release frame still counts, and may turn the press into a drag before a
        // click is considered.
        Drag(now);
        Send<IPressListener>(_pressed, now, static (to, e) => to.OnPointerUp(e));
        if (_clickable is not null && _clickable == Nearest<IClickListener>(hit))
            Send<IClickListener>(_clickable, now, static (to, e) => to.OnPointerClick(e));
        if (_dragging)
            Send<IDragListener>(_draggable, now, static (to, e) => to.OnDragEnd(e));
        (_pressed, _clickable, _draggable, _dragging) = (null, null, null, false);
    }

    private static Node? Nearest<TListener>(Node? node)
    {
        for (; node is not null; node = node.Parent)
            foreach (Component component in node.Components)
                if (component is TListener && component.Enabled)
                    return node;
        return null;
    }

    private static void Send<TListener>(Node? node, PointerEvent now, Action<TListener, PointerEvent> tell)
    {
        // The node may have been destroyed or deactivated since the press.
        if (!node.IsAlive() || !node.ActiveInScene)
            return;
        // A listener may add components, so no enumerator is held.
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not TListener listener || !node.Components[i].Enabled)
                continue;
            // A listener that throws is logged, and the remaining ones still get the event.
            try
            {
                tell(listener, now);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, node);
            }
        }
    }
}

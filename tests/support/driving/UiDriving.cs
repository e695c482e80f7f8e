/*
 * Turns nodes, texts and sliders into mouse input at screen points, running the frames the UI
 * needs to see it. Hover is the checked way in: it scrolls, tests that the node can be reached,
 * and moves the mouse there. Hold, Slide and the clicks on nodes start from it. Drag is the
 * gesture beneath every click, and ClickAt calls it without any check of what lies at the point.
 */
namespace Kaltmere.Testing;

/// <summary>Works the UI as a player does: by moving the mouse to where a widget is on the screen.</summary>
public static class UiDriving
{
    private const int MostScrollNotches = 100;

    extension(TestHost host)
    {
        /// <summary>Fails when the node is hidden, off the screen or covered. Scrolls it into view when need be.</summary>
        public void Hover(Node node)
        {
            if (!node.ActiveInScene)
                throw new TestFailure($"{node.Path} is not shown.");
            UiRect rect = node.Require<UiRect>();
            // Must come before the centre is read, because scrolling moves the rectangle.
            ScrollTo(host, rect);

            Vector2 point = rect.ScreenRect.Centre;
            if (!Rect.Between(default, Screen.Size).Contains(point))
                throw new TestFailure($"{node.Path} is off the screen, at {point}.");
            Node? hit = UiEvents.NodeAt(point);
            // A hit on the control around the node also passes, so a label can be hovered although
            // its button takes the pointer.
            if (hit is null || !(hit.IsWithin(node) || hit.IsWithin(node.GetInParent<Control>()?.Node ?? node)))
                throw new TestFailure($"At {node.Path} the pointer touches {hit?.Path ?? "nothing"}.");
            host.MoveMouse(point);
            host.Step();
        }

        /// <summary>Presses the mouse on a node and keeps it down.</summary>
        public void Hold(Node node)
        {
            host.Hover(node);
            host.HoldMouse();
            host.Step();
        }

        public void Click(Node node)
        {
            host.Hover(node);
            host.ClickAt(Mouse.Position);
        }

        public void Click(Component widget) => host.Click(widget.Node);

        /// <summary>Clicks the control that shows this text, or else the one of this name.</summary>
        public void Click(string text)
        {
            // The last match wins. When there is none, the default entry has a null Text and the
            // search goes on to labels and names.
            if (Gui.Texts.LastOrDefault(shown => shown.Text.Trim() == text) is { Text: not null } immediate)
            {
                host.ClickAt(immediate.ScreenArea.Centre);
                return;
            }
            IEnumerable<Label> labelled = Scenes.FindAll<Label>().Where(label => label.Text == text);
            IEnumerable<Control> named = Scenes.FindAll<Control>().Where(control => control.Node.Name == text);
            var candidates = labelled
                .Select(label => label.Node.GetInParent<Control>())
                .OfType<Control>()
                .Concat(named)
                .ToList();
            // Prefers the first candidate that is not covered at its centre. If none qualifies,
            // the first is still tried, so that Hover can scroll to it or say why it cannot be
            // reached.
            host.Click(
                candidates.Find(control =>
                    UiEvents.NodeAt(control.Rect.ScreenRect.Centre)?.IsWithin(control.Node) == true
                )
                    ?? candidates.FirstOrDefault()
                    ?? throw new TestFailure(
                        $"No control shows \"{text}\" among: {string.Join(" | ", host.VisibleTexts())}"
                    )
            );
        }

        public void ClickAt(Vector2 screenPoint) => host.Drag(screenPoint, screenPoint);

        public void Drag(Vector2 from, Vector2 to)
        {
            host.MoveMouse(from);
            host.HoldMouse();
            host.Step();
            // Press, move and release get a frame each, so the UI sees them in order; a plain
            // click skips the move and takes two frames.
            if (to != from)
            {
                host.MoveMouse(to);
                host.Step();
            }
            host.ReleaseMouse();
            host.Step();
        }

        /// <summary>Presses a slider at a share of its length.</summary>
        public void Slide(Slider slider, float share)
        {
            host.Hover(slider.Node);
            Rect track = (slider.Track ?? slider.Rect).ScreenRect;
            // Screen y grows upward, so a vertical share counts from the top: 0.25 gives 0.75 of
            // the height above the bottom edge.
            Vector2 place = slider.Vertical ? new Vector2(0.5f, 1 - share) : new Vector2(share, 0.5f);
            host.Drag(Mouse.Position, track.Min + track.Size * place);
        }

        public List<string> VisibleTexts() =>
            [.. Scenes.FindAll<Label>().Select(label => label.Text), .. Gui.Texts.Select(shown => shown.Text)];
    }

    private static void ScrollTo(TestHost host, UiRect rect)
    {
        // The search starts at the parent, so a scroll area is not scrolled to reach itself. Nodes
        // in an open dropdown are left where they are.
        if (
            rect.Node.Parent?.GetInParent<ScrollArea>() is not { } area
            || rect.Node.GetInParent<Dropdown>()?.IsOpen == true
        )
            return;
        Rect view = area.Rect.ScreenRect;
        // The target's rectangle is read anew on each pass as the content moves. If the tries run
        // out, the checks in Hover decide.
        for (int notch = 0; notch < MostScrollNotches && !view.Contains(rect.ScreenRect.Centre); notch++)
        {
            Vector2 away = rect.ScreenRect.Centre - view.Centre;
            host.MoveMouse(view.Centre);
            // Only the direction counts, not the distance: a target below the centre scrolls by a
            // negative half notch. The sign is turned round for horizontal areas.
            host.ScrollMouse(Maths.Sign(area.Horizontal ? -away.X : away.Y) / 2);
            host.Step();
        }
    }
}

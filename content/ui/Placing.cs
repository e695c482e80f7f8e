namespace Kaltmere.Content;

/// <summary>Sizes and places a widget. Each returns the widget, so that they chain.</summary>
public static class Placing
{
    extension<T>(T widget)
        where T : UiComponent
    {
        /// <summary>0 fits the content, or fills a stack across.</summary>
        public T Sized(float width, float height = 0)
        {
            widget.Rect.Size = new Vector2(width, height);
            return widget;
        }

        /// <summary>Sets the width alone.</summary>
        public T Wide(float width) => widget.Sized(width, widget.Rect.Size.Y);

        /// <summary>Sets the height alone.</summary>
        public T Tall(float height) => widget.Sized(widget.Rect.Size.X, height);

        /// <summary>
        /// Pins it to an <see cref="Anchor"/>, even within a layout. The offsets run inward from an edge, and right or
        /// up from a centre line.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            UiRect rect = widget.Rect;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
            rect.Position = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
            rect.IgnoresLayout = true;
            return widget;
        }

        /// <summary>Covers its parent but for a margin, even within a layout.</summary>
        public T Filling(float marginX = 0, float marginY = 0) =>
            widget.Spanning(Anchor.BottomLeft, Anchor.TopRight).Sized(-2 * marginX, -2 * marginY);

        /// <summary>Stretches it between two anchors; between two on one edge it lies inside that edge.</summary>
        public T Spanning(Vector2 from, Vector2 to)
        {
            UiRect rect = widget.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.IgnoresLayout) = (from, to, (from + to) / 2, true);
            return widget;
        }

        /// <summary>Takes a share of a stack's spare room.</summary>
        public T Growing(float share = 1)
        {
            widget.Rect.Grow = share;
            return widget;
        }

        /// <summary>Takes an equal part of a row, whatever its content.</summary>
        public T Equal() => widget.Wide(1).Growing();

        public T Named(string name)
        {
            widget.Node.Name = name;
            return widget;
        }

        public T Hidden()
        {
            widget.Node.Active = false;
            return widget;
        }

        /// <summary>Adds a behaviour to the widget's node.</summary>
        public T With(Component behaviour)
        {
            widget.Node.Add(behaviour);
            return widget;
        }
    }

    extension(StackLayout stack)
    {
        public StackLayout Padded(float x, float y)
        {
            stack.Padding = new Vector2(x, y);
            return stack;
        }

        /// <summary>Gathers the items at an <see cref="Anchor"/>, each at its own size.</summary>
        public StackLayout Aligned(Vector2 anchor)
        {
            (stack.Align, stack.Stretch) = (anchor, false);
            return stack;
        }
    }

    extension(Label label)
    {
        public Label Aligned(TextAlign align)
        {
            label.Align = align;
            return label;
        }

        /// <summary>For text that lies straight over the scene.</summary>
        public Label Shadowed()
        {
            label.Shadow = Theme.Shadow;
            return label;
        }
    }
}

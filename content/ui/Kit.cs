namespace Kaltmere.Content;

/// <summary>Themed containers, text and pictures. Each adds a child to the widget that it is called on.</summary>
public static class Kit
{
    private const float ThumbThickness = 6;

    /// <summary>
    /// A canvas outside the scene. Build on it, then put its node into the scene, so that its behaviours start with
    /// all their references in place.
    /// </summary>
    public static Canvas NewCanvas(string name, int order = 0) => Widget(new Node(name), new Canvas { Order = order });

    extension(UiComponent parent)
    {
        public T Child<T>(string name, T widget)
            where T : UiComponent => Widget(parent.Node.AddChild(name), widget);

        /// <summary>An empty layer over the whole parent, to show, hide or fade as one.</summary>
        public UiGroup Page(string name) => parent.Child(name, new UiGroup()).Filling();

        /// <summary>Darkens and blocks whatever lies behind.</summary>
        public UiImage Scrim(float alpha = 0.6f) =>
            parent
                .Child("Scrim", new UiImage { Colour = Theme.Ink.WithAlpha(alpha), BlocksPointer = true })
                .Filling(-4, -4);

        /// <summary>Items are as wide as the column unless they have a width.</summary>
        public StackLayout Column(float spacing = Theme.Gap) =>
            parent.Child(
                "Column",
                new StackLayout
                {
                    Spacing = spacing,
                    Stretch = true,
                    Align = Anchor.TopLeft,
                }
            );

        public StackLayout Row(float spacing = Theme.Gap) =>
            parent.Child("Row", new StackLayout { Spacing = spacing, IsRow = true });

        /// <summary>A cell width of 0 shares the grid's width among the columns.</summary>
        public GridLayout Grid(int columns, float cellWidth, float cellHeight, float spacing = Theme.Gap) =>
            parent.Child(
                "Grid",
                new GridLayout
                {
                    Columns = columns,
                    CellSize = new(cellWidth, cellHeight),
                    Spacing = spacing,
                }
            );

        /// <summary>A dark card that is a column, as tall as its content.</summary>
        public StackLayout Panel(float width = 0) =>
            parent
                .Column()
                .Named("Panel")
                .Wide(width)
                .Padded(Theme.PanelPadding, Theme.PanelPadding)
                .Backed(Theme.Panel, Theme.PanelRadius);

        /// <summary>A fixed gap in a stack; with no length, all of its spare room.</summary>
        public UiGroup Space(float length = 0) =>
            parent.Child("Space", new UiGroup()).Sized(length, length).Growing(length > 0 ? 0 : 1);

        public UiImage Divider() => parent.Box(Theme.Edge, 0).Tall(2);

        public UiImage Box(Colour colour, float radius = Theme.ControlRadius) =>
            parent.Child("Box", new UiImage { Colour = colour, Radius = radius });

        /// <summary>A soft patch of colour over the parent, such as a halo behind its content.</summary>
        public UiImage Glow(Colour colour, float softness) =>
            parent
                .Child(
                    "Glow",
                    new UiImage
                    {
                        Colour = colour,
                        Radius = UiImage.Round,
                        Softness = softness,
                    }
                )
                .Filling();

        public UiImage Icon(Icon icon, float size = 36, Colour? colour = null) =>
            parent.Child("Icon", new UiImage { Icon = icon, Colour = colour ?? Theme.Text }).Sized(size, size);

        public UiImage Picture(Texture texture, float radius = Theme.ControlRadius) =>
            parent.Child("Picture", new UiImage { Texture = texture, Radius = radius });

        public Label Label(string text, TextLook? look = null)
        {
            look ??= TextLook.Body;
            var label = new Label
            {
                Text = text,
                Size = look.Size,
                Weight = look.Weight,
                Colour = look.Colour,
                Italic = look.Italic,
                Tracking = look.Tracking,
                EvenDigits = look.EvenDigits,
            };
            return parent.Child("Label", label);
        }

        public Label Paragraph(string text, TextLook? look = null)
        {
            Label label = parent.Label(text, look ?? TextLook.Small);
            label.Wrap = true;
            return label;
        }

        /// <summary>A panel's heading behind two slashes of the accent. Its parent is a row with room for more.</summary>
        public Label Title(string text)
        {
            StackLayout row = parent.Row(9);
            foreach (float alpha in (ReadOnlySpan<float>)[1, 0.5f])
                row.Box(Theme.Accent.WithAlpha(alpha), 2).Sized(11, 42).Slant = Theme.Slant;
            row.Space(4);
            return row.Label(text, TextLook.Title).Growing();
        }

        /// <summary>A small heading within a panel, with a rule after it.</summary>
        public void Section(string name)
        {
            StackLayout row = parent.Row(20).Tall(52);
            row.Label(name, TextLook.Caption.In(Theme.Accent));
            row.Divider().Growing();
        }

        /// <summary>A leaning track; returns the bar in it, whose <c>Fill</c> shows the value.</summary>
        public UiImage Bar(float height = 14, Colour? colour = null)
        {
            UiImage track = parent.Box(Theme.Track, 2).Named("Track").Tall(height);
            track.Slant = Theme.Slant;
            return track.BarOver(colour);
        }

        /// <summary>A bar over the whole parent.</summary>
        public UiImage BarOver(Colour? colour = null)
        {
            UiImage bar = parent.Box(colour ?? Theme.Accent, 2).Named("Bar").Filling();
            (bar.Slant, bar.Gradient) = (Theme.Slant, colour is null ? Theme.Heat : null);
            return bar;
        }

        /// <summary>A picture of a key, to show a shortcut.</summary>
        public StackLayout KeyCap(string key, Colour? colour = null)
        {
            Colour ink = colour ?? Theme.Text;
            StackLayout cap = parent.Row().Named("Key").Padded(12, 0).Tall(38).Backed(ink.WithAlpha(0.12f), 8);
            cap.Node.Require<UiImage>().EdgeColour = ink.WithAlpha(0.45f);
            cap.Label(key, TextLook.Caption.In(ink) with { Size = 19, Weight = FontWeight.Bold, Tracking = 0.06f });
            return cap;
        }

        /// <summary>A row with a name at its left; add the control to it.</summary>
        public StackLayout Setting(string name, float nameWidth = 280)
        {
            StackLayout row = parent.Row().Named(name).Tall(Theme.ControlHeight);
            row.Label(name).Wide(nameWidth);
            return row;
        }

        /// <summary>A scrolling window. Size it, and fill its <c>List()</c>.</summary>
        public ScrollArea Scroller(bool horizontal = false)
        {
            const float ThumbLane = 18;
            ScrollArea area = parent.Child("Scroller", new ScrollArea { Horizontal = horizontal });
            area.With(new UiImage { Colour = Colour.Clear, BlocksPointer = true });
            StackLayout list = horizontal
                ? area.Row().Spanning(Anchor.BottomLeft, Anchor.TopLeft).Tall(-ThumbLane)
                : area.Column().Spanning(Anchor.TopLeft, Anchor.TopRight).Wide(-ThumbLane);
            list.Rect.Pivot = Anchor.TopLeft;
            area.Content = list.Rect;
            area.Thumb = area.Box(Theme.Muted.WithAlpha(0.6f)).At(Anchor.BottomRight);
            area.Thumb.Rect.Size = horizontal ? new(0, ThumbThickness) : new(ThumbThickness, 0);
            return area;
        }
    }

    /// <summary>The column, or the row, that scrolls.</summary>
    public static StackLayout List(this ScrollArea area) => area.Node.Children[0].Require<StackLayout>();

    /// <summary>Gives a layout or a control a rounded background, which stops the pointer.</summary>
    public static T Backed<T>(this T widget, Colour colour, float radius = Theme.ControlRadius)
        where T : UiComponent =>
        widget.With(
            new UiImage
            {
                Colour = colour,
                Radius = radius,
                EdgeColour = Theme.Edge,
                BlocksPointer = true,
            }
        );

    private static T Widget<T>(Node node, T widget)
        where T : UiComponent
    {
        node.Add<UiRect>();
        return node.Add(widget);
    }
}

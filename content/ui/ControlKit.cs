/*
 * Builds themed controls as children of the widget they are called on. Each method adds its node
 * through Child or Tile, gives it an image that serves as background or pointer surface, then
 * hands the visible parts to the control's own properties. Buttons with text end in Captioned,
 * which lays out icon and label. Controls with a value that the user can change end in Holding,
 * after their parts are assigned, so that the starting value is set before the caller's handler is
 * attached.
 */
namespace Kaltmere.Content;

/// <summary>Themed controls. Each adds a child to the widget that it is called on.</summary>
public static class ControlKit
{
    private const float SidePadding = 28;
    /// <summary>
    /// Shared by the slider and the switch. The switch's height of 44 and inset of 7 depend on it:
    /// (44 - 30) / 2 = 7, so change them together.
    /// </summary>
    private const float KnobSize = 30;

    extension(UiComponent parent)
    {
        /// <summary>The one main action of a screen.</summary>
        public Button PrimaryButton(string text, Action? onClick = null, Icon? icon = null)
        {
            Button button = parent.Tile(text, onClick).Tall(Theme.ControlHeight + 16);
            // Tile has already put an image on this node through Backed, so the accent and
            // gradient go onto that one.
            UiImage face = button.Node.Require<UiImage>();
            (face.Colour, face.Gradient) = (Theme.Accent, Theme.Heat);
            // Captioned scales the icon from this text size: 32 * 1.15 gives 36.8.
            return Captioned(button, text, icon, TextLook.Heading.In(Theme.Ink).At(32));
        }

        public Button Button(string text, Action? onClick = null, Icon? icon = null) =>
            Captioned(parent.Tile(text, onClick).Tall(Theme.ControlHeight), text, icon, TextLook.Action);

        public Button IconButton(string name, Icon icon, Action? onClick = null, float size = Theme.ControlHeight)
        {
            // Equal sides are what make the fully rounded background a circle.
            Button button = parent.Tile(name, onClick).Sized(size, size);
            button.Node.Require<UiImage>().Radius = UiImage.Round;
            button.Icon(icon, size * 0.52f);
            return button;
        }

        /// <summary>An empty button, to be filled with a swatch, a picture or anything else.</summary>
        public Button Tile(string name, Action? onClick = null)
        {
            Button button = parent.Child(name, new Button()).Backed(Theme.Control);
            // A null handler is fine here, since adding null to a delegate changes nothing.
            button.Clicked += onClick;
            return button;
        }

        public Toggle Toggle(bool isOn = false, Action<bool>? onChange = null)
        {
            Toggle toggle = parent.Child("Toggle", new Toggle()).Backed(Theme.Control);
            // DressAsSwitch needs the image that Backed added just before. The layer it returns is
            // the part that marks the switch as on.
            toggle.OnMark = toggle.DressAsSwitch().Node;
            return Holding(toggle, isOn, onChange);
        }

        /// <summary>Fills a column's width; in a row give it a width or let it grow.</summary>
        public Slider Slider(float min, float max, float value = 0, Action<float>? onChange = null)
        {
            // The range goes in before Holding sets the value.
            Slider slider = parent.Child("Slider", new Slider { Min = min, Max = max }).Tall(48);
            // The track is only 10 high, so this clear image makes the whole 48-high strip catch
            // the pointer.
            slider.With(new UiImage { Colour = Colour.Clear, BlocksPointer = true });
            // With spanning anchors the width is relative to the parent: a slider 300 wide has a
            // track of 270, which leaves one knob's width for the overhang at the ends.
            UiImage track = slider.Box(Theme.Track).Spanning(Anchor.Left, Anchor.Right).Sized(-KnobSize, 10);
            slider.Track = track.Rect;
            slider.Bar = track.Box(Theme.Accent).Filling();
            slider.Bar.Gradient = Theme.Heat;
            // A clear circle 52 wide carries the visible 30-wide knob. The clear one becomes Face,
            // so a tint on it shows as a ring around the knob.
            UiImage handle = track.Box(Colour.Clear, UiImage.Round).Sized(KnobSize + 22, KnobSize + 22);
            handle.Box(Theme.Text, UiImage.Round).Sized(KnobSize, KnobSize);
            (slider.Handle, slider.Face) = (handle.Rect, handle);
            return Holding(slider, value, onChange);
        }

        /// <summary>A slider that only shows a value, as a leaning bar.</summary>
        public Slider Meter(float max, float height = 14, Colour? colour = null)
        {
            // Gets a Bar but no Track, Handle or Face, and no starting value or handler; the
            // caller sets the value later.
            Slider meter = parent.Child("Meter", new Slider { Max = max }).Tall(height);
            meter.With(
                new UiImage
                {
                    Colour = Theme.Track,
                    Radius = 2,
                    Slant = Theme.Slant,
                }
            );
            meter.Bar = meter.BarOver(colour);
            return meter;
        }

        public Dropdown Dropdown(IReadOnlyList<string> options, Action<int>? onChange = null)
        {
            Dropdown dropdown = parent
                .Child("Dropdown", new Dropdown { Options = options })
                .Tall(60)
                .Backed(Theme.Control);
            StackLayout face = dropdown.Row().Filling(20);
            dropdown.Caption = face.Label("", TextLook.Body.At(26)).Equal();
            face.Icon(Icons.Down, 26, Theme.Accent);

            // The list is a child of the dropdown but is drawn on top and starts hidden.
            StackLayout list = dropdown.Column(2).Padded(6, 6).Backed(Colour.Hex(0x1A202D)).Hidden();
            (dropdown.List, list.Rect.OnTop) = (list.Rect, true);
            // No option gets a row here. The dropdown receives this hidden button as the pattern
            // for them, along with Options.
            dropdown.RowTemplate = list.Child("Option", new Button()).Tall(54).Hidden();
            dropdown.RowTemplate.With(
                new UiImage
                {
                    Colour = Colour.Clear,
                    Radius = 8,
                    BlocksPointer = true,
                }
            );
            dropdown.RowTemplate.Label("", TextLook.Body.At(26)).Filling(14);
            // The value is an index into the options, so a new dropdown starts on the first.
            return Holding(dropdown, 0, onChange);
        }

        public TextField TextField(string text = "", Action<string>? onChange = null)
        {
            TextField input = parent
                .Child("Text field", new TextField())
                .Tall(Theme.ControlHeight + 8)
                .Backed(Theme.Control);
            input.Display = input.Label("", TextLook.Body.At(32)).Filling(24);
            // The caret is a child of the text label, so its left anchor is the label's edge,
            // already inset by 24.
            input.Caret = input.Display.Box(Theme.Accent, 0).Sized(3, 42).At(Anchor.Left);
            return Holding(input, text, onChange);
        }
    }

    /// <summary>Gives a control that has a background the look of a switch. Returns what to show while it is on.</summary>
    public static UiImage DressAsSwitch(this Control control)
    {
        control.Sized(84, 44).Node.Require<UiImage>().Radius = UiImage.Round;
        control.Box(Theme.Muted, UiImage.Round).Sized(KnobSize, KnobSize).At(Anchor.Left, 7);
        // The lit layer covers the whole switch and has its own knob at the right, so showing or
        // hiding this one layer flips the look without moving a knob.
        UiImage lit = control.Box(Theme.Accent, UiImage.Round).Filling();
        lit.Box(Theme.Ink, UiImage.Round).Sized(KnobSize, KnobSize).At(Anchor.Right, 7);
        // Added last, so that this clear layer lies over both the off and the lit looks.
        control.Face = control.Box(Colour.Clear, UiImage.Round).Filling();
        return lit;
    }

    private static Button Captioned(Button button, string text, Icon? icon, TextLook look)
    {
        // The layout sits on the button's own node, so the icon and label become its direct
        // children, in the order they are added.
        button.With(
            new StackLayout
            {
                IsRow = true,
                Align = Anchor.Centre,
                Spacing = 14,
                Padding = new(SidePadding, 0),
            }
        );
        if (icon is not null)
            button.Icon(icon, look.Size * 1.15f, look.Colour);
        button.Label(text, look);
        return button;
    }

    private static TControl Holding<TControl, T>(TControl control, T value, Action<T>? onChange)
        where TControl : ValueControl<T>
    {
        // Set silently and before the handler is attached, so building a screen does not report
        // the starting value as a change by the user.
        control.SetSilently(value);
        control.Changed += onChange;
        return control;
    }
}

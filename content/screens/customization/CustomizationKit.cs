using Kaltmere.Vehicles;
using Tuned = Kaltmere.Vehicles.ZEVN_UI_CustomizationSlider.CustomizationClass;

namespace Kaltmere.Content;

/// <summary>Themed controls on the vehicle package's customization widgets.</summary>
public static class CustomizationKit
{
    /// <summary>Where decals go until another side is chosen.</summary>
    internal const int FirstSide = ZEVN_VehicleUpgrade_DecalManager.Left;

    private const float NameWidth = 140;
    private const float RowHeight = 52;

    // The widget's label shows whole numbers, which say nothing of a travel or a rest position.
    private static readonly Tunable[] Suspension =
    [
        new("Camber", Tuned.Cambers_Front, Tuned.Cambers_Rear, -15, 15),
        new("Springs", Tuned.SuspensionSprings_Front, Tuned.SuspensionSprings_Rear, 20_000, 90_000),
        new("Dampers", Tuned.SuspensionDampers_Front, Tuned.SuspensionDampers_Rear, 1_500, 8_000),
        new("Travel", Tuned.SuspensionDistances_Front, Tuned.SuspensionDistances_Rear, 0.12f, 0.32f, ShowsValue: false),
        new("Lowering", Tuned.SuspensionTargets_Front, Tuned.SuspensionTargets_Rear, 0.2f, 0.7f, ShowsValue: false),
    ];

    extension(UiComponent parent)
    {
        /// <summary>A row of four buttons that choose the side for every decal tile.</summary>
        public StackLayout DecalSides()
        {
            StackLayout row = parent.Row(8).Named("Decal sides");
            List<Node> marks = [];
            foreach ((int location, string name) in ((string[])["FRONT", "BACK", "LEFT", "RIGHT"]).Index())
            {
                Button button = row.Tile(name).Equal().Tall(56);
                button.Label(name, TextLook.Action.At(22)).At(Anchor.Centre);
                button.Pressing(new ZEVN_UI_DecalSetLocation { location = location }, widget => widget.Upgrade);
                button.Marked(marks, chosen: location == FirstSide);
            }
            return row;
        }

        /// <summary>A row of sliders, front and rear, for each setting of the suspension.</summary>
        public StackLayout SuspensionTuning()
        {
            StackLayout table = parent.Column(4).Named("Suspension");
            Headings(table, "FRONT", "REAR");
            foreach (Tunable setting in Suspension)
            {
                StackLayout row = table.Setting(setting.Name, NameWidth).Tall(RowHeight + 10);
                AddSlider(row, setting, setting.Front);
                AddSlider(row, setting, setting.Rear);
            }
            return table;
        }

        /// <summary>Red, green and blue sliders for the headlamps and for the tyre smoke.</summary>
        public StackLayout ColourTuning()
        {
            StackLayout table = parent.Column(4).Named("Colours");
            Headings(table, "RED", "GREEN", "BLUE");
            AddPicker(table, "Lamps", ZEVN_ColorPickerBySliders.ColorType.Headlights);
            AddPicker(table, "Smoke", ZEVN_ColorPickerBySliders.ColorType.WheelSmoke);
            return table;
        }
    }

    extension(Button button)
    {
        /// <summary>Puts a widget on the button, and binds the click to one of its operations.</summary>
        internal T Pressing<T>(T widget, Func<T, Action> operation)
            where T : ZEVN_UIComponent
        {
            button.With(widget).Clicked += operation(widget);
            return widget;
        }

        /// <summary>Underlines the button while it is the last one clicked of those that share the list.</summary>
        internal void Marked(List<Node> marks, bool chosen)
        {
            Node own = button
                .Box(Theme.Accent, 2)
                .Named("Mark")
                .Spanning(Anchor.BottomLeft, Anchor.BottomRight)
                .Sized(-20, 5)
                .Node;
            own.Active = chosen;
            marks.Add(own);
            button.Clicked += () => marks.ForEach(mark => mark.Active = mark == own);
        }
    }

    private static void Headings(StackLayout table, params string[] headings)
    {
        StackLayout row = table.Row().Tall(30);
        row.Space(1).Wide(NameWidth);
        foreach (string heading in headings)
            row.Label(heading, TextLook.Caption).Aligned(TextAlign.Centre).Equal();
    }

    private static void AddSlider(StackLayout row, Tunable setting, Tuned tuned)
    {
        Slider slider = row.Slider(setting.Min, setting.Max).Named(tuned.ToString()).Equal();
        ZEVN_UI_CustomizationSlider widget = slider.Node.Add(
            new ZEVN_UI_CustomizationSlider { customizationClass = tuned }
        );
        if (setting.ShowsValue)
            widget.sliderValue = slider.Label("", TextLook.Small.At(18)).At(Anchor.TopRight, 15, -13);
        slider.Changed += _ => widget.OnSlider();
    }

    private static void AddPicker(StackLayout table, string name, ZEVN_ColorPickerBySliders.ColorType type)
    {
        StackLayout row = table.Setting(name, NameWidth).Tall(RowHeight);
        row.With(
            new ZEVN_ColorPickerBySliders
            {
                colorType = type,
                redSlider = Channel(Theme.Danger),
                greenSlider = Channel(Theme.Good),
                blueSlider = Channel(Colour.Hex(0x4C8DFF)),
            }
        );

        Slider Channel(Colour colour)
        {
            Slider slider = row.Slider(0, 1).Equal();
            slider.Bar?.Colour = colour;
            slider.Bar?.Gradient = null;
            return slider;
        }
    }

    private sealed record Tunable(string Name, Tuned Front, Tuned Rear, float Min, float Max, bool ShowsValue = true);
}

/*
 * Builds the options card and connects each control to a QZ_UIOptionsManager on the same node.
 * AddTo passes the manager's methods as callbacks and stores the returned marks, labels and
 * sliders in its fields, so control runs both ways. Choice, Switch and Range each make one kind of
 * setting, and hold no settings themselves. The parent menu supplies onBack, which lets both menus
 * share the card.
 */
namespace Kaltmere.Content;

/// <summary>The options, as one card for the main menu and the pause menu.</summary>
public static class OptionsPanel
{
    private const float NearestDrawDistance = 150;
    private const float FarthestDrawDistance = 600;
    private const float ChoiceHeight = 58;

    /// <summary>Adds the card at the centre of the parent.</summary>
    public static StackLayout AddTo(UiComponent parent, Action onBack)
    {
        StackLayout panel = parent.Panel(980).Named("Options").Appearing();
        panel.Spacing = 6;
        // Added before any control, because the callbacks below are bound to this instance.
        QZ_UIOptionsManager options = panel.Node.Add<QZ_UIOptionsManager>();
        panel.Title("OPTIONS");

        panel.Section("GRAPHICS");
        StackLayout quality = Choices(panel, "Quality");
        options.low = Choice(quality, "Low", "LOW", options.SetQuality);
        options.med = Choice(quality, "Med", "MEDIUM", options.SetQuality);
        options.high = Choice(quality, "High", "HIGH", options.SetQuality);
        options.ultra = Choice(quality, "Ultra", "ULTRA", options.SetQuality);
        (options.shadows, options.shadowsOnText, options.shadowsOffText) = Switch(panel, "Shadows", options.SetShadows);
        (options.postProcessing, options.postProcessingOnText, options.postProcessingOffText) = Switch(
            panel,
            "Post-processing",
            options.SetPP
        );
        options.drawDistance = Range(
            panel,
            "Draw distance",
            NearestDrawDistance,
            FarthestDrawDistance,
            options.SetDrawDistance,
            metres => $"{metres.Text()} m"
        );

        panel.Section("SOUND");
        options.masterVolume = Range(panel, "Volume", 0, 1, options.SetMasterVolume, Percent);
        options.musicVolume = Range(panel, "Music", 0, 1, options.SetMusicVolume, Percent);

        panel.Section("CONTROLS");
        StackLayout controller = Choices(panel, "Touch steering");
        options.touch = Choice(controller, "Touchscreen", "BUTTONS", options.SetControllerType);
        options.tilt = Choice(controller, "Accelerometer", "TILT", options.SetControllerType);
        options.steeringWheel = Choice(controller, "SteeringWheel", "WHEEL", options.SetControllerType);

        panel.Space(18);
        // The card does not close itself; onBack decides what happens next.
        panel.Button("BACK", onBack, Icons.Back).Wide(264).Shortcut("Cancel");
        return panel;
    }

    /// <summary>
    /// Takes a share from 0 to 1, so 0.5 reads "50%".
    /// </summary>
    private static string Percent(float share) => $"{(share * 100).Text()}%";

    private static StackLayout Choices(StackLayout panel, string name) => panel.Setting(name).Row(8).Growing();

    /// <returns>The mark that shows while it is chosen.</returns>
    private static UiImage Choice(StackLayout row, string name, string text, Action<Node> choose)
    {
        Button button = row.Tile(name).Tall(ChoiceHeight).Equal();
        // The callback receives only the node, and one method serves a whole row, so the node is
        // all it has to tell the choices apart. Check the manager before renaming a tile; the
        // visible text is separate.
        button.Clicked += () => choose(button.Node);
        UiImage mark = button.Box(Theme.Accent).Filling().Hidden();
        button.Face = button.Box(Colour.Clear).Filling();
        button.Label(text, TextLook.Action.At(23));
        button.Node.Add<QZ_UI_TextHighlighter>().Reset();
        return mark;
    }

    /// <summary>
    /// Both words are created here and returned with the mark, so the manager can show the one that
    /// applies. OnText and OffText have the same type, so swapping them would still compile.
    /// </summary>
    private static (UiImage Mark, Node OnText, Node OffText) Switch(StackLayout panel, string name, Action flip)
    {
        StackLayout row = panel.Setting(name);
        row.Space();
        TextLook look = TextLook.Action.At(23);
        (Label? on, Label? off) = (row.Label("ON", look), row.Label("OFF", look.In(Theme.Muted)));
        Button button = row.Tile(name, flip);
        return (button.DressAsSwitch(), on.Node, off.Node);
    }

    private static Slider Range(
        StackLayout panel,
        string name,
        float min,
        float max,
        Action<Slider> store,
        Func<float, string> describe
    )
    {
        StackLayout row = panel.Setting(name);
        // Starts at the minimum only as a placeholder. The handler is attached afterwards, so
        // creating the slider does not store that value.
        Slider slider = row.Slider(min, max, min).Named(name).Growing();
        Label value = row.Label(describe(min), TextLook.Body.At(26) with { EvenDigits = true })
            .Aligned(TextAlign.Right)
            .Wide(96);
        // The text is updated before the value is stored, so the readout follows the handle while
        // it is dragged. The store callback gets the slider itself and reads the value from it.
        slider.Changed += now =>
        {
            value.Text = describe(now);
            store(slider);
        };
        return slider;
    }
}

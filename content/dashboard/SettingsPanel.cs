/*
 * Builds the settings page of the driving canvas: two columns of options over a footer of links.
 * AddTo makes the page, leaves its node in manager.settings and adds one ZEVN_Demo, which the
 * vehicle swap and the footer share. The small Add methods then append their rows, so the order of
 * the calls is the order on screen. Controls write to Settings or hand the choice to a helper
 * component, and those with a Live callback also read the current value back.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;
using static Kaltmere.Vehicles.ZEVN_UI_DashboardButton;

namespace Kaltmere.Content;

/// <summary>The options of the driving canvas. They act at once and last until the program ends.</summary>
internal static class SettingsPanel
{
    private const float NameWidth = 230;
    private const float RowHeight = 60;

    private static readonly (string Name, ButtonType Type)[] Aids =
    [
        ("ABS", ButtonType.ABS),
        ("ESP", ButtonType.ESP),
        ("TCS", ButtonType.TCS),
        ("Steering", ButtonType.SteeringHelper),
        ("Traction", ButtonType.TractionHelper),
        ("Spin drag", ButtonType.AngularDragHelper),
    ];

    public static void AddTo(UiComponent parent, ZEVN_UIManager manager)
    {
        UiGroup page = parent.Overlay("Settings");
        manager.settings = page.Node;
        ZEVN_Demo demo = manager.Node.Add<ZEVN_Demo>();

        StackLayout panel = page.Panel(1500).At(Anchor.Centre, 0, -30);
        panel.TitleWithClose("SETTINGS").Commanding(ButtonType.Options);
        StackLayout columns = panel.Row(64).Aligned(Anchor.TopLeft);

        StackLayout car = columns.Column(10).Equal();
        Section(car, "VEHICLE");
        manager.spawnVehicles = VehicleSwap(car, demo, page);
        AddDriving(car);
        Section(car, "DRIVING AIDS");
        AddAids(car);
        Section(car, "RECORDER");
        RecorderRows.AddTo(car, () => page.Node.Active = false);

        StackLayout program = columns.Column(10).Equal();
        Section(program, "TOUCH");
        AddTouch(program);
        Section(program, "PICTURE AND SOUND");
        AddDisplay(program);

        panel.Divider();
        AddFooter(panel.Row(), manager, demo);
    }

    private static void Section(StackLayout column, string name) =>
        column.Label(name, TextLook.Caption.In(Theme.Accent)).Tall(38);

    private static StackLayout Option(this StackLayout column, string name) =>
        column.Setting(name, NameWidth).Tall(RowHeight);

    /// <summary>
    /// Returns the node of the whole row, which AddTo stores in manager.spawnVehicles. The names
    /// are read once, when the panel is built, and keep the registry's order; without a registry
    /// the dropdown is empty.
    /// </summary>
    private static Node VehicleSwap(StackLayout column, ZEVN_Demo demo, UiGroup page)
    {
        string[] names = [.. (ZEVN_DemoVehicles.Instance?.vehicles ?? []).Select(vehicle => vehicle.Node.Name)];
        StackLayout row = column.Option("Swap for");
        row.Dropdown(names, demo.SelectVehicle).Equal();
        row.Button("SWAP", demo.Spawn).Tall(RowHeight).Clicked += () => page.Node.Active = false;
        return row.Node;
    }

    private static void AddDriving(StackLayout column)
    {
        var behaviour = new ZEVN_UI_SetBehaviorType();
        string[] presets = [.. Settings.behaviorTypes.Select(preset => preset.behaviorName)];
        // Entries follow the order of Settings.behaviorTypes, since a dropdown's value is a
        // position and not a name.
        column.Option("Handling").Dropdown(presets, behaviour.SetBehaviorType).Equal().With(behaviour);

        var gearbox = new ZEVN_UI_SetGearbox();
        column
            .Option("Gearbox")
            .Dropdown(["Automatic", "D-N-R-P selector", "Manual"], gearbox.GetGearbox)
            .Equal()
            .With(gearbox);
    }

    private static void AddAids(StackLayout column)
    {
        GridLayout grid = column.Grid(columns: 3, 0, RowHeight, spacing: 10);
        foreach ((string name, ButtonType type) in Aids)
        {
            Button tile = grid.Tile(type.ToString());
            tile.Label(name, TextLook.Body.At(26)).At(Anchor.Left, 58);
            UiImage socket = tile.Box(Theme.Track, 7).Sized(28, 28).At(Anchor.Left, 18);
            // The lit box lies in the socket and starts hidden, and the tick is its child, so
            // showing this one node shows both.
            UiImage lit = socket.Box(Theme.Accent, 7).Filling().Hidden();
            lit.Icon(Icons.Tick, 20, Theme.Ink);
            tile.Commanding(type, lit.Node);
        }
    }

    private static void AddTouch(StackLayout column)
    {
        Switch(
            column,
            "Touch controls",
            () => Settings.mobileControllerEnabled,
            on => Settings.mobileControllerEnabled = on
        );

        var steering = new ZEVN_UI_SetMobileController();
        column
            .Option("Steer with")
            .Dropdown(["Arrows", "Tilt", "Wheel", "Joystick"], steering.SetMobileController)
            .Equal()
            .With(steering);

        StackLayout tilt = column.Option("Tilt sensitivity");
        Slider slider = tilt.Slider(0.5f, 5, onChange: value => Settings.gyroSensitivity = value).Equal();
        // Reads the setting back, so the slider follows a change made elsewhere; setting it
        // silently keeps that from counting as a move by the player.
        slider.Live(() => slider.SetSilently(Settings.gyroSensitivity));
        tilt.Label("", TextLook.Number.At(28))
            .Aligned(TextAlign.Right)
            .Wide(56)
            .With(new ZEVN_UISliderTextReader { slider = slider });
    }

    private static void AddDisplay(StackLayout column)
    {
        var quality = new ZEVN_UI_SetQuality();
        Dropdown levels = column.Option("Quality").Dropdown(Enum.GetNames<QualityLevel>()).Equal().With(quality);
        // SetQualityLevel takes the dropdown itself, which exists only once the line above has
        // run, so the handler is attached afterwards and not passed in with the options.
        levels.Changed += _ => quality.SetQualityLevel(levels);

        var audio = new ZEVN_UI_SetAudio();
        Dropdown sound = column.Option("Sound").Dropdown(["On", "Off"]).Equal().With(audio);
        sound.Changed += _ => audio.SetAudio(sound);

        Switch(column, "Miles per hour", () => Settings.useMPH, on => Settings.useMPH = on);
        // Goes through SwitchTo and not a plain assignment, because the panel in the running scene
        // has to appear or go as well.
        Switch(column, "Telemetry", () => Settings.useTelemetry, TelemetryPanel.SwitchTo);
    }

    /// <summary>
    /// The toggle takes its state from read, and write runs when the player changes it. When
    /// telemetry is closed from its own panel, for instance, Settings.useTelemetry becomes false
    /// and the switch here follows the next time Live runs.
    /// </summary>
    private static void Switch(StackLayout column, string name, Func<bool> read, Action<bool> write)
    {
        StackLayout row = column.Option(name);
        row.Space();
        Toggle toggle = row.Toggle(onChange: write);
        toggle.Live(() => toggle.SetSilently(read()));
    }

    /// <summary>
    /// Items enter the row in the order of the calls, so CUSTOMIZE and CONTROLS stand before the
    /// credits, RESTART and QUIT after them.
    /// </summary>
    private static void AddFooter(StackLayout row, ZEVN_UIManager manager, ZEVN_Demo demo)
    {
        Button customize = Link("CUSTOMIZE", Icons.Paint, () => Open(manager.customization));
        customize.Live(() => customize.Interactable = PlayersCar?.Customizer is not null);
        manager.rebindInputsButton = Link("CONTROLS", Icons.Keyboard, () => Open(manager.rebindInputs));
        row.Label("", TextLook.Small.At(21)).Aligned(TextAlign.Centre).Equal().With(new ZEVN_UI_CreditsText());
        Link("RESTART", Icons.Restart, demo.RestartScene);
        Link("QUIT", Icons.Power, demo.Quit);

        Button Link(string text, Icon icon, Action onClick) =>
            row.Button(text, onClick, icon).With(new ZEVN_UI_ButtonTextHighlighter { targetTextColor = Theme.Accent });

        // The callers read manager.customization and manager.rebindInputs inside their click
        // handlers, so those pages may be assigned after this footer is built. A null page opens
        // nothing, though the settings still close.
        void Open(Node? other)
        {
            manager.settings?.Active = false;
            other?.Active = true;
        }
    }
}

/*
 * Builds a hidden page with one row for each action that the current input set holds. AddRow makes
 * a cell for the key and, where there is one, a cell for the gamepad button, and collects them in
 * _cells. That list then feeds the button that resets everything and the prompt that all cells
 * share, so both have to be built after the rows.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;
using static Kaltmere.Vehicles.ZEVN_InputManager;

namespace Kaltmere.Content;

/// <summary>Every control with its key and its gamepad button, each of which a click rebinds.</summary>
internal sealed class RebindingPanel
{
    private const float RowHeight = 44;
    private const float KeyWidth = 220;
    private const float PadWidth = 170;

    /// <summary>An action without a caption goes by its own name.</summary>
    private static readonly (string Action, string? Caption)[] Rows =
    [
        (ACTION_THROTTLE, null),
        (ACTION_BRAKE, null),
        (ACTION_STEER, null),
        (ACTION_HANDBRAKE, null),
        (ACTION_NOS, "Nitrous"),
        (ACTION_START_ENGINE, null),
        (ACTION_LOW_BEAM, null),
        (ACTION_HIGH_BEAM, null),
        (ACTION_INDICATOR_LEFT, null),
        (ACTION_INDICATOR_RIGHT, null),
        (ACTION_INDICATORS, "Hazard Lights"),
        (ACTION_CHANGE_CAMERA, null),
        (ACTION_LOOK_BACK, null),
        (ACTION_ORBIT_CAMERA_HOLD, "Orbit Camera"),
        (ACTION_GEAR_SHIFT_UP, null),
        (ACTION_GEAR_SHIFT_DOWN, null),
        (ACTION_CLUTCH, null),
        (ACTION_N_GEAR, "Neutral"),
        (ACTION_R_GEAR, "Reverse"),
        (ACTION_1ST_GEAR, "First Gear"),
        (ACTION_2ND_GEAR, "Second Gear"),
        (ACTION_3RD_GEAR, "Third Gear"),
        (ACTION_4TH_GEAR, "Fourth Gear"),
        (ACTION_5TH_GEAR, "Fifth Gear"),
        (ACTION_6TH_GEAR, "Sixth Gear"),
        (ACTION_TRAIL_DETACH, "Detach Trailer"),
        (ACTION_RECORD, null),
        (ACTION_REPLAY, null),
    ];

    private readonly UiGroup _page;
    private readonly List<ZEVN_UI_RebindInput> _cells = [];

    private RebindingPanel(UiComponent parent) => _page = parent.Overlay("Controls");

    /// <summary>Returns the page, which is hidden.</summary>
    public static Node AddTo(UiComponent parent) => new RebindingPanel(parent).Build();

    private Node Build()
    {
        // The page carries the icon sets for both kinds of pad, so its cells can show a picture in
        // place of a button's name.
        _page.With(new ZEVN_GamepadIcons { xbox = GamepadGlyphs.Lettered, ps4 = GamepadGlyphs.Shaped });
        StackLayout panel = _page.Panel(1600).Padded(40, 28).At(Anchor.Centre, 0, -36);
        panel.Spacing = 12;
        Node page = _page.Node;
        panel.TitleWithClose("CONTROLS").Clicked += () => page.Active = false;

        StackLayout columns = panel.Row(64).Aligned(Anchor.TopLeft);
        // The 28 rows make two columns of 14. Rounding up matters for an odd number: 29 rows give
        // 15 and 14, where rounding down would leave a third column with one row.
        foreach ((string Action, string? Caption)[] half in Rows.Chunk((Rows.Length + 1) / 2))
        {
            StackLayout column = columns.Column(5).Equal();
            AddHeadings(column.Row(8));
            foreach ((string name, string? caption) in half)
            {
                // An action that the input set lacks gets no row, as with the autopilot's set,
                // which holds only the camera change.
                if (FindAction(name) is { } action)
                    AddRow(column.Row(8).Named(name), action, caption);
            }
        }

        StackLayout footer = panel.Row();
        footer.Label("Click a key or a button to change it. The arrow keys drive too.", TextLook.Small).Growing();
        Resets(footer.Button("RESET ALL", icon: Icons.Restart).Tall(56), _cells);
        AddPrompt();
        return page;
    }

    private static void AddHeadings(StackLayout row)
    {
        row.Space();
        // The widths repeat those of the cells, and the last space stands over the reset button,
        // so that each heading sits above its own column.
        row.Label("KEYBOARD", TextLook.Caption.At(19)).Aligned(TextAlign.Centre).Wide(KeyWidth);
        row.Label("GAMEPAD", TextLook.Caption.At(19)).Aligned(TextAlign.Centre).Wide(PadWidth);
        row.Space(RowHeight).Tall(1);
    }

    private void AddRow(StackLayout row, InputAction action, string? caption)
    {
        Label name = row.Label(caption ?? "", TextLook.Body.At(25)).Equal();
        List<ZEVN_UI_RebindInput> cells = [Cell(row, "Key", KeyWidth, action, action.Bindings[0])];
        // The search goes by the default control and not the current one, so a rebound button
        // keeps its column. An action without a gamepad binding, such as detaching the trailer,
        // gets a faint empty box that keeps the row aligned.
        if (action.Bindings.FirstOrDefault(binding => binding.Default?.Device == InputDevice.Gamepad) is { } pad)
            cells.Add(Cell(row, "Pad", PadWidth, action, pad));
        else
            row.Box(Theme.Inset.WithAlpha(0.025f)).Sized(PadWidth, RowHeight);

        // The label was left empty above; the first cell receives it to fill in the action's name.
        // A row with a caption keeps its own text.
        if (caption is null)
            cells[0].actionLabel = name;
        Button reset = row.IconButton("Reset", Icons.Restart, size: RowHeight);
        reset.Face?.Colour = Colour.Clear;
        reset.Node.Children[0].Require<UiImage>().Colour = Theme.Muted;
        Resets(reset, cells);
        _cells.AddRange(cells);
    }

    private static ZEVN_UI_RebindInput Cell(
        StackLayout row,
        string name,
        float width,
        InputAction action,
        Binding binding
    )
    {
        Button button = row.Tile(name).Sized(width, RowHeight);
        Label text = button.Label("", TextLook.Action.At(20)).Aligned(TextAlign.Centre).Filling(10);
        // The icon must keep this name, which ZEVN_GamepadIcons declares for it. It starts hidden,
        // and the cell shows its text.
        button.Icon(Icons.Close, 38).Named(ZEVN_GamepadIcons.IconName).Hidden();
        ZEVN_UI_RebindInput cell = button.Showing(text, action, binding);
        button.Clicked += cell.StartInteractiveRebind;
        return cell;
    }

    /// <summary>
    /// The cells are copied into the reset, so any added to the list later would not be reset by
    /// this button.
    /// </summary>
    private static void Resets(Button button, List<ZEVN_UI_RebindInput> cells) =>
        button.Pressing(new ZEVN_UI_RebindInputReset { rebindInputs = [.. cells] }, widget => widget.OnClick);

    private void AddPrompt()
    {
        // One overlay and one prompt serve every cell. The overlay is added after the panel so
        // that it covers it, and stays hidden until a rebind needs it.
        UiImage overlay = _page.Scrim(0.7f).Hidden();
        StackLayout card = overlay.Panel(960).Aligned(Anchor.Centre).At(Anchor.Centre);
        card.Node.Require<UiImage>().Colour = Theme.Control.WithAlpha(1);
        Label prompt = card.Label("", TextLook.Heading);
        StackLayout hint = card.Row(10);
        hint.KeyCap("ESC");
        hint.Label("keeps it as it is", TextLook.Small);
        foreach (ZEVN_UI_RebindInput cell in _cells)
            (cell.rebindOverlay, cell.rebindPrompt) = (overlay.Node, prompt);
    }
}

/*
 * Lays out a strip of key caps with captions, ending in a button that opens the rebinding page.
 * The actions are looked up once, while the strip is built, so the ZEVN_InputActions instance must
 * exist by then; each cap then shows its binding through DashboardKit.Showing.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;
using static Kaltmere.Vehicles.ZEVN_InputManager;

namespace Kaltmere.Content;

/// <summary>The few keys that a newcomer needs, along the bottom edge, and a way to all the others.</summary>
internal static class KeyHints
{
    private static readonly (string Caption, string[] Actions)[] Hints =
    [
        ("Drive", [ACTION_THROTTLE, ACTION_BRAKE]),
        ("Steer", [ACTION_STEER]),
        ("Handbrake", [ACTION_HANDBRAKE]),
        ("Nitrous", [ACTION_NOS]),
        ("Camera", [ACTION_CHANGE_CAMERA]),
    ];

    public static void AddTo(UiComponent parent, ZEVN_UIManager manager)
    {
        UiGroup page = parent.Page("Key hints");
        StackLayout strip = page.Row(8)
            .Padded(9, 8)
            .Backed(Theme.Glass, 16)
            .At(Anchor.BottomLeft, DrivingCanvas.Margin, DrivingCanvas.Margin);
        // The page runs the refresh because the strip itself gets switched off. A customization
        // panel that is not set yet counts as closed.
        page.Live(() =>
            strip.Node.Active = !Settings.mobileControllerEnabled && manager.customization is not { Active: true }
        );

        foreach ((string caption, string[] names) in Hints)
        {
            foreach (InputAction action in names.Select(FindAction).OfType<InputAction>())
            {
                StackLayout cap = strip.KeyCap("");
                cap.Showing(cap.Node.Children[0].Require<Label>(), action, action.Bindings[0]);
            }
            strip.Label(caption, TextLook.Small.In(Theme.Text).At(21));
            strip.Space(6);
        }
        // DrivingCanvas sets rebindInputs only after this strip is built, so the click reads it
        // from the manager each time.
        strip
            .Tile("All keys", () => manager.rebindInputs?.Active = true)
            .Sized(128, 38)
            .Label("ALL KEYS", TextLook.Action.In(Theme.Accent).At(19));
    }
}

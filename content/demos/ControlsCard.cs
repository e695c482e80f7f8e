/*
 * Builds a card with one row for each entry of Lines: a caption, then key caps for the actions it
 * names. The bindings are read once, in Create, so a later rebinding does not change a card
 * already made. Without the list of input actions the captions stand alone.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_InputManager;

namespace Kaltmere.Content;

/// <summary>A reminder of the default driving keys, in a corner of the screen.</summary>
public static class ControlsCard
{
    private static readonly (string Caption, string[] Actions)[] Lines =
    [
        ("Throttle, brake", [ACTION_THROTTLE, ACTION_BRAKE]),
        ("Steer", [ACTION_STEER]),
        ("Handbrake", [ACTION_HANDBRAKE]),
        ("Camera, look back", [ACTION_CHANGE_CAMERA, ACTION_LOOK_BACK]),
        ("Lamps, indicators", [ACTION_LOW_BEAM, ACTION_INDICATOR_LEFT, ACTION_INDICATOR_RIGHT]),
    ];

    public static Node Create()
    {
        InputAction[] actions = [.. ZEVN_InputActions.Instance?.inputActions?.Actions ?? []];
        Canvas canvas = Kit.NewCanvas("Controls");
        StackLayout card = canvas
            .Column(8)
            .Padded(20, 16)
            .Backed(Theme.Glass)
            .Wide(380)
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        foreach ((string caption, string[] names) in Lines)
        {
            StackLayout line = card.Row(6);
            line.Label(caption, TextLook.Small.In(Theme.Text)).Growing();
            // Caps come in the order of the loaded actions, not of the names in Lines. Only the
            // first binding counts, and an action needs at least one; a label such as W / Up
            // becomes two caps, W and UP.
            foreach (InputAction action in actions.Where(action => names.Contains(action.Name)))
            foreach (string key in action.Bindings[0].Label.Split(" / "))
                line.KeyCap(key.ToUpperInvariant());
        }
        return canvas.Node;
    }
}

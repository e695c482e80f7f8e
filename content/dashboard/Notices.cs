/*
 * Stacks two recorder markers and a message plate in one centred column, all of them hidden at
 * first. The manager gets the markers' nodes, and a ZEVN_UI_Informer on the column gets the
 * message's label and group.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The recorder's markers and the informer's line, under the top edge.</summary>
internal static class Notices
{
    private const float FadeSeconds = 0.15f;
    private const float Drop = 96;
    private const float DropUnderGraphs = 360;

    public static void AddTo(UiComponent parent, ZEVN_UIManager manager)
    {
        StackLayout column = parent.Column(10).Aligned(Anchor.Top).At(Anchor.Top, 0, Drop);
        // The column is placed anew in every frame, so it drops from 96 to 360 as soon as the
        // telemetry panel is shown.
        column.Live(() => column.At(Anchor.Top, 0, TelemetryPanel.IsShown ? DropUnderGraphs : Drop));
        manager.recording = Marker(column, "RECORDING", Icons.Record, Theme.Danger);
        manager.replaying = Marker(column, "REPLAY", Icons.Play, Theme.Good);

        StackLayout plate = Plate(column);
        Label text = plate.Label("", TextLook.Body.At(24));
        // The label's alpha rises in a straight line, so it is at half after 0.075 seconds.
        var appear = new AnimatorState("Appear", FadeSeconds, (_, time) => text.Alpha = time / FadeSeconds);
        text.With(new Animator { States = { appear } });
        column.With(
            new ZEVN_UI_Informer { informerText = text, cGroup = plate.Node.Add(new UiGroup { BlocksPointer = false }) }
        );
    }

    private static Node Marker(StackLayout column, string text, Icon icon, Colour colour)
    {
        StackLayout plate = Plate(column);
        plate.Icon(icon, 28, colour);
        plate.Label(text, TextLook.Action.At(22));
        return plate.Node;
    }

    private static StackLayout Plate(StackLayout column) =>
        column.Row(10).Padded(22, 0).Tall(50).Backed(Theme.Glass, UiImage.Round).Hidden();
}

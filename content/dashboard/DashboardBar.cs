/*
 * Builds the bar of switches and the settings button, each of which becomes a command through
 * DashboardKit.Commanding. Switch makes the round ones, and AddTo sets their order from left to
 * right and keeps the trailer switch in step with the car.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_UI_DashboardButton;

namespace Kaltmere.Content;

/// <summary>The row of round switches in the top right corner.</summary>
internal static class DashboardBar
{
    private const float ButtonSize = 62;

    private static readonly Icon Trailer = new(
        "M 7 5 22 5 22 15 7 15 Z M 7 15 2 15 2 12.5 O 16 18 2.4",
        penWidth: 1.9f
    );

    public static void AddTo(UiComponent parent, ZEVN_UIManager manager)
    {
        StackLayout bar = parent.Row(10).At(Anchor.TopRight, DrivingCanvas.Margin, DrivingCanvas.TopMargin);
        Node trailer = Switch(bar, Trailer, ButtonType.TrailAttachDetach).Node;
        // The refresh hangs on the bar, so it does not depend on the switch that it hides. A
        // missing car, add-ons manager or trailer attacher each hides the switch.
        bar.Live(() => trailer.Active = manager.carController?.OtherAddonsManager?.TrailAttacher is not null);

        Switch(bar, Icons.Power, ButtonType.StartEngine);
        Switch(bar, Icons.Headlamp, ButtonType.Headlights, showsState: true);
        Switch(bar, Icons.IndicatorLeft, ButtonType.LeftIndicator);
        Switch(bar, Icons.Hazard, ButtonType.HazardLights);
        Switch(bar, Icons.IndicatorRight, ButtonType.RightIndicator);
        Switch(bar, Icons.Camera, ButtonType.ChangeCamera);
        bar.Space(6);
        bar.Button("SETTINGS", icon: Icons.Options)
            .Tall(ButtonSize)
            .Glassy()
            .Commanding(ButtonType.Options)
            .Face?.Radius = UiImage.Round;
    }

    private static Button Switch(StackLayout bar, Icon icon, ButtonType type, bool showsState = false)
    {
        Button button = bar.IconButton(type.ToString(), icon, size: ButtonSize).Glassy();
        // Without showsState the ring is null, and Commanding then adds no check in every frame.
        UiImage? ring = showsState ? button.Box(Theme.Accent, UiImage.Round).Filling().Hidden() : null;
        ring?.Border = 4;
        return button.Commanding(type, ring?.Node);
    }
}

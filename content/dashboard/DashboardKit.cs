using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_UI_DashboardButton;

namespace Kaltmere.Content;

/// <summary>What the driving canvas adds to the theme.</summary>
internal static class DashboardKit
{
    public static ZEVN_Settings Settings => ZEVN_RuntimeSettings.ZEVNSettingsInstance;

    public static ZEVN_CarController? PlayersCar => ZEVN_SceneManager.Existing?.activePlayerVehicle.IfAlive();

    /// <summary>Runs <paramref name="refresh"/> when the widget is shown, and then in every frame.</summary>
    public static T Live<T>(this T widget, Action refresh)
        where T : UiComponent => widget.With(new LiveLook(refresh));

    /// <summary>A hidden page that darkens the road and fades in.</summary>
    public static UiGroup Overlay(this UiComponent parent, string name)
    {
        UiGroup page = parent.Page(name).With(new ZEVN_UI_PageFader()).Hidden();
        page.Scrim(0.5f);
        return page;
    }

    /// <summary>A panel's title, with a button at its right that closes it.</summary>
    public static Button TitleWithClose(this StackLayout panel, string title)
    {
        StackLayout row = panel.Row();
        row.Column().Growing().Title(title);
        return row.IconButton($"Close {title}", Icons.Close, size: 56);
    }

    /// <summary>Makes the button give a driving command; <paramref name="lit"/> shows while its feature is on.</summary>
    public static Button Commanding(this Button button, ButtonType type, Node? lit = null)
    {
        ZEVN_UI_DashboardButton command = button.Node.Add(
            new ZEVN_UI_DashboardButton { buttonType = type, imageOn = lit }
        );
        // Keys and presets switch the same features.
        return lit is null ? button : button.Live(command.CheckImage);
    }

    /// <summary>Gives a control the see-through face of things that lie over the road.</summary>
    public static T Glassy<T>(this T control)
        where T : UiComponent
    {
        control.Node.Require<UiImage>().Colour = Theme.Glass;
        return control;
    }

    /// <summary>Makes a label show one binding of an action, as the player has it now.</summary>
    public static ZEVN_UI_RebindInput Showing(this UiComponent cell, Label text, InputAction action, Binding binding) =>
        cell.Node.Add(
            new ZEVN_UI_RebindInput
            {
                actionReference = action,
                bindingId = binding.Id.ToString(),
                displayStringOptions = LabelOptions.Capitals,
                bindingText = text,
            }
        );

    public static InputAction? FindAction(string name) =>
        ZEVN_InputActions.Instance?.inputActions?.Actions.FirstOrDefault(action => action.Name == name);
}

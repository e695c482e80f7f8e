/*
 * Swaps binding text for button pictures by listening to the rebind rows beneath its node.
 * Enabling collects the rows, subscribes to their display event and asks each to refresh; the
 * refresh raises the event, and the handler does the swapping. A change of pad style, checked
 * every frame, sends the rows through the same path again.
 */
namespace Kaltmere.Vehicles;

/// <summary>Puts a picture in place of the text of each gamepad binding below it, to suit the connected pad.</summary>
public sealed class ZEVN_GamepadIcons : ZEVN_GenericComponent
{
    /// <summary>The name of the image, beside a row's binding text, that takes the picture.</summary>
    public const string IconName = "ActionBindingIcon";

    /// <summary>For pads with letters on their buttons.</summary>
    public GamepadIcons xbox = new();

    /// <summary>For pads with shapes on their buttons.</summary>
    public GamepadIcons ps4 = new();

    /// <summary>
    /// Holds the rows subscribed to at the last enabling; a row added later is picked up at the
    /// next one.
    /// </summary>
    private readonly List<ZEVN_UI_RebindInput> _rows = [];
    private GamepadStyle _shownStyle;

    protected override void OnEnabled()
    {
        Node.CollectInChildren(_rows, includeInactive: true);
        foreach (ZEVN_UI_RebindInput row in _rows)
            row.updateBindingUIEvent += OnUpdateBindingDisplay;
        // Has to follow the subscription, because the pictures are set by the event that this
        // refresh raises.
        UpdateRows();
    }

    protected override void OnFrame()
    {
        if (Gamepad.Style != _shownStyle)
            UpdateRows();
    }

    protected override void OnDisabled()
    {
        foreach (ZEVN_UI_RebindInput row in _rows)
            row.updateBindingUIEvent -= OnUpdateBindingDisplay;
        // Cleared after unsubscribing, since the list is the record of which rows hold the
        // handler.
        _rows.Clear();
    }

    private void UpdateRows()
    {
        _shownStyle = Gamepad.Style;
        foreach (ZEVN_UI_RebindInput row in _rows)
            row.UpdateBindingDisplay();
    }

    private void OnUpdateBindingDisplay(
        ZEVN_UI_RebindInput row,
        string displayText,
        string deviceLayoutName,
        string controlPath
    )
    {
        // A composite arrives with both strings empty and has no single button to picture; the row
        // has already written its text.
        if (deviceLayoutName.Length == 0 || controlPath.Length == 0)
            return;
        // The picture is looked up by name among the siblings of the text's node, and a row
        // without one keeps plain text.
        if (row.bindingText?.Node is not { } text || text.Parent?.Child(IconName)?.Get<UiImage>() is not { } picture)
            return;

        // Every style other than Shapes takes the lettered set.
        GamepadIcons set = Gamepad.Style == GamepadStyle.Shapes ? ps4 : xbox;
        // A binding on another device, such as a keyboard, gets null here, which brings its text
        // back below.
        picture.Icon = deviceLayoutName == nameof(InputDevice.Gamepad) ? set.GetSprite(controlPath) : null;
        // Exactly one of picture and text is left active, so a control without an icon still shows
        // its name.
        picture.Node.Active = picture.Icon is not null;
        text.Active = picture.Icon is null;
    }

    public sealed record GamepadIcons
    {
        public Icon? buttonSouth;
        public Icon? buttonNorth;
        public Icon? buttonEast;
        public Icon? buttonWest;
        public Icon? startButton;
        public Icon? selectButton;
        public Icon? leftTrigger;
        public Icon? rightTrigger;
        public Icon? leftShoulder;
        public Icon? rightShoulder;
        public Icon? dpad;
        public Icon? dpadUp;
        public Icon? dpadDown;
        public Icon? dpadLeft;
        public Icon? dpadRight;
        public Icon? leftStick;
        public Icon? rightStick;
        public Icon? leftStickPress;
        public Icon? rightStickPress;

        /// <summary>
        /// Matches the whole path, case included: "dpad/up" gives dpadUp, while an unknown path or
        /// an unassigned icon gives null and so leaves the text showing.
        /// </summary>
        public Icon? GetSprite(string controlPath) =>
            controlPath switch
            {
                "buttonSouth" => buttonSouth,
                "buttonNorth" => buttonNorth,
                "buttonEast" => buttonEast,
                "buttonWest" => buttonWest,
                "start" => startButton,
                "select" => selectButton,
                "leftTrigger" or "leftTriggerButton" => leftTrigger,
                "rightTrigger" or "rightTriggerButton" => rightTrigger,
                "leftShoulder" => leftShoulder,
                "rightShoulder" => rightShoulder,
                "dpad" => dpad,
                "dpad/up" => dpadUp,
                "dpad/down" => dpadDown,
                "dpad/left" => dpadLeft,
                "dpad/right" => dpadRight,
                "leftStick" => leftStick,
                "rightStick" => rightStick,
                "leftStickPress" => leftStickPress,
                "rightStickPress" => rightStickPress,
                _ => null,
            };
    }
}

/*
 * Stores the choice between touch and tilt in Prefs, hands it to ZEVN and colours the buttons to
 * match. OnFirstFrame finds the button and stores keypad if there is no choice yet; OnClick saves
 * a new one and has all the buttons it finds run Check, so the former choice loses its colour.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>One of a pair of buttons that choose between touch and tilt, without raising the options event.</summary>
public sealed class QZ_UI_Controller_Type : Component
{
    private static readonly Colour Chosen = new(0.667f, 1, 0);

    public ControllerType _controllerType;

    private Button? sprite;
    private Colour defCol;

    /// <summary>
    /// The numeric values are what is stored, so reordering them would change the meaning of saved
    /// choices.
    /// </summary>
    public enum ControllerType
    {
        keypad,
        accelerometer,
    }

    public void Check()
    {
        var stored = (ControllerType)Prefs.GetInt(QZ_API.ControllerTypeKey);
        // A stored number other than 0 or 1 leaves the colour alone.
        if (Enum.IsDefined(stored))
            sprite?.Face?.Colour = stored == _controllerType ? Chosen : defCol;
    }

    public void OnClick()
    {
        Prefs.SetInt(QZ_API.ControllerTypeKey, (int)_controllerType);
        ZEVN.SetMobileController(
            _controllerType == ControllerType.keypad
                ? ZEVN_Settings.MobileController.TouchScreen
                : ZEVN_Settings.MobileController.Gyro
        );
        Scenes.FindAll<QZ_UI_Controller_Type>().ForEach(button => button.Check());
    }

    protected override void OnFirstFrame()
    {
        sprite = Node.Get<Button>();
        // Read before Check can tint the button, or the tint would become its resting colour.
        defCol = sprite?.Face?.Colour ?? Colour.White;
        if (!Prefs.Has(QZ_API.ControllerTypeKey))
            Prefs.SetInt(QZ_API.ControllerTypeKey, (int)ControllerType.keypad);
        Check();
    }
}

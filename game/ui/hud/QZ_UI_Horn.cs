using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Holds the player's high beams, and with them the horn, while it is pressed.</summary>
public sealed class QZ_UI_Horn : Component, IPressListener
{
    public bool isPressing;

    public void OnPointerDown(PointerEvent pointer) => isPressing = true;

    public void OnPointerUp(PointerEvent pointer) => isPressing = false;

    protected override void OnEnabled()
    {
        if (ZEVN_Settings.Instance is not { mobileControllerEnabled: true })
            Node.Active = false;
    }

    protected override void OnFrame() => SetHighBeams(isPressing);

    // A crash hides the button under the pointer, and no release would ever come.
    protected override void OnDisabled()
    {
        if (isPressing)
            SetHighBeams(false);
        isPressing = false;
    }

    private static void SetHighBeams(bool on) =>
        Scenes.Sole<ZEVN_SceneManager>()?.activePlayerVehicle.IfAlive()?.Lights?.highBeamHeadlights = on;
}

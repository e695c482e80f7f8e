/*
 * Copies the held state of button or key each frame into the autopilot of the active player
 * vehicle, and releases it when disabled or when the vehicle changes.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>The player's one driving control: held by the pointer or by a key, it holds the autopilot's overtake.</summary>
public sealed class QZ_UI_OvertakeButton : Component, IPressListener
{
    public Key overtakeKey = Key.Space;
    public bool isPressing;

    private QZ_OvertakeAI? ai;

    public bool IsHeld => isPressing || Keyboard.IsHeld(overtakeKey);

    public void OnPointerDown(PointerEvent pointer) => isPressing = true;

    public void OnPointerUp(PointerEvent pointer) => isPressing = false;

    protected override void OnFrame()
    {
        Drive(ZEVN_SceneManager.Instance.activePlayerVehicle.IfAlive()?.Node.Get<QZ_OvertakeAI>());
        ai?.overtakeHeld = IsHeld;
    }

    protected override void OnDisabled()
    {
        // Cleared by hand, or a press still held now would count again after enabling.
        isPressing = false;
        Drive(null);
    }

    private void Drive(QZ_OvertakeAI? autopilot)
    {
        // Releases the autopilot being left, whose flag this component would otherwise leave set.
        if (autopilot != ai)
            ai?.overtakeHeld = false;
        ai = autopilot;
    }
}

namespace Kaltmere.Vehicles;

/// <summary>An area that orbits the player's camera when it is dragged.</summary>
public sealed class ZEVN_UI_Drag : ZEVN_UIComponent, IDragListener
{
    private ZEVN_Camera? PlayerCamera => ZEVNSceneManager.activePlayerCamera.IfAlive();

    public void OnDrag(PointerEvent pointer)
    {
        PlayerCamera?.OnDrag(pointer);
        PlayerCamera?.orbitHolding = true;
    }

    public void OnDragEnd(PointerEvent pointer) => PlayerCamera?.orbitHolding = false;
}

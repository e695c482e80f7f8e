namespace Kaltmere.Vehicles;

/// <summary>An area that orbits the scene's showroom camera when it is dragged.</summary>
public sealed class ZEVN_UI_MobileDrag : ZEVN_UIComponent, IDragListener
{
    private ZEVN_ShowroomCamera? showroomCamera;

    public void OnDrag(PointerEvent pointer) => showroomCamera.IfAlive()?.OnDrag(pointer);

    protected override void OnCreate() => showroomCamera = Scenes.Find<ZEVN_ShowroomCamera>(includeInactive: true);
}

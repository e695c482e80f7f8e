namespace Kaltmere;

/// <summary>An area of the menu whose drags turn the showroom camera.</summary>
public sealed class QZ_UI_MobileDrag : Component, IDragListener
{
    private QZ_Camera_Showroom? showroomCamera;

    public void OnDrag(PointerEvent pointer) => showroomCamera.IfAlive()?.OnDrag(pointer);

    protected override void OnCreate() => showroomCamera = Scenes.Sole<QZ_Camera_Showroom>();
}

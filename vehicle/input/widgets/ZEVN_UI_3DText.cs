namespace Kaltmere.Vehicles;

/// <summary>Keeps a sign in the world facing the view.</summary>
public sealed class ZEVN_UI_3DText : ZEVN_UIComponent
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
            Node.Rotation = camera.Node.Rotation;
    }
}

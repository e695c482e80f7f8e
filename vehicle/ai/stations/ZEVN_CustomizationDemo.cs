namespace Kaltmere.Vehicles;

/// <summary>Switches between driving and a showroom in which the vehicle is customized.</summary>
public sealed class ZEVN_CustomizationDemo : ZEVN_GenericComponent
{
    public ZEVN_CarController? vehicle;
    public ZEVN_ShowroomCamera? showroomCamera;
    public ZEVN_Camera? VUXCamera;
    public Node? modificationCanvas;

    /// <summary>Where the vehicle is put on show; without one it stays where it is.</summary>
    public Node? location;

    public static ZEVN_CustomizationDemo? Instance => Scenes.Sole<ZEVN_CustomizationDemo>();

    public void EnableCustomization(ZEVN_CarController vehicle)
    {
        this.vehicle = vehicle;
        ShowShowroom(true);
        if (location.IsAlive())
            ZEVN.Transport(vehicle, location.Position, location.Rotation);
        ZEVN.SetControl(vehicle, false);
    }

    public void DisableCustomization()
    {
        ShowShowroom(false);
        if (vehicle.IsAlive())
            ZEVN.SetControl(vehicle, true);
        vehicle = null;
    }

    private void ShowShowroom(bool state)
    {
        VUXCamera.IfAlive()?.Node.Active = !state;
        showroomCamera.IfAlive()?.Node.Active = state;
        modificationCanvas.IfAlive()?.Active = state;
    }
}

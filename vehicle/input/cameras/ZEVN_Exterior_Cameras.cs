namespace Kaltmere.Vehicles;

/// <summary>The add-on that holds a vehicle's camera mounts.</summary>
public sealed class ZEVN_Exterior_Cameras : ZEVN_Addon
{
    private ZEVN_HoodCamera? _hoodCamera;
    private ZEVN_WheelCamera? _wheelCamera;

    public ZEVN_HoodCamera? HoodCamera =>
        _hoodCamera = _hoodCamera.IfAlive() ?? Node.GetInChildren<ZEVN_HoodCamera>(includeInactive: true);
    public ZEVN_WheelCamera? WheelCamera =>
        _wheelCamera = _wheelCamera.IfAlive() ?? Node.GetInChildren<ZEVN_WheelCamera>(includeInactive: true);

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.ExteriorCameras = this;
}

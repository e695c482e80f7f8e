/*
 * Finds the hood and wheel mounts below its node on request, keeping a cache field for each, and
 * AttachTo makes it reachable through the vehicle's add-ons.
 */
namespace Kaltmere.Vehicles;

/// <summary>The add-on that holds a vehicle's camera mounts.</summary>
public sealed class ZEVN_Exterior_Cameras : ZEVN_Addon
{
    private ZEVN_HoodCamera? _hoodCamera;
    private ZEVN_WheelCamera? _wheelCamera;

    public ZEVN_HoodCamera? HoodCamera => Descendants.Cached(Node, ref _hoodCamera);
    public ZEVN_WheelCamera? WheelCamera => Descendants.Cached(Node, ref _wheelCamera);

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.ExteriorCameras = this;
}

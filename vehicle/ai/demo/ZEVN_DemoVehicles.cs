namespace Kaltmere.Vehicles;

/// <summary>The vehicle templates that the demos and the test rigs spawn.</summary>
public sealed class ZEVN_DemoVehicles : Asset
{
    public ZEVN_CarController[] vehicles = [];

    public static ZEVN_DemoVehicles? Instance => Assets.Find<ZEVN_DemoVehicles>("ZEVN_DemoVehicles");
}

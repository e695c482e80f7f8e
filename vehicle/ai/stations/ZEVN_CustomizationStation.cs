namespace Kaltmere.Vehicles;

/// <summary>Opens the dashboard's customization panel for a vehicle that drives in.</summary>
public sealed class ZEVN_CustomizationStation : VehicleStation
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Serve(other) is not { Customizer: not null })
            return;
        if (ZEVN_UIManager.Instance is { } dashboard)
            dashboard.customization?.Active = true;
        else
            Log.Error("ZEVN_UIManager couldn't be found in the scene.", Node);
    }
}

namespace Kaltmere.Vehicles;

/// <summary>Takes a vehicle that drives in to the customization showroom.</summary>
public sealed class ZEVN_CustomizationTrigger : VehicleStation
{
    private const float RearmDistance = 30f;

    /// <summary>The marker, which is hidden until the vehicle has driven well away.</summary>
    public Node? trigger;
    public ZEVN_CarController? vehicle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Serve(other) is not { Customizer: not null } visitor)
            return;
        if (ZEVN_CustomizationDemo.Instance is not { } showroom)
        {
            Log.Error("ZEVN_CustomizationDemo couldn't be found in the scene.", Node);
            return;
        }

        showroom.EnableCustomization(visitor);
        trigger?.Active = false;
        vehicle = visitor;
    }

    protected override void OnFrame()
    {
        if (vehicle is null || trigger is not { Active: false })
            return;
        if (vehicle.IsAlive() && Vector3.Distance(vehicle.Node.Position, Node.Position) < RearmDistance)
            return;
        trigger.Active = true;
        vehicle = null;
    }
}

namespace Kaltmere.Vehicles;

/// <summary>A box trigger that limits the speed of an AI car whose position lies within its world bounds.</summary>
public class ZEVN_AIBrakeZone : ZEVN_GenericComponent
{
    public BoxCollider? trigger;

    /// <summary>In km/h, 5..360.</summary>
    public float targetSpeed = 50f;

    protected override void OnCreate() => trigger = Node.Get<BoxCollider>();

    protected override void OnTriggerStay(Collider other)
    {
        if (
            CarOf(other) is { OtherAddonsManager.AI: { } driver } car
            && trigger.IsAlive()
            && trigger.Bounds.Contains(car.Node.Position)
        )
            driver.EnteredBrakeZone(this);
    }

    protected override void OnTriggerExit(Collider other) => CarOf(other)?.OtherAddonsManager?.AI?.ExitedBrakeZone();

    private static ZEVN_CarController? CarOf(Collider collider) => collider.Node.GetInParent<ZEVN_CarController>();
}

namespace Kaltmere.Vehicles;

/// <summary>Groups brake zones, and keeps them out of ray casts.</summary>
public class ZEVN_AIBrakeZonesContainer : ZEVN_GenericComponent
{
    public List<ZEVN_AIBrakeZone> brakeZones = [];

    public void GetAllBrakeZones() => brakeZones = Node.GetAllInChildren<ZEVN_AIBrakeZone>(includeInactive: true);

    protected override void OnCreate()
    {
        foreach (ZEVN_AIBrakeZone zone in brakeZones)
            zone.Node.Layer = Layers.IgnoreRaycast;
    }
}

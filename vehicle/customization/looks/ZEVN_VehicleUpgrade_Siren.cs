namespace Kaltmere.Vehicles;

/// <summary>Marks one of the sirens that a vehicle can wear.</summary>
public class ZEVN_VehicleUpgrade_Siren : ZEVN_Component;

namespace Kaltmere.Vehicles;

/// <summary>Marks its node's position as a point of a waypoint loop.</summary>
public class ZEVN_Waypoint : ZEVN_GenericComponent;

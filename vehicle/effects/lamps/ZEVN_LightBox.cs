namespace Kaltmere.Vehicles;

/// <summary>Marks a glowing box that stands in for the lens of a lamp.</summary>
public class ZEVN_LightBox : ZEVN_GenericComponent;

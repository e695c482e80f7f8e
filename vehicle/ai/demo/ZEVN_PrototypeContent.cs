namespace Kaltmere.Vehicles;

/// <summary>The vehicle templates of the prototype scene.</summary>
public sealed class ZEVN_PrototypeContent : Asset
{
    public ZEVN_CarController[] vehicles = [];

    public static ZEVN_PrototypeContent? Instance => Assets.Find<ZEVN_PrototypeContent>("ZEVN_PrototypeContent");
}

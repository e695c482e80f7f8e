/*
 * Names the traffic designs and fetches their models through CarModels.Lofted, which builds a
 * model on first request and returns the same instance afterwards. Reading All therefore lofts
 * whichever of the eight are still missing, and makes a new list each time.
 */
namespace Kaltmere.Content;

/// <summary>The light-weight vehicles that fill the road.</summary>
public static class TrafficModels
{
    public static CarModel Compact => CarModels.Lofted(TrafficDesigns.Compact);
    public static CarModel Saloon => CarModels.Lofted(TrafficDesigns.Saloon);
    public static CarModel Estate => CarModels.Lofted(TrafficDesigns.Estate);
    public static CarModel Offroader => CarModels.Lofted(TrafficDesigns.Offroader);
    public static CarModel Pickup => CarModels.Lofted(TrafficDesigns.Pickup);
    public static CarModel Van => CarModels.Lofted(TrafficDesigns.Van);
    public static CarModel Lorry => CarModels.Lofted(TrafficDesigns.Lorry);
    public static CarModel Bus => CarModels.Lofted(TrafficDesigns.Bus);

    public static IReadOnlyList<CarModel> All => [Compact, Saloon, Estate, Offroader, Pickup, Van, Lorry, Bus];
}

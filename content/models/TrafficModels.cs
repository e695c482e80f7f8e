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

    /// <summary>Everyday colours that stand out against asphalt and leave the loudest ones to the player.</summary>
    public static Colour[] Paints =>
        Array.ConvertAll(
            [0xE9EAE6, 0xAEB6BE, 0x2F62A8, 0xA82A2A, 0x3C8562, 0xE2B441, 0x6FB0CC, 0xD9C7A0, 0xC8682E, 0x7C4A8C],
            rgb => Colour.Hex(rgb)
        );
}

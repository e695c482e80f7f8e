using System.Runtime.CompilerServices;

namespace Kaltmere.Content;

/// <summary>The vehicles that can be driven, each lofted when first asked for.</summary>
public static class CarModels
{
    /// <summary>The hatchback.</summary>
    public static CarModel Pipit => Lofted(RosterDesigns.Pipit);

    /// <summary>The saloon.</summary>
    public static CarModel Aldern => Lofted(RosterDesigns.Aldern);

    /// <summary>The pickup.</summary>
    public static CarModel Drover => Lofted(RosterDesigns.Drover);

    /// <summary>The muscle coupé.</summary>
    public static CarModel Bruin => Lofted(RosterDesigns.Bruin);

    /// <summary>The sports car.</summary>
    public static CarModel Sirrel => Lofted(RosterDesigns.Sirrel);

    /// <summary>The supercar.</summary>
    public static CarModel Vantor => Lofted(RosterDesigns.Vantor);

    /// <summary>Cheapest first. All have the same size of wheel.</summary>
    public static IReadOnlyList<CarModel> Roster => [Pipit, Aldern, Drover, Bruin, Sirrel, Vantor];

    public static CarModel Police => Lofted(DemoDesigns.Police);

    /// <summary>A coupé with doors and a cockpit.</summary>
    public static CarModel Tourer => Lofted(DemoDesigns.Tourer);
    public static CarModel Tractor => Lofted(DemoDesigns.Tractor);
    public static CarModel SemiTrailer => Lofted(DemoDesigns.SemiTrailer);

    private static readonly ConditionalWeakTable<CarDesign, Lazy<CarModel>> Made = [];

    internal static CarModel Lofted(CarDesign design) =>
        Made.GetValue(design, missing => new(() => new CarModel(missing))).Value;
}

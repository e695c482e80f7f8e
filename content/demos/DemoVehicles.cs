/*
 * Describes the demo cars and builds the templates that scenes copy. Equipped turns a description
 * into a vehicle, and All uses it for every car but the lorry tractor, which gets its extras in
 * place and goes straight to VehicleBuilder.Build. Template looks a car up in the registry by its
 * node's name and throws when none matches.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The vehicles of the demos and the rigs.</summary>
public static class DemoVehicles
{
    /// <summary>
    /// Replaces Aldern's extras outright, so before Equipped adds its own, BodyTilt is the only
    /// one.
    /// </summary>
    public static CarDescription Tourer => Roster.Aldern with { Model = CarModels.Tourer, Extras = CarExtras.BodyTilt };

    public static CarDescription Police =>
        Roster.Aldern with
        {
            Model = CarModels.Police,
            Engine = Roster.Sirrel.Engine,
            Gears = Roster.Bruin.Gears,
            Drive = DriveLayout.All,
        };

    /// <summary>The roster first, in its own order.</summary>
    public static ZEVN_CarController[] All() =>
        [
            .. Roster.All.Select(car => Equipped(car).Controller),
            DriverModel.Seat(Equipped(Tourer)).Controller,
            Equipped(Police).Controller,
            VehicleBuilder.Build(
                Lorry.Tractor with
                {
                    Extras = Lorry.Tractor.Extras | CarExtras.FuelTank | CarExtras.Recorder,
                }
            ),
        ];

    /// <summary>The registry's template of that name.</summary>
    public static ZEVN_CarController Template(string name) =>
        Assets.Load<ZEVN_DemoVehicles>(nameof(ZEVN_DemoVehicles)).vehicles.First(vehicle => vehicle.Node.Name == name);

    /// <summary>
    /// Extras are joined with |, so those a car already has remain, while Customizing is
    /// overwritten whatever the car had.
    /// </summary>
    internal static VehicleAssembly Equipped(CarDescription car) =>
        VehicleBuilder.Assemble(
            car with
            {
                Extras = car.Extras | CarExtras.FuelTank | CarExtras.Limiter | CarExtras.Recorder,
                Customizing = Customizing.AutoSaved,
            }
        );
}

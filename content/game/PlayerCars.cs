using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The cars for sale: each is the vehicle builder's, made ready for the autopilot.</summary>
public static class PlayerCars
{
    public static QZ_PlayerCars Create() =>
        new()
        {
            cars =
            [
                Entry(Roster.Pipit, price: 0, cruise: 120f, overtake: 160f),
                Entry(Roster.Aldern, price: 25_000, cruise: 126f, overtake: 174f),
                Entry(Roster.Drover, price: 45_000, cruise: 132f, overtake: 186f),
                Entry(Roster.Bruin, price: 80_000, cruise: 140f, overtake: 200f),
                Entry(Roster.Sirrel, price: 130_000, cruise: 150f, overtake: 215f),
                Entry(Roster.Vantor, price: 220_000, cruise: 160f, overtake: 235f),
            ],
        };

    private static QZ_PlayerCars.Cars Entry(CarDescription description, int price, float cruise, float overtake)
    {
        VehicleAssembly car = VehicleBuilder.Assemble(description with { Customizing = Customizing.Previewed });
        car.Controller.useCustomBehavior = true;
        car.Controller.customBehaviorIndex = DrivingPresets.AutopilotIndex;
        car.Controller.Inputs?.applyHandBrakeOnDisable = false;
        car.Root.Add<QZ_Player>();
        car.Root.Add<QZ_PlayerStabilizer>();
        car.Root.Add(Autopilot(cruise, overtake));
        RaceEffects.AddEngineSmoke(car.Root, new Vector3(0f, car.Model.Boxes[0].Max.Y, car.Model.Wheels[0].Centre.Z));
        return new()
        {
            vehicleName = description.Name,
            playerCar = car.Root,
            unlocked = price == 0,
            price = price,
        };
    }

    private static QZ_OvertakeAI Autopilot(float cruise, float overtake) =>
        new()
        {
            cruiseSpeed = cruise,
            overtakeSpeed = overtake,
            laneHalf = 1.7f,
            standoff = 7f,
            besideWindow = 7.5f,
            returnHoldOffset = -0.4f,
        };
}

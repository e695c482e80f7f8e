using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The cars for sale: each is the vehicle builder's, tuned for passing and made ready for the autopilot.</summary>
public static class PlayerCars
{
    /// <summary>Degrees. With more, a lane change would scrub the front tyres instead of turning the car.</summary>
    private const float SteeringLock = 11f;

    /// <summary>A factor on torque. More would spend the grip that a fully upgraded car needs to change lane.</summary>
    private const float MostNitrous = 1.45f;
    private const float UpgradedTopSpeed = 1.1f;
    private const float WidestLastStep = 0.87f;
    private const float BesideMetresPerKph = 0.072f;

    /// <summary>A factor on the depth of dents, so that a scrape shows from the chase camera.</summary>
    private const float Softness = 2.5f;

    public static QZ_PlayerCars Create() =>
        new()
        {
            cars =
            [
                Entry(Roster.Pipit, price: 0, cruise: 110f, top: 150f, torque: 250f),
                Entry(Roster.Aldern, price: 18_000, cruise: 116f, top: 162f, torque: 340f),
                Entry(Roster.Drover, price: 30_000, cruise: 122f, top: 174f, torque: 500f),
                Entry(Roster.Bruin, price: 48_000, cruise: 130f, top: 186f, torque: 530f),
                Entry(Roster.Sirrel, price: 72_000, cruise: 140f, top: 200f, torque: 450f),
                Entry(Roster.Vantor, price: 110_000, cruise: 152f, top: 216f, torque: 560f),
            ],
        };

    private static QZ_PlayerCars.Cars Entry(
        CarDescription description,
        int price,
        float cruise,
        float top,
        float torque
    )
    {
        VehicleAssembly car = VehicleBuilder.Assemble(
            description with
            {
                Customizing = Customizing.Previewed,
                Gears = GearedFor(top, description),
                Engine = description.Engine with { Torque = torque },
            }
        );
        car.Controller.useCustomBehavior = true;
        car.Controller.customBehaviorIndex = DrivingPresets.AutopilotIndex;
        car.Controller.Inputs?.applyHandBrakeOnDisable = false;
        car.Controller.FrontAxle?.maxSteerAngle = SteeringLock;
        car.Root.GetInChildren<ZEVN_VehicleUpgrade_UpgradeManager>()?.Nos.nosMultiplierAtLevel5 = MostNitrous;
        car.Root.GetInChildren<ZEVN_Damage>()?.deformationMultiplier *= Softness;
        car.Root.Add<QZ_Player>();
        car.Root.Add<QZ_PlayerStabilizer>();
        car.Root.Add(Autopilot(cruise, top * UpgradedTopSpeed));
        RaceEffects.AddEngineSmoke(car.Root, new Vector3(0f, car.Model.Boxes[0].Max.Y, car.Model.Wheels[0].Centre.Z));
        return new()
        {
            vehicleName = description.Name,
            playerCar = car.Root,
            unlocked = price == 0,
            price = price,
        };
    }

    /// <summary>The gears, not the autopilot, limit an overtake, so that the speed upgrade raises that limit.</summary>
    private static float[] GearedFor(float top, CarDescription description) =>
        [.. description.Gears.Where(speed => speed < WidestLastStep * top), top];

    /// <summary>One steering tune suits the whole roster, since the cars share a preset and a lock.</summary>
    private static QZ_OvertakeAI Autopilot(float cruise, float overtake) =>
        new()
        {
            cruiseSpeed = cruise,
            overtakeSpeed = overtake,

            // From here a bus is a near miss, and a car is just beyond the reach of one unless the player cuts in early.
            laneHalf = 1.4f,

            // The wheel base is the steering's gain: far more than a car's, because at these speeds the tyres slip.
            maxSteerAngle = SteeringLock,
            wheelBase = 16f,
            lookAheadSpeedGain = 0.33f,
            lookAheadMax = 26f,

            speedKp = 0.9f,
            accelMax = 2.5f,
            throttleSlew = 5f,
            brakeSlew = 6f,
            closingKp = 1.1f,
            followDetectRange = 90f,

            // A car too near to brake for counts as beside, and is passed. One that is being followed stays beyond that.
            besideWindow = BesideMetresPerKph * overtake,
            standoff = BesideMetresPerKph * overtake - 2f,

            // Three abreast: just room for an oncoming lorry to scrape by, so letting go in time is always enough.
            returnHoldOffset = 0.58f,

            // Time to react and get out of the way, and little more: a warning that is always on tells nothing.
            oncomingThreatTime = 2.6f,

            // Wide enough to see round a bend.
            oncomingLateralGate = 45f,
            oncomingScanRange = 400f,
        };
}

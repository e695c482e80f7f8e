/*
 * Measures the time and memory that one step takes with sixteen complete cars circling on a flat
 * floor. Measure spawns them, hands them one shared set of inputs and drives them for 2000 steps.
 * It then gives the same step to the timing helper, and checks at the end that the cars still
 * drive.
 */
using Kaltmere.Content;
using Kaltmere.Vehicles;

namespace Kaltmere.Bench;

/// <summary>The cost of complete cars driving, with one frame for each physics step.</summary>
internal sealed class VehicleBenchmark : IBenchmark
{
    private const int Cars = 16;
    private const int Steps = 1000;

    /// <summary>More than the widest circle, so that no two cars meet.</summary>
    private const float Spacing = 2000f;

    /// <summary>The cars circle, on the throttle but for the last second of each cycle.</summary>
    private const float CycleSeconds = 12f;

    public IEnumerable<Figure> Figures =>
        [
            new("vehicles-16", "µs", () => Measure(step => Timing.Median(Steps, step))),
            new("vehicles-alloc", "bytes", () => Measure(step => Timing.BytesAllocated(Steps, step))),
        ];

    private static double Measure(Func<Action, double> measure)
    {
        using var host = new TestHost(
            VehicleAssets.Register(new Catalogue()).AddAsset(DrivingControls.AssetName, DrivingControls.Create)
        )
        {
            FrameRate = 50f,
        };
        PhysicsProps.Floor(size: 20_000f).Material = Surfaces.Asphalt;
        ZEVN_CarController[] cars = [.. Enumerable.Range(0, Cars).Select(Spawn)];
        // Handed over once below; Step then steers all the cars by changing this one object.
        var driver = new ZEVN_Inputs { steerInput = 0.3f };
        host.Step(2);
        foreach (ZEVN_CarController car in cars)
            car.Inputs?.OverrideInputs(driver);

        void Step()
        {
            // At 35.5 s the remainder is 11.5, above 11, so the cars brake. The 1000 measured
            // steps last 20 s and so take in both throttle and brakes.
            bool braking = Clock.Now % CycleSeconds > CycleSeconds - 1f;
            (driver.throttleInput, driver.brakeInput) = braking ? (0f, 0.7f) : (0.8f, 0f);
            host.Step();
        }

        for (int i = 0; i < 2 * Steps; i++)
            Step();
        double result = measure(Step);
        // An upward part of 0.9 allows a tilt of about 25 degrees, so a car on its side or roof
        // fails.
        Figure.Require(cars.All(car => car.speed > 30f && car.Node.Up.Y > 0.9f), "every car is driving");
        // A car without a damage component fails as well, since null does not match the pattern.
        Figure.Require(cars.All(car => car.Damage is { repaired: true }), "no car has crashed");
        return result;
    }

    private static ZEVN_CarController Spawn(int index)
    {
        ZEVN_CarController template = VehicleBuilder.Build(Roster.All[index % Roster.All.Count]);
        // Four by four about the centre: car 6 gets (2 - 1.5, 1 - 1.5) * 2000, which is x = 1000,
        // z = -1000.
        return template.Instantiate(new Vector3(index % 4 - 1.5f, 0f, index / 4 - 1.5f) * Spacing, Quaternion.Identity);
    }
}

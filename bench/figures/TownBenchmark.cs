using Kaltmere.Content;
using Kaltmere.Vehicles;

namespace Kaltmere.Bench;

/// <summary>The town with its eight AI cars, at 60 frames a second unless a figure names another rate.</summary>
/// <remarks>
/// town-parked-blows parks the player's car at ten places round the loops, for 90 s each, and counts the blows that the
/// AI cars take above the least that dents them: once by the kerb, once in the middle of the lane and once toward the
/// crown. It parks only where no other car stands or is bearing down, and moves a place that stays taken on to the next waypoint along the loop. The -30 and -144 sweeps do the same at those frame rates, for a third of the time at each place.
/// </remarks>
internal sealed class TownBenchmark : IBenchmark
{
    private const float Seconds = 10f;
    private const int Repeats = 9;
    private const float SoakSeconds = 600f;
    private const int ParkingPlaces = 10;
    private const float ParkedSeconds = 90f;

    /// <summary>In metres: the least distance from the place where the player's car is parked to any other car.</summary>
    private const float ClearanceToPark = 8f;

    /// <summary>In metres: nor is it parked nearer than this to a car making for it, which could not stop in time.</summary>
    private const float SightToPark = 50f;
    private const float LongestWaitToPark = 30f;

    /// <summary>How many waypoints further along a taken place may move.</summary>
    private const int PlacesFurther = 3;

    /// <summary>From the middle of a lane toward its kerb, in metres: by the kerb, in the middle, toward the crown.</summary>
    private static readonly (string Name, float TowardKerb)[] ParkingLines =
    [
        ("kerb", 1.5f),
        ("middle", 0f),
        ("crown", -1.5f),
    ];

    public IEnumerable<Figure> Figures =>
        [
            new("town-speed", "×", () => InTown(TimesRealTime)),
            new("town-impacts", "impacts", () => InTown(ImpactsInSoak), IsLong: true),
            .. ParkingLines.Select(line => new Figure(
                $"town-parked-blows-{line.Name}",
                "blows",
                () => InTown(host => BlowsRoundParkedCar(host, [line.TowardKerb], ParkedSeconds)),
                IsLong: true
            )),
            .. new[] { 30f, 144f }.Select(rate => new Figure(
                $"town-parked-blows-{rate:0}",
                "blows",
                () =>
                    InTown(
                        host =>
                            BlowsRoundParkedCar(
                                host,
                                [.. ParkingLines.Select(line => line.TowardKerb)],
                                ParkedSeconds / 3f
                            ),
                        rate
                    ),
                IsLong: true
            )),
        ];

    private static double TimesRealTime(TestHost host) =>
        Seconds * 1e6 / Timing.Median(Repeats, () => host.Run(Seconds));

    private static double ImpactsInSoak(TestHost host)
    {
        int impacts = 0;
        ZEVN_Events.OnZEVNImpact += (_, _) => impacts++;
        host.Run(SoakSeconds);
        return impacts;
    }

    private static double BlowsRoundParkedCar(TestHost host, float[] towardKerb, float seconds)
    {
        int blows = 0;
        ZEVN_Events.OnZEVNCollision += (car, contact) =>
        {
            float threshold = (car.Damage?.minimumCollisionImpulse ?? 0f) * ZEVN_Damage.ImpulseUnit;
            if (car.OtherAddonsManager?.AI is null || contact.Impulse.Length() <= threshold)
                return;
            blows++;
            Console.Error.WriteLine(
                $"{Clock.Now:F1} s: {car.Node.Name} at {car.Node.Position:F1} hit {contact.Collider.Node.Path} at {contact.Collider.Node.Position:F1}"
            );
        };
        List<ZEVN_Waypoint> waypoints =
        [
            .. Scenes.FindAll<ZEVN_AIWaypointsContainer>().SelectMany(loop => loop.waypoints),
        ];
        foreach (float offset in towardKerb)
        {
            for (int place = 0; place < ParkingPlaces; place++)
            {
                // A place that stays taken, as where a car has broken down, gives way to the next along the loop.
                for (int further = 0; further <= PlacesFurther; further++)
                {
                    int index = (place * waypoints.Count / ParkingPlaces + 3 + further) % (waypoints.Count - 1);
                    Vector3 at = waypoints[index].Node.Position;
                    Vector3 along = (waypoints[index + 1].Node.Position - at).Normalised();
                    Vector3 spot = at - Vector3.Cross(along, Vector3.Up) * offset;
                    if (WaitUntilClear(host, spot) is { } taker)
                    {
                        Console.Error.WriteLine(
                            $"{Clock.Now:F1} s: place {place} at {spot:F1} passed over, for {taker.Node.Name} at {taker.Node.Position:F1} kept it taken"
                        );
                        continue;
                    }
                    ZEVN.Transport(spot, Quaternion.Facing(along));
                    host.Run(seconds);
                    break;
                }
            }
        }
        return blows;
    }

    /// <summary>
    /// Runs until no other car is within <see cref="ClearanceToPark"/> of a place, or within <see cref="SightToPark"/> and
    /// making for it, so that the player's car is neither parked onto one nor dropped in front of one; false when that
    /// takes longer than <see cref="LongestWaitToPark"/>. Returns the car in the way then, or null.
    /// </summary>
    private static ZEVN_CarController? WaitUntilClear(TestHost host, Vector3 place)
    {
        ZEVN_SceneManager cars = ZEVN_SceneManager.Instance;
        ZEVN_CarController? InTheWay() =>
            cars.allVehicles.Find(car =>
            {
                Vector3 toPlace = place - car.Node.Position;
                bool closing = Vector3.Dot(car.Rigid.Velocity, toPlace) > 0f;
                return car != cars.activePlayerVehicle && toPlace.Length() <= (closing ? SightToPark : ClearanceToPark);
            });
        for (float waited = 0f; InTheWay() is { } car; waited += Clock.Delta)
        {
            if (waited >= LongestWaitToPark)
                return car;
            host.Step();
        }
        return null;
    }

    private static double InTown(Func<TestHost, double> measure, float frameRate = 60f)
    {
        using TestHost host = new TestHost(DemoContent.Create()) { FrameRate = frameRate }.Open(TownTrafficScene.Name);
        double result = measure(host);

        List<ZEVN_AI> drivers = Scenes.FindAll<ZEVN_AI>();
        Vector3[] before = [.. drivers.Select(driver => driver.Node.Position)];
        host.Run(Seconds);
        string[] standing =
        [
            .. drivers
                .Zip(before)
                .Where(each => Vector3.Distance(each.First.Node.Position, each.Second) <= 20f)
                .Select(each => $"{each.First.CarController?.Node.Name} at {each.Second}"),
        ];
        Figure.Require(
            drivers.Count - standing.Length == 8,
            $"eight cars are driving ({(standing.Length == 0 ? "none stands" : string.Join(", ", standing))})"
        );
        return result;
    }
}

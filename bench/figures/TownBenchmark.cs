using Kaltmere.Content;
using Kaltmere.Vehicles;

namespace Kaltmere.Bench;

/// <summary>The town with its eight AI cars, at 60 frames a second.</summary>
/// <remarks>
/// town-parked-blows parks the player's car by the kerb at ten places round the loops, for 90 s each, and counts the
/// blows that the AI cars take above the least that dents them.
/// </remarks>
internal sealed class TownBenchmark : IBenchmark
{
    private const float Seconds = 10f;
    private const int Repeats = 9;
    private const float SoakSeconds = 600f;
    private const int ParkingPlaces = 10;
    private const float ParkedSeconds = 90f;

    /// <summary>From the middle of a lane toward its kerb, in metres.</summary>
    private const float TowardKerb = 1.5f;

    public IEnumerable<Figure> Figures =>
        [
            new("town-speed", "×", () => InTown(TimesRealTime)),
            new("town-impacts", "impacts", () => InTown(ImpactsInSoak), IsLong: true),
            new("town-parked-blows", "blows", () => InTown(BlowsRoundParkedCar), IsLong: true),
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

    private static double BlowsRoundParkedCar(TestHost host)
    {
        int blows = 0;
        ZEVN_Events.OnZEVNCollision += (car, contact) =>
        {
            float threshold = (car.Damage?.minimumCollisionImpulse ?? 0f) * ZEVN_Damage.ImpulseUnit;
            if (car.OtherAddonsManager?.AI is null || contact.Impulse.Length() <= threshold)
                return;
            blows++;
            Console.Error.WriteLine($"{Clock.Now:F1} s: {car.Node.Name} hit {contact.Collider.Node.Path}");
        };
        List<ZEVN_Waypoint> waypoints =
        [
            .. Scenes.FindAll<ZEVN_AIWaypointsContainer>().SelectMany(loop => loop.waypoints),
        ];
        for (int place = 0; place < ParkingPlaces; place++)
        {
            int index = place * waypoints.Count / ParkingPlaces + 3;
            Vector3 at = waypoints[index].Node.Position;
            Vector3 along = (waypoints[index + 1].Node.Position - at).Normalised();
            ZEVN.Transport(at - Vector3.Cross(along, Vector3.Up) * TowardKerb, Quaternion.Facing(along));
            host.Run(ParkedSeconds);
        }
        return blows;
    }

    private static double InTown(Func<TestHost, double> measure)
    {
        using TestHost host = new TestHost(DemoContent.Create()).Open(TownTrafficScene.Name);
        double result = measure(host);

        List<ZEVN_AI> drivers = Scenes.FindAll<ZEVN_AI>();
        Vector3[] before = [.. drivers.Select(driver => driver.Node.Position)];
        host.Run(Seconds);
        int driving = drivers.Zip(before).Count(each => Vector3.Distance(each.First.Node.Position, each.Second) > 20f);
        Figure.Require(driving == 8, "eight cars are driving");
        return result;
    }
}

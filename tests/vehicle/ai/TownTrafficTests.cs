/*
 * Runs the town traffic scene in simulated time and checks that its driven cars lap, chase and
 * overtake without hitting anything. Setting up opens the scene, picks out the cars that have a
 * driver and starts a log of impacts. Each test then places cars or clicks a button, lets the host
 * run and reads the log or the cars' own state. Disposing closes the host that the set-up opened.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public sealed class TownTrafficTests : IDisposable
{
    private readonly TestHost _host = new TestHost(DemoContent.Create()) { FrameRate = 50f }.Open(
        TownTrafficScene.Name
    );
    private readonly List<ZEVN_CarController> _cars;
    private readonly List<string> _crashes = [];

    /// <summary>
    /// The host field is initialised before this body runs, so the scene is already open when its
    /// vehicles are listed.
    /// </summary>
    public TownTrafficTests()
    {
        _cars = [.. ZEVN_SceneManager.Instance.allVehicles.Where(car => car.OtherAddonsManager?.AI is not null)];
        ZEVN_Events.OnZEVNImpact += (car, _) => _crashes.Add($"{car.Node.Name} at {car.Node.Position}");
    }

    [Fact]
    public void EightCarsLapWithoutTouchingAnything()
    {
        ZEVN_CarController follower = _cars.Single(car =>
            DriverOf(car).behaviour == ZEVN_AI.BehaviourType.FollowTarget
        );
        float[] metres = new float[_cars.Count];
        _host.Run(
            120f,
            () =>
            {
                Assert.InRange(
                    Vector3.Distance(follower.Node.Position, DriverOf(follower).target?.Position ?? default),
                    8f,
                    55f
                );
                foreach ((int index, ZEVN_CarController car) in _cars.Index())
                {
                    // The speed is in km/h, so it is divided down to m/s before the step's length
                    // turns it into distance. The 1000 to 2000 m asked for after 120 s mean an
                    // average of 30 to 60 km/h.
                    metres[index] += car.speed / Maths.MpsToKph * Clock.Delta;
                    // For a level car the product behind the bend test peaks at 0.5 at 45° and
                    // passes 0.48 from about 37° to 53°, so the lower limit holds only near the
                    // middle of a turn.
                    Assert.InRange(car.speed, -1f, IsInBend(car) ? 40f : 75f);
                }
            }
        );

        Assert.Equal(8, _cars.Count);
        Assert.Empty(_crashes);
        Assert.All(metres, distance => Assert.InRange(distance, 1000f, 2000f));
    }

    [Fact]
    public void ThePoliceCarChasesThePlayerRoundABlockOfHousesAndGoesBackOnPatrol()
    {
        ZEVN_CarController police = _cars.Single(car => car.Node.Name == CarModels.Police.Name);
        foreach (ZEVN_CarController car in _cars.Where(car => car != police))
            car.Node.Active = false;
        // The police car starts about 92 m away, 90 m across and 20 m along, and must come within
        // 8 m.
        var hidingPlace = new Vector3(-48f, 0f, -50f);
        ZEVN.Transport(hidingPlace, Quaternion.Identity);
        ZEVN.Transport(police, new Vector3(-138f, 0f, -30f), Quaternion.Euler(0f, 180f, 0f));

        _host.Click("CHASE ME");
        _host.RunUntil(() => Vector3.Distance(police.Node.Position, hidingPlace) < 8f, within: 30f);
        Assert.Empty(_crashes);

        _host.Click("PATROL");
        _host.Run(30f);
        Assert.True(police.speed > 20f && _crashes.Count == 0);
    }

    /// <summary>A car parked by the kerb leaves room only across the road: the lamp posts on its other side count.</summary>
    [Fact]
    public void ACarParkedByTheKerbIsPassedOnTheSideWithRoomNotIntoTheLamps()
    {
        List<string> blows = [];
        ZEVN_Events.OnZEVNCollision += (car, contact) =>
        {
            // A car without a damage part has a threshold of 0, so any blow with an impulse counts
            // for it.
            if (car.OtherAddonsManager?.AI is not null && contact.Impulse.Length() > DamageThreshold(car))
                blows.Add($"{car.Node.Name} hit {contact.Collider.Node.Path} with {contact.Impulse.Length():F0} N·s");
        };
        ZEVN.Transport(new Vector3(TownPlan.Avenues[0] - 5f, 0f, 44.3f), Quaternion.Euler(0f, 180f, 0f));

        // The first car to come round used to hit a lamp post about half a minute in.
        _host.Run(33f);

        Assert.Empty(blows);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The least blow, in N·s, that dents the car.</summary>
    private static float DamageThreshold(ZEVN_CarController car) =>
        (car.Damage?.minimumCollisionImpulse ?? 0f) * ZEVN_Damage.ImpulseUnit;

    private static ZEVN_AI DriverOf(ZEVN_CarController car) =>
        car.OtherAddonsManager?.AI ?? throw new TestFailure("The car has no driver.");

    /// <summary>Heading about half way between two streets.</summary>
    private static bool IsInBend(ZEVN_CarController car) => MathF.Abs(car.Node.Forward.X * car.Node.Forward.Z) > 0.48f;
}

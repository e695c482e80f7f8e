/*
 * Tests trigger stations, knocked props and the driver figure one at a time on a bare TestTrack.
 * Most tests build the track first, then use Zone to place a trigger box with one station on it,
 * then move the car in by speed, by key or by starting inside. The car starts near the origin
 * facing positive Z, so a zone's centre and size decide when, and with which wheels, it is
 * touched.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class StationTests
{
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void AGasStationGivesItsLitresASecondOnlyToACarThatCanBeDamaged(bool hasDamage, float litres)
    {
        using var track = new TestTrack(
            Roster.Pipit with
            {
                Extras = CarExtras.FuelTank,
            },
            fit: car =>
            {
                // The damage part goes while the car is being fitted out, before the station
                // exists, so the station never meets a car that has it.
                if (!hasDamage)
                    car.Root.GetInChildren<ZEVN_Damage>()?.Node.DestroyNow();
            }
        );
        ZEVN_FuelTank tank = track.Part<ZEVN_FuelTank>();
        tank.fuelTankCapacity = 10f;

        Zone(new ZEVN_GasStation(), Vector3.Zero, new Vector3(10f));
        track.Host.Run(2f);

        // Two seconds at one litre a second give 12, and without the damage part the tank stays at
        // 10.
        Assert.Equal(10f + litres, tank.fuelTankCapacity, 0.05f);
    }

    [Fact]
    public void ASpeedLimiterDampsBySpeedAndGivesTheOldDampingBack()
    {
        // An unusual damping is chosen so that a limiter restoring some fixed default would be
        // found out.
        using var track = new TestTrack(fit: car => car.Root.Require<Body>().LinearDamping = 0.03f);
        Zone(new ZEVN_SpeedLimiter(), Vector3.Forward * 10f, new Vector3(10f, 4f, 4f));
        track.Body.Velocity = Vector3.Forward * (100f / Maths.MpsToKph);

        track.Host.RunUntil(() => track.Body.LinearDamping > 0.5f);
        Assert.Equal(2f, track.Body.LinearDamping, 0.1f);

        // The box ends at Z 12, so at 16 the car should be clear of it and have its old damping
        // back exactly.
        track.Host.RunUntil(() => track.Car.Node.Position.Z > 16f);
        Assert.Equal(0.03f, track.Body.LinearDamping);
        Assert.InRange(track.Car.speed, 20f, 70f);
    }

    [Fact]
    public void ASpeedLimiterThatIsOnlyBrushedLeavesTheDampingAlone()
    {
        using var track = new TestTrack();
        float before = track.Body.LinearDamping;
        Zone(new ZEVN_SpeedLimiter(), Vector3.Zero, new Vector3(10f));
        // One step is enough to touch the zone but leaves the limiter hardly any time inside, so
        // it must not keep or restore a wrong value.
        track.Host.Step();
        ZEVN.Transport(Vector3.Right * 50f, Quaternion.Identity);
        track.Host.Step(3);

        Assert.Equal(before, track.Body.LinearDamping);
    }

    [Fact]
    public void SpikesBurstOnlyTheTyresOverThemAndAWorkshopMendsThose()
    {
        using var track = new TestTrack();
        // Radii builds a new array on each call, so this one keeps the sizes from before the
        // burst.
        float[] radii = Radii();
        // The strip reaches from Z 0.5 to 2.5, which is under the front axle only. The front pair
        // comes first in the wheel list.
        Node strip = Zone(new ZEVN_SpikeStrip(), Vector3.Forward * 1.5f, new Vector3(6f, 3f, 2f));
        track.Host.Run(0.5f);
        Assert.Equal([true, true, false, false], Radii().Zip(radii, (now, before) => now < before));

        // The strip has to go first, or it could burst the tyres again while they are being
        // mended.
        strip.DestroyNow();
        Zone(new ZEVN_RepairStation(), Vector3.Zero, new Vector3(10f));
        track.Host.Run(2f);
        Assert.Equal(radii, Radii());

        float[] Radii() => [.. track.Car.AllWheelColliders.Select(wheel => wheel.WheelCollider.Radius)];
    }

    [Theory]
    [InlineData(true, 0f, 90f)]
    [InlineData(false, 10f, 0f)]
    public void ATransportKeepsSpeedAndHeadingUnlessItResetsThem(bool resets, float speed, float heading)
    {
        using var track = new TestTrack();
        // The exit faces 90 degrees, unlike the car, so that a kept heading and a reset one can be
        // told apart.
        Node exit = Node.Create("Exit").Placed(Vector3.Right * 100f, 90f);
        var station = new ZEVN_TransportOnTrigger
        {
            transportToHere = exit,
            resetVelocity = resets,
            resetRotation = resets,
        };
        Zone(station, Vector3.Forward * 5f, new Vector3(4f));
        track.Body.Velocity = Vector3.Forward * 10f;

        track.Host.RunUntil(() => track.Body.Position.X > 99f);

        Assert.Equal(speed, track.Body.Velocity.Z, 0.6f);
        // DeltaAngle compares round the circle, so a heading of 359.9 counts as close to 0.
        Assert.Equal(0f, Maths.DeltaAngle(heading, track.Body.Rotation.ToEuler().Y), 1f);
    }

    [Fact]
    public void ATeleporterIgnoresAVehiclesOwnTriggers()
    {
        using var track = new TestTrack(fit: car =>
            car.Root.AddChild("Feeler", Vector3.Forward * 6f).Add(new BoxCollider { IsTrigger = true })
        );
        Zone(
            new ZEVN_Teleporter { spawnPoint = Node.Create("Exit").Placed(Vector3.Right * 100f) },
            Vector3.Forward * 6f,
            new Vector3(3f)
        );
        track.Host.Run(0.5f);
        Assert.Equal(0f, track.Body.Position.X, 0.1f);

        track.Hold(Key.W);
        track.Host.RunUntil(() => track.Body.Position.X > 99f);
    }

    [Theory]
    [InlineData(1f, 3f, true)]
    [InlineData(8f, 3f, false)]
    [InlineData(8f, 0f, true)]
    public void APropGoesOnlyAfterAHardKnock(float speed, float lifetime, bool stays)
    {
        using var track = new TestTrack();
        var prop = new Node("Prop") { LocalPosition = new Vector3(0f, 0.5f, 3f) };
        prop.Add<BoxCollider>();
        prop.Add(new Body { Mass = 20f });
        prop.Add(new ZEVN_Prop { destroyAfterCollision = lifetime });
        prop.AddToScene();

        track.Body.Velocity = Vector3.Forward * speed;
        track.Host.Run(2.5f);
        // This is read before the 3 second lifetime can run out, while the prop still exists, and
        // shows that even the gentle push reached it.
        Assert.True(prop.Position.Z > 3.01f);
        track.Host.Run(2f);

        // By 4.5 seconds a hard knock with a lifetime of 3 has removed the prop. A lifetime of 0
        // means that it is never removed.
        Assert.Equal(stays, prop.IsAlive());
    }

    [Fact]
    public void TheDriverLooksBackOnlyWhileReversingBriskly()
    {
        using var track = new TestTrack(fit: car => car.Root.Add<ZEVN_CharacterController>());

        foreach (
            (float speed, bool reversing) in new[] { (-1.5f, false), (-2.5f, true), (-1.5f, true), (-0.5f, false) }
        )
        {
            track.Body.Velocity = Vector3.Forward * speed;
            track.Host.Step();
            Assert.Equal(reversing, track.Part<ZEVN_CharacterController>().reversing);
        }
    }

    private static Node Zone(VehicleStation station, Vector3 centre, Vector3 size)
    {
        var node = new Node("Station") { LocalPosition = centre };
        node.Add(new BoxCollider { IsTrigger = true, Size = size });
        node.Add(station);
        // The node joins the scene last, so the station starts with its trigger box already in
        // place.
        return node.AddToScene();
    }
}

/*
 * Drives a PlainCar over ground built for each test and compares what Body, Wheel and WheelHit
 * report with results worked out from mechanics. The constructor places one car, then a test adds
 * its ground, sets speed, torque, brake or steering, lets Host advance time and reads the outcome.
 * Contact readings go through Hit. Tests that must compare several separate runs restart the host
 * and build their own car in a local function. The expected numbers rest on a wheel of 0.35 m
 * radius and 20 kg and on physics steps of 0.02 s.
 */
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Platform.Tests;

public sealed class WheelTests : PhysicsTest
{
    private readonly PlainCar _car;

    /// <summary>
    /// xUnit makes a new instance for each case, so each starts with a fresh car at its ride height
    /// above y = 0. There is nothing beneath it until the test builds something.
    /// </summary>
    public WheelTests() => _car = new(Vector3.Up * PlainCar.RideHeight);

    private Body Body => _car.Body;

    [Theory]
    [InlineData(20_000f, 0.3f, 0.2f)]
    [InlineData(90_000f, 0.7f, 0.2f)]
    [InlineData(35_000f, 0.5f, 3f)]
    public void SettlesAtItsTargetsCarryingItsWeight(float spring, float target, float drop)
    {
        Floor();
        Array.ForEach(_car.Wheels, wheel => (wheel.Spring, wheel.TargetPosition) = (spring, target));
        // The extra height makes the springs work before they settle, up to a fall of 3 m, so the
        // rest position cannot simply be the starting one.
        Body.Position += Vector3.Up * drop;
        Host.Run(2f);
        foreach (Wheel wheel in _car.Wheels)
        {
            wheel.GetWorldPose(out Vector3 hub, out _);
            // The hub hangs below the wheel's node by the target's share of the suspension travel,
            // whatever the spring rate: a target of 0.3 leaves it 30 % of SuspensionDistance down.
            Assert.Equal(target * wheel.SuspensionDistance, wheel.Node.Position.Y - hub.Y, 0.002f);
            Assert.Equal(0f, Hit(wheel).Point.Y, 0.002f);
        }
        Within(0.005f, PlainCar.Mass * G, _car.Wheels.Sum(wheel => Hit(wheel).Force));
    }

    [Theory]
    [InlineData(0f, 2000f, true)]
    [InlineData(50f, 400f, true)]
    [InlineData(90f, 2000f, false)]
    public void HoldsStillOnASlopeUntilTheBrakesLetGo(float heading, float brake, bool rolls)
    {
        Node slope = Floor(gradient: 0.2f).Node;
        // The heading is applied within the slope's own frame, so 0 points the car along the
        // incline and 90 sets it across while all its wheels still meet the surface.
        Body.Node.SetPose(slope.Up * PlainCar.RideHeight, slope.Rotation * Quaternion.Euler(0f, heading, 0f));
        _car.Brake(brake);
        Host.Run(3f);
        Vector3 parked = Body.Position;
        // Speed is checked throughout the thirty seconds and position after them, so neither a
        // tremble nor a slow creep gets by.
        Host.Run(30f, () => Near(Vector3.Zero, Body.Velocity));
        Near(parked, Body.Position);
        Assert.All(_car.Wheels, wheel => Assert.Equal(0f, wheel.Rpm));
        Assert.All(_car.Wheels, wheel => Near(slope.Up, Hit(wheel).Normal));

        // However long it has stood, it rolls away once the brakes let go, unless it stands across the slope.
        _car.Brake(0f);
        Host.Run(1f);
        // The slope climbs along its Forward, so rolling downhill gives a negative speed along it.
        // Across the slope the tyres' sideways grip has to hold the car without any brake.
        Assert.Equal(rolls, Vector3.Dot(Body.Velocity, slope.Forward) < -0.3f);
    }

    [Fact]
    public void DroppedInAtSpeedItRollsStraightOn()
    {
        Floor();
        Body.Position += Vector3.Up * 0.15f;
        // Only the body is given a speed; the wheels are not spun up by the test. Slip near zero
        // from the start shows that they take their spin from the car's motion.
        Body.Velocity = Vector3.Forward * 25f;
        Host.Run(1f, () => Assert.All(_car.Wheels, wheel => Assert.Equal(0f, Hit(wheel).ForwardSlip, 0.02f)));
        Within(0.01f, 25f, Body.Velocity.Z);
        Host.Run(20f);
        // About 500 m further on, a sideways drift of 5 cm is the most allowed.
        Assert.Equal(0f, Body.Position.X, 0.05f);

        // Set to another speed, the wheels follow it at once.
        Body.Velocity = Vector3.Forward * 10f;
        Host.Run(0.5f, () => Assert.All(_car.Wheels, wheel => Assert.Equal(0f, Hit(wheel).ForwardSlip, 0.02f)));
    }

    [Fact]
    public void ItsPoseShowsTheHubRollingForwardAndSteered()
    {
        Floor();
        Body.Velocity = Vector3.Forward * 5f;
        Host.Run(0.5f);
        Wheel wheel = _car.Wheels[0];
        wheel.GetWorldPose(out _, out Quaternion before);
        Host.Step();
        wheel.GetWorldPose(out _, out Quaternion after);
        // Rolling without slip, 5 m/s over a radius of 0.35 m is 14.3 rad/s, or about 136 rpm. In
        // one step of 0.02 s that turns the wheel by 0.286 rad, about 16.4°, which the next line
        // expects between the two poses.
        Within(0.01f, 5f / 0.35f * 60f / MathF.Tau, wheel.Rpm);
        Within(0.01f, 5f / 0.35f * 0.02f * Maths.RadToDeg, Quaternion.Angle(before, after));
        // Quaternion.Angle has no sign, so the direction is checked apart: the top of a wheel that
        // rolls forward moves forward.
        Assert.True(Vector3.Dot(after * Vector3.Up - before * Vector3.Up, Vector3.Forward) > 0f);

        _car.Steer(20f);
        Host.Step();
        wheel.GetWorldPose(out _, out Quaternion steered);
        // Spin turns the wheel about its right axis and leaves that axis where it is, so comparing
        // this axis alone shows the steering without the rolling.
        Near(Body.Rotation * Quaternion.Euler(0f, 20f, 0f) * Vector3.Right, steered * Vector3.Right);
    }

    [Fact]
    public void AcceleratesAsItsTorqueAndTheWheelsInertiaSay()
    {
        Floor();
        Array.ForEach(_car.Wheels, wheel => wheel.DampingRate = 0f);
        _car.Drive(500f);
        // A total torque of 1000 at a radius of 0.35 m pushes with about 2857 N. A solid wheel has
        // the inertia m r² / 2, which resists like another m / 2 = 10 kg of car, hence 40 kg for
        // four. Damping is set to zero above, as it would take a part of the torque.
        float acceleration = 1000f / 0.35f / (PlainCar.Mass + 4f * 10f);
        // The first half second is left out of the measurement, so that the onset of the drive
        // does not count; after it each of 200 steps must match by itself.
        Host.Run(0.5f);
        for (int i = 0; i < 200; i++)
        {
            float before = Body.Velocity.Z;
            Host.Step();
            Within(0.03f, acceleration, (Body.Velocity.Z - before) / 0.02f);
        }
        // A tyre pushes only by slipping a little, so a driven wheel has to show some slip, yet
        // far from spinning freely.
        Assert.InRange(Hit(_car.Wheels[2]).ForwardSlip, 0.03f, 0.1f);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(-10f)]
    public void TurnsOnTheRadiusOfItsGeometry(float degrees)
    {
        Floor();
        _car.Steer(degrees);
        _car.HoldSpeed(4f);
        Host.Run(8f);
        // Turning adds only sideways speed along the car's centre line, so the body's forward
        // speed is also that of the rear axle, whose radius the formula gives.
        float rearSpeed = Vector3.Dot(Body.Velocity, Body.Node.Forward);
        // The radius is the wheelbase over the tangent of the steering angle: at 10° about 5.67
        // wheelbases. It carries a sign, as steering to -10° makes both the tangent and the yaw
        // rate negative.
        Within(0.02f, PlainCar.Wheelbase / MathF.Tan(degrees * Maths.DegToRad), rearSpeed / Body.AngularVelocity.Y);

        // The patches are pushed toward the outside of the bend.
        Assert.True(Hit(_car.Wheels[2]).SidewaysSlip * degrees < 0f);
    }

    [Fact]
    public void CornersAsHardAsItsGripAllowsAndNoHarder()
    {
        Floor();
        Body.Velocity = Vector3.Forward * 30f;
        // With less grip than the rear pair, the front pair gives way first and the car runs wide
        // instead of spinning. In a steady bend the two axles' turning moments balance, so the
        // front's 0.8 limits the whole car to 0.8 G.
        Array.ForEach(
            _car.Wheels[..2],
            wheel => wheel.SidewaysFriction = wheel.SidewaysFriction with { Stiffness = 0.8f }
        );
        (float hardest, Vector3 before) = (0f, Body.Velocity);
        for (float steer = 0f; steer < 14f; steer += 0.1f)
        {
            // The steering is wound on by 0.1° a step, or 5° a second, slowly enough for the car
            // to follow, and the greatest change of velocity in one step gives the peak
            // acceleration.
            _car.Steer(steer);
            Host.Step();
            (hardest, before) = (MathF.Max(hardest, (Body.Velocity - before).Length() / 0.02f), Body.Velocity);
        }
        Within(0.1f, 0.8f * G, hardest);
    }

    /// <summary>The friction coefficient falls as the load rises: twice the rated load grips 1.6 to 1.9 times as hard.</summary>
    [Fact]
    public void TwiceItsRatedLoadGripsLessThanTwiceAsHard()
    {
        Floor();
        // Each wheel is rated for a quarter of the car's weight, so the first sweep runs at the
        // rated load and the doubled mass brings twice that.
        Array.ForEach(_car.Wheels, wheel => wheel.RatedLoad = PlainCar.Mass * G / 4f);
        float rated = HardestCorneringForce();
        Body.Mass = 2f * PlainCar.Mass;
        // The first sweep leaves the car turned and moving, while the second needs it to face
        // forward again. The run of one second then lets the springs settle under the new weight.
        Body.Node.SetPose(Vector3.Up * PlainCar.RideHeight, Quaternion.Identity);
        (Body.Velocity, Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Host.Run(1f);
        // A constant friction coefficient would give a ratio of 2; 1.6 to 1.9 means that it has
        // dropped to between 80 and 95 %.
        Assert.InRange(HardestCorneringForce() / rated, 1.6f, 1.9f);
    }

    [Fact]
    public void LockedWheelsStopItInTheDistanceOfTheirSlidingFriction()
    {
        Floor();
        Body.Velocity = Vector3.Forward * 30f;
        Host.Step(10);
        float start = Body.Position.Z;
        _car.Brake(20_000f);
        Host.Step(10);
        // A slip of -1 is a wheel standing still while the ground passes under it at full speed.
        Assert.Equal(-1f, Hit(_car.Wheels[0]).ForwardSlip, 1e-3f);
        Host.Run(8f, () => Assert.All(_car.Wheels, wheel => Assert.Equal(0f, wheel.Rpm)));
        // The distance is v² / (2 μ G) with a sliding friction of 0.5, so 900 / G metres, counted
        // from where the brake came on.
        Within(0.02f, 30f * 30f / (2f * 0.5f * G), Body.Position.Z - start);
    }

    [Fact]
    public void ABrakeThatDoesNotLockStopsItSmoothlyAndNeverTurnsAWheelBack()
    {
        Floor();
        Body.Velocity = Vector3.Forward * 10f;
        Host.Step();
        _car.Brake(400f);
        // The largest float lets the first reading through; from then on each reading is the
        // ceiling of the next, and the floor of zero catches a wheel that turns backwards.
        float rpm = float.MaxValue;
        for (int i = 0; i < 250; i++)
        {
            Host.Step();
            Assert.InRange(_car.Wheels[0].Rpm, 0f, rpm);
            rpm = _car.Wheels[0].Rpm;
        }
        // Four brakes of 400 give 1600 / 0.35 = 4571 N, which slows 1390 kg by 3.29 m/s². From 10
        // m/s that takes 100 / 6.58 = 15.2 m and about 3 s, well within the 250 steps.
        Within(0.05f, 100f / (2f * 1600f / 0.35f / 1390f), Body.Position.Z);
    }

    [Fact]
    public void RunsFlatOutOverSeamsAndAWorldShiftWithNoJolt()
    {
        Node road = Node.Create("Road");
        // Each grid is 25 cells of 8 m, so 200 m long, and they meet end to end from -20 m to 2380
        // m. At 97.2 m/s the 23 seconds need about 2236 m.
        for (int i = 0; i < 12; i++)
            Grid(new Vector3(-8f, 0f, i * 200f - 20f), 2, 25, 8f).Node.SetParent(road);
        Array.ForEach(_car.Wheels, wheel => wheel.DampingRate = 0f);
        (Body.Velocity, Body.Interpolated, Host.FrameRate) = (Vector3.Forward * 350f / Maths.MpsToKph, true, 60f);
        Host.Run(1f);
        Host.Run(22f, ShiftAndCheck);
        // Shows that the shift did take place; without it the checks would have covered the seams
        // alone.
        Assert.True(road.Position.Z <= -2000f);
        Within(0.001f, 350f / Maths.MpsToKph, Body.Velocity.Z);

        void ShiftAndCheck()
        {
            // Once the car is 2000 m out, road and car move back by the same amount, which puts
            // the car at z = 0 again. The wheels are read straight afterwards, in the same
            // callback, so their hits must already lie at the new place.
            Vector3 shift = Vector3.Back * Body.Node.Position.Z;
            if (shift.Z <= -2000f)
                (road.Position, Body.Node.Position) = (road.Position + shift, Body.Node.Position + shift);
            foreach (Wheel wheel in _car.Wheels)
            {
                Within(0.01f, wheel.SprungMass * G, Hit(wheel).Force);
                Near(wheel.Node.Position.Flat(), Hit(wheel).Point, 0.005f);
            }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void InTheAirAWheelSpinsUpByItsInertiaAgainstItsDampingAndIgnoresTriggers(float dampingRate)
    {
        // Without gravity the car stays at ride height, where its wheels would touch this floor if
        // it were solid.
        BoxCollider floor = Floor();
        (floor.IsTrigger, Body.UsesGravity) = (true, false);
        Wheel wheel = _car.Wheels[0];
        (wheel.MotorTorque, wheel.DampingRate) = (10f, dampingRate);

        // A brake below zero is no brake, and drives nothing.
        wheel.BrakeTorque = -500f;
        Host.Run(1f);
        Assert.False(wheel.TryGetGroundHit(out _));

        // I dω/dt = T − c ω.
        float inertia = 0.5f * 20f * 0.35f * 0.35f;
        // The inertia is 1.225. Without damping one second gives 10 / 1.225 = 8.16 rad/s, or 78
        // rpm; with 0.5 it gives 20 × (1 - e^-0.408) = 6.70 rad/s, or 64 rpm. Zero damping needs
        // its own formula, since the other divides by it.
        float spin = dampingRate == 0f ? 10f / inertia : 10f / dampingRate * (1f - MathF.Exp(-dampingRate / inertia));
        Within(0.002f, spin * 60f / MathF.Tau, wheel.Rpm);
    }

    [Theory]
    [InlineData(true, Freeze.None)]
    [InlineData(false, Freeze.All)]
    [InlineData(false, Freeze.PositionY | Freeze.Rotation)]
    public void HeldInPlaceOnItsWheelsItDrivesOffOnceFreed(bool kinematic, Freeze frozen)
    {
        Floor();
        (Body.Kinematic, Body.Frozen) = (kinematic, frozen);
        Host.Run(0.5f);
        // Torque is applied while the car is still held, so that anything the wheels built up
        // meanwhile would show as a leap once it is freed; the bounds on speed and height rule
        // that out.
        _car.Drive(100f);
        Host.Run(0.5f);

        (Body.Kinematic, Body.Frozen) = (false, Freeze.None);
        _car.Drive(500f);
        Host.Run(2f);

        Assert.InRange(Body.Velocity.Z, 3f, 6f);
        Assert.Equal(PlainCar.RideHeight, Body.Position.Y, 0.05f);
    }

    [Fact]
    public void ACopyOfACarDrivesByItself()
    {
        Floor();
        // The car has to be live before it is copied, so the copy must set up wheels and body of
        // its own rather than go on using those of the first.
        Host.Step();
        Node copy = _car.Node.Instantiate(new Vector3(10f, 1f, 0f), Quaternion.Identity);
        copy.GetAllInChildren<Wheel>().ForEach(wheel => wheel.MotorTorque = 300f);
        Host.Run(3f);
        Assert.True(copy.Position.Z > 5f);
        // The first car got no torque, so any movement here would mean that the copy's wheels push
        // the wrong body.
        Near(Vector3.Up * PlainCar.RideHeight, Body.Position, 0.005f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void ParkedOnAFloatingDeckItRidesAlongAndWeighsItDown(float frameRate)
    {
        Host.FrameRate = frameRate;
        // The box is 0.5 m thick and centred 0.25 m down, so its top lies at y = 0, right for a
        // car at ride height.
        Body deck = Box(Vector3.Down * 0.25f, new Vector3(8f, 0.5f, 12f), 5000f);
        (deck.UsesGravity, deck.Frozen) = (false, Freeze.Rotation);
        _car.Brake(2000f);
        deck.Velocity = Body.Velocity = new Vector3(3f, 0f, 10f);
        Vector3 seat = Body.Position - deck.Position;
        Host.Run(2f);

        Near(seat.Flat(), (Body.Position - deck.Position).Flat(), 0.005f);
        Assert.Same(deck.Node, Hit(_car.Wheels[0]).Collider?.Node);
        // The forces between wheels and deck cancel out in the sum, and the deck has no weight of
        // its own. What remains is the car's weight acting for two seconds, however the two share
        // the motion.
        float momentum = deck.Mass * deck.Velocity.Y + PlainCar.Mass * Body.Velocity.Y;
        Within(0.01f, -PlainCar.Mass * G * 2f, momentum);
    }

    [Fact]
    public void AWheelReachesThroughABodyJoinedToItsOwnToTheGround()
    {
        BoxCollider floor = Floor();
        Wheel wheel = _car.Wheels[0];
        // The plate fills the heights from 0.05 to 0.15 m under the wheel, so a wheel that did not
        // skip it would find it before the floor.
        Body plate = Box(wheel.Node.Position.Flat() + Vector3.Up * 0.1f, new Vector3(0.5f, 0.1f, 0.5f), 10f);
        plate.Node.Add(new Joint { ConnectedBody = Body }).SetAllMotions(JointMotion.Locked);
        Host.Run(1f);

        Assert.Same(floor, Hit(wheel).Collider);
        Assert.Equal(0f, Hit(wheel).Point.Y, 0.002f);
        Assert.Equal(PlainCar.RideHeight, Body.Position.Y, 0.005f);
    }

    [Fact]
    public void ItPitchesUnderBrakingByWhereItsWheelsPush()
    {
        // Pushed at the height of the centre of mass, the wheels move no weight from back to front.
        float low = NoseDown(0f);
        Assert.True(low > 0.5f, $"{low}°");
        Assert.InRange(NoseDown(0.45f), -0.1f * low, 0.1f * low);

        float NoseDown(float forcePointHeight)
        {
            // Starting over with a new floor and car each time leaves the height of the force
            // point as the only difference between the runs.
            Host.Restart();
            Floor();
            var car = new PlainCar(Vector3.Up * PlainCar.RideHeight);
            Array.ForEach(car.Wheels, wheel => wheel.ForcePointHeight = forcePointHeight);
            car.Body.Velocity = Vector3.Forward * 20f;
            Host.Run(0.5f);
            car.Brake(700f);
            Host.Run(0.5f);
            // Forward.Y is the sine of the pitch and is negative with the nose down, so the sign
            // is turned: -0.0175 gives about 1°.
            return -MathF.Asin(car.Node.Forward.Y) * Maths.RadToDeg;
        }
    }

    [Fact]
    public void ItsWheelsAreSolvedAsOftenAsItsSpeedCalls()
    {
        // At 25 m/s the steps above the threshold are used. The same steps give the same bits, others other bits.
        Vector3 above = Drive(20f, 1, 24);
        // At a threshold of 20 the car is above it and solves 24 times, so the count for below
        // must not matter. At a threshold of 30 the same car falls below and solves once. The end
        // position serves as a fingerprint and is compared exactly.
        Assert.Equal(Drive(20f, 24, 24), above);
        Assert.NotEqual(Drive(20f, 1, 1), above);
        Assert.NotEqual(Drive(30f, 1, 24), above);

        Vector3 Drive(float threshold, int below, int above)
        {
            Host.Restart();
            Floor();
            var car = new PlainCar(Vector3.Up * PlainCar.RideHeight);
            car.Wheels[0].SetSubSteps(threshold, below, above);
            (car.Body.Velocity, car.Wheels[0].SteerAngle) = (Vector3.Forward * 25f, 5f);
            Host.Run(0.5f);
            return car.Body.Position;
        }
    }

    /// <summary>In newtons: the most that the tyres give as the steering is wound on at 30 m/s.</summary>
    private float HardestCorneringForce()
    {
        // The speed is set along the world's forward, so the car must already face that way and
        // stand settled on its wheels.
        Body.Velocity = Vector3.Forward * 30f;
        (float hardest, Vector3 before) = (0f, Body.Velocity);
        for (float steer = 0f; steer < 14f; steer += 0.1f)
        {
            _car.Steer(steer);
            Host.Step();
            (hardest, before) = (MathF.Max(hardest, (Body.Velocity - before).Length() / 0.02f), Body.Velocity);
        }
        // Straightens the wheels so that a following run does not begin in a bend.
        _car.Steer(0f);
        // Force is mass times acceleration, which keeps results comparable when the mass has
        // changed between two calls.
        return hardest * Body.Mass;
    }

    /// <summary>
    /// A wheel off the ground yields an empty hit, whose force of zero then fails the checks of
    /// load.
    /// </summary>
    private static WheelHit Hit(Wheel wheel) => wheel.TryGetGroundHit(out WheelHit hit) ? hit : default;
}

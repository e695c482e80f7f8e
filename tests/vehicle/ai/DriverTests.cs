using Kaltmere.Content;
using static Kaltmere.Testing.PhysicsProps;
using static Kaltmere.Vehicles.ZEVN_AI.BehaviourType;

namespace Kaltmere.Vehicles.Tests;

/// <summary>An AI car at the origin of open ground, facing +z. The player's car stands out of the way.</summary>
public sealed class DriverTests : IDisposable
{
    private readonly TestTrack _track = new();
    private readonly NavigationArea _area;
    private (VehicleAssembly Assembly, ZEVN_AI Driver)? _fitted;
    private int _impacts;

    public DriverTests()
    {
        ZEVN.Transport(new Vector3(500f, 0f, 0f), Quaternion.Identity);
        _area = Node.Create("Area").Add(new NavigationArea { Size = new Vector3(120f, 40f, 700f) });
        ZEVN_Events.OnZEVNImpact += (_, _) => _impacts++;
    }

    private TestHost Host => _track.Host;
    private VehicleAssembly Assembly => (_fitted ??= Fit(Roster.Aldern.Name)).Assembly;
    private ZEVN_AI Driver => (_fitted ??= Fit(Roster.Aldern.Name)).Driver;
    private ZEVN_CarController Car => Assembly.Controller;
    private Vector3 Position => Car.Node.Position;

    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void ItHoldsABrakeZonesSpeedOnlyInsideItAndStopsAtTheLastWaypoint(string car)
    {
        _fitted = Fit(car);
        Driver.stopAtEnd = true;
        AddZone(from: 130f, to: 220f, speed: 30f);
        Start(Straight());

        Host.RunUntil(() =>
        {
            Assert.True(
                Car.Rigid.Position.Z > 129.8f || Driver.currentBrakeZone is null,
                "A nose in it does not count."
            );
            return Car.Rigid.Position.Z > 130.2f;
        });
        Assert.True(Car.speed > 65f);
        // It slows down once inside, so a car that arrives faster needs further to get down to the zone's speed.
        Host.RunUntil(() => Car.speed <= 31f);
        Assert.InRange(Position.Z, 150f, 200f);
        while (Position.Z < 219f)
        {
            Assert.InRange(Car.speed, 25f, 31f);
            Host.Step();
        }
        Host.RunUntil(() => Car.speed > 45f, within: 6f);
        Host.RunUntil(() => Driver.stopNow && Car.absoluteSpeed < 0.1f);
        Assert.InRange(Position.Z, 291f, 320f);
    }

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(50f, 0.6f)]
    [InlineData(70f, -1.2f)]
    public void ItSteersRoundAParkedCarAndBackIntoLine(float speed, float offset)
    {
        _track.Spawn(new Vector3(offset, 0f, 150f));
        AddZone(from: -10f, to: 300f, speed);
        Start(Straight());

        Host.RunUntil(() => Position.Z > 150f);
        Assert.InRange(MathF.Abs(Position.X - offset), 2f, 6f);
        Assert.True(Position.X * offset <= 0f, "It passes on the freer side.");
        Host.RunUntil(() => Position.Z > 230f);
        Assert.Equal(0f, Position.X, 0.5f);
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// Too close to swerve round the parked car, the driver brakes up behind it and then pulls out round it at full lock
    /// without stopping short of the car's straight-ahead, at any frame rate. A driver that turned its wheels back toward
    /// its line each time it slowed to a crawl would stop and go in front of the parked car's bumper until it stood
    /// against it, and get past only after backing off.
    /// </summary>
    [Theory]
    [InlineData(30f, 9f)]
    [InlineData(60f, 9f)]
    [InlineData(144f, 9f)]
    [InlineData(30f, 15f)]
    [InlineData(60f, 15f)]
    [InlineData(144f, 15f)]
    public void FromCloseBehindAParkedCarItPullsOutAndGetsPastWithoutBackingOff(float frameRate, float parkedAt)
    {
        Host.FrameRate = frameRate;
        _fitted = Fit(Roster.Bruin.Name);
        ZEVN_CarController parked = _track.Spawn(new Vector3(0f, 0f, parkedAt));
        AddZone(from: -10f, to: 300f, speed: 30f);
        Start(Straight());
        Vector3 standing = parked.Node.Position;

        Host.RunUntil(
            () =>
            {
                Assert.False(Driver.reverseNow, $"It backed off at z = {Position.Z}.");
                return Position.Z > parkedAt + 5f;
            },
            within: 12f
        );
        Assert.Equal(0, _impacts);
        Near.Equal(standing.Flat(), parked.Node.Position.Flat(), 0.05f);
    }

    /// <summary>
    /// A row of cars parked across the road leaves no way round, and the driver sees it only once it is within the
    /// planned path: from the fastest town speed that is soon enough to stop, so long as it lifts off the throttle
    /// while it brakes.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void ItStopsShortOfARowOfCarsAcrossItsPathFromSpeed(string car)
    {
        _fitted = Fit(car);
        const float speed = 75f;
        const float row = 150f;
        Driver.behaviour = RaceWaypoints;
        foreach (float x in new[] { -6.6f, -3.3f, 0f, 3.3f, 6.6f })
            _track.Spawn(new Vector3(x, 0f, row));
        AddZone(from: -10f, to: 300f, speed);
        Start(Straight());

        Host.RunUntil(() => Car.speed > speed - 5f);
        Host.RunUntil(() =>
        {
            Assert.False(Car is { brakeInput_V: >= 0.3f, throttleInput_V: > 0f }, "It pressed both pedals.");
            return Car.absoluteSpeed < 0.5f;
        });
        Assert.InRange(Position.Z, row - 20f, row - 4.5f);
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// Its way on lies behind it, and turning round toward it would run the car into a wall that the planned path knows
    /// nothing of: the driver stops short of the wall each time and backs off, turning, until it has come round.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void TurningRoundItStopsShortOfAWallInItsWayAndBacksOffUntilItHasComeRound(string car)
    {
        _fitted = Fit(car);
        BoxCollider wall = Block(new Vector3(6f, 1f, 4.5f), new Vector3(14f, 2f, 1f));
        int intoWall = 0;
        ZEVN_Events.OnZEVNCollision += (_, contact) => intoWall += contact.Collider == wall ? 1 : 0;
        Start([.. new[] { -10f, -30f, -60f, -90f }.Select(z => new Vector3(3f, 0f, z))]);

        Host.RunUntil(() => Position.Z < -20f, within: 30f);
        Assert.Equal(0, intoWall);
    }

    /// <summary>
    /// A car parked just clear of the line has a lamp post on the near side of it, so that the way past it looks wider on
    /// its far side; when a car standing on the line further on calls for steering, the driver keeps to its own side of
    /// the first, since the far side lies across its front.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void ADriverClearOfAParkedCarKeepsToItsOwnSideOfIt(string car)
    {
        _fitted = Fit(car);
        _track.Spawn(new Vector3(-3.4f, 0f, 60f));
        Block(new Vector3(-1.5f, 1.5f, 66f), new Vector3(0.3f, 3f, 0.3f));
        _track.Spawn(new Vector3(0f, 0f, 75f));
        AddZone(from: -10f, to: 300f, speed: 50f);
        Start(Straight());

        Host.RunUntil(() =>
        {
            Assert.True(Position.X > -0.5f, $"It swung toward the parked car at z = {Position.Z}.");
            return Position.Z > 100f;
        });
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// The side away from a car parked a little off the line has a lamp post beside the car, which a ray across from the
    /// driver does not meet until too late: the driver passes on the other side.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void ALampPostBesideAParkedCarSendsItRoundTheOtherSide(string car)
    {
        _fitted = Fit(car);
        _track.Spawn(new Vector3(-0.6f, 0f, 150f));
        Block(new Vector3(2.2f, 1.5f, 150f), new Vector3(0.3f, 3f, 0.3f));
        AddZone(from: -10f, to: 300f, speed: 50f);
        Start(Straight());

        Host.RunUntil(() => Position.Z > 150f);
        Assert.InRange(Position.X, -6f, -2.5f);
        Host.RunUntil(() => Position.Z > 230f);
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// A car parked well to one side of the line, with only a lane free between it and the posts on the other side and
    /// the whole road free beyond it: the driver edges past on the near side, which a small swerve clears, rather than
    /// swing right across the road, which its own steering back toward the line would never let it finish.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void ACarParkedToOneSideOfTheLineIsPassedOnTheNearSideWhereALaneIsFree(string car)
    {
        _fitted = Fit(car);
        _track.Spawn(new Vector3(-1.5f, 0f, 60f));
        foreach (float z in new[] { 44f, 52f, 60f, 68f, 76f })
            Block(new Vector3(4.2f, 1.5f, z), new Vector3(0.3f, 3f, 0.3f));
        AddZone(from: -10f, to: 300f, speed: 30f);
        Start(Straight());

        Host.RunUntil(() => Position.Z > 60f, within: 30f);
        Assert.True(Position.X > 0f, $"It passed at x = {Position.X}.");
        Host.RunUntil(() => Position.Z > 100f);
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// A line that runs across the world's axes passes a car parked square to them with over a metre to spare: the box
    /// square to the world round the driver's car, turned across it, would meet the parked car's, but the car itself does
    /// not, and the driver keeps its speed past it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void DrivingAcrossTheAxesItKeepsItsSpeedPastACarParkedClearOfItsLine(string car)
    {
        _fitted = Fit(car);
        Vector3 along = new(MathF.Sin(30f * Maths.DegToRad), 0f, MathF.Cos(30f * Maths.DegToRad));
        Vector3 across = new(along.Z, 0f, -along.X);
        _track.Spawn(along * 50f - across * 4.2f);
        AddZone(from: -10f, to: 300f, speed: 30f, width: 400f);
        Start([.. Enumerable.Range(1, 60).Select(step => along * (5f * step))]);

        Host.RunUntil(() => Vector3.Dot(Position, along) > 35f);
        float slowest = float.MaxValue;
        Host.RunUntil(() =>
        {
            slowest = MathF.Min(slowest, Car.speed);
            return Vector3.Dot(Position, along) > 55f;
        });
        Assert.True(slowest > 25f, $"It slowed to {slowest} km/h.");
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// Setting off from beside a parked car, with its line running back in through that car, the driver keeps straight
    /// past it and drives on: braking for what is already alongside would only hold it there, creeping on and stopping
    /// again.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void SettingOffBesideAParkedCarItDrivesOnPastIt(string car)
    {
        _fitted = Fit(car);
        _track.Spawn(new Vector3(2.4f, 0f, 1.5f));
        AddZone(from: -10f, to: 300f, speed: 30f);
        Start([.. Enumerable.Range(2, 60).Select(step => new Vector3(2.4f, 0f, 5f * step))]);

        Host.RunUntil(() => Position.Z > 12f, within: 5f);
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// A car parked a little off the line leaves room on the side it leans away from, but only up to a row of posts,
    /// which a car swinging out and back in would meet: the driver passes where the way is wider.
    /// </summary>
    [Fact]
    public void ACarNearlyOnTheLineIsPassedWhereTheWayIsWider()
    {
        _track.Spawn(new Vector3(0.3f, 0f, 150f));
        foreach (float z in new[] { 134f, 142f, 150f, 158f, 166f })
            Block(new Vector3(-3.9f, 1.5f, z), new Vector3(0.3f, 3f, 0.3f));
        AddZone(from: -10f, to: 300f, speed: 45f);
        Start(Straight());

        Host.RunUntil(() => Position.Z > 150f);
        Assert.True(Position.X > 2.5f, $"It passed at x = {Position.X}.");
        Host.RunUntil(() => Position.Z > 230f);
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// Slowed to a crawl behind cars that it cannot get round, the driver stops short of them and waits, backing off
    /// now and then to try another line, but never pushes them along.
    /// </summary>
    [Fact]
    public void ItNeverPushesWhatItCannotGetRound()
    {
        ZEVN_CarController[] row = [.. new[] { -3.4f, 0f, 3.4f }.Select(x => _track.Spawn(new Vector3(x, 0f, 40f)))];
        Block(new Vector3(-6.5f, 1f, 40f), new Vector3(3f, 2f, 12f));
        Block(new Vector3(6.5f, 1f, 40f), new Vector3(3f, 2f, 12f));
        AddZone(from: -10f, to: 300f, speed: 20f);
        Start(Straight());
        Host.Run(1f);
        Vector3[] parked = [.. row.Select(car => car.Node.Position)];

        Host.Run(15f);
        Assert.All(row.Zip(parked), each => Near.Equal(each.Second, each.First.Node.Position, 0.05f));
        Assert.Equal(0, _impacts);
    }

    /// <summary>
    /// Against a wall that ends just to the right of its line, with another a little way behind, the driver backs off
    /// slowly and short of the one behind, turning its nose toward the open side, and so finds the way round.
    /// </summary>
    [Fact]
    public void StuckAtAWallItBacksOffSlowlyAndTurnsForAnotherLine()
    {
        Block(new Vector3(-4f, 1f, 4f), new Vector3(8f, 2f, 1f));
        BoxCollider behind = Block(new Vector3(0f, 1f, -5.5f), new Vector3(4f, 2f, 1f));
        int backInto = 0;
        ZEVN_Events.OnZEVNCollision += (_, contact) => backInto += contact.Collider == behind ? 1 : 0;
        Start(Straight());

        Host.RunUntil(() => Driver.reverseNow);
        Host.RunUntil(
            () =>
            {
                Assert.True(Car.speed > -8f, $"It backed off at {-Car.speed} km/h.");
                return Position.Z > 20f;
            },
            within: 30f
        );
        Assert.Equal(0, backInto);
    }

    /// <summary>
    /// Against a wall a little way ahead, with another close behind, the driver backs off only as far as the room
    /// behind allows and stops there, however often it tries, never touching the one behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void ShutInBetweenTwoWallsItBacksOffNoFurtherThanTheRoomBehind(string car)
    {
        _fitted = Fit(car);
        Block(new Vector3(0f, 1f, 4f), new Vector3(8f, 2f, 1f));
        BoxCollider behind = Block(new Vector3(0f, 1f, -4.5f), new Vector3(4f, 2f, 1f));
        int backInto = 0;
        ZEVN_Events.OnZEVNCollision += (_, contact) => backInto += contact.Collider == behind ? 1 : 0;
        Start(Straight());

        Host.RunUntil(() => Driver.reverseNow);
        Host.Run(10f);
        Assert.Equal(0, backInto);
    }

    /// <summary>
    /// A wall across most of its line reaches just past it on the right. Each try gains a little on that side, but only
    /// if the driver backs off the same way every time and does not turn back toward the wall until it is past it.
    /// </summary>
    [Fact]
    public void StuckAtAWallAcrossItsLineItBacksOffTheSameWayEachTimeUntilItIsRound()
    {
        Block(new Vector3(-2f, 1f, 6f), new Vector3(10f, 2f, 1f));
        Start(Straight());

        Host.RunUntil(() => Position.Z > 20f, within: 30f);
        Assert.Equal(0, _impacts);
    }

    [Fact]
    public void StuckAtAWallItBacksOffAndTriesAgain()
    {
        BoxCollider wall = Block(new Vector3(0f, 1f, 4f), new Vector3(8f, 2f, 1f));
        Start(Straight());

        Assert.InRange(Host.RunUntil(() => Driver.reverseNow), 2f, 5f);
        float against = Position.Z;
        Assert.Equal(1.5f, Host.RunUntil(() => !Driver.reverseNow), 0.05f);
        Assert.True(Position.Z < against - 0.5f, $"It only moved {against - Position.Z} m.");

        wall.Node.Destroy();
        Host.RunUntil(() => Position.Z > 30f, within: 10f);
    }

    [Fact]
    public void AFollowerStopsShortOfItsLeaderAndSetsOffAgainWithIt()
    {
        ZEVN.Transport(new Vector3(0f, 0f, 60f), Quaternion.Identity);
        (Driver.behaviour, Driver.target) = (FollowTarget, _track.Car.Node);
        AddZone(from: -10f, to: 340f, speed: 50f);
        Start();
        void AssertGap() => Assert.InRange(_track.Car.Node.Position.Z - Position.Z, 5f, 40f);

        Host.RunUntil(() => Driver.stopNow && Car.absoluteSpeed < 0.1f);
        _track.Drive(throttle: 0.3f);
        Host.Run(9f, AssertGap);
        _track.Drive(brake: 0.4f);
        Host.Run(5f, AssertGap);
        Assert.True(Position.Z > 80f && _impacts == 0);
    }

    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void AChaserLeadsItsTargetAndSlowsForTheCornersOfItsPath(string car)
    {
        _fitted = Fit(car);
        Block(new Vector3(35f, 5f, 50f), new Vector3(60f, 10f, 200f));
        _area.KeptOff = [new Rect(5f, -50f, 60f, 200f).Grown(1.5f)];
        Node quarry = Node.Create("Quarry");
        quarry.Position = new Vector3(45f, 0f, 160f);
        (Driver.behaviour, Driver.target) = (ChaseTarget, quarry);
        Start();

        Host.RunUntil(() => Car.speed > 65f);
        Host.RunUntil(() => Position.Z > 148f);
        Assert.InRange(Car.speed, 15f, 40f);
        Host.RunUntil(() => Vector3.Distance(Position, quarry.Position) < 4f, within: 10f);
        Assert.Equal(0, _impacts);

        quarry.Position = Position + new Vector3(0f, 0f, 30f);
        quarry.Add(new Body { UsesGravity = false, Velocity = new Vector3(-10f, 0f, 0f) });
        // At a high frame rate a frame may hold no physics step, in which the destination is chosen.
        Host.Run(Clock.StepLength);
        Near.Equal(quarry.Position + new Vector3(-5f, 0f, 0f), Driver.Agent.Destination ?? default, 0.3f);
    }

    [Fact]
    public void ItPicksTheNearestWaypointAheadOrElseTheNearestOfAll()
    {
        Start(new(0f, 0f, -3f), new(0f, 0f, 20f), new(4f, 0f, -1f), new(0f, 0f, 40f));
        Host.Step();
        Assert.Equal(1, Driver.GetClosestWaypoint());

        Driver.waypointsContainer = Loop([new(0f, 0f, -30f), new(0f, 0f, -3f)]);
        Assert.Equal(1, Driver.GetClosestWaypoint());
    }

    [Fact]
    public void ALoopOfNoLengthWithinReachDoesNotHangIt()
    {
        Driver.behaviour = RaceWaypoints;
        Start(Vector3.Zero, Vector3.Zero, Vector3.Zero);
        Host.Run(0.2f);
        Near.Equal(Vector3.Zero, Driver.GetWaypointLookAheadPoint(36f));
    }

    [Fact]
    public void OffTheMeshItWarnsAndStandsStill()
    {
        _area.Node.Position = new Vector3(900f, 0f, 0f);
        Start(Straight());
        Host.Run(2f);
        Host.ExpectLog("not on a navigation mesh");
        Assert.True(Car.absoluteSpeed < 0.1f && Driver.inputs.brakeInput == 1f);
    }

    [Fact]
    public void ItIsNeverThePlayerAndGivesTheControlsBackEvenWhileBackingOff()
    {
        Block(new Vector3(0f, 1f, 4f), new Vector3(8f, 2f, 1f));
        Start(Straight());
        Assert.Same(_track.Car, ZEVN_SceneManager.Instance.activePlayerVehicle);
        Assert.Contains(Car, ZEVN_SceneManager.Instance.allVehicles);
        Assert.True(Car is { externalControl: true, Inputs.autoReverse: false });

        Host.RunUntil(() => Driver.reverseNow);
        Driver.Enabled = false;
        Host.Run(2f);
        Assert.True(Car is { externalControl: false, Inputs: { autoReverse: true, overridePlayerInputs: false } });
    }

    [Fact]
    public void SmoothingKeepsTheOldPointsAndPlacingLiftsThoseNearTheGround()
    {
        Vector3[] square = [new(0f, 0f, 0f), new(40f, 0f, 0f), new(40f, 0f, 40f), new(0f, 5f, 40f)];
        ZEVN_AIWaypointsContainer loop = Loop(square);
        loop.SmoothWaypoints();
        Assert.Equal(20, loop.Node.Children.Count);
        Assert.Equal("ZEVN_Waypoint_19", loop.waypoints[^1].Node.Name);
        Assert.Equal(square, loop.waypoints.Chunk(5).Select(segment => segment[0].Node.Position));
        Near.Equal(new Vector3(15.04f, -0.36f, -4.8f), loop.waypoints[2].Node.Position, 0.01f);

        loop.PlaceWaypointsAboveGround();
        Near.Equal(Vector3.Up, loop.waypoints[0].Node.Position);
        Near.Equal(square[3], loop.waypoints[15].Node.Position);
    }

    public void Dispose() => _track.Dispose();

    /// <summary>The car that the test drives: the saloon, unless the test fits another before it first uses one.</summary>
    private static (VehicleAssembly, ZEVN_AI) Fit(string name)
    {
        VehicleAssembly car = VehicleBuilder.Assemble(TestTrack.Named(name));
        return (car, DriverFitting.Fit(car, FollowWaypoints));
    }

    private static Vector3[] Straight() => [.. Enumerable.Range(1, 60).Select(step => Vector3.Forward * (5f * step))];

    private static ZEVN_AIWaypointsContainer Loop(Vector3[] points)
    {
        ZEVN_AIWaypointsContainer loop = Node.Create("Loop").Add<ZEVN_AIWaypointsContainer>();
        foreach (Vector3 point in points)
            loop.AddWaypoint(point);
        return loop;
    }

    private static void AddZone(float from, float to, float speed, float width = 20f)
    {
        BoxCollider box = Block(Vector3.Forward * ((from + to) / 2f), new Vector3(width, 6f, to - from));
        box.IsTrigger = true;
        box.Node.Add(new ZEVN_AIBrakeZone { targetSpeed = speed });
    }

    private void Start(params Vector3[] waypoints)
    {
        Loop(waypoints);
        Assembly.Root.AddToScene();
    }
}

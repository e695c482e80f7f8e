/*
 * Drops, slides, stacks and crashes bodies, and checks both where they end up and what contact
 * events they report. AddGround and MakeShape turn the names in the test data into scenery and
 * colliders, so that one test covers several pairings. A ReportLog added to a node gathers its
 * events: Begun holds the contacts that started, with impulse, normal and relative velocity, and
 * Story gives the stages in order. It has to be added before the world runs on, or the first
 * contact is missed. Impulses are signed as felt by the node that carries the log.
 */
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Platform.Tests;

public sealed class ContactTests : PhysicsTest
{
    /// <summary>
    /// Crosses four shapes with three grounds, so the landing test runs twelve times.
    /// </summary>
    public static TheoryData<string, string> ShapesOnGrounds =>
        [
            .. from shape in new[] { "box", "sphere", "capsule", "hull" }
            from ground in new[] { "box", "mesh", "terrain" }
            select (shape, ground),
        ];

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    [InlineData("tiles")]
    public void ABoxSlidesAsFarAsFrictionSaysOverAnySeams(string ground)
    {
        AddGround(ground);
        Body box = Box(new Vector3(0.3f, 0.25f, 0f), new Vector3(1.8f, 0.5f, 4f), 1500f);
        box.Rotation = Quaternion.Euler(0f, 10f, 0f);
        box.Velocity = Vector3.Forward * 30f;
        // The box stops after 30 / (0.6 * G), about 5.1 s, so six seconds see it at rest. The
        // height check on the way catches a hop or a dip at a seam.
        Host.Run(6f, () => Assert.Equal(0.25f, box.Position.Y, 0.005f));
        // Friction of 0.6 stops it after v²/(2µg), about 76.5 m. The mesh and the tiles reach z =
        // 100 and z = 97.5, so it does not run off the end.
        Within(0.01f, 30f * 30f / (2f * 0.6f * G), box.Position.Z);
    }

    [Theory]
    [MemberData(nameof(ShapesOnGrounds))]
    public void EveryShapeLandsFromAFastFallAndRests(string shape, string ground)
    {
        AddGround(ground);
        Body body = Loose(MakeShape(shape), new Vector3(1f, 10f, 10f), 10f);
        (body.Rotation, body.AngularDamping) = (Quaternion.Euler(25f, 10f, 40f), 3f);
        // At 60 m/s the body covers 1.2 m in a step, more than its own thickness, so a check for
        // overlap at the ends of steps alone could miss the ground.
        body.Velocity = Vector3.Down * 60f;
        Host.RunUntil(() => body.Asleep, within: 15f);
        // The barrel has sixteen flat sides. Lying on one, its centre is 0.5 * cos(11.25°), about
        // 0.49, above the ground, which the bound for the other shapes would refuse.
        Assert.InRange(body.Position.Y, shape == "hull" ? 0.45f : 0.495f, 0.505f);
    }

    [Fact]
    public void AStackStandsForAMinuteThenSleepsAndFallsWhenItsSupportGoes()
    {
        // With sleep off, the contacts themselves must carry the stack for the whole minute;
        // sleeping boxes would stand still without proving anything.
        Physics.AllowsSleep = false;
        Floor();
        Body[] stack =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i => Box(new Vector3(i % 2 * 0.05f, 0.5f + i * 1.01f, 0f), Vector3.One, 10f)),
        ];
        Host.Run(60f);
        Near(Vector3.Up * 4.5f, stack[^1].Position, 0.02f);

        Physics.AllowsSleep = true;
        Host.Run(1f);
        Assert.All(stack, box => Assert.True(box.Asleep));
        stack[0].Node.DestroyNow();
        Host.Run(2f);
        // The boxes were asleep when the lowest one went, so they must wake to come down by one
        // box height, from 4.5 to 3.5.
        Near(Vector3.Up * 3.5f, stack[^1].Position, 0.05f);
    }

    [Fact]
    public void CollisionsKeepMomentumAndNeverGainEnergy()
    {
        Physics.Gravity = Vector3.Zero;
        string[] shapes = ["box", "sphere", "capsule", "hull"];
        var random = new RandomSource(5);
        for (int i = 0; i < 160; i++)
        {
            // The indices i % 4 and i / 4 % 4 run through all sixteen ordered pairs of shapes, ten
            // times over in 160 rounds.
            Body[] pair = [Throw(shapes[i % 4], -1f), Throw(shapes[i / 4 % 4], 1f)];
            ReportLog log = pair[0].Node.Add<ReportLog>();
            (Vector3 momentum, float energy) = (Momentum(pair), pair.Sum(Energy));
            Host.Run(1f);
            // Without a contact the two checks below would hold trivially, so a pair that misses
            // must fail the test.
            Assert.NotEmpty(log.Begun);
            Near(momentum, Momentum(pair), 0.1f);
            Assert.True(pair.Sum(Energy) <= energy);
            Array.ForEach(pair, body => body.Node.DestroyNow());
        }

        Body Throw(string shape, float side)
        {
            Body body = Loose(
                MakeShape(shape),
                new Vector3(random.Range(-0.3f, 0.3f), 0f, side * 2f),
                random.Range(1f, 100f)
            );
            body.Rotation = Quaternion.Euler(random.Range(0f, 360f), random.Range(0f, 360f), 0f);
            // Side -1 starts at z = -2 and flies forward, side 1 starts at z = 2 and flies back,
            // so the two meet. Even the slowest pair closes at 4 m/s.
            body.Velocity = Vector3.Back * side * random.Range(2f, 60f);
            return body;
        }

        static Vector3 Momentum(Body[] pair) => pair[0].Velocity * pair[0].Mass + pair[1].Velocity * pair[1].Mass;

        static float Energy(Body body)
        {
            // Inertia is given along the body's own axes, so the world spin is turned into them
            // before its squares are weighted.
            Vector3 spin = body.Rotation.Inverted() * body.AngularVelocity;
            return 0.5f * (body.Mass * body.Velocity.LengthSquared() + Vector3.Dot(spin * spin, body.Inertia));
        }
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(250f, 0f)]
    [InlineData(500f, 0f)]
    [InlineData(250f, 1f)]
    [InlineData(500f, 2f)]
    public void AHeadOnCrashIsReportedWholeAtAnyPhaseOfTheStep(float closingKph, float yaw)
    {
        Physics.Gravity = Vector3.Zero;
        float closing = closingKph / Maths.MpsToKph;
        for (float phase = 0f; phase < 1f; phase += 0.01f)
        {
            Body a = Box(Vector3.Zero, CarSize, 1500f);
            // The gap is between two and three steps of closing travel, so phase moves the moment
            // of impact through a whole step. At 500 km/h the cars close by about 2.8 m per step.
            Body b = Box(Vector3.Forward * (CarSize.Z + (2f + phase) * closing * 0.02f), CarSize, 1500f);
            b.Rotation = Quaternion.Euler(0f, yaw, 0f);
            (a.Velocity, b.Velocity) = (Vector3.Forward * closing / 2f, Vector3.Back * closing / 2f);
            ReportLog log = a.Node.Add<ReportLog>();
            Host.Step(6);

            Assert.True(b.Position.Z - a.Position.Z > CarSize.Z - 0.1f);
            // Equal cars meeting head-on both stop, so each loses 1500 * closing / 2. At 90 km/h
            // that is 750 * 25 = 18,750 N s, negative because a is pushed back. A yawed car
            // strikes with a corner and turns, hence the wider tolerance.
            Within(yaw == 0f ? 0.02f : 0.15f, -750f * closing, log.Begun[0].Impulse.Z);
            Near(Vector3.Back * closing, log.Begun[0].RelativeVelocity, 0.01f);
            Near(Vector3.Back, log.Begun[0].First.Normal, 0.05f);
            Assert.Same(b.Node, log.Begun[0].Other);
            a.Node.DestroyNow();
            b.Node.DestroyNow();
        }
    }

    [Fact]
    public void AKinematicBodyStopsACarAndIsNotPushed()
    {
        Physics.Gravity = Vector3.Zero;
        Body wall = Box(Vector3.Forward * 5f, new Vector3(4f, 2f, 0.5f));
        wall.Kinematic = true;
        Body car = Box(Vector3.Zero, CarSize, 1500f);
        car.Velocity = Vector3.Forward * 20f;
        ReportLog log = car.Node.Add<ReportLog>();
        Host.Run(1f);

        // The wall is compared with its exact starting place, while the car must give up its whole
        // momentum of 30,000 N s.
        Near(Vector3.Forward * 5f, wall.Position);
        Assert.InRange(car.Velocity.Z, -0.1f, 0.1f);
        Within(0.02f, -1500f * 20f, log.Begun[0].Impulse.Z);
    }

    [Fact]
    public void ACarOfSeveralBoxesReportsItsWholeImpact()
    {
        Physics.Gravity = Vector3.Zero;
        Block(Vector3.Forward * 5f, new Vector3(4f, 3f, 0.5f));
        Node car = Node.Create("Car");
        car.AddChild("Body").Add(new BoxCollider { Size = new Vector3(1.8f, 0.6f, 4.2f) });
        // The cabin's front is at 0.9 + 1.2 = 2.1, level with the body's 4.2 / 2, so both boxes
        // strike at once. Their impulses must come as one report with the sum, not as two.
        car.AddChild("Cabin", new Vector3(0f, 0.6f, 0.9f))
            .Add(new BoxCollider { Size = new Vector3(1.6f, 0.6f, 2.4f) });
        Body body = car.Add(new Body { Mass = 1500f, Velocity = Vector3.Forward * 10f });
        ReportLog log = car.Add<ReportLog>();
        Host.Run(0.5f);

        Assert.Single(log.Begun);
        Within(0.03f, -1500f * 10f, log.Begun[0].Impulse.Z);
        Assert.InRange(body.Velocity.Z, -0.5f, 0.5f);
    }

    [Fact]
    public void ANearMissAtFullSpeedIsNoContact()
    {
        Physics.Gravity = Vector3.Zero;
        for (int i = 0; i < 30; i++)
        {
            Body a = Box(Vector3.Up * i * 5f, CarSize, 1500f);
            // The sides pass 1 cm apart. The cars close by 2.8 m per step, and the start shifts by
            // 0.1 m per round, so thirty rounds try the passing at many phases of a step. Each
            // pair sits 5 m above the last, which is left in place.
            Body b = Box(new Vector3(CarSize.X + 0.01f, i * 5f, 6f + i * 0.1f), CarSize, 1500f);
            (a.Velocity, b.Velocity) = (Vector3.Forward * 70f, Vector3.Back * 70f);
            Host.Step(6);
            // Exact equality: even a slight touch or a contact made in advance would alter the
            // velocity.
            Assert.Equal(Vector3.Forward * 70f, a.Velocity);
        }
    }

    [Fact]
    public void AGlancingBlowSlidesAlongAWallOfBlocks()
    {
        Physics.Gravity = Vector3.Zero;
        // Minimum lets the wall's zero friction win over the car's material, so any loss of
        // forward speed comes from catching on a seam between blocks.
        var ice = new SurfaceMaterial { Friction = 0f, Combine = SurfaceCombine.Minimum };
        for (int i = 0; i < 60; i++)
            Block(new Vector3(2f, 0f, i * 3f), new Vector3(0.3f, 2f, 3f)).Material = ice;
        Body car = Box(Vector3.Zero, CarSize, 1500f);
        car.Velocity = new Vector3(12f, 0f, 70f);
        EachStep(() => car.AddForce(Vector3.Right * 5f, Push.Acceleration));
        Host.Run(2f);
        Within(0.01f, 70f, car.Velocity.Z);
    }

    [Fact]
    public void ABallBouncesAsItsMaterialSaysAndReportsEachStage()
    {
        ReportLog floor = Floor().Node.Add<ReportLog>();
        var rubber = new SurfaceMaterial { Bounce = 0.5f, Combine = SurfaceCombine.Maximum };
        Body ball = Loose(new SphereCollider { Material = rubber }, Vector3.Up * 5.5f, 2f);
        Host.RunUntil(() => floor.Begun.Count > 0);
        Within(0.03f, 0.5f * MathF.Sqrt(2f * G * 5f), ball.Velocity.Y);
        // The ball lands at v = sqrt(2 * G * 5), about 9.9 m/s, and leaves at half that. Its 2 kg
        // thus change speed by 1.5v, an impulse of 3v or about 29.7 N s, pressing down on the
        // floor.
        Within(0.03f, -3f * MathF.Sqrt(2f * G * 5f), floor.Begun[0].Impulse.Y);

        Host.RunUntil(() => ball.Asleep);
        // Switching the ball off while it sleeps must still end its contact, which is the final
        // "end" of the story.
        ball.Node.Active = false;
        Host.Step();
        Assert.StartsWith("begin end begin", floor.Story);
        Assert.EndsWith("stay end", floor.Story);
    }

    [Fact]
    public void ALandingReportsTheHardestPressedPointFirst()
    {
        Floor();
        Body box = Box(new Vector3(3f, 1f, 0f), Vector3.One, 10f);
        box.CentreOfMass = new Vector3(0.4f, 0f, 0.1f);
        ReportLog log = box.Node.Add<ReportLog>();
        Host.RunUntil(() => log.Begun.Count > 0);
        // The box comes down flat, but its centre of mass is shifted towards the corner at x =
        // 3.5, z = 0.5. That corner carries the most load and has to be listed first.
        Assert.True(log.Begun[0].First.Point.X > 3.45f);
        Assert.True(log.Begun[0].First.Point.Z > 0.45f);
    }

    [Fact]
    public void ATriggerThatSwitchesABodyOffEndsItsContactAndBeginsNoOther()
    {
        ReportLog ground = Floor().Node.Add<ReportLog>();
        Body box = Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        Host.Step(10);

        BoxCollider trap = Block(Vector3.Up, Vector3.One);
        trap.IsTrigger = true;
        trap.Node.Add<Trapdoor>();
        Host.Step(3);

        Assert.False(box.IsRunning);
        // The whole story is compared, so a second "begin" after the box was switched off in the
        // middle of a step would fail here.
        Assert.Equal("begin stay end", ground.Story);
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("layer")]
    public void ASleeperFallsWhenItsSupportStopsBeingSolidToIt(string how)
    {
        BoxCollider floor = Floor();
        Body box = Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        Host.RunUntil(() => box.Asleep);
        Host.Step(5);

        floor.IsTrigger = how == "trigger";
        // In either case just one of the two settings changes; the other is set to what leaves the
        // floor solid.
        Physics.SetLayersCollide(Layers.Default, Layers.Default, collide: how != "layer");
        Host.Run(1f);

        // Free fall for a second takes the box from 0.5 to about -4.4. A sleeper that is not woken
        // would still be at 0.5.
        Assert.True(box.Position.Y < -3f);
    }

    [Fact]
    public void ASleepingPropIsKnockedAwayAndStaysOnTheGround()
    {
        Floor();
        Body prop = Box(new Vector3(0f, 0.5f, 10f), Vector3.One, 5f);
        prop.Sleep();
        Box(Vector3.Up * 0.6f, CarSize, 1500f).Velocity = Vector3.Forward * 20f;
        // A car pushing at 20 m/s must not press the light box into the floor on the way.
        Host.Run(1f, () => Assert.True(prop.Position.Y > 0.45f));
        Assert.True(prop.Position.Z > 15f);
    }

    [Theory]
    [InlineData("matrix")]
    [InlineData("exclusion")]
    [InlineData("own exclusion")]
    [InlineData("trigger")]
    [InlineData("trigger of a part")]
    public void ABodyPassesThroughWhatItMustNotTouch(string how)
    {
        BoxCollider block = Block(Vector3.Zero, Vector3.One);
        Body box = Box(Vector3.Up * 2f, Vector3.One);
        box.Node.Layer = Layers.Define("Ghost");
        (ReportLog blockLog, ReportLog boxLog) = (block.Node.Add<ReportLog>(), box.Node.Add<ReportLog>());
        // From here on, the case named by how turns on its own means of passing through, and the
        // other settings are put to values that would let the two collide.
        Physics.SetLayersCollide(Layers.Default, box.Node.Layer, how != "matrix");
        block.ExcludedLayers = how == "exclusion" ? LayerMask.Of("Ghost") : LayerMask.None;
        box.Node.Require<Collider>().ExcludedLayers = how == "own exclusion" ? LayerMask.Of(Layers.Default) : default;
        block.IsTrigger = how.StartsWith("trigger", StringComparison.Ordinal);
        if (how == "trigger of a part")
        {
            // The body hears of what its parts touch.
            box.Node.Require<Collider>().DestroyNow();
            box.Node.AddChild("Part").Add<BoxCollider>();
        }
        Host.Run(1.5f);

        Assert.True(box.Position.Y < -5f);
        // Only a trigger reports the passing, and both sides must hear the same events. The other
        // cases must leave both logs empty.
        Assert.Equal(block.IsTrigger ? "enter inside exit" : "", blockLog.Story);
        Assert.Equal(blockLog.Events, boxLog.Events);
    }

    private static Collider MakeShape(string name) =>
        name switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new MeshCollider { Mesh = Barrel() },
        };

    private static Mesh Barrel() =>
        new("Barrel")
        {
            Vertices = Enumerable
                .Range(0, 32)
                .Select(i => Quaternion.Euler(0f, i / 2 * 22.5f, 0f) * new Vector3(0.5f, i % 2 - 0.5f, 0f))
                .ToArray(),
        };

    private static void AddGround(string kind)
    {
        if (kind == "box")
            Floor();
        if (kind == "mesh")
            Grid(new Vector3(-40f, 0f, -40f), 40, 70, 2f);
        // The tops lie at -0.5 + 0.5 = 0, as the other grounds do, so the tests can expect the
        // same resting heights on any of them.
        for (int i = -1; kind == "tiles" && i < 20; i++)
            Block(new Vector3(0f, -0.5f, i * 5f), new Vector3(20f, 1f, 5f));
        if (kind != "terrain")
            return;
        Node land = Node.Create("Land");
        land.Position = new Vector3(-50f, 0f, -50f);
        // The collider is added before the terrain that gives it its shape; QueryTests adds them
        // the other way round, so both orders have to work.
        land.Add<TerrainCollider>();
        land.Add(new Terrain { Data = new TerrainData(new Vector3(100f), new float[33, 33], new float[1, 1, 1]) });
    }

    private sealed class Trapdoor : Component
    {
        /// <summary>
        /// Runs as an event of the physics step, so the body goes while its contacts are still
        /// being reported.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => other.Node.Active = false;
    }
}

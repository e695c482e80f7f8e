/*
 * Checks when a component's steps come by comparing the text that tracers leave in a shared trace
 * with the exact order expected. A test builds nodes, moves the host on by whole frames and
 * empties the trace with Take, so that a comparison covers just what has happened since the last
 * emptying. At the 50 frames a second set here, a frame at normal speed holds one physics step of
 * 0.02 s, which keeps the expected texts short.
 */
namespace Kaltmere.Platform.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new() { FrameRate = 50f };
    private readonly Trace _trace = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATreeStartsAndEndsInPriorityOrderInsideTheCallAndTakesItsStepsInOrder()
    {
        // A node made with new stays outside the scene, so the step below leaves the trace empty
        // until Instantiate brings a copy to life.
        var template = new Node("Template");
        template.Add(new Tracer(_trace, "late"));
        template.AddChild("Child").Add(new EarlyTracer(_trace, "early"));
        template.AddChild("Asleep").Add(new Tracer(_trace, "asleep")).Node.Active = false;
        _host.Step();
        Assert.Equal("", _trace.Take());

        Node copy = template.Instantiate();
        // The early tracer sits on the child and still goes before the one on the root, so
        // priority outranks depth in the tree. The inactive branch adds nothing.
        Assert.Equal("early.Create early.Enabled late.Create late.Enabled", _trace.Take());

        _host.Step();
        string[] steps = ["FirstFrame", "PhysicsStep", "Frame", "AfterFrame", "Gui"];
        Assert.Equal(string.Join(' ', steps.Select(step => $"early.{step} late.{step}")), _trace.Take());

        // One that comes later still takes its turn by its priority, and one that never began never ends.
        copy.Add(new EarlyTracer(_trace, "latecomer"));
        _trace.Take();
        _host.Step();
        Assert.Equal(
            "latecomer.FirstFrame "
                + string.Join(' ', steps.Skip(1).Select(step => $"early.{step} latecomer.{step} late.{step}")),
            _trace.Take()
        );
        copy.DestroyNow();
        // The whole tree is disabled before any of it is destroyed, and both passes keep to the
        // priority order.
        Assert.Equal(
            "early.Disabled latecomer.Disabled late.Disabled early.Destroyed latecomer.Destroyed late.Destroyed",
            _trace.Take()
        );
    }

    [Fact]
    public void CreationWaitsForTheNodeButNotForTheComponentAndHappensOnce()
    {
        Node node = Node.Create("Node");
        node.Active = false;
        Tracer tracer = node.Add(new Tracer(_trace, "a") { Enabled = false });
        Assert.Equal("", _trace.Take());

        node.Active = true;
        _host.Step();
        // Switching the node on creates the component although it is disabled, but Enabled and the
        // frame's steps are held back.
        Assert.Equal("a.Create", _trace.Take());

        tracer.Enabled = true;
        node.Active = false;
        node.Active = true;
        _host.Step();
        Assert.Equal(
            "a.Enabled a.Disabled a.Enabled a.FirstFrame a.PhysicsStep a.Frame a.AfterFrame a.Gui",
            _trace.Take()
        );
    }

    [Fact]
    public void AComponentMadeDuringAStepHasItsFirstFrameBeforeAnyOther()
    {
        Node.Create("Maker").Add(new EarlyTracer(new Trace(), "maker") { Act = MakeOnce });
        _host.Step(2);
        // That "made" follows new.Enabled shows that both steps ran inside Add. FirstFrame then
        // comes in time for the Frame after that physics step.
        Assert.StartsWith("new.Create new.Enabled made new.FirstFrame new.Frame", _trace.Take());

        void MakeOnce(string step)
        {
            if (step != "PhysicsStep" || Clock.FrameCount > 1)
                return;
            Node.Create("New").Add(new Tracer(_trace, "new"));
            _trace.Add("made");
        }
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameUnlessAskedForAtOnce()
    {
        Node parent = Node.Create("Parent");
        Tracer below = parent.AddChild("Child").Add(new Tracer(_trace, "a"));
        Tracer single = Node.Create("Other").Add(new Tracer(_trace, "b"));
        _host.Step();
        _trace.Take();

        single.DestroyNow();
        parent.Destroy();
        Assert.Equal("b.Disabled b.Destroyed", _trace.Take());
        Assert.True(below.IsAlive());
        Assert.Null(single.Node.Get<Tracer>());

        _host.Step();
        Assert.EndsWith("a.Gui a.Disabled a.Destroyed", _trace.Take());
        Assert.False(below.IsAlive() || below.Node.IsAlive() || single.IsAlive());
        Assert.Null(Scenes.FindNode("Parent"));
    }

    [Fact]
    public void ADelayedDestructionCountsGameTime()
    {
        Node node = Node.Create("Node");
        Clock.Scale = 0.5f;
        node.Destroy(1f);
        // One second of game time at half speed lasts two real seconds. The margin covers the
        // frame of 0.02 s in which the end falls.
        Assert.Equal(2f, _host.RunUntil(() => !node.IsAlive()), 0.03f);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsNodeAndTheFrameGoesOn()
    {
        Node.Create("Faulty")
            .Add(
                new EarlyTracer(new Trace(), "x")
                {
                    Act = step => _ = step == "Frame" ? throw new InvalidDataException("boom") : 0,
                }
            );
        // The faulty tracer has its turn before this one, so a.Frame can appear only if the
        // exception did not end the frame.
        Node.Create("Sound").Add(new Tracer(_trace, "a"));
        _host.Step();
        Assert.Contains("a.Frame", _trace.Take());
        _host.ExpectLog("[Faulty]");
    }

    /// <summary>
    /// Two real seconds at scale 1 hold 2 / 0.02 = 100 physics steps at 30 as at 144 frames a
    /// second, and half as many at scale 0.5. The capped frame yields 10 steps, or 0.2 s of game
    /// time.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 100)]
    [InlineData(144f, 1f, 100)]
    [InlineData(60f, 0.5f, 50)]
    [InlineData(60f, 0f, 0)]
    [InlineData(60f, -1f, 0)] // Time never runs backwards.
    [InlineData(0.5f, 1f, 10)] // One frame of two seconds is capped.
    public void PhysicsStepsFollowGameTimeAndSeeTheirOwnClock(float frameRate, float scale, int expectedSteps)
    {
        List<(float Now, float Delta)> seen = [];
        Node.Create("Node")
            .Add(
                new Tracer(_trace, "a")
                {
                    Act = step =>
                    {
                        if (step == "PhysicsStep")
                            seen.Add((Clock.Now, Clock.Delta));
                    },
                }
            );
        (_host.FrameRate, Clock.Scale) = (frameRate, scale);
        _host.Run(2f);

        Assert.Equal(expectedSteps, seen.Count);
        Assert.InRange(Clock.Now - expectedSteps * 0.02f, -1e-4f, 0.02f);
        // Inside a physics step the clock shows that step's own time: 0.02 in the first, 0.04 in
        // the second, however long the frame is.
        Assert.All(
            seen,
            (time, i) => Assert.True(MathF.Abs(time.Now - (i + 1) * 0.02f) < 1e-5f && time.Delta == 0.02f)
        );
        Assert.Contains("a.Frame", _trace.Take());
    }

    [Fact]
    public void AwaitedWorkContinuesOnTheMainThread()
    {
        int continuedOn = 0;
        Task work = Work();
        // The continuation can reach this thread only inside Step, so blocking on the task here
        // would hang. If it is lost, the tries run out and continuedOn stays 0, which is no
        // thread's id.
        for (int tries = 0; tries < 5000 && !work.IsCompleted; tries++)
        {
            _host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(Environment.CurrentManagedThreadId, continuedOn);

        async Task Work()
        {
            await Task.Run(() => Thread.Sleep(5));
            continuedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void AFrameOverTenThousandNodesAllocatesNothing()
    {
        for (int i = 0; i < 1000; i++)
        {
            Node root = Node.Create("Spinner");
            for (int child = 0; child < 9; child++)
                root.AddChild("Child", Vector3.One);
            root.Add<Spinner>();
        }
        // These frames get the first-time work, such as FirstFrame and starting the routines, out
        // of the way before the count begins.
        _host.Step(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Spinner : Component
    {
        private Vector3 _tip;

        protected override void OnFirstFrame() => StartRoutine(Tick());

        protected override void OnPhysicsStep() => Node.Rotation *= Quaternion.Euler(0f, 1f, 0f);

        /// <summary>
        /// Reads a child's world position after its parent has turned, so that following an
        /// ancestor is part of what is measured.
        /// </summary>
        protected override void OnFrame() => _tip += Node.Children[0].Position;

        private static IEnumerator<Wait> Tick()
        {
            while (true)
                yield return Wait.Seconds(0.05f);
        }
    }
}

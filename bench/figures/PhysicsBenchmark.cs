/*
 * Times physics steps and ray casts over scenes built in code. Each step figure goes through
 * Measure, which makes a host, lets a scene method fill it, runs 1000 steps to settle it, and
 * hands a single step to the timing helper. A scene method returns its own check, which Measure
 * calls only after the measurement. RayTime goes its own way, with its own host and a count of
 * hits as its check.
 */
namespace Kaltmere.Bench;

/// <summary>The cost of a 0.02 s physics step with sleep off, and of ray casts.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    private const int Steps = 1000;
    private const int Rays = 10_000;
    private const float CircleSpeed = 6f;

    /// <summary>Fills the scene, and returns a check that it still does what it should.</summary>
    private delegate Func<bool> Scene();

    public IEnumerable<Figure> Figures =>
        [
            new("cars-1", "µs", () => StepTime(() => Cars(1))),
            new("cars-16", "µs", () => StepTime(() => Cars(16))),
            new("cars-64", "µs", () => StepTime(() => Cars(64))),
            new("boxes-200", "µs", () => StepTime(Stacks)),
            new("rays-10000", "µs", RayTime),
            new("physics-alloc", "bytes", () => StepBytes(() => Cars(16)) + StepBytes(Stacks) + StepBytes(Yard)),
        ];

    private static double StepTime(Scene scene) => Measure(scene, step => Timing.Median(Steps, step));

    private static double StepBytes(Scene scene) => Measure(scene, step => Timing.BytesAllocated(Steps, step));

    private static double Measure(Scene scene, Func<Action, double> measure)
    {
        // A frame at 50 a second lasts 0.02 s, as long as a physics step, so one host.Step() costs
        // one step.
        using var host = new TestHost { FrameRate = 50f };
        // Boxes at rest would otherwise fall asleep, and the settled stacks would cost next to
        // nothing.
        Physics.AllowsSleep = false;
        Func<bool> isSane = scene();
        host.Step(Steps);
        double result = measure(() => host.Step());
        Figure.Require(isSane(), "the bodies are where they should be");
        return result;
    }

    private static Func<bool> Cars(int count)
    {
        AddHills();
        // The count should be a square number, to fill the grid. With 16 cars side is 4, and car 5
        // stands at x = (1 - 2) * 48 + 8 = -40, z = (1 - 2) * 48 + 24 = -24.
        int side = (int)MathF.Sqrt(count);
        List<PlainCar> cars = [];
        for (int i = 0; i < count; i++)
        {
            var car = new PlainCar(
                new Vector3((i % side - side / 2) * 48f + 8f, 1.5f, (i / side - side / 2) * 48f + 24f)
            );
            car.Steer(0.17f * Maths.RadToDeg);
            car.HoldSpeed(CircleSpeed);
            cars.Add(car);
        }
        return () => cars.TrueForAll(car => MathF.Abs(car.Body.Velocity.Length() - CircleSpeed) < 1f);
    }

    private static Func<bool> Stacks()
    {
        PhysicsProps.Floor();
        List<(Body Box, Vector3 Start)> boxes = [];
        for (int i = 0; i < 200; i++)
        {
            // Forty stacks of five boxes, eight stacks to a row. Box 47 is in stack 9, so x = 3, y
            // = 2.5 and z = 3.
            var start = new Vector3(i / 5 % 8 * 3f, i % 5 + 0.5f, i / 40 * 3f);
            boxes.Add((PhysicsProps.Box(start, Vector3.One, mass: 10f), start));
        }
        return () => boxes.TrueForAll(each => Vector3.Distance(each.Box.Position, each.Start) < 0.05f);
    }

    /// <summary>What the other scenes lack: a joint, round shapes on a mesh, a trigger and listeners.</summary>
    private static Func<bool> Yard()
    {
        AddHills();
        Body bob = PhysicsProps.Loose(new SphereCollider(), new Vector3(3f, 8f, 0f));
        // The anchor is 3 to the left of the bob, at (0, 8, 0), so the bob's swing is lowest at
        // (0, 5, 0), where the trigger block stands.
        Joint pivot = bob.Node.Add(new Joint { Anchor = Vector3.Left * 3f });
        pivot.MotionX = pivot.MotionY = pivot.MotionZ = JointMotion.Locked;
        PhysicsProps.Block(Vector3.Up * 5f, Vector3.One * 0.2f).IsTrigger = true;
        ReportCounter swings = bob.Node.Add<ReportCounter>();
        ReportCounter rolls = PhysicsProps.Loose(new CapsuleCollider(), Vector3.Up * 2f).Node.Add<ReportCounter>();
        return () => swings.Count > 0 && rolls.Count > 0;
    }

    private static double RayTime()
    {
        using var host = new TestHost();
        AddHills();
        var random = new RandomSource(1);
        var origins = new Vector3[Rays];
        // The origins are drawn before the timing starts, from a fixed seed. They stay within 199
        // of the centre, inside the hills' edge at 200, so that each ray can hit.
        for (int i = 0; i < Rays; i++)
            origins[i] = new Vector3(random.Range(-199f, 199f), 10f, random.Range(-199f, 199f));

        int hits = 0;
        double time = Timing.Median(
            repeats: 51,
            () =>
            {
                // Reset in each repeat, so the check below sees the last repeat's hits and not a
                // sum over 51.
                hits = 0;
                foreach (Vector3 origin in origins)
                    hits += Physics.Raycast(origin, Vector3.Down, out _, maxDistance: 20f) ? 1 : 0;
            }
        );
        Figure.Require(hits == Rays, "every ray hits");
        return time;
    }

    private static void AddHills() =>
        PhysicsProps.Grid(
            new Vector3(-200f, 0f, -200f),
            50,
            50,
            8f,
            (x, z) => 0.5f * MathF.Sin(0.05f * x) * MathF.Cos(0.05f * z)
        );

    private sealed class ReportCounter : Component
    {
        public int Count { get; private set; }

        protected override void OnContactStay(Contact contact) => Count++;

        protected override void OnTriggerEnter(Collider other) => Count++;
    }
}

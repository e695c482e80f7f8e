using Kaltmere.Content;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;
using static Kaltmere.Vehicles.ZEVN_StabilityTest;

namespace Kaltmere.Vehicles.Tests;

/// <summary>
/// Every car that the rigs can select, through the behaviour rig's two suites and the stability rig's ABS and TCS tests,
/// at one frame rate. A failure is mended in the car, its tyres, its aids or its preset, never in a rig.
/// </summary>
public class SuiteTests
{
    private const float FrameRate = 60f;

    /// <summary>The verdicts that a car cannot pass by its nature, and why.</summary>
    private static readonly Dictionary<string, string> Exceptions = new()
    {
        // Six tonnes on lorry tyres, gripping 0.8 times as hard as a car's, peak at 0.82 g on the skidpad at any frame rate,
        // where 0.85 is asked: 0.8 of the 1.03 g that a car of ordinary grip reaches.
        [Lorry.Tractor.Name] = "Skidpad",

        // Its four driven wheels share too little torque to outgrip them from rest on asphalt: their slip peaks at
        // 0.134 at any frame rate, short of the 0.15 at which TCS engages, with or without TCS.
        [Roster.Drover.Name] = "TCS",
    };

    public static TheoryData<string> Cars =>
        [.. Roster.All.Select(car => car.Name), DemoVehicles.Tourer.Name, DemoVehicles.Police.Name, Lorry.Tractor.Name];

    /// <summary>
    /// Every car passes them all; and once it has counter-steered out of a slide its yaw stays settled through the last
    /// second of the recovery, not only at the moment that the verdict reads.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void EveryCarPassesTheSuitesAndTheAidsTests(string name)
    {
        float? settledYaw = null;
        Assert.Equal(Exceptions.GetValueOrDefault(name, ""), Failures(RunAll(name, aids: true, Recovered)));
        Assert.InRange(settledYaw ?? float.NaN, 0f, 30f);

        void Recovered(TestRig rig)
        {
            if (settledYaw is null && rig is ZEVN_BehaviorTest { testStatus: "Drift 3/5: Done" } behaviour)
                settledYaw = behaviour
                    .samples.Where(sample => sample.time >= 1f)
                    .Max(sample => MathF.Abs(sample.yawRate));
        }
    }

    /// <summary>The cars whose wheels spin on a full-throttle launch unless TCS holds them.</summary>
    private static readonly string[] Spinners = [Roster.Sirrel.Name, Roster.Vantor.Name, Lorry.Tractor.Name];

    /// <summary>
    /// Without ABS and TCS every car fails the stability rig's tests of them and locks its wheels in the Race suite's
    /// stop, and the strongest spin their wheels on its launch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void WithoutAbsAndTcsEveryCarFailsTheirTests(string name)
    {
        string spins = Spinners.Contains(name) ? "Accel_0_100 " : "";
        string skids = Exceptions.GetValueOrDefault(name) == "Skidpad" ? " Skidpad" : "";
        Assert.Equal($"{spins}Brake_100_0{skids} ABS TCS", Failures(RunAll(name, aids: false)));
    }

    /// <summary>The Race and Drift suites' ten verdicts, then ABS's and TCS's.</summary>
    private static List<RigResult> RunAll(string name, bool aids, Action<TestRig>? afterFrame = null)
    {
        List<RigResult> results = [];
        Run<ZEVN_BehaviorTest>(
            RigScenes.Behaviour,
            name,
            aids,
            rig =>
            {
                // The presets switch the aids back on.
                rig.autoSwitchPresetPerSuite = aids;
                rig.RunSuite(Suite.Race);
            },
            rig => results.AddRange(rig.results)
        );
        if (aids)
            Run<ZEVN_BehaviorTest>(
                RigScenes.Behaviour,
                name,
                aids,
                rig => rig.RunSuite(Suite.Drift),
                rig => results.AddRange(rig.results),
                afterFrame
            );
        foreach (TestType type in (TestType[])[TestType.ABS, TestType.TCS])
            Run<ZEVN_StabilityTest>(
                RigScenes.Stability,
                name,
                aids,
                rig => rig.RunTest(type),
                rig => results.AddRange(rig.results)
            );
        Assert.Equal(aids ? 12 : 7, results.Count);
        return results;
    }

    private static void Run<T>(
        string scene,
        string name,
        bool aids,
        Action<T> start,
        Action<T> finish,
        Action<TestRig>? afterFrame = null
    )
        where T : TestRig
    {
        using TestHost host = new TestHost(DemoContent.Create()) { FrameRate = FrameRate }.Open(scene);
        T rig = Scenes.Find<T>() ?? throw new TestFailure($"{scene} has no {typeof(T).Name}.");
        host.Run(1f);
        var index = Array.FindIndex(ZEVN_DemoVehicles.Instance?.vehicles ?? [], car => car?.Node.Name == name);
        Assert.True(index >= 0, $"The rigs cannot select {name}.");
        if (rig.selectedVehicleIndex != index)
        {
            rig.selectedVehicleIndex = index;
            rig.SpawnVehicle();
            host.Run(1f);
        }
        ZEVN_Stability stability = rig.vehicle?.Stability ?? throw new TestFailure($"{name} has no aids.");
        (stability.ABS, stability.TCS) = (aids, aids);
        start(rig);
        host.RunUntil(
            () =>
            {
                afterFrame?.Invoke(rig);
                return !rig.testRunning;
            },
            within: 300f
        );
        finish(rig);
    }

    private static string Failures(IEnumerable<RigResult> results) =>
        string.Join(' ', results.Where(result => !result.passed).Select(result => result.testName));
}

using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

/// <summary>
/// Every car that the rigs can select, through the stability rig's tests of ESP and all of the ESP rig's, at one frame
/// rate; the other rates are swept by the bench. A failure is mended in the aids, the cars or the tyres, never here.
/// </summary>
public class EspVerdictTests
{
    private const float FrameRate = 60f;

    /// <summary>The tests that look for ESP at work: Moose and Skidpad judge only the car's envelope.</summary>
    private static readonly string[] LookForEsp =
    [
        "Oversteer",
        "Understeer",
        "Hysteresis",
        "SideslipSpinRisk",
        "SportVsNormal",
        "PreserveSpeed",
        "SpinRecovery",
        "LiftOffOversteer",
    ];

    public static TheoryData<string> Cars => [.. EspShortfalls.Open.Keys];

    [Theory]
    [MemberData(nameof(Cars))]
    public void EachCarPassesTheVerdictsOfItsStabilityProgram(string car)
    {
        RigResult[] results = [.. Verdicts(car, esp: true)];
        Assert.Equal([], EspShortfalls.Unexcused(car, results));

        // And the list of what is still open stays true: a verdict that now passes comes off it.
        Assert.Equal([], EspShortfalls.Open[car].Except(Failures(results)));
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void WithoutEspEachCarFailsEveryTestThatLooksForIt(string car)
    {
        string[] failures = Failures(Verdicts(car, esp: false));
        Assert.Equal([], LookForEsp.Except(failures));
    }

    private static string[] Failures(IEnumerable<RigResult> results) =>
        [.. results.Where(result => !result.passed).Select(result => result.testName)];

    private static IEnumerable<RigResult> Verdicts(string car, bool esp)
    {
        IEnumerable<RigResult> stability = Run<ZEVN_StabilityTest>(
            RigScenes.Stability,
            car,
            esp,
            rig => rig.RunAllTests()
        )
            .results.Where(result => result.testName is "Oversteer" or "Understeer");
        return [.. stability, .. Run<ZEVN_ESPDetailedTest>(RigScenes.Esp, car, esp, rig => rig.RunAllTests()).results];
    }

    private static T Run<T>(string scene, string car, bool esp, Action<T> start)
        where T : TestRig
    {
        using TestHost host = new TestHost(DemoContent.Create()) { FrameRate = FrameRate }.Open(scene);
        T rig = Scenes.Find<T>() ?? throw new TestFailure($"{scene} has no {typeof(T).Name}.");
        rig.selectedVehicleIndex = Array.FindIndex(
            ZEVN_DemoVehicles.Instance!.vehicles,
            vehicle => vehicle.Node.Name == car
        );
        rig.SpawnVehicle();
        host.Run(1f);
        (rig.vehicle?.Stability ?? throw new TestFailure($"{car} has no aids.")).ESP = esp;
        start(rig);
        host.RunUntil(() => !rig.testRunning, within: 300f);
        return rig;
    }
}

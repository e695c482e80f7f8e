/*
 * Runs the behaviour, stability and ESP rigs in their scenes and judges the verdicts they leave in
 * Rig.results. Each test opens a RigBay, sets the aids or plants an earlier result, starts a run
 * by its label or through RunTest or RunSuite, and reads the results once the rig has stopped.
 * Runs with the aids on go through AllPass, where EspShortfalls can excuse a named ESP failure for
 * a given car. Runs with an aid off compare the names that Failures joins, which shows that the
 * verdicts really depend on the aid.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

/// <summary>The rigs judge the tyres, the aids and the presets. A failure here is mended there, never in a rig.</summary>
public class RigPassTests
{
    public static TheoryData<float> FrameRates => [30f, 45f, 60f, 144f];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void BothBehaviourSuitesPassInEitherOrder(float frameRate)
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour, frameRate);
        // Race comes round again after Drift, so anything that either suite leaves behind meets
        // the other.
        foreach (string suite in (string[])["Race", "Drift", "Race"])
        {
            bay.Run($"Run {suite} Suite");
            // Five each time, not 5, 10, 15: a run has to clear the results of the one before.
            AllPass(5, bay.Rig.results);
            Assert.Equal(suite, bay.Rig.GetActiveBehaviorName());
            Assert.Contains("5 / 5 passed", bay.Host.VisibleTexts());
            Assert.Contains($"{suite} suite complete", bay.Host.VisibleTexts());
        }
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void TheStabilityTestsPass(float frameRate)
    {
        using var bay = new RigBay<ZEVN_StabilityTest>(RigScenes.Stability, frameRate);
        // A planted failure that the run must drop; left in, it would make the count five instead
        // of four.
        bay.Rig.results.Add(new(ZEVN_StabilityTest.TestType.ABS, Verdict.Fail("Earlier", "")));
        bay.Run("Run All Tests");
        AllPass(4, bay.Rig.results, bay.Car);
        Assert.False(bay.IsDriven);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void TheEspTestsPassAndLeaveTheCarAsItWas(float frameRate)
    {
        using var bay = new RigBay<ZEVN_ESPDetailedTest>(RigScenes.Esp, frameRate);
        bay.Aids.preserveSpeedFactor = 0.9f;
        bay.Rig.results.Add(new(ZEVN_ESPDetailedTest.DetailedTestType.Skidpad, Verdict.Fail("Earlier", "")));
        bay.Run("Run All Detailed Tests");
        AllPass(8, bay.Rig.results, bay.Car);
        // This test sets only the factor; Sport is the mode that the car is expected to bring with
        // it.
        Assert.Equal((ZEVN_Stability.ESPMode.Sport, 0.9f), (bay.Aids.espMode, bay.Aids.preserveSpeedFactor));
        Assert.False(bay.IsDriven);
    }

    /// <summary>Each test also passes as the first that a newly spawned car runs, with nothing run before it.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void EachTestOfTheAidsPassesAsAFreshCarsFirst(float frameRate)
    {
        foreach (ZEVN_ESPDetailedTest.DetailedTestType type in Enum.GetValues<ZEVN_ESPDetailedTest.DetailedTestType>())
        {
            // A new bay for each type, disposed before the next opens, so no test inherits speed,
            // heat or settings from another.
            using var bay = new RigBay<ZEVN_ESPDetailedTest>(RigScenes.Esp, frameRate);
            bay.Rig.RunTest(type);
            bay.RunUntilIdle();
            AllPass(1, bay.Rig.results, bay.Car);
        }

        foreach (ZEVN_StabilityTest.TestType type in Enum.GetValues<ZEVN_StabilityTest.TestType>())
        {
            using var bay = new RigBay<ZEVN_StabilityTest>(RigScenes.Stability, frameRate);
            bay.Rig.RunTest(type);
            bay.RunUntilIdle();
            AllPass(1, bay.Rig.results, bay.Car);
        }
    }

    [Fact]
    public void TheDriftSuitePassesOnSlowUnevenFrames()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        var random = new RandomSource(1);
        for (int run = 0; run < 6; run++)
        {
            bay.Rig.RunSuite(ZEVN_BehaviorTest.Suite.Drift);
            // Each frame lasts 40 to 125 ms, drawn afresh. The source is made once outside the
            // loop, so the six runs meet different frames.
            while (bay.Rig.testRunning)
                bay.Host.World.Step(random.Range(1f / 25f, 1f / 8f));
            AllPass(5, bay.Rig.results);
        }
    }

    [Theory]
    [InlineData("ABS", "ABS")]
    [InlineData("TCS", "TCS")]
    [InlineData("ESP", "Oversteer Understeer")]
    public void AnAidSwitchedOffFailsItsOwnStabilityTests(string aid, string failures)
    {
        using var bay = new RigBay<ZEVN_StabilityTest>(RigScenes.Stability);
        (bay.Aids.ABS, bay.Aids.TCS, bay.Aids.ESP) = (aid != "ABS", aid != "TCS", aid != "ESP");
        bay.Run("Run All Tests");
        string[] expected = failures.Split(' ');
        // Intersect keeps the order of the results and drops other failures, so with ESP off both
        // Oversteer and Understeer must have failed, in that order.
        Assert.Equal(expected, Failures(bay.Rig.results).Split(' ').Intersect(expected));
        // Any further failure has to be one that EspShortfalls excuses for this car.
        Assert.Equal([], EspShortfalls.Unexcused(bay.Car.Node.Name, bay.Rig.results).Except(expected));
    }

    [Fact]
    public void WithoutEspEveryTestThatLooksForItFails()
    {
        using var bay = new RigBay<ZEVN_ESPDetailedTest>(RigScenes.Esp);
        bay.Aids.ESP = false;
        bay.Run("Run All Detailed Tests");
        // The whole string has to match, so the other two of the eight verdicts must pass even
        // without ESP.
        Assert.Equal(
            "Hysteresis SideslipSpinRisk SportVsNormal PreserveSpeed SpinRecovery LiftOffOversteer",
            Failures(bay.Rig.results)
        );
    }

    [Fact]
    public void WithoutAbsTheRaceSuitesStopFails()
    {
        using var bay = new RigBay<ZEVN_BehaviorTest>(RigScenes.Behaviour);
        // This comes before the run because a preset loaded for the suite would switch ABS on
        // again.
        bay.Host.Click("Auto-switch preset per suite");
        bay.Aids.ABS = false;
        bay.Run("Run Race Suite");
        Assert.Equal("Brake_100_0", Failures(bay.Rig.results));
    }

    private static void AllPass(int count, IReadOnlyList<RigResult> results)
    {
        // Assert.All accepts an empty list, so the count is what fails a run that judged nothing.
        Assert.Equal(count, results.Count);
        Assert.All(results, result => Assert.True(result.passed, result.ToString()));
    }

    /// <summary>All but the verdicts on ESP that the car is known still to miss.</summary>
    private static void AllPass(int count, IReadOnlyList<RigResult> results, ZEVN_CarController car)
    {
        Assert.Equal(count, results.Count);
        string[] unexcused = EspShortfalls.Unexcused(car.Node.Name, results);
        Assert.All(
            results,
            result => Assert.True(result.passed || !unexcused.Contains(result.testName), result.ToString())
        );
    }

    /// <summary>
    /// Names stay in the order of the results, and the string is empty when all passed. Callers
    /// split it at spaces, so a test name must not contain one.
    /// </summary>
    private static string Failures(IEnumerable<RigResult> results) =>
        string.Join(' ', results.Where(result => !result.passed).Select(result => result.testName));
}

/*
 * Runs one stability test or all four, and keeps their results for the panel. Both entry points
 * start nothing unless MakeReadyWithStability returns true; Test then empties the samples, starts
 * the vehicle over, steps through the manoeuvre that refills them and judges them. The samples
 * list is shared with StabilityManoeuvres and holds the latest test alone, so evaluation has to
 * come before the next test starts.
 */
namespace Kaltmere.Vehicles;

/// <summary>The rig for the driver aids: two provocations for ESP, a full stop for ABS and a standing start for TCS.</summary>
public class ZEVN_StabilityTest : TestRig
{
    private const float PauseSeconds = 1f;

    public enum TestType
    {
        Oversteer,
        Understeer,
        ABS,
        TCS,
    }

    public readonly List<TestSample> samples = [];
    /// <summary>
    /// Single runs add to the list, so a repeated test appears twice; a run of all tests empties it
    /// first.
    /// </summary>
    public readonly List<TestResult> results = [];

    private StabilityPanel? _panel;

    public void RunTest(TestType type)
    {
        if (MakeReadyWithStability())
            Run(Test(type));
    }

    public void RunAllTests()
    {
        if (MakeReadyWithStability())
            Run(RunAllSequential());
    }

    public override void ResetVehicle()
    {
        base.ResetVehicle();
        RefreshCar();
    }

    /// <summary>
    /// The panel is made on first use, since a field initialiser cannot refer to this.
    /// </summary>
    protected override void OnGui() => (_panel ??= new StabilityPanel(this)).Draw();

    private IEnumerator<Wait> RunAllSequential()
    {
        results.Clear();
        // Select only creates the iterators; each clears the samples when its own turn comes.
        yield return Timed.InTurn(Enum.GetValues<TestType>().Select(Test), PauseSeconds);
        testStatus = "All tests complete";
    }

    private IEnumerator<Wait> Test(TestType type)
    {
        samples.Clear();
        yield return StartOver($"{type}: Resetting...");
        yield return Wait.For(new StabilityManoeuvres(this).Of(type));
        // The ABS manoeuvre ends at full brake and the TCS one at full throttle, so the inputs are
        // still held here.
        ReleaseInputs();
        results.Add(new TestResult(type, Evaluate(type)));
        testStatus = $"{type}: Complete";
    }

    private Verdict Evaluate(TestType type) =>
        type switch
        {
            TestType.Oversteer => StabilityVerdicts.EvaluateOversteer(samples),
            TestType.Understeer => StabilityVerdicts.EvaluateUndersteer(samples),
            TestType.ABS => StabilityVerdicts.EvaluateABS(
                samples,
                Stability?.engageABSThreshold ?? SampleStatistics.UsualSlipThreshold
            ),
            _ => StabilityVerdicts.EvaluateTCS(
                samples,
                Stability?.engageTCSThreshold ?? SampleStatistics.UsualSlipThreshold
            ),
        };

    public sealed class TestResult(TestType type, Verdict verdict) : RigResult(type.ToString(), verdict)
    {
        public TestType testType => type;
    }
}

using Metrics = System.Collections.Generic.IReadOnlyList<(string Key, float Value)>;

namespace Kaltmere.Vehicles;

/// <summary>The rig for the driving presets: a Race suite and a Drift suite of five manoeuvres each.</summary>
public class ZEVN_BehaviorTest : TestRig
{
    private const float PauseSeconds = 0.5f;

    public enum Suite
    {
        None,
        Race,
        Drift,
    }

    /// <summary>Of the present measuring window.</summary>
    public readonly List<TestSample> samples = [];
    public readonly List<TestResult> results = [];

    public bool autoExportOnSuiteComplete = true;
    public string lastReportPath = "";
    public Suite lastReportSuite;
    public string racePresetName = "Race";
    public string driftPresetName = "Drift";
    public bool autoSwitchPresetPerSuite = true;
    public bool disableDamageOnSpawn = true;
    public bool disableEngineBrakingOnSpawn = true;

    private BehaviourPanel? _panel;

    /// <summary>The template of the car that the last suite drove, which the choice of car may since have left.</summary>
    private string? _testedVehicleName;
    private float _windowStart;

    public ZEVN_BehaviorTest() => selectedVehicleIndex = 2;

    /// <summary>The seconds since the measuring window opened.</summary>
    internal float WindowTime => Clock.Now - _windowStart;

    public string GetActiveBehaviorName() =>
        Car is { } car ? car.GetVehicleBehaviorType()?.behaviorName ?? "(none)" : "—";

    public void ApplySpawnHygiene()
    {
        if (disableDamageOnSpawn)
            Car?.Damage?.Enabled = false;
        if (disableEngineBrakingOnSpawn)
            Car?.Engine?.engineBraking = false;
    }

    public void RunSuite(Suite suite)
    {
        if (suite == Suite.None || !MakeReady())
            return;

        samples.Clear();
        _testedVehicleName = SpawnedTemplate?.Node.Name;
        ApplySpawnHygiene();
        Run(suite == Suite.Race ? RunRaceSuite() : RunDriftSuite());
    }

    public void StopActiveTest() => Stop();

    public string BuildReportJson(Suite suite) =>
        BehaviourReport.Build(
            suite,
            _testedVehicleName ?? SelectedTemplate?.Node.Name ?? "(none)",
            Car?.GetVehicleBehaviorType(),
            results
        );

    public void ExportReport(Suite suite)
    {
        if (results.Count == 0)
        {
            lastReportPath = "(no results)";
            return;
        }

        var name = "zevn_behavior_" + suite.ToString().ToLowerInvariant();
        if (ExportFile.Write("ZEVN_BehaviorTests", name, ".json", BuildReportJson(suite)) is not { } path)
            return;

        (lastReportPath, lastReportSuite) = (path, suite);
        Log.Info($"[ZEVN_BehaviorTest] Exported {suite} report ({results.Count} tests) to: {path}");
    }

    internal void OpenWindow()
    {
        samples.Clear();
        _windowStart = Clock.Now;
    }

    internal void Record() => samples.Add(TestSample.TakeSample(Car, _windowStart));

    /// <summary>Records a sample in each physics step, after letting <paramref name="drive"/> set the inputs.</summary>
    internal Wait Measure(float seconds, Action? drive = null) =>
        Timed.EachStep(
            seconds,
            () =>
            {
                drive?.Invoke();
                Record();
            }
        );

    /// <summary>Ends a test. One that was given up has no status of its own.</summary>
    internal void Conclude(TestResult result, string? status = null)
    {
        ReleaseInputs();
        results.Add(result);
        testStatus = status ?? testStatus;
    }

    /// <summary>Each test starts from the car as spawned, as in the two aids' rigs.</summary>
    public override void ResetVehicle()
    {
        base.ResetVehicle();
        RefreshCar();
    }

    protected override void OnSpawned() => ApplySpawnHygiene();

    protected override void OnGui() => (_panel ??= new BehaviourPanel(this)).Draw();

    private IEnumerator<Wait> RunRaceSuite() => RunTests(Suite.Race, racePresetName, new RaceManoeuvres(this).All);

    private IEnumerator<Wait> RunDriftSuite() => RunTests(Suite.Drift, driftPresetName, new DriftManoeuvres(this).All);

    private IEnumerator<Wait> RunTests(Suite suite, string presetName, IEnumerable<IEnumerator<Wait>> tests)
    {
        results.Clear();
        if (autoSwitchPresetPerSuite && !string.IsNullOrEmpty(presetName))
        {
            testStatus = "Switching to preset: " + presetName;
            ZEVN.SetBehavior(presetName);
            yield return Wait.Seconds(PauseSeconds);
        }

        yield return Timed.InTurn(tests, PauseSeconds);

        ReleaseInputs();
        if (autoExportOnSuiteComplete)
            ExportReport(suite);
        testStatus = suite == Suite.Race ? "Race suite complete" : "Drift suite complete";
    }

    public sealed class TestResult(Suite suite, string testName, Metrics metrics, Verdict verdict)
        : RigResult(testName, verdict)
    {
        public Suite suite { get; } = suite;

        /// <summary>In the order of the report; empty for a test that was given up.</summary>
        public Metrics metrics { get; } = metrics;

        public static TestResult MakeFailedResult(Suite suite, string testName, Wording summary, Wording detail) =>
            new(suite, testName, [], Verdict.Fail(summary, detail));
    }
}

/*
 * Runs the ESP manoeuvres as routines, one at a time, and shows them live. RunTest and RunAllTests
 * make the car ready and start Test, which clears the samples, saves the stability settings and
 * hands over to EspManoeuvres. Each test comes back through Conclude, which records the verdict
 * and restores the settings; StopCurrentTest restores them when a run is cut short. Apart from the
 * tests, physics steps feed the graphs and OnGui redraws them at an interval.
 */
namespace Kaltmere.Vehicles;

/// <summary>The rig for the stability program: eight manoeuvres, live graphs, and the samples as CSV.</summary>
public partial class ZEVN_ESPDetailedTest : TestRig
{
    public const float UI_REFERENCE_HEIGHT = 1080f;

    internal const float PauseSeconds = 0.75f;

    private const float LeastScale = 0.5f;

    /// <summary>
    /// AllTests runs these in the order of their values, and each name becomes the test's name in
    /// the results.
    /// </summary>
    public enum DetailedTestType
    {
        Hysteresis,
        SideslipSpinRisk,
        SportVsNormal,
        PreserveSpeed,
        SpinRecovery,
        MooseTest,
        Skidpad,
        LiftOffOversteer,
    }

    /// <summary>Of the last measuring window.</summary>
    public readonly List<Sample> samples = [];
    public readonly List<TestResult> results = [];

    public bool autoExportCsvOnTestComplete;
    public string lastCsvPath = "";
    public bool showGraphs = true;
    public bool showTelemetry = true;

    /// <summary>The physics steps that the graphs show.</summary>
    public int graphCapacity = 600;

    /// <summary>In seconds.</summary>
    public float graphRebuildInterval = 0.05f;

    /// <summary>
    /// Null while the car runs on its own settings; otherwise what they were before the test.
    /// </summary>
    private EspSettings? savedSettings;
    private float lastGraphRebuildTime = -1f;
    private EspPanel? _panel;

    /// <summary>
    /// Built on first use, so a later change of graphCapacity has no effect on it.
    /// </summary>
    public EspGraphs Graphs => field ??= new EspGraphs(graphCapacity);

    protected override float ResetLift => 0.8f;

    public string GetDrivetrainLabel() =>
        (Car?.FrontAxle is { isPower: true }, Car?.RearAxle is { isPower: true }) switch
        {
            (true, true) => "AWD",
            (true, false) => "FWD",
            (false, true) => "RWD",
            _ => "---",
        };

    public void DisableVehicleDamage()
    {
        if (Car is not { } car)
            return;

        car.Node.GetInChildren<ZEVN_Damage>(includeInactive: true)?.Enabled = false;
        foreach (ZEVN_DetachablePart part in car.Node.GetAllInChildren<ZEVN_DetachablePart>(includeInactive: true))
            part.Enabled = false;
        ZEVN.Repair(car);
    }

    public override void ResetVehicle()
    {
        // The base puts the car on its mark and releases the inputs; the drivetrain is reloaded
        // next, and the wheel torques are cleared last, so the car settles without leftover drive
        // or braking.
        base.ResetVehicle();
        RefreshCar();
        if (Car is not { } car)
            return;

        foreach (ZEVN_Axle axle in car.AllAxles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            wheel.WheelCollider.BrakeTorque = wheel.WheelCollider.MotorTorque = 0f;
    }

    /// <summary>Unlike the other rigs, this one drives without the input's own aids.</summary>
    public override void OverrideInputs(float throttle, float brake, float steer, float handbrake)
    {
        // Paired with ReleaseInputs, which clears the flag; whoever overrides the inputs must
        // release them in the end.
        Car?.Inputs?.overrideExternalInputs = true;
        base.OverrideInputs(throttle, brake, steer, handbrake);
    }

    public override void ReleaseInputs()
    {
        Car?.Inputs?.overrideExternalInputs = false;
        base.ReleaseInputs();
    }

    public void RunTest(DetailedTestType type)
    {
        if (MakeReadyWithStability())
            Run(Test(type));
    }

    public void RunAllTests()
    {
        if (MakeReadyWithStability())
            Run(AllTests());
    }

    public void StopCurrentTest()
    {
        // The routine must halt first, or it could go on changing settings that have just been
        // restored.
        Stop();
        RestoreStabilitySettings();
    }

    public void ExportSamplesCSV(string label)
    {
        // An empty run only sets a note as the path. A failed write leaves the previous path
        // standing, as ExportFile has already logged the reason.
        if (samples.Count == 0)
        {
            lastCsvPath = "(no samples)";
        }
        else if (ExportFile.Write("ZEVN_ESP_Tests", "zevn_esp_" + label, ".csv", EspCsv.Build(samples)) is { } path)
        {
            lastCsvPath = path;
            Log.Info($"[ZEVN_ESPDetailedTest] Exported {samples.Count} samples to: {path}");
        }
    }

    /// <summary>The end of every test.</summary>
    internal void Conclude(DetailedTestType type, Verdict verdict, string status, string csvLabel)
    {
        ReleaseInputs();
        results.Add(new TestResult(type, verdict));
        // Must come before the next test saves, so that it saves the car's own settings. The
        // samples stay until that test clears them, which lets the export below read them.
        RestoreStabilitySettings();
        testStatus = status;
        if (autoExportCsvOnTestComplete)
            ExportSamplesCSV(csvLabel);
    }

    protected override void OnSpawned()
    {
        // These belonged to the car that was replaced and must not be written to the new one.
        savedSettings = null;
        DisableVehicleDamage();
    }

    protected override void OnPhysicsStep()
    {
        if (Stability is not null)
            Graphs.PushGraphSample(Sample.TakeSample(Car));
    }

    protected override void OnGui()
    {
        if (showGraphs && Clock.Now - lastGraphRebuildTime >= graphRebuildInterval)
        {
            Graphs.UpdateGraphTextures();
            lastGraphRebuildTime = Clock.Now;
        }

        var previousScale = Gui.Scale;
        // A window 2160 high gives a scale of 2; below 540 the scale stays at 0.5. The former
        // scale is put back after drawing, so other GUI code is not affected.
        Gui.Scale = MathF.Max(LeastScale, Screen.Size.Y / UI_REFERENCE_HEIGHT);
        (_panel ??= new EspPanel(this)).Draw();
        Gui.Scale = previousScale;
    }

    private IEnumerator<Wait> AllTests()
    {
        results.Clear();
        // The routines are lazy: each clears the samples and saves the settings when its turn
        // comes, not when the list is made.
        yield return Timed.InTurn(Enum.GetValues<DetailedTestType>().Select(Test), PauseSeconds);
        testStatus = "All detailed ESP tests complete";
    }

    private IEnumerator<Wait> Test(DetailedTestType type)
    {
        if (Stability is not { } stability)
            yield break;

        samples.Clear();
        SaveStabilitySettings(stability);
        yield return Wait.For(new EspManoeuvres(this, stability).Of(type));
    }

    /// <summary>
    /// Only the first save counts until a restore, so values altered by a test can't replace the
    /// car's own.
    /// </summary>
    private void SaveStabilitySettings(ZEVN_Stability stability) => savedSettings ??= EspSettings.Of(stability);

    private void RestoreStabilitySettings()
    {
        if (Stability is not { } stability)
            return;

        savedSettings?.WriteTo(stability);
        savedSettings = null;
    }

    public sealed class TestResult(DetailedTestType type, Verdict verdict) : RigResult(type.ToString(), verdict)
    {
        public DetailedTestType type { get; } = type;
    }
}

/*
 * Draws the behaviour test rig in three areas: controls, live telemetry and results. Everything is
 * redrawn from the rig's current fields, edits are written straight back to them, and a pressed
 * button calls the rig within the same pass. The tests, their results and the settings belong to
 * the rig; the panel itself holds only drawing helpers.
 */
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles;

internal sealed class BehaviourPanel(ZEVN_BehaviorTest rig) : RigPanel(rig, RigStyles.Compact, controlWidth: 290f)
{
    private static readonly string[] Reminders =
    [
        "Reminders:",
        "- Use signed yaw + slip angle.",
        "- Strong provocation only.",
        "- Confirm preset before run.",
    ];

    private readonly WheelTable _wheels = new(RigStyles.Compact);
    private readonly Readout _speed = new("Speed: ", 0, " km/h");
    private readonly Readout _beta = new("β: ", 1, "°");
    private readonly Readout _yaw = new("Yaw: ", 1, "°/s");
    private readonly Readout _lateral = new("LatG: ", 2, " g");
    /// <summary>
    /// Both counts form the key, as the text depends on the two together.
    /// </summary>
    private readonly CachedText<(int Passed, int Total)> _score = new(score =>
        $"{score.Passed} / {score.Total} passed"
    );
    private readonly CachedText<Suite> _suite = new(suite => suite + " suite");

    protected override void DrawControlPanel()
    {
        Gui.Label("ZEVN Behavior Test", Styles.Title);
        Header("Active Behavior:");
        Gui.Label(rig.GetActiveBehaviorName(), Styles.Active);
        DrawVehicleChoice(spawnButtonHeight: 28f);
        DrawSuites();
        DrawStatus(rig.results);
        DrawExport();
        foreach (var reminder in Reminders)
            Gui.Label(reminder, Styles.Small);
    }

    protected override void DrawTelemetry()
    {
        using GuiScope area = SideArea(top: 10f, height: 220f, snug: true);
        Gui.Label("Live Telemetry", Styles.Title);
        if (rig.Car is not { } car)
        {
            Gui.Label("No vehicle", Styles.Label);
            return;
        }

        // One sample serves the readouts, the lamps and the wheels, so that they all describe the
        // same moment.
        var now = TestSample.TakeSample(car);
        using (Styles.Row())
        {
            _speed.Draw(now.speed, Styles.Label, 140f);
            _beta.Draw(now.slipAngle, Styles.Label, 110f);
            _yaw.Draw(now.yawRate, Styles.Label, 120f);
            _lateral.Draw(now.lateralG, Styles.Label);
        }
        // A car without a stability component gets no lamps, but its wheels are still drawn.
        if (car.Stability is not null)
            _wheels.DrawLamps(now);
        _wheels.DrawWheels(now);
    }

    protected override void DrawResults()
    {
        using GuiScope area = ResultsArea(top: 240f);
        if (rig.results.Count == 0)
        {
            Gui.Label("No tests run yet. Run a suite from the left panel.", Styles.Small);
            return;
        }

        // Counted ahead of the list because the score stands above it. The pass style needs a full
        // score: 7 of 8 is drawn as a fail.
        var passed = 0;
        foreach (TestResult result in rig.results)
            passed += result.passed ? 1 : 0;
        Gui.Label(_score.For((passed, rig.results.Count)), passed == rig.results.Count ? Styles.Pass : Styles.Fail);

        using GuiScope list = Gui.Scroll(ref rig.resultsScroll);
        // A heading is drawn wherever the suite differs from the result before. Race, Race, Drift
        // gives two headings, while Race, Drift, Race gives three, as results are not sorted.
        Suite suite = Suite.None;
        foreach (TestResult result in rig.results)
        {
            if (result.suite != suite)
                Gui.Label(_suite.For(result.suite), Styles.Header);
            suite = result.suite;
            DrawResult(result);
        }
    }

    private void DrawSuites()
    {
        Header("Suites");
        Gui.Enabled = Idle;
        rig.autoSwitchPresetPerSuite = Gui.Toggle(rig.autoSwitchPresetPerSuite, " Auto-switch preset per suite");
        // The preset names matter only to automatic switching, so they can be edited only when it
        // is on and the rig is idle.
        Gui.Enabled = Idle && rig.autoSwitchPresetPerSuite;
        rig.racePresetName = PresetField("Race:", rig.racePresetName);
        rig.driftPresetName = PresetField("Drift:", rig.driftPresetName);

        if (Button("Run Race Suite", 32f, CanRun))
            rig.RunSuite(Suite.Race);
        if (Button("Run Drift Suite", 32f, CanRun))
            rig.RunSuite(Suite.Drift);
        if (Button("Stop", 24f))
            rig.StopActiveTest();
        if (Button("Respawn", 24f, Idle))
            rig.SpawnVehicle();
        DrawFreeDrive(24f);
    }

    private string PresetField(string caption, string name)
    {
        using GuiScope row = Gui.Row();
        Gui.CentredLabel(caption, Styles.Small, 40f);
        // Returns the text after any edit, which the caller must store back or the typing is lost.
        return Gui.TextField(name);
    }

    private void DrawExport()
    {
        Header("Report Export");
        rig.autoExportOnSuiteComplete = Gui.Toggle(
            rig.autoExportOnSuiteComplete,
            " Auto-export JSON on suite complete"
        );
        // Needs at least one result, which also keeps SuiteOfResults from judging an empty list.
        if (Button("Export Now (JSON)", 24f, Idle && rig.results.Count > 0))
            rig.ExportReport(SuiteOfResults());
        // An empty path means that there is no report to point to, so the rows below are left out.
        if (rig.lastReportPath.Length == 0)
            return;

        Gui.Label("Last:", Styles.Small);
        Gui.Label(rig.lastReportPath, Styles.Small);
        if (Button("Copy Path to Clipboard", 22f))
            Clipboard.Text = rig.lastReportPath;
    }

    /// <summary>
    /// One export has one suite name, even for mixed results: three Drift results and one Race
    /// result are exported as Race. An empty list would count as Drift.
    /// </summary>
    private Suite SuiteOfResults() =>
        rig.results.TrueForAll(result => result.suite == Suite.Drift) ? Suite.Drift : Suite.Race;
}

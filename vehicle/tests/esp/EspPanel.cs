/*
 * Draws the ESP rig's panel: the controls that start and stop tests, the live readings, the four
 * graphs and the results. It overrides the drawing steps of RigPanel and keeps no test state of
 * its own: toggles write to the rig's fields, buttons call the rig's methods, and what is shown is
 * read back from the rig at each draw. The areas at the side have fixed places, so a new height
 * for one means moving those below it.
 */
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

internal sealed class EspPanel(ZEVN_ESPDetailedTest rig) : RigPanel(rig, RigStyles.Large, controlWidth: 310f)
{
    /// <summary>
    /// The readings above end at 10 + 160 = 170, which leaves a gap of 10. The graphs stay here
    /// even when the readings are hidden.
    /// </summary>
    private const float GraphsTop = 180f;

    /// <summary>
    /// DrawTests casts the index of a caption to DetailedTestType, so the order must follow the
    /// enum's values: the caption numbered 1 starts the test with value 0.
    /// </summary>
    private static readonly string[] TestCaptions =
    [
        "1. Hysteresis",
        "2. Sideslip Spin Risk",
        "3. Sport vs Normal",
        "4. Preserve Speed (f=0 vs f=1)",
        "5. Spin Recovery",
        "6. ISO 3888 Moose",
        "7. Skidpad",
        "8. Lift-off Oversteer",
    ];

    private readonly EspTelemetry _telemetry = new(RigStyles.Large);
    private readonly CachedText<string> _drivetrain = new(label => "Drivetrain: " + label);
    private readonly CachedText<string> _saved = new(path => "Saved: " + path);

    private string Drivetrain => _drivetrain.For(rig.GetDrivetrainLabel());

    protected override void DrawControlPanel()
    {
        Gui.Label("ZEVN ESP Detailed Test", Styles.Title);
        DrawVehicleChoice(spawnButtonHeight: 28f, Drivetrain);
        DrawTests();

        // The toggle takes the present state and returns the new one, which has to be stored for a
        // click to take effect.
        rig.showGraphs = Gui.Toggle(rig.showGraphs, " Graphs");
        rig.showTelemetry = Gui.Toggle(rig.showTelemetry, " Telemetry");
        rig.autoExportCsvOnTestComplete = Gui.Toggle(rig.autoExportCsvOnTestComplete, " Auto CSV on test");
        if (Gui.Button("Export samples to CSV"))
            rig.ExportSamplesCSV("manual");
        if (rig.lastCsvPath.Length > 0)
            Gui.Label(_saved.For(rig.lastCsvPath), Styles.Small);
        DrawStatus(rig.results);
    }

    protected override void DrawTelemetry()
    {
        if (rig.showTelemetry)
            DrawReadings();
        if (rig.showGraphs)
            DrawGraphs();
    }

    /// <summary>
    /// The graphs end at 180 + 348 = 528, so the results start below them at 536, or move up into
    /// their place when the graphs are off.
    /// </summary>
    protected override void DrawResults()
    {
        using GuiScope area = ResultsArea(top: rig.showGraphs ? 536f : GraphsTop);
        DrawResultList(rig.results, "No tests run yet. Pick one from the left or click Run All Detailed Tests.");
    }

    private void DrawTests()
    {
        Header("ESP V2 Tests");
        for (var test = 0; test < TestCaptions.Length; test++)
        {
            if (Button(TestCaptions[test], 24f, CanRun))
                rig.RunTest((DetailedTestType)test);
        }
        if (Button("Run All Detailed Tests", 30f, CanRun))
            rig.RunAllTests();
        // Button is not called while the rig is idle, so the stop button is then absent, whereas
        // the test buttons are always drawn and are passed CanRun.
        if (!Idle && Button("STOP Test", 24f))
            rig.StopCurrentTest();
        DrawFreeDrive(24f);
    }

    private void DrawReadings()
    {
        using GuiScope area = SideArea(top: 10f, height: 160f, snug: true);
        Gui.Label("Live Telemetry (ESP V2)", Styles.Title);
        // The sample is taken for display alone and is not added to the rig's list.
        if (rig.Stability is { } stability)
            _telemetry.Draw(Sample.TakeSample(rig.Car), stability, Drivetrain);
        else
            Gui.Label("No vehicle", Styles.Label);
    }

    private void DrawGraphs()
    {
        using GuiScope area = SideArea(GraphsTop, height: 348f, snug: true);
        // The legend names the colours of EspGraphs by hand, so a colour changed there has to be
        // changed here too.
        Gui.Label(
            "Live Graphs (yellow=yaw actual, orange=yaw ref, red=yaw err | cyan=beta, magenta=dbeta | green/orange/blue bars | red=max ESP brake)",
            Styles.Graph
        );
        DrawOneGraph("Yaw rate (deg/s)", rig.Graphs.graphYawTex);
        DrawOneGraph("Sideslip beta / rate", rig.Graphs.graphSideslipTex);
        DrawOneGraph("Engagement (ESP / Indicator / Oversteer)", rig.Graphs.graphEngagementTex);
        DrawOneGraph("Max ESP brake torque (Nm)", rig.Graphs.graphBrakeTex);
    }

    /// <summary>The label stands beside its graph, since four of each would not fit one above the other.</summary>
    private void DrawOneGraph(string label, Texture image)
    {
        const float gap = 15f;
        // This gap comes before the row opens and parts the graphs from top to bottom; the one
        // after the picture lies inside the row and sets the label off sideways.
        Gui.Space(gap);
        using GuiScope row = Gui.Row();
        Gui.Picture(image, GraphImage.GraphW, GraphImage.GraphH);
        Gui.Space(gap);
        Gui.Label(label, Styles.Small);
    }
}

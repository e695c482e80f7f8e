/*
 * Draws the stability rig's screen: buttons that start tests, live figures and the list of
 * results. The rig calls Draw from its OnGui, and the overrides here fill the areas. The live
 * figures come from a fresh sample at each drawing, not from the rig's recorded ones, so showing
 * them adds nothing to a running test.
 */
using static Kaltmere.Vehicles.ZEVN_StabilityTest;

namespace Kaltmere.Vehicles;

internal sealed class StabilityPanel(ZEVN_StabilityTest rig) : RigPanel(rig, RigStyles.Compact, controlWidth: 270f)
{
    /// <summary>
    /// The index is cast to TestType, so the order must be that of the enum; a caption out of place
    /// would start another test.
    /// </summary>
    private static readonly string[] TestCaptions = ["Oversteer (ESP)", "Understeer (ESP)", "ABS", "TCS"];

    private readonly WheelTable _wheels = new(RigStyles.Compact);
    private readonly Readout _speed = new("Speed: ", 0, " km/h");
    private readonly Readout _drift = new("Drift: ", 1, "°");
    private readonly Readout _yaw = new("Yaw: ", 1, "°/s");
    private readonly Readout _steer = new("Steer: ", 1, "°");

    protected override void DrawControlPanel()
    {
        Gui.Label("ZEVN Stability Test", Styles.Title);
        DrawVehicleChoice(spawnButtonHeight: 30f);

        Header("Tests");
        for (var test = 0; test < TestCaptions.Length; test++)
        {
            if (Button(TestCaptions[test], 28f, CanRun))
                rig.RunTest((TestType)test);
        }
        if (Button("Run All Tests", 32f, CanRun))
            rig.RunAllTests();
        DrawFreeDrive(28f);
        DrawStatus(rig.results);
    }

    protected override void DrawTelemetry()
    {
        using GuiScope area = SideArea(top: 10f, height: 200f, snug: true);
        Gui.Label("Live Telemetry", Styles.Title);
        // Without Stability, TakeSample leaves the aid flags and wheel figures at their defaults,
        // which would read as real values.
        if (rig.Car is not { Stability: not null } car)
        {
            Gui.Label("No vehicle", Styles.Label);
            return;
        }

        var now = TestSample.TakeSample(car);
        using (Styles.Row())
        {
            _speed.Draw(now.speed, Styles.Label, 130f);
            _drift.Draw(now.slipAngle, Styles.Label, 110f);
            _yaw.Draw(now.yawRate, Styles.Label, 110f);
            _steer.Draw(car.steerAngle, Styles.Label);
        }
        _wheels.DrawLamps(now);
        _wheels.DrawWheels(now);
    }

    /// <summary>
    /// The telemetry area takes 200 from a top of 10, so 220 leaves a gap of 10; change them
    /// together.
    /// </summary>
    protected override void DrawResults()
    {
        using GuiScope area = ResultsArea(top: 220f);
        DrawResultList(rig.results, "No tests run yet. Select a test from the left panel.");
    }
}

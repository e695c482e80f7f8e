/*
 * Draws the live readings of the ESP panel as four rows of labels and lamps. Draw calls one method
 * for each row, from top to bottom; the first row shows the sample it is given, and the other
 * three read the stability program directly. Values that have a limit go through DrawAgainst,
 * which picks the style. The readouts and cached texts are fields, so they last from one draw to
 * the next.
 */
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>The stability program's live readings, in four rows.</summary>
internal sealed class EspTelemetry(RigStyles styles)
{
    private const float LampWidth = 70f;

    /// <summary>The yaw readings fill their widths.</summary>
    private const float YawGutter = 24f;

    private readonly Readout _speed = new("Speed: ", 0, " km/h");
    private readonly Readout _drift = new("Drift: ", 1, " deg");
    private readonly Readout _steer = new("Steer: ", 1, " deg");
    private readonly Readout _yawActual = new("Yaw Actual: ", 1, " deg/s");
    private readonly Readout _yawReference = new("Yaw Ref: ", 1, " deg/s");
    private readonly Readout _yawError = new("Yaw Err: ", 1, " deg/s");
    private readonly Readout _beta = new("beta: ", 1, " deg");
    private readonly Readout _betaRate = new("dbeta/dt: ", 1, " deg/s");
    private readonly CachedText<ZEVN_Stability.ESPMode> _mode = new(mode => "Mode: " + mode);
    /// <summary>
    /// ElementAtOrDefault gives null for an index below 0 or past the last name, and the text then
    /// says none.
    /// </summary>
    private readonly CachedText<int> _wheel = new(index =>
        "ESP wheel: " + (TestSample.WheelNames.ElementAtOrDefault(index) ?? "none")
    );
    /// <summary>
    /// The activation limit stands first and the deactivation limit second. The key is a whole
    /// EspSettings, and two snapshots with the same numbers are equal, so a fresh one can be passed
    /// at each draw.
    /// </summary>
    private readonly CachedText<EspSettings> _deadband = new(esp =>
        $"Deadband: {esp.Deadband:F1}/{esp.DeactivationDeadband:F1} deg/s"
    );
    private readonly CachedText<EspSettings> _strength = new(esp =>
        $"Intensity: {esp.Intensity:F2} | Preserve: {esp.PreserveSpeedFactor:F2}"
    );

    public void Draw(in Sample now, ZEVN_Stability stability, string drivetrain)
    {
        DrawMotion(now, drivetrain);
        DrawYaw(stability);
        DrawSideslip(stability);
        DrawIntervention(stability);
    }

    /// <summary>
    /// The scope closes at the end of the method, so whatever is drawn in here shares one row; the
    /// three methods below work the same way.
    /// </summary>
    private void DrawMotion(in Sample now, string drivetrain)
    {
        using GuiScope row = styles.Row();
        _speed.Draw(now.speed, styles.Label, 130f);
        _drift.Draw(now.driftAngle, styles.Label, 110f);
        _steer.Draw(now.steerAngle, styles.Label, 120f);
        Gui.Label(drivetrain, styles.Label, 120f);
    }

    private void DrawYaw(ZEVN_Stability stability)
    {
        using GuiScope row = styles.Row();
        _yawActual.Draw(stability.debugYawActualDegS, styles.Label, 150f);
        Gui.Space(YawGutter);
        _yawReference.Draw(stability.debugYawRefDegS, styles.Label, 130f);
        Gui.Space(YawGutter);
        // Marked against the activation deadband. Between the two deadbands the reading therefore
        // looks normal, even if ESP is still engaged.
        DrawAgainst(_yawError, stability.debugYawErrorDegS, stability.espDeadband, 140f);
        Gui.Space(YawGutter);
        Gui.Label(_mode.For(stability.espMode), styles.Label);
    }

    private void DrawSideslip(ZEVN_Stability stability)
    {
        using GuiScope row = styles.Row();
        // The angle and its rate each have their own limit in the stability program, so either can
        // be marked without the other.
        DrawAgainst(_beta, stability.debugSideslipAngleDeg, stability.sideslipMaxAngle, 130f);
        DrawAgainst(_betaRate, stability.debugSideslipRateDegS, stability.sideslipMaxRate, 160f);
        AidLamp.Esp.Draw(stability.ESPEngaged, styles, LampWidth);
        AidLamp.Indicator.Draw(stability.ESPIndicatorEngaged, styles, LampWidth);
        AidLamp.Abs.Draw(stability.ABSEngaged, styles, LampWidth);
        AidLamp.Tcs.Draw(stability.TCSEngaged, styles, LampWidth);
    }

    private void DrawIntervention(ZEVN_Stability stability)
    {
        using GuiScope row = styles.Row();
        (bool oversteer, int wheel) = (stability.debugIsOversteer, stability.debugActiveWheelIndex);
        // Whatever is not oversteer reads as understeer, even while ESP is idle; the ESP lamp in
        // the row above tells whether it is engaged.
        Gui.Label(
            oversteer ? "Classify: OVERSTEER" : "Classify: understeer",
            oversteer ? styles.Fail : styles.Small,
            170f
        );
        // A negative index stands for no wheel: the text says none, and the label keeps the small
        // style instead of the active one.
        Gui.Label(_wheel.For(wheel), wheel < 0 ? styles.Small : styles.Active, 120f);
        Gui.Label(_deadband.For(EspSettings.Of(stability)), styles.Small, 180f);
        Gui.Label(_strength.For(EspSettings.Of(stability)), styles.Small);
    }

    /// <summary>
    /// Compares the size without the sign, so -12 against a limit of 10 is marked just as 12 is. A
    /// value exactly at the limit is not marked.
    /// </summary>
    private void DrawAgainst(Readout readout, float value, float limit, float width) =>
        readout.Draw(value, MathF.Abs(value) > limit ? styles.Fail : styles.Label, width);
}

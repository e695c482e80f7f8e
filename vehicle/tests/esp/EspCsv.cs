/*
 * Turns the samples into text with a header line and then one line for each sample. The Columns
 * table drives both, so a column's name and value stay in step.
 */
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>The ESP rig's samples as comma-separated values, the same in every culture.</summary>
internal static class EspCsv
{
    /// <summary>
    /// The order here is the order in the output. To add a column, add one entry; moving one shifts
    /// the columns for whoever reads them by position.
    /// </summary>
    private static readonly (string Name, Func<Sample, string> Value)[] Columns =
    [
        ("time", s => s.time.Text("F4")),
        ("speed_kmh", s => s.speed.Text("F2")),
        ("yaw_actual_degS", s => s.yawActualDegS.Text("F3")),
        ("yaw_ref_degS", s => s.yawRefDegS.Text("F3")),
        ("yaw_error_degS", s => s.yawErrorDegS.Text("F3")),
        ("beta_deg", s => s.sideslipDeg.Text("F3")),
        ("beta_rate_degS", s => s.sideslipRateDegS.Text("F3")),
        ("max_brake_Nm", s => s.maxBrakeNm.Text("F1")),
        ("active_wheel", s => s.activeWheelIndex.Text()),
        ("esp", s => Flag(s.espEngaged)),
        ("esp_indicator", s => Flag(s.espIndicator)),
        ("is_oversteer", s => Flag(s.isOversteer)),
        ("abs", s => Flag(s.absEngaged)),
        ("tcs", s => Flag(s.tcsEngaged)),
        ("steer_deg", s => s.steerAngle.Text("F2")),
        ("throttle", s => s.throttleInput.Text("F3")),
        ("brake", s => s.brakeInput.Text("F3")),
        ("drift_deg", s => s.driftAngle.Text("F3")),
        ("fl_motor", s => s.frontLeftMotor.Text("F1")),
        ("fr_motor", s => s.frontRightMotor.Text("F1")),
        ("rl_motor", s => s.rearLeftMotor.Text("F1")),
        ("rr_motor", s => s.rearRightMotor.Text("F1")),
    ];

    /// <summary>
    /// With no samples the result is the header line alone.
    /// </summary>
    public static string Build(IEnumerable<Sample> samples) =>
        Line(Columns.Select(column => column.Name))
        + string.Concat(samples.Select(sample => Line(Columns.Select(column => column.Value(sample)))));

    /// <summary>
    /// Values are joined without quoting, so none may contain a comma or a line break. The last
    /// line ends in a newline too.
    /// </summary>
    private static string Line(IEnumerable<string> values) => string.Join(',', values) + "\n";

    /// <summary>
    /// Writes flags as digits, so that they can be plotted or summed like the other columns.
    /// </summary>
    private static string Flag(bool value) => value ? "1" : "0";
}

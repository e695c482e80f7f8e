/*
 * Draws one sample as a row of lamps and a table with a row per wheel. Each wheel keeps its own
 * readouts from frame to frame, so a number is worded again only when its rounded value changes.
 * The wheel's index picks its readouts, its name and its entries in the sample alike.
 */
namespace Kaltmere.Vehicles;

/// <summary>The driver aids' lamps, and each wheel's slips and torques.</summary>
internal sealed class WheelTable(RigStyles styles)
{
    private const float LampWidth = 80f;
    private const float NameWidth = 40f;
    private const float ColumnWidth = 75f;
    private const float AlarmingSlip = 0.3f;
    private const float NoticeableBrake = 10f;

    /// <summary>
    /// Must keep the order in which DrawWheels draws the cells.
    /// </summary>
    private static readonly string[] Columns = ["Fwd Slip", "Side Slip", "Brake Nm", "Motor Nm"];

    /// <summary>
    /// Needs an entry for each of TestSample.Wheels. Readouts shared between wheels would lose
    /// their cached text at every differing value.
    /// </summary>
    private readonly Cells[] _rows = [new(), new(), new(), new()];

    public void DrawLamps(in TestSample sample)
    {
        using GuiScope row = styles.Row();
        AidLamp.Esp.Draw(sample.espEngaged, styles, LampWidth);
        AidLamp.Abs.Draw(sample.absEngaged, styles, LampWidth);
        AidLamp.Tcs.Draw(sample.tcsEngaged, styles, LampWidth);
    }

    public void DrawWheels(in TestSample sample)
    {
        using (styles.Row())
        {
            Gui.Label("Wheel", styles.Small, NameWidth);
            foreach (var column in Columns)
                Gui.Label(column, styles.Small, ColumnWidth);
        }

        for (var wheel = 0; wheel < TestSample.Wheels; wheel++)
        {
            using GuiScope row = styles.Row();
            (Cells? cells, float brake) = (_rows[wheel], sample.brakeTorque[wheel]);
            Gui.Label(TestSample.WheelNames[wheel], styles.Label, NameWidth);
            DrawSlip(cells.Forward, sample.forwardSlip[wheel]);
            DrawSlip(cells.Sideways, sample.sidewaysSlip[wheel]);
            // The limit is tested on the unrounded torque, so 10.4 lights up although it reads 10.
            cells.Brake.Draw(brake, brake > NoticeableBrake ? styles.Active : styles.Label, ColumnWidth);
            cells.Motor.Draw(sample.motorTorque[wheel], styles.Label, ColumnWidth);
        }
    }

    /// <summary>
    /// Slip counts in either direction: −0.31 alarms, exactly 0.3 does not.
    /// </summary>
    private void DrawSlip(Readout cell, float slip) =>
        cell.Draw(slip, MathF.Abs(slip) > AlarmingSlip ? styles.Fail : styles.Label, ColumnWidth);

    private sealed class Cells
    {
        public Readout Forward { get; } = new("", 3);
        public Readout Sideways { get; } = new("", 3);
        public Readout Brake { get; } = new("", 0);
        public Readout Motor { get; } = new("", 0);
    }
}

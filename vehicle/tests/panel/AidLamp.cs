/*
 * Picks one of two texts joined once in the constructor, so drawing a lamp builds no strings; the
 * shared instances serve all panels, as they hold no changing state.
 */
namespace Kaltmere.Vehicles;

/// <summary>Shows whether a driver aid is at work.</summary>
internal sealed class AidLamp(string caption)
{
    private readonly string _on = caption + "ON";
    private readonly string _off = caption + "off";

    public static AidLamp Esp { get; } = new("ESP: ");
    public static AidLamp Indicator { get; } = new("IND: ");
    public static AidLamp Abs { get; } = new("ABS: ");
    public static AidLamp Tcs { get; } = new("TCS: ");

    public void Draw(bool on, RigStyles styles, float width) =>
        Gui.Label(on ? _on : _off, on ? styles.Active : styles.Small, width);
}

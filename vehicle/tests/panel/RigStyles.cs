/*
 * Builds a fixed set of styles from four text sizes; the two shared sets differ in size alone, so
 * a colour means the same in both. Row height follows the label size, 1.75 × 11 = 19.25 in the
 * compact set.
 */
namespace Kaltmere.Vehicles;

/// <summary>The text styles of a rig's panel.</summary>
internal sealed class RigStyles(float title, float header, float label, float small)
{
    public static RigStyles Compact { get; } = new(title: 16f, header: 13f, label: 11f, small: 10f);
    public static RigStyles Large { get; } = new(title: 20f, header: 16f, label: 14f, small: 12f);

    /// <summary>Opens a row of readings, which keeps its height when one of them lights up.</summary>
    public GuiScope Row() => Gui.Row(height: 1.75f * label);

    public GuiStyle Title { get; } = new(title, new Colour(1f, 0.58f, 0f), Bold: true);
    public GuiStyle Header { get; } = new(header, Colour.White, Bold: true);
    public GuiStyle Pass { get; } = new(label, new Colour(0f, 1f, 0f), Bold: true);
    public GuiStyle Fail { get; } = new(label, new Colour(1f, 0.3f, 0.3f), Bold: true);
    /// <summary>
    /// Has the same size as Label, so a reading that lights up changes colour and weight only.
    /// </summary>
    public GuiStyle Active { get; } = new(label, new Colour(1f, 0.92156863f, 0.015686275f), Bold: true);
    public GuiStyle Label { get; } = new(label, new Colour(0.85f, 0.85f, 0.85f));
    public GuiStyle Small { get; } = new(small, new Colour(0.7f, 0.7f, 0.7f));
    public GuiStyle Graph { get; } = new(small, new Colour(0.9f, 0.9f, 0.9f), Bold: true);
}

/*
 * Turns the picked name into a colour and hands it to the paint manager of the player's vehicle on
 * a click.
 */
namespace Kaltmere.Vehicles;

/// <summary>Paints the body.</summary>
public class ZEVN_UI_Color : CustomizationWidget
{
    public enum PickedColor
    {
        Orange,
        Red,
        Green,
        Blue,
        Black,
        White,
        Cyan,
        Magenta,
        Pink,
    }

    public PickedColor _pickedColor;

    /// <summary>
    /// A number outside the enum, such as 9, gives Colour.Clear and does not throw.
    /// </summary>
    public static Colour ColourOf(PickedColor picked) =>
        picked switch
        {
            PickedColor.Orange => new Colour(1f, 0.5f, 0f, 1.5f),
            PickedColor.Red => Colour.Red,
            PickedColor.Green => Colour.Green,
            PickedColor.Blue => Colour.Blue,
            PickedColor.Black => Colour.Black,
            PickedColor.White => Colour.White,
            PickedColor.Cyan => Colour.Cyan,
            PickedColor.Magenta => Colour.Magenta,
            PickedColor.Pink => new Colour(1f, 0f, 0.5f),
            _ => Colour.Clear,
        };

    /// <summary>
    /// ColourOf isn't even called when a link of the chain is null.
    /// </summary>
    public void OnClick() => Customizer?.PaintManager?.Paint(ColourOf(_pickedColor));
}

/*
 * Holds the palette that the vehicle designs share, each colour built once from a hex value. The
 * designs import it with a static using, so names such as Ivory or Chrome stand bare in their
 * Dress code. Changing a value here recolours each design that uses that name.
 */
namespace Kaltmere.Content;

internal static class CarColours
{
    public static readonly Colour Cavity = Colour.Hex(0x0B0C0E);
    public static readonly Colour Black = Colour.Hex(0x15171A);
    public static readonly Colour Plastic = Colour.Hex(0x30343A);
    public static readonly Colour Gunmetal = Colour.Hex(0x51565E);
    public static readonly Colour Chrome = Colour.Hex(0xD3D8DE);
    public static readonly Colour Bronze = Colour.Hex(0xB58A5A);
    public static readonly Colour Ivory = Colour.Hex(0xF2F1EA);
    public static readonly Colour Glass = Colour.Hex(0x0C121A);
    public static readonly Colour SkyInGlass = Colour.Hex(0x2A4056);
    public static readonly Colour Rubber = Colour.Hex(0x2B2C30);
    public static readonly Colour LampWhite = Colour.Hex(0xF0F6FF);
    public static readonly Colour LampRed = Colour.Hex(0xFF1E20);
    public static readonly Colour DeepRed = Colour.Hex(0x8A0C12);
    public static readonly Colour LampAmber = Colour.Hex(0xFFA020);
    public static readonly Colour LampBlue = Colour.Hex(0x2458FF);
}

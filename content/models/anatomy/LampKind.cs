/*
 * Tells lamps apart, as the key to lens renderers and lamp places.
 */
namespace Kaltmere.Content;

public enum LampKind
{
    Head,
    Brake,
    Reverse,
    IndicatorLeft,
    IndicatorRight,
    SirenRed,
    SirenBlue,
}

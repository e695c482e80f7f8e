/*
 * Selects the highway's scene and scenery; the race manager counts dusk as night.
 */
namespace Kaltmere.Content;

public enum TimeOfDay
{
    Day,
    Dusk,
    Night,
}

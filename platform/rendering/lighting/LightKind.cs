/*
 * Sets how a light spreads; Point, being zero, is a new light's default.
 */
namespace Kaltmere.Platform;

public enum LightKind
{
    Point,
    Spot,
    Directional,
}

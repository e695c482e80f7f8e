/*
 * Chooses the rim that WheelModels builds; a style without its own case there looks like Trail.
 */
namespace Kaltmere.Content;

public enum RimStyle
{
    Star,
    Twin,
    Lattice,
    Turbine,
    Dish,
    Fork,
    Needle,
    Trail,
}

/*
 * Chooses the shape and height of the spoiler that Accessories builds.
 */
namespace Kaltmere.Content;

public enum SpoilerStyle
{
    Blade,
    Hoop,
    Wing,
}

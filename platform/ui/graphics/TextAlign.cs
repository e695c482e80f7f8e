/*
 * Label halves the numeric value into 0, 0.5 or 1, so order matters.
 */
namespace Kaltmere.Platform;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

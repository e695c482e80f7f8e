/*
 * Holds what a triangle's corner needs, and blends two corners by one fraction where UiDrawList
 * cuts the edge between them.
 */
namespace Kaltmere.Platform;

/// <summary>A corner of a triangle, in screen pixels.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Colour Colour)
{
    internal static UiVertex Blend(in UiVertex from, in UiVertex to, float fraction) =>
        new(
            Vector2.Lerp(from.Position, to.Position, fraction),
            Vector2.Lerp(from.Uv, to.Uv, fraction),
            Colour.Blend(from.Colour, to.Colour, fraction)
        );
}

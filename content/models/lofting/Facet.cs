/*
 * Holds one face of the skin with its coat, zone and panel. Facets are changed in place, so
 * whoever holds one sees its new coat, while Reshaped and Lining make new ones.
 */
namespace Kaltmere.Content;

/// <summary>A convex face of a car's skin.</summary>
internal sealed class Facet(Corner[] corners, Zone zone)
{
    public Corner[] Corners { get; } = corners;
    public Zone Zone { get; set; } = zone;
    public Finish Finish { get; set; }
    public Colour Colour { get; set; } = Colour.White;
    public PanelKind? Panel { get; set; }

    /// <summary>
    /// Worked out from the corners at each read.
    /// </summary>
    public Bounds Bounds => Corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner.Position));

    public Facet Coat(Finish finish, Colour colour)
    {
        (Finish, Colour) = (finish, colour);
        return this;
    }

    /// <summary>
    /// Carries over everything but the shape, so a piece keeps its coat and panel.
    /// </summary>
    public Facet Reshaped(Corner[] shape) =>
        new(shape, Zone)
        {
            Finish = Finish,
            Colour = Colour,
            Panel = Panel,
        };

    /// <summary>A copy that faces the other way, unseen from outside.</summary>
    public Facet Lining(Colour colour) =>
        new Facet(
            [.. Enumerable.Reverse(Corners).Select(corner => corner with { Normal = -corner.Normal })],
            Zone.Hidden
        )
        {
            // Lets the lining come off with its panel.
            Panel = Panel,
        }.Coat(Finish.Trim, colour);
}

namespace Kaltmere.Content;

/// <summary>
/// The right half of a car's surface. Lamps, grilles, arches and panels are cut out of it, not laid on top,
/// so that they follow its curves, never flicker at a distance and dent along with it.
/// </summary>
internal sealed class Skin
{
    private const float Tolerance = 2e-4f;

    public List<Facet> Facets { get; } = [];

    /// <summary>Splits the chosen facets along a convex region, which lies behind all its planes, and returns what is inside.</summary>
    public List<Facet> Cut(Plane[] region, Predicate<Facet> chosen)
    {
        List<Facet> inside = [];
        List<Corner[]> offcuts = [];
        for (int i = Facets.Count - 1; i >= 0; i--)
        {
            Facet facet = Facets[i];
            if (!chosen(facet) || Clip(facet.Corners, region, offcuts) is not { } kept)
                continue;
            inside.Add(Facets[i] = facet.Reshaped(kept));
            foreach (Corner[] offcut in offcuts)
                Facets.Add(facet.Reshaped(offcut));
        }
        return inside;
    }

    /// <summary>The corners that <see cref="Cut"/> would leave inside, without cutting.</summary>
    public IEnumerable<Corner> Probe(Plane[] region, Predicate<Facet> chosen) =>
        Facets.FindAll(chosen).SelectMany(facet => Clip(facet.Corners, region, []) ?? []);

    /// <summary>Moves facets that were cut to a region, and closes the step round them with walls.</summary>
    public void Displace(
        List<Facet> facets,
        Plane[] region,
        Func<Vector3, Vector3> move,
        Finish wallFinish,
        Colour wallColour
    )
    {
        foreach (Facet facet in facets)
        {
            Corner[] corners = facet.Corners;
            for (int i = 0; i < corners.Length; i++)
            {
                Vector3 from = corners[i].Position,
                    to = corners[(i + 1) % corners.Length].Position;
                if (!Array.Exists(region, plane => Touches(plane, from) && Touches(plane, to)))
                    continue;
                Vector3[] wall = [from, to, move(to), move(from)];
                Vector3 normal = Patch.Direction(Patch.AreaVector(wall));
                if (normal != Vector3.Zero)
                    Facets.Add(
                        new Facet(Array.ConvertAll(wall, point => new Corner(point, normal)), Zone.Hidden)
                        {
                            Panel = facet.Panel,
                        }.Coat(wallFinish, wallColour)
                    );
            }
            foreach (ref Corner corner in corners.AsSpan())
                corner = corner with { Position = move(corner.Position) };
        }
    }

    private static bool Touches(Plane plane, Vector3 point) =>
        MathF.Abs(Plane.DotCoordinate(plane, point)) <= 2f * Tolerance;

    private static Corner[]? Clip(Corner[] polygon, Plane[] region, List<Corner[]> offcuts)
    {
        foreach (Plane plane in region)
            if (!ReachesBehind(polygon, plane))
                return null;

        offcuts.Clear();
        foreach (Plane plane in region)
        {
            var reverse = new Plane(-plane.Normal, -plane.D);
            if (!ReachesBehind(polygon, plane))
                return null;
            if (!ReachesBehind(polygon, reverse))
                continue;
            offcuts.Add(PartBehind(polygon, reverse));
            polygon = PartBehind(polygon, plane);
        }
        return polygon;
    }

    private static bool ReachesBehind(Corner[] polygon, Plane plane)
    {
        foreach (Corner corner in polygon)
            if (Plane.DotCoordinate(plane, corner.Position) < -Tolerance)
                return true;
        return false;
    }

    private static Corner[] PartBehind(Corner[] polygon, Plane plane)
    {
        List<Corner> kept = [];
        for (int i = 0; i < polygon.Length; i++)
        {
            Corner from = polygon[i],
                to = polygon[(i + 1) % polygon.Length];
            float start = Plane.DotCoordinate(plane, from.Position),
                end = Plane.DotCoordinate(plane, to.Position);
            if (start <= Tolerance)
                kept.Add(from);
            if (MathF.Min(start, end) < -Tolerance && MathF.Max(start, end) > Tolerance)
                kept.Add(Corner.Blend(from, to, start / (start - end)));
        }
        return [.. kept];
    }
}

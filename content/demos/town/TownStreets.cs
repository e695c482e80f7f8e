/*
 * Lays raised pavements round the ring and the blocks, sets lamps and trees along them, and paints
 * the roads between junctions. Lay drives it all and writes into the shared TownSite: Pave sweeps
 * a cross-section along the points of Outline, Furnish walks a frontage, and Mark paints one
 * stretch of road in a frame at its middle. Paving and planting draw from the site's one random
 * source, so a change in the number of quads also changes the trees that follow.
 */
using static Kaltmere.Content.TownPlan;

namespace Kaltmere.Content;

/// <summary>Kerbs, pavements and markings, and the lamps and trees that line them.</summary>
internal static class TownStreets
{
    private const float OuterKerbRadius = 6f;
    private const float KerbWidth = 0.35f;
    private const float SlabLength = 2f;
    private const int CornerSteps = 6;

    private static readonly Colour Kerb = Colour.Hex(0xDDDAD2);
    private static readonly Colour Slab = Colour.Hex(0xBDB5A6);

    public static void Lay(TownSite site)
    {
        // Pave works inwards from the edge, so growing both the area and the radius by
        // PavementWidth puts the inner edge on Ring, with a corner radius of 6.
        Pave(site, Ring.Grown(PavementWidth), OuterKerbRadius + PavementWidth);
        foreach (Frontage side in Frontage.Facing(Ring))
            Furnish(site, side.Trimmed(8f));
        foreach (Rect block in HouseBlocks.Concat(ShopBlocks).Append(Park))
        {
            Pave(site, block, KerbRadius);
            foreach (Frontage side in Frontage.Round(block))
                Furnish(site, side.Trimmed(6f));
        }

        // A junction is joined only to the ones before it, so no stretch is painted twice: 3
        // avenues and 2 streets give 4 + 3 = 7 stretches.
        for (int avenue = 0; avenue < Avenues.Count; avenue++)
        for (int street = 0; street < Streets.Count; street++)
        {
            if (avenue > 0)
                Mark(site.Paint, Junction(avenue - 1, street), Junction(avenue, street));
            if (street > 0)
                Mark(site.Paint, Junction(avenue, street - 1), Junction(avenue, street));
        }
    }

    /// <summary>A raised band just inside the edge of a rounded area, with a sloping kerb on each side.</summary>
    private static void Pave(TownSite site, Rect area, float radius)
    {
        (float In, float Y)[] section =
        [
            (0f, 0f),
            (0.1f, KerbHeight),
            (KerbWidth, KerbHeight),
            (PavementWidth / 2f, KerbHeight),
            (PavementWidth - KerbWidth, KerbHeight),
            (PavementWidth - 0.1f, KerbHeight),
            (PavementWidth, 0f),
        ];
        (Vector3 Point, Vector3 Inward)[] edge = [.. Outline(area, radius)];
        for (int i = 0; i < edge.Length; i++)
        for (int band = 1; band < section.Length; band++)
        {
            // Seven points make six bands. Bands 3 and 4 lie between the two kerb tops and meet in
            // the middle.
            Colour colour = band is 3 or 4 ? Slab : Kerb;
            site.Pavements.Tint(colour.Shaded(site.Random.Range(0.95f, 1.04f)))
                .Quad(At(i, band - 1), At(i + 1, band - 1), At(i + 1, band), At(i, band));
        }

        Vector3 At(int index, int band) =>
            edge[index % edge.Length].Point
            + edge[index % edge.Length].Inward * section[band].In
            + Vector3.Up * section[band].Y;
    }

    /// <summary>Clockwise from above.</summary>
    private static IEnumerable<(Vector3 Point, Vector3 Inward)> Outline(Rect area, float radius)
    {
        Rect core = area.Grown(-radius);
        Vector2[] corners = [core.Max, new(core.Max.X, core.Min.Y), core.Min, new(core.Min.X, core.Max.Y)];
        for (int corner = 0; corner < 4; corner++)
        {
            (Vector2 from, Vector2 to) = (corners[corner], corners[(corner + 1) % 4]);
            // An arc stops at 75° of its quarter turn; the straight's first point supplies the
            // 90°, and the next corner supplies the straight's end, so no point comes twice. A
            // straight of 21.4 is cut into 11 slabs of about 1.95.
            for (int step = 0; step < CornerSteps; step++)
                yield return Beside(from, 90f * (corner + step / (float)CornerSteps));
            int slabs = Maths.RoundToInt(Vector2.Distance(from, to) / SlabLength);
            for (int slab = 0; slab < slabs; slab++)
                yield return Beside(Vector2.Blend(from, to, slab / (float)slabs), 90f * (corner + 1));
        }

        (Vector3, Vector3) Beside(Vector2 point, float bearing)
        {
            Vector3 outward = Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward;
            return (new Vector3(point.X, 0f, point.Y) + outward * radius, -outward);
        }
    }

    /// <summary>Lamps and trees in turn. An even count of them leaves the middle of a side open.</summary>
    private static void Furnish(TownSite site, Frontage kerb)
    {
        const float Spacing = 15f;
        // Rounds the number of pairs: a length of 50 gives 1.67, so 2 pairs, or 4 plots of 12.5.
        int count = 2 * Maths.RoundToInt(kerb.Length / Spacing / 2f);
        foreach ((int index, Frontage plot) in kerb.Plots(kerb.Length / count).Index())
        {
            Vector3 foot = plot.At(0f, 0.9f) + Vector3.Up * KerbHeight;
            if (index % 2 == 0)
                site.PlacePost(StreetFurniture.Lamp, foot, kerb.Heading, 0.15f);
            else
                site.Plant(site.Random.Pick(TownTrees.Round), foot, 0.72f);
        }
    }

    private static void Mark(MeshBuilder paint, Vector3 from, Vector3 to)
    {
        const float Crossing = 17f;
        // Distances run from the middle of the stretch. With junctions 100 apart, the crossing is
        // centred at 33 and the stop line at 29.5, and the centre line is broken from 2 to 21.5
        // and solid from 23.5. Junctions must be over 61 apart for the broken part to have a
        // length.
        float half = Vector3.Distance(from, to) / 2f;
        float stop = half - Crossing - 3.5f;
        paint.Tint(SitePalette.White);
        using (paint.At((from + to) / 2f, Quaternion.Facing(to - from)))
            paint.Radial(
                2,
                () =>
                {
                    paint.Dashes(new(0f, 2f), new(0f, stop - 8f), dash: 3f, gap: 4f, width: 0.18f);
                    paint.Line(new(0f, stop - 6f), new(0f, stop), 0.18f);
                    // Covers the right-hand lane alone; the half turn of Radial gives the oncoming
                    // lane its own.
                    paint.Line(new(-0.09f, stop), new(HalfWidth - 1f, stop), 0.45f);
                    paint.Dashes(
                        new(0.9f - HalfWidth, half - Crossing),
                        new(HalfWidth - 0.8f, half - Crossing),
                        0.6f,
                        0.56f,
                        width: 3.2f
                    );
                    paint
                        .Tint(SitePalette.Yellow)
                        .Line(new(HalfWidth - 0.5f, -stop), new(HalfWidth - 0.5f, stop), 0.13f);
                    // The second turn starts with white dashes, which would otherwise come out
                    // yellow.
                    paint.Tint(SitePalette.White);
                }
            );
    }
}

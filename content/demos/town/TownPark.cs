/*
 * Lays out the park inside its pavement: painted paths first, then the pond, the clock tower and
 * the plaza's furniture, and last a loose grid of trees and bushes. The layout is measured from
 * Plaza, Pond and Tower, and IsLawn keeps the planting off what the earlier steps put down. Moving
 * one of those points therefore moves both the thing and the clearing round it.
 */
using static Kaltmere.Content.TownPlan;

namespace Kaltmere.Content;

/// <summary>A lawn with a round plaza, a pond, flower beds and the clock tower.</summary>
internal static class TownPark
{
    private const float PlazaRadius = 12f;
    private const float PathWidth = 6f;
    private const float PondRadius = 8f;

    private static readonly Colour Gravel = Colour.Hex(0xD9C9A6);
    private static readonly Vector3 Pond = new(-20f, 0f, 54f);
    private static readonly Vector3 Tower = new(0f, 0f, 62f);

    public static void Lay(TownSite site)
    {
        Rect lawn = Park.Grown(-PavementWidth);
        LayPaths(site.Paint, lawn);
        site.PlacePost(StreetFurniture.Fountain(PondRadius), Pond, 0f, 1.6f);
        site.PlaceSolid(Shops.ClockTower(), Tower, 0f, Vector3.Up * 5f, new Vector3(6f, 10f, 6f));

        // The four diagonals lie between the paths, which leave along the axes. Lanterns 24
        // degrees to either side stand about 4.6 metres from a path's centre line, clear of its
        // 3-metre half width.
        for (float bearing = 45f; bearing < 360f; bearing += 90f)
        {
            site.Place(StreetFurniture.FlowerBed(site.Random), Beyond(bearing, 4f), bearing);
            site.PlaceSolid(
                StreetFurniture.Bench,
                Beyond(bearing, 0.6f),
                bearing,
                Vector3.Up * 0.45f,
                new Vector3(1.9f, 0.9f, 0.6f)
            );
            site.PlacePost(StreetFurniture.Lantern, Beyond(bearing - 24f, 0.8f), 0f, 0.12f);
            site.PlacePost(StreetFurniture.Lantern, Beyond(bearing + 24f, 0.8f), 0f, 0.12f);
        }

        for (float x = lawn.Min.X + 5f; x < lawn.Max.X; x += 10f)
        for (float z = lawn.Min.Y + 5f; z < lawn.Max.Y; z += 10f)
        {
            // The shift is at most 2.5 metres on a 10-metre grid that starts 5 metres in, so
            // neighbours stay at least 5 metres apart.
            Vector3 spot = RoadPaint.Ground(new Vector2(x, z) + site.Random.InUnitCircle() * 2.5f);
            if (!IsLawn(spot))
                continue;
            if (site.Random.Chance(0.75f))
                site.Plant(site.Random.Pick(TownTrees.All), spot, 1.1f);
            else
                site.Place(site.Random.Pick(TownTrees.Bushes), spot, x * z, 1.5f);
        }
    }

    private static Vector3 Beyond(float bearing, float metres) =>
        Plaza + Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward * (PlazaRadius + metres);

    /// <summary>
    /// The first test clears a cross 6 metres to either side of the plaza's axes, twice the paths'
    /// half width. That also covers the clock tower, which stands on the axis and is 3 metres from
    /// middle to side, so it has no test of its own. A spot at (5, 60) fails because it is only 5
    /// metres off the axis.
    /// </summary>
    private static bool IsLawn(Vector3 spot) =>
        MathF.Min(MathF.Abs(spot.X - Plaza.X), MathF.Abs(spot.Z - Plaza.Z)) > PathWidth
        && Vector3.Distance(spot, Plaza) > PlazaRadius + 8f
        && Vector3.Distance(spot, Pond) > PondRadius + 2f;

    private static void LayPaths(MeshBuilder paint, Rect lawn)
    {
        var centre = new Vector2(Plaza.X, Plaza.Z);
        Vector2[] ends =
        [
            centre with
            {
                X = lawn.Min.X,
            },
            centre with
            {
                X = lawn.Max.X,
            },
            centre with
            {
                Y = lawn.Min.Y,
            },
            centre with
            {
                Y = Tower.Z,
            },
        ];
        // A path starts 11.6 metres out, where the corners of its square end are 11.98 from the
        // centre, just inside the plaza's 12. The gravel ring drawn next spans 11 to 12 and hides
        // the joint.
        foreach (Vector2 end in ends)
            paint.Tint(Gravel).Line(centre + (end - centre).Normalised() * (PlazaRadius - 0.4f), end, PathWidth);
        paint.Ring(centre, PlazaRadius - 0.5f, 1f);

        int[] rings =
        [
            0x8E8A88,
            0x9B9692,
            0x8E8A88,
            0x9B9692,
            0xB5654A,
            0xC9BFAE,
            0xBFB4A2,
            0xC9BFAE,
            0xBFB4A2,
            0xC9BFAE,
            0xB5654A,
        ];
        // Ring number n covers n to n + 1 metres, so the eleven colours fill the plaza from 0 to
        // 11, where the gravel begins. A change of PlazaRadius needs a matching number of colours.
        foreach ((int ring, int colour) in rings.Index())
            paint.Tint(Colour.Hex(colour)).Ring(centre, ring + 0.5f, 1f);
    }
}

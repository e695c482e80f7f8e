/*
 * Dresses the site with parked cars, banners, verges and wind turbines, each added by its own
 * method from Build. Repeated things share meshes: the banners use two, made once per call, and
 * the verges use one, made on first use and kept in a static Lazy. The turbines are each built
 * separately. Positions come from the site's rects, whose y is the world's z, and the cars take
 * theirs from SiteMarkings.ParkingBay, so they follow the painted bays.
 */
using static Kaltmere.Content.ProvingGround;
using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

/// <summary>What makes the site look used: visitors' cars, banners, planted verges and a wind farm.</summary>
internal static class SiteDressing
{
    private const float BannerSpacing = 40f;
    private const float VergeLength = 80f;

    private static readonly Lazy<Mesh> Verge = new(PlantVerge);

    public static void Build(Node site)
    {
        ParkCars(site);
        AddBanners(site);
        AddVerges(site);
        AddWindFarm(site);
    }

    private static void ParkCars(Node site)
    {
        (CarModel Model, int Bay, Colour Paint)[] visitors =
        [
            (TrafficModels.Estate, 7, Steel),
            (TrafficModels.Pickup, 14, Accent),
            (TrafficModels.Van, 16, White),
            (TrafficModels.Compact, 17, Blue),
        ];
        foreach ((CarModel model, int bay, Colour paint) in visitors)
        {
            Node car = site.AddChild("Parked Car").Placed(SiteMarkings.ParkingBay(bay), -90f);
            // If there is no material to paint, the assignment is skipped and the car keeps its
            // colour.
            model.Build(car).Paintwork.OwnMaterial()?.BaseColour = paint;
            foreach (Bounds box in model.Boxes)
                car.AddChild("Collider").Add(new BoxCollider { Centre = box.Centre, Size = box.Size });
        }
    }

    private static void AddBanners(Node site)
    {
        Mesh[] kinds = [Banner(Accent), Banner(Blue)];
        // The count runs on through both loops, so the colours alternate from spot to spot while
        // the banners raised in one step match.
        int count = 0;
        for (float z = Straight.Min.Y + BannerSpacing / 4f; z < Straight.Max.Y; z += BannerSpacing)
        {
            Mesh kind = kinds[count++ % kinds.Length];
            Raise(kind, new Vector2(Straight.Min.X - 6f, z), 180f);
            Raise(kind, new Vector2(Straight.Max.X + 6f, z), 0f);
        }
        // Banners line the whole near edge of the pad. At the far edge they are left out within
        // one Straight.Width either side of x = 0, which keeps the mouth of the straight open.
        for (float x = Pad.Min.X; x <= Pad.Max.X; x += BannerSpacing / 4f)
        {
            Mesh kind = kinds[count++ % kinds.Length];
            Raise(kind, new Vector2(x, Pad.Min.Y - 4f), 0f);
            if (MathF.Abs(x) > Straight.Width)
                Raise(kind, new Vector2(x, Pad.Max.Y + 4f), 0f);
        }

        // The cloth reaches from the pole toward +x, so a heading of 180 at the left of the
        // straight and 0 at the right turns it away from the asphalt. The collider follows the
        // pole alone.
        void Raise(Mesh kind, Vector2 spot, float heading)
        {
            Node banner = site.AddChild("Banner").Placed(RoadPaint.Ground(spot), heading);
            banner.Show(kind, Matt).DrawDistance = 500f;
            banner.Add(
                new CapsuleCollider
                {
                    Centre = Vector3.Up * 1.5f,
                    Radius = 0.1f,
                    Height = 4f,
                }
            );
        }
    }

    /// <summary>
    /// The three strips share their slanting edges, such as (0, 3) to (1.5, 3.7), so they meet
    /// without a gap. Move an edge in both strips.
    /// </summary>
    private static Mesh Banner(Colour cloth) =>
        new MeshBuilder()
            .Tint(Steel)
            .Cylinder(Vector3.Zero, Vector3.Up * 7f, 0.07f, 5)
            .Tint(cloth)
            .Extrude([(0f, 3f), (0f, 7f), (0.9f, 6.8f), (1.5f, 6f), (1.5f, 3.7f)], -0.02f, 0.02f)
            .Tint(White)
            .Extrude([(0f, 2.5f), (0f, 3f), (1.5f, 3.7f), (1.5f, 3.2f)], -0.02f, 0.02f)
            .Tint(Dark)
            .Extrude([(0f, 1.7f), (0f, 2.5f), (1.5f, 3.2f), (1.5f, 2.4f)], -0.02f, 0.02f)
            .ToMesh("Banner");

    private static void AddVerges(Node site)
    {
        // Verges are centred half a length in and laid end to end. The last one ends within 40 of
        // the straight's end, on either side of it.
        for (float z = Straight.Min.Y + VergeLength / 2f; z < Straight.Max.Y; z += VergeLength)
            foreach ((float x, float heading) in ((float, float)[])[(Straight.Min.X, 180f), (Straight.Max.X, 0f)])
                site.AddChild("Verge").Placed(new Vector3(x, 0f, z), heading).Show(Verge.Value, Matt).DrawDistance =
                    350f;
    }

    /// <summary>It lies along z, with the asphalt at its left.</summary>
    private static Mesh PlantVerge()
    {
        // Tufts and shrubs draw from this one seeded sequence in turn, so an added or removed draw
        // changes every plant after it.
        var random = new RandomSource(3);
        var b = new MeshBuilder();
        b.Tint(Colour.Hex(0xB3A783)).Box(Vector3.Right * 0.6f, new Vector3(1.2f, 0.04f, VergeLength));
        Scatter(SiteSurroundings.Tufts, count: 50, nearest: 1.8f, farthest: 16f);
        Scatter(SiteSurroundings.Shrubs, count: 6, nearest: 8f, farthest: 24f);
        return b.ToMesh("Verge");

        void Scatter(IReadOnlyList<Prop> kinds, int count, float nearest, float farthest)
        {
            for (int i = 0; i < count; i++)
            {
                // The range of ±0.45 keeps each foot within 36 of the middle, 4 short of the
                // verge's ends, where the next one begins.
                var foot = new Vector3(random.Range(nearest, farthest), 0f, VergeLength * random.Range(-0.45f, 0.45f));
                using (b.At(foot, Quaternion.Euler(0f, random.Range(0f, 360f), 0f), new(random.Range(0.8f, 1.3f))))
                    b.Append(random.Pick(kinds).Solid);
            }
        }
    }

    private static void AddWindFarm(Node site)
    {
        Vector2[] spots =
        [
            new(-150f, 400f),
            new(-215f, 520f),
            new(130f, 380f),
            new(175f, 560f),
            new(-110f, 820f),
            new(120f, 980f),
        ];
        foreach ((int index, Vector2 spot) in spots.Index())
        {
            Node turbine = site.AddPiece("Wind Turbine", Farm.WindTurbine(37f * index).Solid, solid: true);
            turbine.Placed(RoadPaint.Ground(spot), 15f);
        }
    }
}

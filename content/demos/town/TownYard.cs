/*
 * Lays out one open block in two passes that share a set of fixed positions. Lay merges paint,
 * planters, canopy, pumps and kiosk into the TownSite, with colliders for the planters, pumps and
 * kiosk; Build adds nodes to a scene for the signs, the refill zone, the workshop and the paint
 * shop. The signs hang in the frame of Forecourt, so their sizes must be kept in step with the
 * canopy.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.SitePalette;
using static Kaltmere.Content.TownPlan;

namespace Kaltmere.Content;

/// <summary>The open block with the filling station, the workshop, the paint shop and room for a lorry.</summary>
public static class TownYard
{
    public static readonly Vector3 Forecourt = new(71f, 0f, -30f);
    public static readonly Vector3 Workshop = new(98f, 0f, -30f);
    public static readonly Vector3 PaintShop = new(113f, 0f, -30f);
    public static readonly Vector3 LorryPark = new(95f, 0f, -58f);

    private static readonly Colour Brand = Colour.Hex(0xD8382E);

    /// <summary>The parts that are merged into the town.</summary>
    internal static void Lay(TownSite site)
    {
        Rect edge = Yard.Grown(-1.5f);
        foreach (Frontage side in Frontage.Round(edge))
        {
            (Vector3 from, Vector3 to) = (side.At(8f - side.Length / 2f), side.At(side.Length / 2f - 8f));
            site.Paint.Tint(White).Dashes(new(from.X, from.Z), new(to.X, to.Z), dash: 1f, gap: 1f, width: 0.25f);
            // A side takes the corner at one of its ends, 3.6 in from both edges, so four sides
            // fill four corners once. The planter brings the collider, so the tree uses Place and
            // not Plant, which would add a second post.
            Vector3 corner = side.At(3.6f - side.Length / 2f, 3.6f);
            site.PlacePost(StreetFurniture.Planter(3f), corner, 0f, 0.3f);
            site.Place(site.Random.Pick(TownTrees.Round), corner, side.Heading);
        }

        var lorry = new Vector2(LorryPark.X, LorryPark.Z);
        foreach (float across in (float[])[-7.5f, -2.5f, 2.5f, 7.5f])
            site.Paint.Tint(Yellow).Line(lorry + new Vector2(-14f, across), lorry + new Vector2(20f, across), 0.18f);
        site.Paint.Tint(Concrete).Line(new(Forecourt.X - 12f, Forecourt.Z), new(Forecourt.X + 10f, Forecourt.Z), 15f);

        site.Place(Canopy(), Forecourt);
        foreach (float x in (float[])[-4f, 4f])
            site.PlaceSolid(Pumps(), Forecourt + Vector3.Right * x, 0f, Vector3.Up * 1.5f, new Vector3(1.1f, 3f, 6f));
        // Turned by 90°, its front looks along −x to the pumps, and its depth of 8 spans x = 81.5
        // to 89.5, just past the concrete, which ends at 81.
        site.PlaceSolid(Kiosk(), Forecourt + Vector3.Right * 14.5f, 90f, Vector3.Up * 2f, new Vector3(14f, 4f, 8f));
    }

    /// <summary>The parts that have signs or do something.</summary>
    internal static void Build(Node town)
    {
        Node forecourt = town.AddChild("Filling Station", Forecourt);
        // The z sizes of the two signs, 13.4 and 20.4, go past the Brand band round the canopy,
        // 13.15 and 20.15, so that the band doesn't cover them.
        Signboard.AddSign(forecourt, "FUEL", new(0f, 5.7f, 0f), new(5f, 1.5f, 13.4f), 0.5f);
        Signboard.AddSign(
            forecourt.AddChild("Side").Placed(Vector3.Zero, 90f),
            "FUEL",
            new(0f, 5.7f, 0f),
            new(5f, 1.5f, 20.4f),
            0.5f
        );
        Stations.Zone(forecourt, new ZEVN_GasStation { refillSpeed = 4f }, new Vector3(18f, 3f, 8f));
        Stations.Workshop(town).Placed(Workshop);
        Stations.Shed(town, "PAINT SHOP", Accent).Placed(PaintShop);
    }

    private static Prop Canopy()
    {
        var canopy = new Prop();
        canopy.Solid.Tint(White).BevelledBox(new(0f, 5.6f, 0f), new(20f, 1.1f, 13f), 0.15f);
        canopy.Solid.Tint(Brand).Box(new(0f, 5.6f, 0f), new(20.15f, 0.55f, 13.15f));
        return canopy;
    }

    private static Prop Pumps()
    {
        var island = new Prop();
        MeshBuilder b = island.Solid;
        b.Tint(Yellow).BevelledBox(new(0f, 0.06f, 0f), new(1.2f, 0.24f, 6.2f), 0.08f);
        // The pole ends at 5.2, a little inside the canopy, whose underside is at 5.05.
        b.Tint(White).Box(new(0f, 2.6f, 0f), new(0.45f, 5.2f, 0.6f));
        b.Radial(
            2,
            () =>
            {
                b.Tint(Brand).BevelledBox(new(0f, 1.1f, 1.8f), new(0.6f, 1.9f, 1.1f), 0.08f);
                // Each box is 0.04 wider than the last, so its sides stand 0.02 out and aren't
                // hidden.
                b.Tint(White).Box(new(0f, 1.5f, 1.8f), new(0.64f, 0.7f, 0.85f));
                b.Tint(Dark).Box(new(0f, 1.6f, 1.8f), new(0.68f, 0.28f, 0.6f));
                b.Cylinder(new(0f, 1.7f, 2.38f), new(0f, 0.6f, 2.5f), 0.04f, 5);
            }
        );
        return island;
    }

    private static Prop Kiosk()
    {
        var kiosk = new Prop();
        MeshBuilder b = kiosk.Solid;
        b.Tint(White).Box(new(0f, 2f, 0f), new(14f, 4f, 8f));
        b.Tint(Brand).Box(new(0f, 3.7f, 0f), new(14.5f, 0.8f, 8.5f));
        b.Tint(Steel).Box(new(3f, 4.5f, 1f), new(2f, 0.9f, 1.5f));
        b.EachWall(
            14f,
            8f,
            (length, _) =>
            {
                foreach (float x in Facades.Bays(length - 1f, 2.6f))
                    b.Glazing(x, 0.5f, 2.4f, 2.4f, Dark);
            }
        );
        return kiosk;
    }
}

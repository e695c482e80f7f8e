/*
 * Builds the solid structures of a test site from boxes, beams and lathed shapes. Each shape
 * method fills a new MeshBuilder and returns it without touching the scene. Build hands the
 * results to the site as pieces, through Place where a shape needs a position and yaw, or directly
 * where it is already in site coordinates. Apron reuses these shapes with its own rects and
 * positions, so a change to a shape or its local origin shows there too.
 */
using static Kaltmere.Content.ProvingGround;
using static Kaltmere.Content.Signboard;
using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

/// <summary>The start gantry, the workshops and tower, the stand, the floodlights and the boundary wall.</summary>
internal static class SiteBuildings
{
    public static void Build(Node site)
    {
        AddGantry(site, "KALTMERE  PROVING  GROUND");
        Place(site, "Workshops", Workshops(bays: 7), new(36f, 0f, -16f), 90f);
        Place(site, "Tower", Tower(), new(38f, 0f, 20f), 0f);
        Place(site, "Stand", Stand(), new(-24f, 0f, -8f), -90f);
        // The lights and the wall take their coordinates from the rects, so they stay at the
        // site's origin and do not go through Place.
        site.AddPiece("Floodlights", Floodlights(Pad), solid: true);
        site.AddPiece("Boundary", Boundary(Grounds), solid: true);
        AddDistanceBoards(site);
    }

    /// <summary>Stands over the origin.</summary>
    public static void AddGantry(Node site, string title) =>
        AddSign(site.AddPiece("Gantry", Gantry(), solid: true), title, new(0f, 6.2f, 0f), new(16f, 1.7f, 0.8f), 0.42f);

    /// <summary>Buildings are modelled with their fronts toward −z.</summary>
    public static void Place(Node site, string name, MeshBuilder shape, Vector3 position, float yaw) =>
        site.AddPiece(name, shape, solid: true).Placed(position, yaw);

    /// <summary>
    /// The posts leave 16.2 between them for the 16-wide sign of AddGantry. The sign is 0.8 deep
    /// and the crossbar 0.7, so its faces lie 0.05 in front of the bar; at equal depths the
    /// surfaces would coincide.
    /// </summary>
    private static MeshBuilder Gantry()
    {
        const float halfSpan = 8.5f;
        var b = new MeshBuilder();
        b.Mirrored(() =>
        {
            b.Tint(Concrete).BevelledBox(new(halfSpan, 0.4f, 0f), new(1.4f, 0.8f, 1.8f), 0.1f);
            b.Tint(Accent).BevelledBox(new(halfSpan, 3.9f, 0f), new(0.8f, 6.6f, 1.1f), 0.08f);
        });
        return b.Tint(Dark).Box(new(0f, 6.2f, 0f), new(2 * halfSpan, 1.7f, 0.7f));
    }

    public static MeshBuilder Workshops(int bays)
    {
        const float bayWidth = 8f;
        float width = bays * bayWidth;
        var b = new MeshBuilder();
        b.Tint(White).Box(new(0f, 4f, 6f), new(width, 8f, 12f));
        b.Tint(Dark).Box(new(0f, 8.2f, 5.5f), new(width + 1.5f, 0.4f, 14.5f));
        b.Tint(Accent).Box(new(0f, 4.6f, -1f), new(width + 0.5f, 0.35f, 2f));
        b.Tint(Glass).Box(new(0f, 6.4f, 6f), new(width - 1.5f, 1.8f, 12.1f));
        for (int bay = 0; bay < bays; bay++)
        {
            // Centres the row on x = 0: seven bays give a width of 56 and centres from -24 to 24.
            float x = (bay + 0.5f) * bayWidth - width / 2;
            b.Tint(Dark).Box(new(x, 1.9f, 0f), new(5.8f, 3.8f, 0.1f));
            for (float slat = 0.35f; slat < 3.6f; slat += 0.6f)
                b.Tint(Steel).Box(new(x, slat, -0.05f), new(5.4f, 0.53f, 0.1f));
            b.Tint(White).Box(new(x, 6.4f, 6f), new(0.25f, 1.8f, 12.2f));
        }
        return b;
    }

    /// <summary>
    /// The profile points are pairs of radius and height. Each section starts at the point where
    /// the last one ends, so the colour changes without a gap; move both copies of such a point
    /// together.
    /// </summary>
    public static MeshBuilder Tower() =>
        new MeshBuilder()
            .Tint(White)
            .Lathe([(3.2f, 0f), (2.2f, 11f), (4.4f, 12.5f), (4.4f, 13.3f)], 8)
            .Tint(Glass)
            .Lathe([(4.4f, 13.3f), (5f, 15.8f)], 8)
            .Tint(Accent)
            .Lathe([(5f, 15.8f), (5.6f, 15.8f), (5.6f, 16.3f), (0f, 17f)], 8)
            .Tint(Steel)
            .Cylinder(new(0f, 17f, 0f), new(0f, 22f, 0f), 0.07f, 5);

    public static MeshBuilder Stand()
    {
        const int tiers = 7;
        const int blocks = 5;
        const float blockWidth = 9f;
        const float width = blocks * blockWidth;
        var b = new MeshBuilder();
        for (int tier = 0; tier < tiers; tier++)
        {
            float top = 1.2f + 0.6f * tier;
            b.Tint(Concrete).Box(new(0f, top / 2, tier + 0.5f), new(width, top, 1f));
            for (int block = 0; block < blocks; block++)
                b.Tint(block % 2 == 0 ? Blue : Accent)
                    .Box(
                        new((block + 0.5f) * blockWidth - width / 2, top + 0.2f, tier + 0.7f),
                        new(blockWidth - 1.4f, 0.4f, 0.45f)
                    );
        }
        for (int post = 0; post <= blocks; post++)
        {
            float x = post * blockWidth - width / 2;
            b.Tint(Dark)
                .Box(new(x, 4f, tiers + 0.2f), new(0.35f, 8f, 0.4f))
                .Beam(new(x, 7.8f, tiers + 0.4f), new(x, 8.8f, -0.5f), 0.25f, 0.35f);
        }
        // The roof's axis runs about 0.25 above that of the rafters, which is half of both
        // thicknesses, so it rests on them. Change the two slopes together.
        return b.Tint(White).Beam(new(0f, 8f, tiers + 0.8f), new(0f, 9.1f, -1f), width + 1.5f, 0.15f);
    }

    public static MeshBuilder Floodlights(Rect pad)
    {
        const float height = 17f;
        var b = new MeshBuilder();
        for (float z = pad.Min.Y + 5f; z < pad.Max.Y; z += 60f)
            foreach (float x in new[] { pad.Min.X - 3f, pad.Max.X + 3f })
            {
                b.Tint(Steel).Cone(new(x, 0f, z), new(x, height, z), 0.3f, 0.14f, 6);
                b.Tint(Dark).Box(new(x, height, z), new(0.3f, 1.7f, 3.4f));
                // Sign(x) shifts the lamp face toward x = 0, so both rows face inward as long as
                // the pad's sides lie either side of x = 0.
                b.Tint(White).Box(new(x - 0.15f * Maths.Sign(x), height, z), new(0.2f, 1.3f, 3f));
            }
        return b;
    }

    private static void AddDistanceBoards(Node site)
    {
        MeshBuilder frame = new MeshBuilder().Tint(Dark).Box(new(0f, 2.2f, 0f), new(4.1f, 1.7f, 0.14f));
        frame.Tint(Steel).Mirrored(() => frame.Box(new(1.3f, 0.7f, 0f), new(0.12f, 1.4f, 0.12f)));
        // The number on a board is also its z, so it counts from the start line at the origin.
        // SiteMarkings.MainLane paints yellow lines with the same start and step; keep the loops
        // alike.
        for (int metres = 300; metres < Straight.Max.Y; metres += 100)
        {
            Node board = site.AddPiece("Distance Board", frame, solid: true);
            board.LocalPosition = new Vector3(Straight.Max.X + 3f, 0f, metres);
            AddSign(board, $"{metres} m", new(0f, 2.2f, 0f), new(4f, 1.6f, 0.2f), 0.42f);
        }
    }

    public static MeshBuilder Boundary(Rect grounds)
    {
        const float height = 1.6f;
        const float section = 20f;
        var b = new MeshBuilder();
        Vector3[] corners =
        [
            new(grounds.Min.X, 0f, grounds.Min.Y),
            new(grounds.Min.X, 0f, grounds.Max.Y),
            new(grounds.Max.X, 0f, grounds.Max.Y),
            new(grounds.Max.X, 0f, grounds.Min.Y),
        ];
        for (int side = 0; side < corners.Length; side++)
        {
            Vector3 from = corners[side] + Vector3.Up * (height / 2);
            Vector3 along = corners[(side + 1) % corners.Length] - corners[side];
            // Rounds to whole sections, which then stretch to fill the side: 325 gives 16 sections
            // of about 20.3. A side shorter than 10 gets none.
            int count = Maths.RoundToInt(along.Length() / section);
            // The vector is multiplied by i before it is divided, which keeps the sum in floats.
            // Bracketing i / count would make it an integer division that gives 0 for each
            // section's start.
            for (int i = 0; i < count; i++)
                b.Tint(i % 4 == 0 ? Accent : White)
                    .Beam(from + along * i / count, from + along * (i + 1) / count, 1f, height);
        }
        return b;
    }
}

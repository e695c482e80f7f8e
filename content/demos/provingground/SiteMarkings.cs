/*
 * Paints the site's lines, kerbs, rings and bays into one MeshBuilder, which Show turns into a
 * single mesh that casts no shadows. A tint holds until the next one is set, so several calls rely
 * on the colour left by the call before them, and moving a line can recolour it. Inside Mirrored,
 * only the half at positive x is drawn. Apron reuses LaneKerb, StartLine and Show for its own
 * lane.
 */
using static Kaltmere.Content.ProvingGround;
using static Kaltmere.Content.RoadPaint;
using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

/// <summary>The paint on the asphalt.</summary>
internal static class SiteMarkings
{
    private const float LaneHalfWidth = 6f;
    private const float FirstBay = -50f;
    private const float BayWidth = 3f;

    private static readonly Colour RunOff = Colour.Hex(0x3A7399);
    private static readonly Vector2 SkidCircle = new(-60f, 70f);
    private static readonly Vector2 DriftCircle = new(-60f, 175f);

    public static void Build(Node site, bool withCircles)
    {
        var paint = new MeshBuilder();
        MainLane(paint);
        StartLine(paint);
        paint.Tint(White).Ring(TurningArea.Centre, 36f).Tint(Blue).Ring(TurningArea.Centre, 14f, 4f);
        if (withCircles)
            Circles(paint);
        RampLanes(paint);
        ParkingBays(paint);
        Kerbs(paint);
        Show(site, paint);
    }

    public static void Show(Node site, MeshBuilder paint)
    {
        site.AddChild("Markings").Show(paint.ToMesh("Markings"), Paint, castsShadows: false);
    }

    private static void MainLane(MeshBuilder paint) =>
        paint.Mirrored(() =>
        {
            paint.Tint(White).Line(new(LaneHalfWidth, Pad.Min.Y + 10f), new(LaneHalfWidth, Straight.Max.Y));
            paint.Dashes(new(2f, 8f), new(2f, Straight.Max.Y), dash: 3f, gap: 9f);
            LaneKerb(paint, Pad.Max.Y);
            // This band spans 7.4 to 10 from the middle, and so starts just where the 1-wide kerb,
            // centred on 6.9, ends.
            paint.Tint(RunOff).Line(new(LaneHalfWidth + 2.7f, 2f), new(LaneHalfWidth + 2.7f, Pad.Max.Y), 2.6f);
            for (float z = 300f; z < Straight.Max.Y; z += 100f)
                paint.Tint(Yellow).Line(new(LaneHalfWidth + 0.5f, z), new(11f, z), 1f);
            paint.Tint(White).Line(new(1.7f, Start.Z + 0.5f), new(1.7f, Start.Z + 3.2f), 0.18f);
            // Ends at 1.79 rather than 1.7, to take in half the side line's width and close the
            // corner.
            paint.Line(new(0f, Start.Z + 3.2f), new(1.79f, Start.Z + 3.2f), 0.18f);
        });

    /// <summary>At the right of the lane, from the start line on.</summary>
    public static void LaneKerb(MeshBuilder paint, float end)
    {
        const float Middle = LaneHalfWidth + 0.9f;
        // Both colours use dashes and gaps of 3 and start 3 apart, so each fills the other's gaps:
        // accent from 2 to 5, white from 5 to 8.
        paint.Tint(White).Dashes(new(Middle, 5f), new(Middle, end), dash: 3f, gap: 3f, width: 1f);
        paint.Tint(Accent).Dashes(new(Middle, 2f), new(Middle, end), dash: 3f, gap: 3f, width: 1f);
    }

    /// <summary>
    /// Gives the middle of a bay, counted from 0: bay 7 lies at z = -27.5. ParkingBays paints 20
    /// bays, so 0 to 19 are marked; the index is not checked.
    /// </summary>
    public static Vector3 ParkingBay(int index) => new(22.7f, 0f, FirstBay + BayWidth * (index + 0.5f));

    public static void StartLine(MeshBuilder paint)
    {
        // Rows start at x = -6, -5 and -6, which makes a chequer of unit squares. Keep this
        // outside Mirrored: the reflected squares would fall in the gaps and fill each row solid.
        for (int row = 0; row < 3; row++)
            paint
                .Tint(White)
                .Dashes(new(row % 2 - LaneHalfWidth, row - 1), new(LaneHalfWidth, row - 1), 1f, 1f, width: 1f);
    }

    private static void Circles(MeshBuilder paint)
    {
        paint.Tint(White).Ring(SkidCircle, 42f).Ring(SkidCircle, 34f);
        paint.Tint(Blue).Ring(SkidCircle, 31f, 4f).Ring(SkidCircle, 3f, 6f);
        paint.Tint(Accent).Ring(DriftCircle, 10f, 3f);
        paint.Tint(White).Ring(DriftCircle, 20f).Ring(DriftCircle, 30f);
    }

    private static void RampLanes(MeshBuilder paint)
    {
        foreach (Vector3 foot in Obstacles.RampFeet)
            using (paint.At(foot))
            {
                // The yellow set at the end is for the chevrons below, which stand 9 to 36 back
                // from the ramp's foot.
                paint.Tint(White).Mirrored(() => paint.Line(new(3.4f, -42f), new(3.4f, 0f))).Tint(Yellow);
                for (int arrow = 1; arrow <= 4; arrow++)
                    paint.Chevron(Vector3.Back * (9f * arrow));
            }
    }

    private static void ParkingBays(MeshBuilder paint)
    {
        paint.Tint(White);
        for (float z = FirstBay; z <= 10f; z += BayWidth)
            paint.Line(new(20f, z), new(25.5f, z), 0.15f);
        paint.Line(new(25.5f, FirstBay), new(25.5f, 10f), 0.15f);
    }

    private static void Kerbs(MeshBuilder paint)
    {
        const float width = 1.2f;
        (Vector2 min, Vector2 max) = (Pad.Min + new Vector2(width / 2), Pad.Max - new Vector2(width / 2));
        // Runs round the pad from one side of the straight's mouth to the other, leaving the mouth
        // open. The points are inset by half the kerb's width, so its outer edge is flush with the
        // pad's.
        Vector2[] edge =
        [
            new(Straight.Min.X, max.Y),
            new(min.X, max.Y),
            min,
            new(max.X, min.Y),
            max,
            new(Straight.Max.X, max.Y),
        ];
        foreach ((Vector2 from, Vector2 to) in edge.Zip(edge.Skip(1)))
        {
            paint.Tint(Accent).Dashes(from, to, 3f, 3f, width);
            paint.Tint(White).Dashes(from + (to - from).Normalised() * 3f, to, 3f, 3f, width);
        }
    }
}

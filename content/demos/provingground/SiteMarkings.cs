using static Kaltmere.Content.ProvingGround;
using static Kaltmere.Content.RoadPaint;
using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

/// <summary>The paint on the asphalt.</summary>
internal static class SiteMarkings
{
    private const float LaneHalfWidth = 6f;

    private static readonly Vector2 SkidCircle = new(-60f, 70f);
    private static readonly Vector2 DriftCircle = new(-60f, 175f);

    public static void Build(Node site)
    {
        var paint = new MeshBuilder();
        MainLane(paint);
        StartLine(paint);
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
            for (float z = 100f; z < Straight.Max.Y; z += 100f)
                paint.Tint(Yellow).Line(new(LaneHalfWidth + 0.5f, z), new(11f, z), 1f);
            paint.Tint(White).Line(new(1.7f, Start.Z + 0.5f), new(1.7f, Start.Z + 3.2f), 0.18f);
            paint.Line(new(0f, Start.Z + 3.2f), new(1.79f, Start.Z + 3.2f), 0.18f);
        });

    public static void StartLine(MeshBuilder paint)
    {
        for (int row = 0; row < 3; row++)
            paint
                .Tint(White)
                .Dashes(new(row % 2 - LaneHalfWidth, row - 1), new(LaneHalfWidth, row - 1), 1f, 1f, width: 1f);
    }

    private static void Circles(MeshBuilder paint)
    {
        paint.Tint(White).Ring(SkidCircle, 42f).Ring(SkidCircle, 34f).Ring(TurningArea.Centre, 36f);
        paint.Tint(Blue).Ring(SkidCircle, 31f, 4f).Ring(SkidCircle, 3f, 6f).Ring(TurningArea.Centre, 14f, 4f);
        paint.Tint(Accent).Ring(DriftCircle, 10f, 3f);
        paint.Tint(White).Ring(DriftCircle, 20f).Ring(DriftCircle, 30f);
    }

    private static void RampLanes(MeshBuilder paint)
    {
        paint.Tint(Yellow);
        foreach (Vector3 foot in Obstacles.RampFeet)
            for (int arrow = 1; arrow <= 4; arrow++)
                using (paint.At(foot + Vector3.Back * (9f * arrow)))
                    paint.Mirrored(() =>
                        paint.Quad(
                            Ground(new(0f, 1.4f)),
                            Ground(new(0f, 2.8f)),
                            Ground(new(2f, 0.8f)),
                            Ground(new(2f, -0.6f))
                        )
                    );
    }

    private static void ParkingBays(MeshBuilder paint)
    {
        paint.Tint(White);
        for (float z = -50f; z <= 10f; z += 3f)
            paint.Line(new(20f, z), new(25.5f, z), 0.15f);
        paint.Line(new(25.5f, -50f), new(25.5f, 10f), 0.15f);
    }

    private static void Kerbs(MeshBuilder paint)
    {
        const float width = 1.2f;
        (Vector2 min, Vector2 max) = (Pad.Min + new Vector2(width / 2), Pad.Max - new Vector2(width / 2));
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

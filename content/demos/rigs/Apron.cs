/*
 * Builds a flat test ground round a straight lane, using the shapes of SiteBuildings, the paint of
 * SiteMarkings and the woods of SiteSurroundings. Almost everything is measured from Sheet, so
 * resizing it moves the grid, buildings, lights, wall and trees with it, though the buildings' z
 * positions are fixed numbers.
 */
using static Kaltmere.Content.SiteBuildings;
using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

/// <summary>
/// A sheet of asphalt with nothing on it to hit, wide enough for any of the rigs' manoeuvres. A lane runs along +z
/// from the start line at the origin, and a painted grid shows how the car moves. Areas have the world's z as their y.
/// </summary>
internal static class Apron
{
    private const float GridSpacing = 20f;
    private const float LaneHalfWidth = 6f;
    private const float TargetSpacing = 120f;

    public static readonly Vector3 Start = new(0f, 0f, -18f);

    private static readonly Rect Sheet = new(-140f, -80f, 280f, 640f);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Sheet.
    /// </summary>
    private static readonly Rect Grounds = Sheet.Grown(30f);
    private static readonly Colour GridGrey = Colour.Hex(0x8A8E96);

    public static void Build(Node scene, string title)
    {
        Node site = scene.AddChild("Apron");
        new Patchwork().Lay(ProvingGround.Valley, Covering.Grass).Lay(Sheet, Covering.Asphalt).Build(site);
        AddMarkings(site);
        AddGantry(site, title);
        AddBuildings(site);
        // No tree can stand within the wall or 8 beyond it. AddWoods makes only trees inside the
        // grounds solid, so none here gets a collider.
        SiteSurroundings.AddWoods(site, Grounds, spot => Grounds.Grown(8f).Contains(spot) ? 0f : 0.45f);
        ProvingGround.AddSkyAndSkidmarks(scene);
    }

    private static void AddBuildings(Node site)
    {
        (float left, float right) = (Sheet.Min.X - 10f, Sheet.Max.X + 10f);
        Place(site, "Workshops", Workshops(bays: 7), new(right, 0f, 190f), 90f);
        Place(site, "Tower", Tower(), new(right + 4f, 0f, 250f), 0f);
        Place(site, "Stand", Stand(), new(left, 0f, 130f), -90f);
        Place(site, "Stand", Stand(), new(left, 0f, 250f), -90f);
        site.AddPiece("Floodlights", Floodlights(Sheet), solid: true);
        site.AddPiece("Boundary", Boundary(Grounds), solid: true);
    }

    private static void AddMarkings(Node site)
    {
        var paint = new MeshBuilder();
        Grid(paint);
        paint.Mirrored(() => HalfOfLane(paint));
        // Stays outside Mirrored, because the chequer is not symmetrical.
        SiteMarkings.StartLine(paint);
        SiteMarkings.Show(site, paint);
    }

    private static void Grid(MeshBuilder paint)
    {
        paint.Tint(GridGrey);
        paint.Mirrored(() =>
        {
            for (float x = GridSpacing; x < Sheet.Max.X; x += GridSpacing)
                paint.Line(new(x, Sheet.Min.Y), new(x, Sheet.Max.Y));
            // Cross lines start at x = 20, which leaves the middle clear for the lane. They run
            // from z = -60 to 540, with none on the sheet's own edges.
            for (float z = Sheet.Min.Y + GridSpacing; z < Sheet.Max.Y; z += GridSpacing)
                paint.Line(new(GridSpacing, z), new(Sheet.Max.X, z));
        });
    }

    private static void HalfOfLane(MeshBuilder paint)
    {
        paint.Tint(White).Line(new(LaneHalfWidth, Sheet.Min.Y), new(LaneHalfWidth, Sheet.Max.Y));
        paint.Dashes(new(2f, 8f), new(2f, Sheet.Max.Y), dash: 3f, gap: 9f);
        SiteMarkings.LaneKerb(paint, Sheet.Max.Y);
        // Rings lie at x = 30 and z = 70, 190 and so on to 550, each in the middle of a grid
        // square. TargetSpacing must stay a multiple of GridSpacing to keep them there.
        for (float z = TargetSpacing / 2f + GridSpacing / 2f; z < Sheet.Max.Y; z += TargetSpacing)
            paint.Tint(Blue).Ring(new(1.5f * GridSpacing, z), 7f, 2.5f);
    }
}

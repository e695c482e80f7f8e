using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>
/// A test site in a valley: a marked asphalt pad with a skid circle, a slalom and ramps, a long straight out of it
/// along +z, a sand bed and a patch of hills. The start line is at the origin. Areas have the world's z as their y.
/// </summary>
public static class ProvingGround
{
    public static readonly Vector3 Start = new(0f, 0f, -26f);

    internal static readonly Rect Grounds = new(-330f, -130f, 560f, 1400f);
    internal static readonly Rect Pad = new(-110f, -70f, 200f, 310f);
    internal static readonly Rect Straight = new(-12f, 240f, 24f, 880f);
    internal static readonly Rect TurningArea = new(-45f, 1120f, 90f, 90f);
    internal static readonly Rect SandBed = new(90f, 70f, 70f, 130f);
    internal static readonly Rect Hills = new(-300f, 20f, 180f, 180f);

    internal static readonly Rect Valley = new(-2000f, -1500f, 4000f, 4200f);

    /// <summary>Adds the ground, everything on it, the sun and the sky.</summary>
    /// <param name="withCircles">Off leaves the west of the pad bare, for a scene's own markings.</param>
    public static void Build(Node scene, bool withCircles = true)
    {
        Node site = scene.AddChild("Proving Ground");
        new Patchwork()
            .Lay(Valley, Covering.Grass)
            .Lay(Pad, Covering.Asphalt)
            .Lay(Straight, Covering.Asphalt)
            .Lay(TurningArea, Covering.Asphalt)
            .Lay(SandBed, Covering.Sand)
            .Lay(Hills, null)
            .Build(site);
        RollingHills.Build(site, Hills);
        SiteMarkings.Build(site, withCircles);
        Obstacles.Build(site);
        SiteBuildings.Build(site);
        SiteSurroundings.Build(site);
        SiteDressing.Build(site);
        AddSkyAndSkidmarks(scene);
    }

    internal static void AddSkyAndSkidmarks(Node scene)
    {
        if (ZEVN_Settings.Instance?.skidmarksManager is { } marks)
            scene.AddChild(marks.Node.Copy());

        Node sun = scene.AddChild("Sun");
        sun.Rotation = Quaternion.Euler(42f, 38f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Colour = Colour.Hex(0xFFF2DC) });
        sun.Add(
            new Atmosphere
            {
                FogStart = 160f,
                FogEnd = 1100f,
                Skyline = SiteSurroundings.Skyline(),
            }
        );
    }
}

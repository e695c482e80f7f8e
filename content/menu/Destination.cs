/*
 * Holds the entries of the menu's choice of scenes and paints a picture for each on a background
 * task. Initialising the static list creates the entries, and each constructor queues its own
 * Paint, which the shared Easel lock lets through one at a time. Paint dresses a road piece under
 * the scene's own light and layers sky, skyline and road into a texture. Readers poll Picture
 * until it stops being null.
 */
namespace Kaltmere.Content;

/// <summary>A highway scene as the menu offers it, with a picture drawn from its own scenery.</summary>
internal sealed class Destination
{
    private static readonly Vector3 Eye = new(-1.2f, 2.6f, -1f);

    /// <summary>A picture needs some 25 MB while it is painted, so they take turns.</summary>
    private static readonly Lock Easel = new();
    private readonly Task<Texture> _picture;

    private Destination(TimeOfDay time, string title, string hour, Icon icon)
    {
        (SceneName, Title, Hour, Icon) = (HighwayScene.Name(time), title, hour, icon);
        _picture = Task.Run(() =>
        {
            lock (Easel)
                return Paint(time);
        });
    }

    public static IReadOnlyList<Destination> All { get; } =
    [
        new(TimeOfDay.Day, "GREEN COUNTRY", "DAY", Icons.Sun),
        new(TimeOfDay.Dusk, "RED DESERT", "DUSK", Icons.Sunset),
        new(TimeOfDay.Night, "CITY OUTSKIRTS", "NIGHT", Icons.Moon),
    ];

    public string SceneName { get; }
    public string Title { get; }
    public string Hour { get; }
    public Icon Icon { get; }

    /// <summary>Null for the first moments of the program, while it is drawn in the background.</summary>
    public Texture? Picture => _picture.IsCompleted ? _picture.Result : null;

    private static Texture Paint(TimeOfDay time)
    {
        (Node? sky, RoadPiece? piece) = (new Node("Sky"), new RoadPiece(1));
        Scenery.Light(sky, time);
        Scenery.Dress(piece, time);
        Atmosphere air = sky.GetAllInChildren<Atmosphere>(includeInactive: true)[0];
        // Ends the fog just past the single piece that is drawn: a piece 200 long gets 230.
        air.FogEnd = piece.Length * 1.15f;
        (Vector3 Toward, Colour Colour)[] suns =
        [
            .. sky.GetAllInChildren<Light>(includeInactive: true)
                .Select(sun => (-sun.Node.Forward, sun.Colour.Shaded(MathF.Sqrt(sun.Intensity)))),
        ];

        // Each light is passed as the direction towards it, hence the negated Forward. The root of
        // its intensity lifts dim lights: 0.16 shades the colour by 0.4.
        var picture = new StillLife(900, 282, Eye, Eye + new Vector3(-0.2f, 0.055f, 1f), fieldOfView: 30f)
        {
            Air = air,
            Suns = suns,
        };
        // Back to front: the skyline is alpha-blended over this backdrop, and the road is drawn
        // last. The first light found acts as the sun, so the scene must supply at least one.
        picture.Backdrop(ray => Sky(air, suns[0].Toward, ray));
        if (air.Skyline is { } hills)
        {
            // Scales the skyline about the eye until its largest X lies at FogStart; a mesh
            // reaching 140 with fog from 70 is halved. Scaling must precede the move, or the eye's
            // offset would be scaled as well.
            Matrix4x4 far = Matrix4x4.CreateScale(air.FogStart / hills.Bounds.Max.X) * Matrix4x4.CreateTranslation(Eye);
            picture.Draw(hills, far, new Material("Skyline") { Lit = false, Blend = BlendMode.Alpha });
        }
        return picture.Draw(piece.Root).ToTexture("Road card");
    }

    private static Colour Sky(Atmosphere air, Vector3 toSun, Vector3 ray)
    {
        // For unit vectors the distance between their tips is close to the angle in radians, so
        // this is roughly degrees from the sun; at 60 degrees it gives 57.3.
        float fromSun = Vector3.Distance(ray, toSun) / Maths.DegToRad;
        Colour sky =
            Colour.Blend(air.Horizon, air.Zenith, ray.Y * 2.4f) + air.SunGlow.Shaded(1.6f * MathF.Exp(-fromSun / 12f));
        // The noise runs faster along Y than X, which stretches the clouds sideways. They show
        // from 0.7 upwards and fade out towards the horizon, with full strength from a ray.Y of
        // 1/7.
        float cloud =
            Noise.Perlin(40f + ray.X * 6f, 9f + ray.Y * 24f)
            + 0.25f * Noise.Perlin(40f + ray.X * 22f, 9f + ray.Y * 60f);
        sky = Colour.Blend(
            sky,
            air.CloudColour,
            air.CloudColour.A * Maths.InverseLerp(0.7f, 1f, cloud) * Maths.Clamp01(ray.Y * 7f)
        );
        // The disc's edge is softened over a sixth of a degree: with a SunSize of 4 the weight is
        // 0 at 2 degrees and 1 at about 1.83.
        return Colour.Blend(sky, Colour.Hex(0xFFF6DC), (0.5f * air.SunSize - fromSun) * 6f).WithAlpha(1f);
    }
}

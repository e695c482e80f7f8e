/*
 * Builds the ramps, humps and slalom of the proving ground. Ramps and humps are fixed pieces with
 * mesh colliders, their side views swept sideways by Across; cones have a Body, so a car can knock
 * them away. Build pairs Ramps with RampFeet by index, so a profile and its place stay together.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.SitePalette;

namespace Kaltmere.Content;

/// <summary>What there is to drive over and round: three ramps, a row of humps and a slalom of loose cones.</summary>
internal static class Obstacles
{
    private const float RampWidth = 7f;
    private const float ConeHeight = 0.75f;
    private const float ConeSpacing = 18f;

    /// <summary>Each ramp's side view as (distance along, height), from its foot.</summary>
    private static readonly (float X, float Y)[][] Ramps =
    [
        [(0f, 0f), (9f, 0.8f), (9f, 0f)],
        [(0f, 0f), (4f, 0.3f), (8f, 0.95f), (12f, 2f), (12f, 0f)],
        [(0f, 0f), (4f, 0.4f), (15f, 2.8f), (18f, 3.1f), (30f, 3.1f), (33f, 2.8f), (46f, 0.4f), (51f, 0f)],
    ];

    /// <summary>
    /// The feet stand at x = 22, 40 and 58. A fourth ramp would land at 76, where the humps are.
    /// </summary>
    public static IEnumerable<Vector3> RampFeet => Ramps.Select((_, index) => new Vector3(22f + 18f * index, 0f, 80f));

    public static void Build(Node site)
    {
        foreach (((float X, float Y)[]? profile, Vector3 foot) in Ramps.Zip(RampFeet))
            site.AddPiece("Ramp", Ramp(profile), solid: true).LocalPosition = foot;
        site.AddPiece("Humps", Humps(), solid: true).LocalPosition = new Vector3(76f, 0f, 80f);

        // The template itself never joins the site; only its copies do, at z = 14, 32 and so on up
        // to 194.
        Node cone = Cone();
        for (int gate = 0; gate < 11; gate++)
        {
            Node copy = site.AddChild(cone.Copy());
            copy.LocalPosition = new Vector3(-12f, 0f, 14f + gate * ConeSpacing);
        }
    }

    private static MeshBuilder Ramp((float X, float Y)[] profile)
    {
        const float rim = 0.5f;
        // Concrete fills −3 to 3, and a rim of 0.5 on either side brings the ramp to its full 7 m.
        const float inner = RampWidth / 2 - rim;
        var ramp = new MeshBuilder();
        ramp.Tint(Concrete).Across(profile, -inner, inner);
        return ramp.Tint(Accent).Mirrored(() => ramp.Across(profile, inner, inner + rim));
    }

    private static MeshBuilder Humps()
    {
        var humps = new MeshBuilder();
        for (int hump = 0; hump < 8; hump++)
        for (int stripe = -3; stripe < 3; stripe++)
            using (humps.At(Vector3.Forward * (6f * hump)))
                humps
                    .Tint(stripe % 2 == 0 ? Yellow : Dark)
                    .Across([(0f, 0f), (0.5f, 0.09f), (0.9f, 0.09f), (1.4f, 0f)], stripe, stripe + 1);
        return humps;
    }

    private static Node Cone()
    {
        MeshBuilder shape = new MeshBuilder().Tint(Dark).Box(new(0f, 0.025f, 0f), new(0.46f, 0.05f, 0.46f)).Smooth();
        (float Top, Colour Colour)[] bands = [(0.3f, Accent), (0.48f, White), (ConeHeight, Accent)];
        float bottom = 0f;
        // A band starts where the last one ended, so the tops must rise through the list and
        // finish at ConeHeight.
        foreach ((float top, Colour colour) in bands)
        {
            shape.Tint(colour).Cone(Vector3.Up * bottom, Vector3.Up * top, RadiusAt(bottom), RadiusAt(top), 10);
            bottom = top;
        }

        Node cone = new Node("Template").AddPiece("Cone", shape);
        VehicleLayers.Set(cone, ZEVN_RuntimeSettings.ZEVNSettingsInstance.ZEVNPropLayer);
        // The collider is narrower than the 0.46 m foot, so the foot's rim is only for show.
        cone.Add(new BoxCollider { Centre = Vector3.Up * (ConeHeight / 2), Size = new(0.34f, ConeHeight, 0.34f) });
        cone.Add(new Body { Mass = 4f, Interpolated = true });
        return cone;

        // One straight taper for the whole cone keeps the bands flush: at 0.3 m up, both
        // neighbours get 0.122.
        static float RadiusAt(float height) => Maths.Lerp(0.18f, 0.035f, height / ConeHeight);
    }

    /// <summary>A prism whose outline runs along +z, between two values of x.</summary>
    private static void Across(
        this MeshBuilder builder,
        IReadOnlyList<(float X, float Y)> profile,
        float fromX,
        float toX
    )
    {
        // The quarter turn sends the outline's x to +z and the sweep's +z to −x. The limits are
        // therefore negated and swapped: x from 3 to 3.5 is swept from −3.5 to −3.
        using (builder.At(Vector3.Zero, Quaternion.Euler(0f, -90f, 0f)))
            builder.Extrude(profile, -toX, -fromX);
    }
}

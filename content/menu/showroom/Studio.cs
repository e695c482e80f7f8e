/*
 * Builds the showroom from code: one mesh in three parts, a collider, the air and two lights.
 * Floor and Hall make the solid surfaces and Glows the additive light over them, all from a few
 * shapes: Band for rings, Blade for slanted strips and Haze for fading streaks. Shading and fading
 * are stored as vertex colours through Recolour. The mesh is built on first use and then shared by
 * every later call of AddTo.
 */
namespace Kaltmere.Content;

/// <summary>The round room in which the cars are shown: a pale turntable in a dark hall with blades of light.</summary>
internal static class Studio
{
    private const float TableRadius = 3.5f;
    private const float WallRadius = 13f;
    private const float WallHeight = 9f;
    /// <summary>
    /// The top of the turntable is at height 0, so the floor round it lies 0.07 lower.
    /// </summary>
    private const float FloorLevel = -0.07f;
    private const float BladeTop = 3.6f;
    private const int Sides = 96;
    private const int Bays = 12;

    private static readonly Colour Cool = Colour.Hex(0xCFE0FF);
    private static readonly Colour Wall = Colour.Hex(0x2A3550);
    private static readonly Colour Dark = Colour.Hex(0x090B12);

    private static readonly Lazy<Mesh> Room = new(() => MeshBuilder.Combine("Studio", Floor(), Hall(), Glows()));
    /// <summary>
    /// The order matches the builders given to Combine: floor, hall, glows. Change both together,
    /// or the parts take each other's materials.
    /// </summary>
    private static readonly Material[] Materials =
    [
        new("Studio floor"),
        new("Studio hall")
        {
            Lit = false,
            DoubleSided = true,
            ReceivesDecals = false,
        },
        new("Studio glow")
        {
            Lit = false,
            DoubleSided = true,
            ReceivesDecals = false,
            Blend = BlendMode.Additive,
            Overlay = true,
        },
    ];

    public static void AddTo(Node scene)
    {
        Node room = scene.AddChild("Studio");
        room.Add(
            new MeshRenderer
            {
                Mesh = Room.Value,
                Materials = Materials,
                CastsShadows = false,
            }
        );
        // The box is 2 high and centred 1 below the origin, so its upper face lies at height 0,
        // level with the turntable.
        room.Add(new BoxCollider { Centre = Vector3.Down, Size = new Vector3(2f * WallRadius, 2f, 2f * WallRadius) });
        // The room is 26 across and the fog starts at 40, so a camera inside sees the walls
        // without fog.
        Atmosphere air = room.Add(Atmosphere.Studio());
        (air.FogStart, air.FogEnd, air.AmbientSky) = (40f, 120f, Colour.Hex(0xA4AABA));
        // The materials of the hall and the glows are unlit, so these lights shape the floor and
        // the car but leave the walls as they are coloured.
        AddLight(room, "Key light", Colour.Hex(0xFFF4E4), 1.05f, new Vector3(52f, 205f, 0f));
        AddLight(room, "Fill light", Cool, 0.55f, new Vector3(24f, 50f, 0f));
    }

    private static void AddLight(Node room, string name, Colour colour, float intensity, Vector3 angles)
    {
        Node lamp = room.AddChild(name);
        lamp.LocalEulerAngles = angles;
        lamp.Add(
            new Light
            {
                Kind = LightKind.Directional,
                Colour = colour,
                Intensity = intensity,
            }
        );
    }

    private static MeshBuilder Floor()
    {
        var floor = new MeshBuilder();
        // Rings are listed from the centre outward. Band colours each point like the ring nearest
        // to it in radius and height together, so no two rings of one call may share both.
        Band(
            floor,
            (0f, 0f, Colour.Hex(0x7C8496)),
            (2f, 0f, Colour.Hex(0x6A7284)),
            (TableRadius - 0.3f, 0f, Colour.Hex(0x474E60))
        );
        // Starts at the radius where the last band ended. As a separate band it has its own points
        // there, so the colour changes sharply instead of blending. Its last two rings share a
        // radius and differ in height, which makes the upright edge of the turntable.
        Band(
            floor,
            (TableRadius - 0.3f, 0f, Colour.Hex(0x1D212C)),
            (TableRadius, 0f, Colour.Hex(0x1D212C)),
            (TableRadius, FloorLevel, Dark)
        );
        Band(
            floor,
            (TableRadius, FloorLevel, Colour.Hex(0x2A3040)),
            (7f, FloorLevel, Colour.Hex(0x171B27)),
            (10f, FloorLevel, Colour.Hex(0x141824)),
            (WallRadius, FloorLevel, Colour.Hex(0x1E263A))
        );
        return floor;
    }

    private static MeshBuilder Hall()
    {
        var hall = new MeshBuilder();
        Band(
            hall,
            (WallRadius, FloorLevel, Wall),
            (WallRadius, 1.4f, Colour.Hex(0x182033)),
            (WallRadius, 4f, Dark),
            (WallRadius, WallHeight, Dark)
        );
        // A thin strip of light along the foot of the wall, set 0.1 in front so that the wall does
        // not hide it.
        Band(
            hall,
            (WallRadius - 0.1f, FloorLevel, Cool.Shaded(0.7f)),
            (WallRadius - 0.1f, FloorLevel + 0.05f, Cool.Shaded(0.7f))
        );
        // The amber ring is raised by 0.004 to keep it from flickering against the surface of the
        // turntable.
        Band(
            hall,
            (TableRadius - 0.17f, 0.004f, Theme.Accent.Shaded(1.25f)),
            (TableRadius - 0.11f, 0.004f, Theme.Accent.Shaded(1.25f))
        );
        // Four dark ribs to a bay make 48, one every 7.5 degrees, standing just in front of the
        // wall.
        hall.Radial(4 * Bays, () => Blade(hall.Tint(Dark), 0.03f, FloorLevel, WallHeight, WallRadius - 0.12f));

        return hall;
    }

    /// <summary>The halo of each blade on the wall, its streak in the polished floor, and the glow round the turntable.</summary>
    private static MeshBuilder Glows()
    {
        var glows = new MeshBuilder();
        EachBlade(
            glows,
            (colour, width) =>
            {
                // A builder of its own keeps Recolour from touching the glows already added. The
                // alpha runs from 1 at the floor to 0 at the blade's top, so halfway up it is 0.5.
                var blade = new MeshBuilder();
                Blade(blade, width, FloorLevel, BladeTop, WallRadius - 0.4f);
                glows.Append(
                    blade.Recolour((point, _) => colour.WithAlpha(Maths.InverseLerp(BladeTop, FloorLevel, point.Y)))
                );
                Vector3 foot = new(0f, FloorLevel, WallRadius - 0.3f);
                // The first haze climbs the wall along the blade's slant, and the second runs over
                // the floor from radius 12.7 in to 6.5, as the blade's reflection.
                Haze(glows, foot, foot + new Vector3(Theme.Slant, 1f, 0f) * BladeTop, 0.7f, colour.WithAlpha(0.24f));
                Haze(
                    glows,
                    foot with
                    {
                        Y = FloorLevel,
                    },
                    new Vector3(0f, FloorLevel, 6.5f),
                    0.55f,
                    colour.WithAlpha(0.17f)
                );
            }
        );
        Band(
            glows,
            (TableRadius, FloorLevel, Theme.Accent.WithAlpha(0.3f)),
            (TableRadius + 0.35f, FloorLevel, Theme.Accent.WithAlpha(0.08f)),
            (TableRadius + 1.3f, FloorLevel, Theme.Accent.WithAlpha(0f))
        );
        return glows;
    }

    /// <summary>Each bay has a broad white blade and a narrow amber one, like the slashes before a title.</summary>
    private static void EachBlade(MeshBuilder builder, Action<Colour, float> add) =>
        builder.Radial(
            Bays,
            () =>
            {
                add(Cool, 0.16f);
                // At the blades' radius of 12.6, a turn of 2.2 degrees puts the amber blade about
                // 0.48 beside the white one. Leaving the using block restores the placement for
                // the next blade.
                using (builder.At(default, Quaternion.Euler(0f, 2.2f, 0f)))
                    add(Theme.Accent, 0.07f);
            }
        );

    private static void Blade(MeshBuilder builder, float width, float foot, float top, float radius)
    {
        (Vector3 from, Vector3 half) = (new(0f, foot, radius), new(0.5f * width, 0f, 0f));
        // Scaling by the height makes the end land exactly at top, moved sideways by the slant for
        // each unit of height.
        Vector3 to = from + new Vector3(Theme.Slant, 1f, 0f) * (top - foot);
        builder.Quad(from - half, to - half, to + half, from + half);
    }

    /// <summary>A streak that fades toward its sides and its far end.</summary>
    private static void Haze(MeshBuilder builder, Vector3 from, Vector3 to, float reach, Colour colour)
    {
        // Colours are set only at the points, so the sheet needs inner ones for the fade to curve:
        // 7 rows of 5 points each.
        const int Steps = 6;
        float[] sides = [-1f, -0.4f, 0f, 0.4f, 1f];
        MeshBuilder haze = new MeshBuilder().Sheet([
            .. Enumerable
                .Range(0, Steps + 1)
                .Select(step =>
                    sides
                        .Select(side => Vector3.Lerp(from, to, step / (float)Steps) + Vector3.Right * side * reach)
                        .ToArray()
                ),
        ]);
        builder.Append(
            haze.Recolour(
                (point, _) =>
                {
                    // The share of the way from start to end, measured without X because the rows
                    // spread sideways along X. The two ends must therefore differ in Y or Z, or
                    // this divides by zero.
                    float along =
                        Vector3.Dot(point - from, (to - from) with { X = 0f })
                        / ((to - from) with { X = 0f }).LengthSquared();
                    float across = MathF.Abs(point.X - Maths.Lerp(from.X, to.X, along)) / reach;
                    // The fade is linear along the streak and squared across it. Halfway along and
                    // 0.4 of the way to the side, 0.5 * 0.6 * 0.6 leaves 0.18 of the alpha, and at
                    // the sides and the far end nothing is left.
                    return colour.WithAlpha(colour.A * (1f - along) * (1f - across) * (1f - across));
                }
            )
        );
    }

    /// <summary>A surface of revolution that faces up where it widens, coloured from ring to ring.</summary>
    private static void Band(MeshBuilder builder, params (float Radius, float Y, Colour Colour)[] rings) =>
        builder.Append(
            new MeshBuilder()
                .Lathe([.. Enumerable.Reverse(rings).Select(ring => (ring.Radius, ring.Y))], Sides)
                .Recolour(
                    (point, _) =>
                        rings
                            .MinBy(ring => MathF.Abs(ring.Radius - point.Flat().Length()) + MathF.Abs(ring.Y - point.Y))
                            .Colour
                )
        );
}

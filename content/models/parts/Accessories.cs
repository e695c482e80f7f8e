/*
 * Builds spoilers and light bars as nodes placed at a car's mounts. A spoiler is drawn into two
 * builders, one for paint and one for trim, which become one mesh with two materials; its shape
 * comes from lofting sections made by Aerofoil. LightBar makes an empty node and lets AddLightBar
 * fill it, and AddLightBar can also be used directly on another parent. Its two lenses are pieces
 * of their own, apart from the frame.
 */
using static Kaltmere.Content.CarColours;

namespace Kaltmere.Content;

/// <summary>Parts that can be added to any car.</summary>
public static class Accessories
{
    /// <summary>A template at the car's spoiler mount. Its renderer's first material is paint of its own.</summary>
    public static Node Spoiler(SpoilerStyle style, CarModel car)
    {
        // A mount less than 0.15 m below the car's full height counts as on the roof, which makes
        // the spoiler narrower and only 0.6 times as tall: a hoop drops from 0.19 to 0.114.
        bool onRoof = car.Mounts.Spoiler.Y > car.Height - 0.15f;
        float half = car.Width / 2f - (onRoof ? 0.3f : 0.14f);
        float height =
            (
                style switch
                {
                    SpoilerStyle.Blade => 0.1f,
                    SpoilerStyle.Hoop => 0.19f,
                    _ => 0.3f,
                }
            ) * (onRoof ? 0.6f : 1f);
        MeshBuilder paint = new MeshBuilder().Smooth(),
            trim = new() { Colour = Black };

        // The bow is the right half only, from its foot below the mount to x = 0, where it meets
        // its mirror image. The roll of -90 degrees turns the section's upper side outward at the
        // foot, and the later sections lie flat.
        if (style == SpoilerStyle.Hoop)
        {
            (float X, float Y)[] bow =
            [
                (half - 0.04f, -0.07f),
                (half - 0.06f, height * 0.7f),
                (half - 0.15f, height),
                (0f, height + 0.015f),
            ];
            paint.Mirrored(() =>
                paint.Loft([
                    .. bow.Select(
                        (point, i) =>
                            Aerofoil(
                                point.X,
                                point.Y,
                                0.26f,
                                i switch
                                {
                                    0 => -90f,
                                    1 => -65f,
                                    _ => 0f,
                                }
                            )
                    ),
                ])
            );
        }
        else
        {
            float chord = style == SpoilerStyle.Wing ? 0.34f : 0.24f;
            paint.Loft([
                Aerofoil(-half, height, chord, 0f),
                Aerofoil(0f, height, chord + 0.04f, 0f),
                Aerofoil(half, height, chord, 0f),
            ]);
            // The struts stand 0.42 m from the middle whatever the car's width, so half has to be
            // larger than that for them to meet the blade. They start below the mount to leave no
            // gap.
            trim.Mirrored(() => trim.Beam(new(0.42f, -0.04f, 0.06f), new(0.42f, height, -0.06f), 0.025f, 0.1f));
            if (style == SpoilerStyle.Wing)
                trim.Mirrored(() =>
                    trim.BevelledBox(new(half, height + 0.01f, -0.08f), new(0.022f, 0.16f, 0.4f), 0.008f)
                );
        }

        var spoiler = new Node($"{style} spoiler") { LocalPosition = car.Mounts.Spoiler };
        // The materials follow the order in which the builders are combined: paint first, then
        // trim. Swap one pair and the other must be swapped too.
        new Piece(
            MeshBuilder.Combine("Spoiler", paint, trim),
            CarMaterials.NewPaint("Spoiler", car.Paint.BaseColour),
            CarMaterials.Trim
        ).AddTo(spoiler);
        return spoiler;
    }

    /// <summary>A template at the car's siren mount, whose children "Red" and "Blue" are lenses that can glow.</summary>
    public static Node LightBar(CarModel car)
    {
        var bar = new Node("Light bar") { LocalPosition = car.Mounts.Siren };
        AddLightBar(bar, Vector3.Zero);
        return bar;
    }

    /// <summary>Returns the red lens, on the left, and the blue one.</summary>
    internal static MeshRenderer[] AddLightBar(Node parent, Vector3 position)
    {
        var frame = new MeshBuilder { Colour = Black };
        frame
            .Box(new(0f, 0.03f, 0f), new(1.04f, 0.03f, 0.22f))
            .Mirrored(() => frame.Box(new(0.42f, 0f, 0f), new(0.06f, 0.06f, 0.18f)));
        frame.Tint(Chrome).Box(new(0f, 0.08f, 0f), new(0.16f, 0.08f, 0.2f));
        new Piece(frame.ToMesh("Light bar frame"), CarMaterials.Trim).AddTo(parent, position);
        // Each lens is 0.44 wide and centred 0.3 from the middle, so it spans 0.08 to 0.52. That
        // fills the 1.04 frame on both sides of the 0.16 chrome block.
        return [Lens("Red", LampRed, -0.3f), Lens("Blue", LampBlue, 0.3f)];

        MeshRenderer Lens(string name, Colour colour, float x)
        {
            Mesh mesh = new MeshBuilder { Colour = colour }
                .BevelledBox(Vector3.Zero, new(0.44f, 0.1f, 0.22f), 0.025f)
                .ToMesh(name);
            return new Piece(mesh, CarMaterials.TintedLens).AddTo(parent, position + new Vector3(x, 0.085f, 0f));
        }
    }

    /// <summary>
    /// The section is one unit long, from z = 0.3 at the nose to -0.7 at the raised tail, and is
    /// scaled by the chord. The roll turns it about (x, y), and all sections have the same five
    /// points in the same order, so a loft can join them.
    /// </summary>
    private static Vector3[] Aerofoil(float x, float y, float chord, float rollDegrees)
    {
        Vector3[] section =
        [
            new(0f, -0.01f, 0.3f),
            new(0f, 0.03f, 0.1f),
            new(0f, 0.14f, -0.7f),
            new(0f, 0.08f, -0.7f),
            new(0f, -0.1f, 0f),
        ];
        return Array.ConvertAll(
            section,
            point => new Vector3(x, y, 0f) + Quaternion.Around(Vector3.Forward, rollDegrees) * point * chord
        );
    }
}

/*
 * Models a car's interior from one reference point, the driver's hips. Furnish draws the parts
 * that do not move into the car's shared trim builders, while AddControls returns the steering
 * wheel and needles as nodes of their own, so that they can turn. Both must be given the same
 * hips, because the dial faces and the column from one have to line up with the needles and the
 * wheel from the other.
 */
using static Kaltmere.Content.CarColours;

namespace Kaltmere.Content;

/// <summary>Seats, dashboard and controls, laid out from the driver's hips.</summary>
public static class Cockpit
{
    /// <summary>How far each needle can swing, clockwise from its rest at the lower left.</summary>
    public const float DialDegrees = 270f;

    /// <summary>
    /// In degrees. The column in Furnish drops 0.07 over 0.2 m, about 19 degrees, so change the two
    /// together.
    /// </summary>
    internal const float WheelTilt = 18f;
    private const float DialRadius = 0.065f;
    private static readonly Colour Leather = Colour.Hex(0xA5622F);
    /// <summary>
    /// The dials' centres are 0.15 apart and each has a radius of 0.065, which leaves 0.02 between
    /// them.
    /// </summary>
    private static readonly Vector3 RevDial = new(-0.075f, 0.465f, 0.7f);
    private static readonly Vector3 SpeedDial = RevDial with { X = 0.075f };
    internal static readonly Vector3 WheelHub = new(0f, 0.43f, 0.54f);

    internal static void Furnish(CarParts parts, Vector3 hips, float halfWidth)
    {
        parts.OnBothSides(Finish.Trim, Leather, seat => AddSeat(seat, hips with { X = -hips.X }));
        MeshBuilder trim = parts.Builder(Finish.Trim, Plastic);
        // Here x is measured from the car's middle line, for what both seats share. The second
        // block keeps the driver's own x.
        using (trim.At(hips with { X = 0f }))
        {
            trim.BevelledBox(new(0f, 0.32f, 0.92f), new(2f * halfWidth, 0.26f, 0.4f), 0.05f);
            trim.BevelledBox(new(0f, -0.03f, 0.35f), new(0.2f, 0.26f, 1.1f), 0.03f);
            // The dashboard's near face is at z = 0.92 - 0.2 = 0.72. A box 0.02 thick centred
            // there stands out by 0.01, as does the dark panel below.
            trim.Tint(Leather).Box(new(0f, 0.28f, 0.72f), new(2f * halfWidth - 0.1f, 0.05f, 0.02f));
            trim.Tint(Chrome)
                .Cylinder(new(0f, 0.1f, 0.42f), new(0f, 0.22f, 0.4f), 0.01f, 6)
                .Sphere(new(0f, 0.23f, 0.4f), new(0.028f), 8);
            trim.Tint(Cavity).Box(new(0f, 0.36f, 0.72f), new(0.24f, 0.07f, 0.02f));
            AddMirror(trim);
        }
        using (trim.At(hips))
        {
            // The near face of this housing is at z = 0.8 - 0.095 = 0.705, just behind the dial
            // faces at 0.7.
            trim.Tint(Black)
                .BevelledBox(new(0f, 0.46f, 0.8f), new(0.36f, 0.18f, 0.19f), 0.02f)
                .Cylinder(WheelHub, WheelHub + new Vector3(0f, -0.07f, 0.2f), 0.03f, 8);
            AddDialFace(trim, RevDial);
            AddDialFace(trim, SpeedDial);
        }
    }

    /// <summary>Returns the steering wheel, the rev needle and the speed needle.</summary>
    internal static Node[] AddControls(Node body, Vector3 hips)
    {
        MeshBuilder wheel = new MeshBuilder { Colour = Black }.Smooth(100f);
        // The wheel is drawn lying flat and then stood up, which turns +z into down: the spoke at
        // z = 0.08 ends up below the hub.
        using (wheel.At(Vector3.Zero, Quaternion.Euler(90f, 0f, 0f)))
        {
            // The first point is repeated at the end to close the rim's diamond section.
            wheel.Lathe([(0.165f, -0.016f), (0.181f, 0f), (0.165f, 0.016f), (0.149f, 0f), (0.165f, -0.016f)], 18);
            wheel.Flat().Cylinder(new(0f, -0.015f, 0f), new(0f, 0.02f, 0f), 0.045f, 10);
            wheel
                .Tint(Chrome)
                .Box(Vector3.Zero, new(0.31f, 0.008f, 0.03f))
                .Box(new(0f, 0f, 0.08f), new(0.03f, 0.008f, 0.15f));
        }
        // Points straight up with its pivot at the origin, so that turning the node swings it
        // about the dial's centre. One builder makes both needles.
        MeshBuilder needle = new MeshBuilder { Colour = LampRed }.Triangle(
            new(-0.005f, -0.012f, 0f),
            new(0f, DialRadius * 0.9f, 0f),
            new(0.005f, -0.012f, 0f)
        );
        // Half the swing anticlockwise, 135 degrees, brings the needle to the lower left. A full
        // swing of 270 clockwise ends at the lower right.
        var rest = Quaternion.Around(Vector3.Forward, DialDegrees / 2f);
        return
        [
            Add(wheel, "Steering wheel", WheelHub, Quaternion.Euler(WheelTilt, 0f, 0f)),
            Add(needle, "Rev needle", RevDial + Vector3.Back * 0.006f, rest),
            Add(needle, "Speed needle", SpeedDial + Vector3.Back * 0.006f, rest),
        ];

        Node Add(MeshBuilder shape, string name, Vector3 offset, Quaternion rotation)
        {
            Node node = new Piece(shape.ToMesh(name), CarMaterials.Trim).AddTo(body, hips + offset).Node;
            node.LocalRotation = rotation;
            return node;
        }
    }

    private static void AddMirror(MeshBuilder trim)
    {
        var mirror = new Vector3(0f, 0.755f, 0.51f);
        trim.Tint(Black)
            .BevelledBox(mirror, new(0.21f, 0.065f, 0.03f), 0.012f)
            .Cylinder(mirror + Vector3.Forward * 0.01f, new(0f, 0.815f, 0.49f), 0.01f, 6);
        // Centred on the housing's near face, so half of its 0.004 thickness shows.
        trim.Tint(Chrome).Box(mirror + Vector3.Back * 0.015f, new(0.185f, 0.045f, 0.004f));
    }

    private static void AddSeat(MeshBuilder seat, Vector3 hips)
    {
        seat.Smooth().BevelledBox(hips + new Vector3(0f, -0.1f, 0.15f), new(0.48f, 0.13f, 0.52f), 0.04f);
        // The origin is the foot of the backrest, so the backrest and the headrest lean back
        // together.
        using (seat.At(hips + new Vector3(0f, -0.06f, -0.12f), Quaternion.Euler(-14f, 0f, 0f)))
            seat.BevelledBox(new(0f, 0.29f, 0f), new(0.46f, 0.58f, 0.12f), 0.045f)
                .BevelledBox(new(0f, 0.67f, 0f), new(0.22f, 0.16f, 0.09f), 0.03f);
    }

    /// <summary>
    /// Ten marks span nine gaps of 30 degrees, from 135 to -135, so the first lies under a needle
    /// at rest and the last at full swing. The last two are red. Marks sit 0.002 in front of the
    /// face, and needles 0.006.
    /// </summary>
    private static void AddDialFace(MeshBuilder trim, Vector3 centre)
    {
        const int Marks = 10;
        trim.Tint(Ivory).Cylinder(centre, centre + Vector3.Forward * 0.01f, DialRadius, 18);
        for (int mark = 0; mark < Marks; mark++)
            using (
                trim.At(
                    centre + Vector3.Back * 0.002f,
                    Quaternion.Around(Vector3.Forward, DialDegrees * (0.5f - mark / (Marks - 1f)))
                )
            )
                trim.Tint(mark < Marks - 2 ? Black : LampRed)
                    .Triangle(
                        new(0f, DialRadius * 0.65f, 0f),
                        new(-0.004f, DialRadius * 0.95f, 0f),
                        new(0.004f, DialRadius * 0.95f, 0f)
                    );
    }
}

/*
 * Describes a police car, a two-door tourer, a tractor and its semi-trailer as data, each with a
 * Dress callback that adds details to a CarShop. Police and Tourer are copies of the Aldern saloon
 * with some properties replaced, so changes to its body or axles reach them too. Tractor and
 * SemiTrailer are written out in full, borrow lorry details from TrafficDesigns and share a
 * coupling height so that they fit together.
 */
using static Kaltmere.Content.CarColours;
using static Kaltmere.Content.Outline;

namespace Kaltmere.Content;

/// <summary>The vehicles that only the demos use.</summary>
internal static class DemoDesigns
{
    /// <summary>
    /// Used for both the tractor's plate and the trailer's pin, so that the trailer stands level
    /// when coupled. The hitches are at z = -1.6 and z = 4.1, which puts the trailer's origin 5.7
    /// behind the tractor's when they are in line.
    /// </summary>
    private const float CouplingHeight = 1.15f;
    private static readonly Colour Navy = Colour.Hex(0x14306E);
    private static readonly Colour Lime = Colour.Hex(0xD8E82A);

    /// <summary>
    /// The with expression replaces the whole Dress delegate, so the saloon's own dress has to be
    /// called by hand before the markings go on.
    /// </summary>
    public static readonly CarDesign Police = RosterDesigns.Aldern with
    {
        Name = "Police",
        Paint = Ivory,
        Rims = RimStyle.Dish,
        HasLightBar = true,
        Dress = car =>
        {
            RosterDesigns.Aldern.Dress(car);
            // Makes a two-row chequer along the side. Each block is 0.5 long, so eight run from z
            // = -2 to z = 2; block 0 has navy below lime, block 1 lime below navy, and so on.
            for (int block = 0; block < 8; block++)
                car.Side.Stripe(Box(-2f, -1.5f, 0.44f, 0.62f).Moved(block * 0.5f, 0f), block % 2 == 0 ? Navy : Lime)
                    .Stripe(Box(-2f, -1.5f, 0.62f, 0.8f).Moved(block * 0.5f, 0f), block % 2 == 0 ? Lime : Navy);
            car.Top.Stripe(Across(0.6f, 1.05f, 1.95f, 0.48f), Navy);
            // A reach of 2 is more than the 1.86 body width, so the band crosses the whole tail.
            car.Rear.Stripe(Across(2f, 0.45f, 0.62f), Navy);
        },
    };

    public static readonly CarDesign Tourer = RosterDesigns.Aldern with
    {
        Name = "Tourer",
        Paint = Colour.Hex(0x7A1F3D),
        Cabin = new(0.9f, 0.15f, -0.95f, -1.85f, Height: 1.4f)
        {
            GlassEnd = (-1.35f, -0.8f),
            Pillars = [-0.68f],
            RoofFall = 0.05f,
        },
        Rims = RimStyle.Needle,
        HasCockpit = true,
        Dress = car =>
        {
            // Takes the saloon's faces without its doors, because this cabin needs one longer door
            // on each side, ending near its pillar at z = -0.68.
            RosterDesigns.SaloonFaces(car);
            car.Doors(0.65f, -0.65f);
        },
    };

    /// <summary>
    /// The cab is the Body, from z = 2.9 back to 0.7, and the Load is the low frame behind it, from
    /// 0.8 to -2.9. The two overlap by 0.1, which leaves no gap between them.
    /// </summary>
    public static readonly CarDesign Tractor = new("Tractor", Colour.Hex(0xD2301F))
    {
        Body = new(
            Width: 2.44f,
            Floor: 0.34f,
            Nose: new(2.9f, 0.24f, 0.06f, Lean: 0f),
            Tail: new(0.7f, 0.1f, 0f, Lean: 0f)
        )
        {
            Belt = Curve.Constant(2f),
            Crown = Curve.Constant(0f),
            Roundness = 0.5f,
        },
        Cabin = new(2.85f, 2.68f, 0.76f, 0.75f, Height: 2.95f)
        {
            GlassEnd = (1.65f, 1.7f),
            Tuck = 0.06f,
            Wrap = 0.1f,
            RoofFall = 0f,
            HasRearScreen = false,
        },
        Load = new(Width: 1.5f, Floor: 0.55f, Nose: new(0.8f, 0.04f, 0f, 0f), Tail: new(-2.9f, 0.04f, 0f, 0f))
        {
            Belt = Curve.Constant(1f),
            Crown = Curve.Constant(0f),
            Roundness = 0.2f,
        },
        Axles = [1.8f, -1.8f],
        WheelRadius = 0.5f,
        WheelWidth = 0.38f,
        Rims = RimStyle.Dish,
        Calipers = Gunmetal,
        Arches = Plastic,
        HasPanels = false,
        Dress = car =>
        {
            TrafficDesigns.LorryFace(car, 1.1f);

            // The box is larger than the frame in both directions, so the Load zone alone decides
            // what turns to plastic and the painted cab is left as it is.
            car.Side.DownTo(0f).On(Zone.Load).Patch(Box(-3f, 1f, 0f, 2f), Plastic);
            TrafficDesigns.LorryTail(car, 0.72f, 0.72f);
            car.Side.DownTo(0f).Stripe(new((0.6f, 1.35f), (2.6f, 1.55f), (2.6f, 1.7f), (0.6f, 1.7f)), Ivory);
            // Four sections from front to back raise the roof fairing from a top of 2.92 at z =
            // 2.45 to 3.54 at z = 0.78.
            car.Parts.Builder(Finish.Paint, Colour.White)
                .Smooth(40f)
                .Loft([Fairing(2.45f, 0.02f), Fairing(1.9f, 0.42f), Fairing(1.3f, 0.6f), Fairing(0.78f, 0.64f)]);
            // Adds a tank low beside the frame and an upright pipe behind the cab. The pipe ends
            // at y = 3.3, and the Exhausts mounts below repeat that point for both sides, so move
            // them together.
            car.Parts.OnBothSides(
                Finish.Gloss,
                Chrome,
                part =>
                    part.Smooth()
                        .Cylinder(new(0.92f, 0.68f, -0.9f), new(0.92f, 0.68f, 0.45f), 0.29f)
                        .Cylinder(new(1f, 0.9f, 0.56f), new(1f, 3.3f, 0.56f), 0.08f)
            );
            car.Parts.OnBothSides(Finish.Trim, Plastic, Mudguard);
            car.Mounts = car.Mounts with
            {
                Hitch = new(0f, CouplingHeight, -1.6f),
                Exhausts = [new(-1f, 3.3f, 0.56f), new(1f, 3.3f, 0.56f)],
            };
            // Reads the Hitch, so it must come after the mounts are set. The plate rises from the
            // frame's top at y = 1 to the coupling height of 1.15.
            car.Parts.Builder(Finish.Trim, Gunmetal)
                .Cylinder(car.Mounts.Hitch with { Y = 1f }, car.Mounts.Hitch, 0.45f);
            car.Doors(2.55f, 1.5f);
        },
    };

    public static readonly CarDesign SemiTrailer = new("Semi-trailer", Ivory)
    {
        Body = new(Width: 2.5f, Floor: 1.2f, Nose: new(5f, 0.08f, 0f, 0f), Tail: new(-5f, 0.05f, 0f, 0f))
        {
            Belt = Curve.Constant(3.7f),
            Crown = Curve.Constant(0f),
            Roundness = 0.2f,
        },
        Load = new(Width: 2.4f, Floor: 0.55f, Nose: new(-1.5f, 0.05f, 0f, 0f), Tail: new(-5f, 0.05f, 0f, 0f))
        {
            Belt = Curve.Constant(1.22f),
            Crown = Curve.Constant(0f),
            Roundness = 0.2f,
        },
        Axles = [-2.4f, -3.6f],
        WheelRadius = 0.5f,
        WheelWidth = 0.38f,
        Rims = RimStyle.Dish,
        Calipers = Gunmetal,
        Arches = Plastic,
        Dress = car =>
        {
            // Covers the undercarriage, whose top at 1.22 reaches 0.02 into the box body's floor
            // at 1.2 so that no gap shows.
            car.Side.DownTo(0f).On(Zone.Load).Patch(Box(-5f, 0f, 0f, 2f), Plastic);
            // Takes the tractor's own paint, so that the pair still match if the tractor is
            // recoloured.
            car.Side.Stripe(new((-5f, 1.5f), (1f, 1.5f), (2.4f, 2.3f), (-5f, 2.3f)), Tractor.Paint)
                .Stripe(new((1.4f, 1.5f), (2f, 1.5f), (5f, 3.2f), (4.4f, 3.2f)), LampAmber);
            TrafficDesigns.LorryTail(car, 1.15f, 0.85f);
            TrafficDesigns.LoadDoors(car, 1.15f, 1.32f, 3.58f);
            car.Rear.Patch(Box(0.32f, 1.15f, 1.5f, 2.3f), Tractor.Paint)
                .Patch(Box(0.02f, 0.24f, 1.5f, 2.3f), Tractor.Paint)
                .Patch(Box(0.4f, 1.07f, 1.36f, 1.45f), LampAmber);
            car.Boxes(Plastic, new(0.7f, 0.8f, 1.6f), new(0.12f, 0.8f, 0.12f));
            // The pin is 0.9 behind the trailer's nose at z = 5, so the nose reaches forward over
            // the tractor's frame.
            car.Mounts = car.Mounts with { Hitch = new(0f, CouplingHeight, 4.1f) };
        },
    };

    /// <summary>
    /// One cross-section of the tractor's roof fairing, from left to right. Its feet stay at y =
    /// 2.86, below the 2.95 cabin height, so the fairing sinks into the roof. A height of 0.64 puts
    /// the shoulders at 3.392 and the top at 3.54. Each section has six points, in the same order,
    /// for the loft to join.
    /// </summary>
    private static Vector3[] Fairing(float z, float height) =>
        [
            new(-1.02f, 2.86f, z),
            new(-0.98f, 2.88f + height * 0.8f, z),
            new(-0.8f, 2.9f + height, z),
            new(0.8f, 2.9f + height, z),
            new(0.98f, 2.88f + height * 0.8f, z),
            new(1.02f, 2.86f, z),
        ];

    private static void Mudguard(MeshBuilder part)
    {
        // Bends around the rear wheel, which is at z = -1.8 with radius 0.5: the flat top at y =
        // 1.08 clears the tyre's top at 1 by 0.08. The points are fixed numbers, so they must be
        // moved by hand if the axle or the wheel size changes.
        Vector3[] bend =
        [
            new(1.02f, 0.55f, -1.16f),
            new(1.02f, 1.08f, -1.45f),
            new(1.02f, 1.08f, -2.15f),
            new(1.02f, 0.45f, -2.46f),
        ];
        // Starts at 1 because each beam joins a point to the one before it; four points give three
        // beams.
        for (int i = 1; i < bend.Length; i++)
            part.Beam(bend[i - 1], bend[i], 0.46f, 0.03f);
    }
}

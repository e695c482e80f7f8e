/*
 * Builds the designs of ordinary road vehicles, once, as static fields. The smaller ones pass a
 * few sizes to `Car`, which derives the body, wheels and common trim; the lorry and the bus fill
 * in a `CarDesign` themselves. Shape is plain data, while lamps, trim and plates are drawn by a
 * `Dress` callback that runs only when a `CarShop` is handed to it. Within a callback order
 * matters, because broad dark patches go down first and lenses and details are laid over them.
 * Positive z points to the nose.
 */
using static Kaltmere.Content.CarColours;
using static Kaltmere.Content.Outline;

namespace Kaltmere.Content;

/// <summary>Everyday vehicles, drawn with bold lamps that read from far away.</summary>
internal static class TrafficDesigns
{
    /// <summary>
    /// Static fields initialise in textual order, and `Lorry` and `Bus` read this one while they
    /// are built, so it must stay above them. A crown of zero makes `HeightAt` return the belt
    /// alone, which gives a flat top.
    /// </summary>
    private static readonly Curve Level = Curve.Constant(0f);

    public static readonly CarDesign Compact = Car(
        "Compact",
        length: 3.6f,
        width: 1.68f,
        belt: 0.95f,
        axles: [1.1f, -1.15f],
        new(1.05f, 0.35f, -1.3f, -1.66f, 1.48f) { Pillars = [-0.4f], Tuck = 0.13f },
        SweptLamps
    );

    public static readonly CarDesign Saloon = Car(
        "Saloon",
        length: 4.4f,
        width: 1.76f,
        belt: 0.92f,
        axles: [1.35f, -1.25f],
        new(1f, 0.3f, -0.95f, -1.5f, 1.42f) { Pillars = [-0.3f] },
        WideLamps
    );

    /// <summary>
    /// The explicit `GlassEnd` carries the side glass further back than the default, which would be
    /// -1.76 at the belt and -1.65 at the roof. The height of 1.44 given to `Boxes` matches
    /// `RoofAt` at x 0.48, z -0.75, so it has to move with the roof.
    /// </summary>
    public static readonly CarDesign Estate = Car(
        "Estate",
        length: 4.6f,
        width: 1.78f,
        belt: 0.93f,
        axles: [1.42f, -1.3f],
        new(1.1f, 0.42f, -1.85f, -2.16f, 1.46f)
        {
            Pillars = [-0.2f, -1.15f],
            GlassEnd = (-1.98f, -1.74f),
            Tuck = 0.14f,
        },
        WideLamps,
        extras: car => car.Boxes(Plastic, new(0.48f, 1.44f, -0.75f), new(0.04f, 0.05f, 1.7f))
    );

    /// <summary>
    /// The tail is at z -2.15, so the cylinder starts inside the body and stands out 0.13 behind
    /// it. `Rear`, `Boxes` and `Hull` read only body, cabin and load, and do not count it.
    /// </summary>
    public static readonly CarDesign Offroader = Car(
        "Offroader",
        length: 4.3f,
        width: 1.86f,
        belt: 1.14f,
        axles: [1.35f, -1.25f],
        new(0.95f, 0.55f, -1.92f, -2.02f, 1.8f)
        {
            Pillars = [-0.15f, -1.05f],
            GlassEnd = (-1.8f, -1.75f),
            Tuck = 0.1f,
            Wrap = 0.1f,
            Roof = Ivory,
        },
        RoundLamps,
        wheelRadius: 0.4f,
        extras: car =>
            car.Parts.Builder(Finish.Trim, Rubber)
                .Smooth()
                .Cylinder(new(0f, 0.95f, -2.05f), new(0f, 0.95f, -2.28f), 0.32f, 10)
    );

    public static readonly CarDesign Pickup = Car(
        "Pickup",
        length: 4.9f,
        width: 1.86f,
        belt: 1.1f,
        axles: [1.55f, -1.4f],
        new(1.2f, 0.65f, -0.5f, -0.62f, 1.72f)
        {
            GlassEnd = (-0.4f, -0.35f),
            Tuck = 0.12f,
            Wrap = 0.14f,
        },
        RoundLamps,
        wheelRadius: 0.39f,
        extras: car =>
        {
            // The well has to fit between the cabin's rear foot at -0.62 and the tail at -2.45.
            // Its 0.74 also stays inside the shoulder's edge, at 0.93 - 0.13 = 0.8.
            car.Top.Well(Across(0.74f, -2.25f, -0.72f), floor: 0.85f, Plastic);
            car.Box(Colour.Hex(0xB98A52), new(0.22f, 1.08f, -1.25f), new(0.75f, 0.5f, 0.8f));
        }
    );

    /// <summary>
    /// With `GlassEnd` near z 0.3 the sides behind the front seats stay painted, and without a rear
    /// screen the back does too, so the rear window has to be drawn in `extras`.
    /// </summary>
    public static readonly CarDesign Van = Car(
        "Van",
        length: 5f,
        width: 1.94f,
        belt: 1.2f,
        axles: [1.6f, -1.5f],
        new(1.8f, 1.1f, -2.33f, -2.38f, 2.2f)
        {
            GlassEnd = (0.3f, 0.35f),
            Tuck = 0.08f,
            Wrap = 0.14f,
            RoofFall = 0f,
            HasRearScreen = false,
        },
        SweptLamps,
        wheelRadius: 0.37f,
        extras: car =>
        {
            car.Rear.On(Zone.Cabin).Patch(Box(0.07f, 0.62f, 1.45f, 1.95f), Glass, Finish.Gloss);
            // This line crosses the belt at 1.2, where body gives way to cabin, so it cannot be
            // confined to the cabin zone as the window is.
            car.Rear.On(Zone.Outside).Stripe(Across(0.012f, 0.5f, 2.1f), Black, Finish.Trim);
        }
    );

    /// <summary>
    /// `Car` centres a body on z 0 and has no load, so neither suits a cab that ends at z 1.65 with
    /// a box behind it. `IsTraffic` must be set by hand here; without it `HasPanels` would be true.
    /// </summary>
    public static readonly CarDesign Lorry = new("Lorry", Ivory)
    {
        Body = new(
            Width: 2.2f,
            Floor: 0.36f,
            Nose: new(3.5f, 0.2f, 0.05f, Lean: 0f),
            Tail: new(1.65f, 0.08f, 0f, Lean: 0f)
        )
        {
            Belt = Curve.Constant(1.6f),
            Crown = Level,
            Roundness = 0.5f,
        },
        Cabin = new(3.45f, 3.2f, 1.72f, 1.7f, Height: 2.5f)
        {
            GlassEnd = (2.2f, 2.25f),
            Tuck = 0.07f,
            Wrap = 0.08f,
            RoofFall = 0f,
            HasRearScreen = false,
        },
        Load = new(Width: 2.3f, Floor: 0.62f, Nose: new(1.55f, 0.06f, 0f, 0f), Tail: new(-3.5f, 0.04f, 0f, 0f))
        {
            Belt = Curve.Constant(3.15f),
            Crown = Level,
            Roundness = 0.2f,
        },
        Axles = [2.5f, -1.9f],
        WheelRadius = 0.45f,
        WheelWidth = 0.34f,
        IsTraffic = true,
        Dress = car =>
        {
            LorryFace(car, 0.98f);
            // The boxes overshoot the load, which spans z -3.5 to 1.55 and tops out at 3.15, so no
            // edge is left bare. The split at 1.05 meets the bottom of the door frame, 1.15 - 0.1
            // in `LoadDoors`.
            car.Side.DownTo(0f)
                .On(Zone.Load)
                .Patch(Box(-4f, 2f, 0f, 1.05f), Plastic)
                .Patch(Box(-4f, 2f, 1.05f, 4f), Ivory)
                .Patch(new((-3.3f, 1.35f), (0.3f, 1.35f), (1.2f, 2.1f), (-3.3f, 2.1f)), Colour.White, Finish.Paint);
            LorryTail(car, 1.08f, 0.76f);
            LoadDoors(car, 1.04f, 1.15f, 3.03f);
            // Spans the 0.1 gap between the cab's tail at 1.65 and the load's nose at 1.55.
            car.Box(Black, new(0f, 0.6f, 0f), new(1.3f, 0.35f, 6f));
        },
    };

    /// <summary>
    /// The pillars are evenly spaced, 1.45 apart.
    /// </summary>
    public static readonly CarDesign Bus = new("Bus", Ivory)
    {
        Body = new(
            Width: 2.36f,
            Floor: 0.32f,
            Nose: new(4.6f, 0.22f, 0.06f, Lean: 0f),
            Tail: new(-4.6f, 0.18f, 0.02f, Lean: 0f, Lift: 0.1f)
        )
        {
            Belt = Curve.Constant(1.55f),
            Crown = Level,
            Roundness = 0.3f,
        },
        Cabin = new(4.56f, 4.32f, -4.5f, -4.56f, Height: 2.85f)
        {
            GlassEnd = (-4.1f, -4.1f),
            Pillars = [3.2f, 1.75f, 0.3f, -1.15f, -2.6f],
            Tuck = 0.06f,
            Wrap = 0.1f,
            RoofFall = 0f,
            Roof = Ivory,
        },
        Axles = [2.9f, -2.4f],
        WheelRadius = 0.47f,
        WheelWidth = 0.32f,
        IsTraffic = true,
        Dress = car =>
        {
            // `Glaze` runs the side glass up to 2.85 - 0.065 = 2.785, so this band covers its
            // upper part and leaves windows below 2.52.
            car.Side.On(Zone.Cabin).Patch(Box(-5f, 4.2f, 2.52f, 2.8f), Ivory, Finish.Gloss);
            car.Side.Stripe(Box(-5f, 5f, 1.15f, 1.3f), Ivory);
            car.Front.Patch(Across(2f, 0f, 0.58f), Plastic)
                .Lens(Finish.Head, Box(0.6f, 1f, 0.72f, 0.92f))
                .Lens(Finish.Indicator, Box(1.02f, 1.15f, 0.72f, 0.92f))
                .Grille(Across(0.5f, 0.74f, 0.9f));
            car.Front.On(Zone.Cabin).Patch(Across(0.65f, 2.5f, 2.66f), LampAmber);
            // The rear screen is glazed over its full height; these two patches cover its foot and
            // head, leaving glass from 1.95 to 2.55.
            car.Rear.On(Zone.Cabin)
                .Patch(Across(2f, 1.5f, 1.95f), Colour.White, Finish.Paint)
                .Patch(Across(2f, 2.55f, 2.8f), Ivory, Finish.Gloss);
            car.Rear.Patch(Across(2f, 0f, 0.66f), Plastic)
                .Lens(Finish.Brake, Box(0.82f, 1.08f, 0.78f, 1.22f))
                .Lens(Finish.Indicator, Box(0.82f, 1.08f, 1.25f, 1.4f))
                .Grille(Across(0.62f, 0.92f, 1.38f), 3);
            car.Box(Chrome, new(0f, 2.88f, -1f), new(1.3f, 0.2f, 2.2f));
            car.Plate(car.Rear, 0.76f);
            car.Mirrors(0.38f);
        },
    };

    /// <summary>Draws both ends of a car, given its half width and the heights of its nose and its tail.</summary>
    private delegate void LampStyle(CarShop car, float edge, float nose, float tail);

    /// <summary>The front of a flat-nosed cab, whose lamps end at <paramref name="halfWidth"/>.</summary>
    public static void LorryFace(CarShop car, float halfWidth)
    {
        // The belt is read at z 0, not at the nose, which is the same only while the belt is
        // constant. For `Lorry` this gives 1.6 - 0.2 = 1.4.
        float top = car.Design.Body.Belt.Evaluate(0f) - 0.2f;
        car.Front.Patch(Across(2f, 0f, 0.68f), Plastic, depth: -0.04f)
            .Grille(Across(halfWidth - 0.5f, 0.78f, top, halfWidth - 0.35f), 3, Chrome)
            .Lamp(Finish.Head, Box(halfWidth - 0.38f, halfWidth, 0.76f, 0.95f))
            .Lamp(Finish.Indicator, Box(halfWidth - 0.28f, halfWidth, 0.99f, 1.06f));
        car.Plate(car.Front, 0.54f);
        car.Mirrors(0.38f);
    }

    /// <summary>A dark bar of lamps whose lower edge is at <paramref name="y"/>.</summary>
    public static void LorryTail(CarShop car, float halfWidth, float y)
    {
        // With `Lorry`'s 1.08 and 0.76 the bar reaches up to 1.04, the brake lens spans x 0.66 to
        // 0.94 and the indicator 0.96 to 1.08.
        car.Rear.Patch(Across(2f, 0f, y + 0.28f), Plastic)
            .Lens(Finish.Brake, Box(halfWidth - 0.42f, halfWidth - 0.14f, y, y + 0.18f))
            .Lens(Finish.Indicator, Box(halfWidth - 0.12f, halfWidth, y, y + 0.18f));
        // Traffic is kept to few triangles and meshes, so it goes without this lens, which sits
        // just inboard of the brake lens.
        if (!car.Design.IsTraffic)
            car.Rear.Lens(Finish.Reverse, Box(halfWidth - 0.5f, halfWidth - 0.44f, y, y + 0.18f));
        car.Plate(car.Rear, y + 0.08f);
    }

    /// <summary>
    /// Each patch lies on the one before: frame, door, panel, then upright bar. The door starts at
    /// x 0.02, so a sliver of frame shows as the seam at the centre. `top` should exceed `bottom`
    /// by more than 0.9, or the white panel runs past the door.
    /// </summary>
    public static void LoadDoors(CarShop car, float halfWidth, float bottom, float top) =>
        car
            .Rear.Patch(Across(2f, bottom - 0.1f, top + 0.2f), Chrome.Shaded(0.7f))
            .Patch(Box(0.02f, halfWidth, bottom, top), Ivory)
            .Patch(Box(0.02f, halfWidth, bottom + 0.25f, bottom + 0.9f), Colour.White, Finish.Paint)
            .Patch(Box(0.26f, 0.3f, bottom, top), Gunmetal);

    private static void WideLamps(CarShop car, float edge, float nose, float tail)
    {
        // For `Saloon`, `edge` is 0.83 and `nose` 0.75, so the black band spans heights 0.53 to
        // 0.71 and the headlamp 0.555 to 0.685, inside it.
        car.Front.Patch(Across(edge - 0.06f, nose - 0.22f, nose - 0.04f, edge), Black)
            .Patch(Across(edge - 0.5f, nose - 0.14f, nose - 0.115f), Chrome)
            .Lens(Finish.Head, Box(edge - 0.44f, edge - 0.14f, nose - 0.195f, nose - 0.065f))
            .Lens(Finish.Indicator, Box(edge - 0.14f, edge - 0.06f, nose - 0.195f, nose - 0.065f));
        car.Rear.Patch(Across(edge, tail - 0.26f, tail - 0.08f), Black)
            .Lens(Finish.Brake, Box(edge - 0.5f, edge - 0.12f, tail - 0.24f, tail - 0.1f))
            .Lens(Finish.Indicator, Box(edge - 0.12f, edge - 0.02f, tail - 0.24f, tail - 0.1f));
    }

    private static void RoundLamps(CarShop car, float edge, float nose, float tail)
    {
        // The lamp's radius of 0.1 fits the band's height of 0.23. The indicator sits inboard,
        // 0.04 clear of the disc.
        car.Front.Patch(Across(edge - 0.08f, nose - 0.27f, nose - 0.04f), Black)
            .Lens(Finish.Head, Disc(edge - 0.23f, nose - 0.155f, 0.1f, 8))
            .Lens(Finish.Indicator, Box(edge - 0.46f, edge - 0.37f, nose - 0.2f, nose - 0.11f));
        UprightTailLamps(car, edge, tail);
    }

    private static void SweptLamps(CarShop car, float edge, float nose, float tail)
    {
        // The upper outer corner rises 0.01 above `nose`, so the lamp sweeps up over the front
        // edge. For `Compact` that corner is at (0.75, 0.79).
        var eye = new Outline(
            (edge - 0.38f, nose - 0.17f),
            (edge - 0.06f, nose - 0.15f),
            (edge - 0.04f, nose + 0.01f),
            (edge - 0.3f, nose - 0.04f)
        );
        car.Front.Patch(eye.Grown(0.02f), Black)
            .Lens(Finish.Head, eye)
            .Grille(Across(edge - 0.52f, nose - 0.24f, nose - 0.08f, edge - 0.44f));
        UprightTailLamps(car, edge, tail);
    }

    /// <summary>
    /// Brake and indicator share an edge at `tail - 0.29f`, so moving one means moving the other.
    /// The black patch leaves a rim of 0.02 around the pair.
    /// </summary>
    private static void UprightTailLamps(CarShop car, float edge, float tail) =>
        car
            .Rear.Patch(Box(edge - 0.27f, edge, tail - 0.38f, tail - 0.06f), Black)
            .Lens(Finish.Brake, Box(edge - 0.25f, edge - 0.02f, tail - 0.29f, tail - 0.08f))
            .Lens(Finish.Indicator, Box(edge - 0.25f, edge - 0.02f, tail - 0.36f, tail - 0.29f));

    /// <summary>
    /// `axles` needs the front one first and then the rear one, as the trim indexes both. `length`
    /// must exceed 1.6 to keep the belt's points in ascending z.
    /// </summary>
    private static CarDesign Car(
        string name,
        float length,
        float width,
        float belt,
        float[] axles,
        CabinShape cabin,
        LampStyle lamps,
        float wheelRadius = 0.33f,
        Action<CarShop>? extras = null
    )
    {
        // For `Saloon` these come to 2.2, 0.75 and 0.21. The belt curve ends at `nose`, so lamps
        // placed from it follow the front edge. Bigger wheels also raise the floor.
        float end = length / 2f,
            nose = belt - 0.17f,
            floor = wheelRadius - 0.12f;
        return new CarDesign(name, Ivory)
        {
            Body = new(width, floor, Nose: new(end, 0.24f, 0.1f), Tail: new(-end, 0.17f, 0.03f, Lean: 0f, Lift: 0.06f))
            {
                Belt = Curve.Smooth((-end, belt + 0.02f), (0f, belt), (end - 0.8f, belt - 0.04f), (end, nose)),
                Crown = Curve.Constant(0.03f),
            },
            Cabin = cabin,
            Axles = axles,
            WheelRadius = wheelRadius,
            WheelWidth = 0.22f,
            IsTraffic = true,
            Dress = car =>
            {
                float edge = width / 2f - 0.05f;
                // The half width of 2 is more than any of these cars has, so the patch reaches
                // right across.
                car.Front.DownTo(axles[0]).Patch(Across(2f, 0f, floor + 0.15f), Plastic);
                car.Side.Patch(Box(axles[1], axles[0], 0f, floor + 0.08f), Plastic);
                // The rear axle's z is negative, so its sign is flipped to measure toward the
                // tail.
                car.Rear.DownTo(-axles[1]).Patch(Across(2f, 0f, floor + 0.26f), Plastic);
                // The tail lamps hang from the plain belt height, 0.02 below where the belt curve
                // ends at the tail.
                lamps(car, edge, nose, belt);
                car.Plate(car.Rear, floor + 0.35f);
                car.Plate(car.Front, floor + 0.17f);
                car.Mirrors();
                // Runs last, so that a design's own details land on top of the common trim.
                extras?.Invoke(car);
            },
        };
    }
}

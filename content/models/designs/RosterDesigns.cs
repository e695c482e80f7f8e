/*
 * Describes six cars as data: body, cabin, axles and rims, plus a Dress callback that adds lamps,
 * grilles, trim and doors to a CarShop. CarModel then takes the parts, lamps and mounts from that
 * shop. Outlines are (x, y) on Front and Rear, (z, y) on Side and (x, z) on Top, with +z toward
 * the nose, and paired lamps are written once, at positive x. Helpers further down build the
 * details that need a mesh of their own. SaloonFaces is public because the Tourer in DemoDesigns
 * wears it too.
 */
using static Kaltmere.Content.CarColours;
using static Kaltmere.Content.Outline;

namespace Kaltmere.Content;

/// <summary>The six cars of the garage.</summary>
internal static class RosterDesigns
{
    /// <summary>A short, round-eyed hatchback with a white roof and a wheel at each corner.</summary>
    public static readonly CarDesign Pipit = new("Pipit", Colour.Hex(0xF2661C))
    {
        Body = new(
            Width: 1.8f,
            Floor: 0.18f,
            Nose: new(1.95f, 0.32f, 0.14f, Lean: 0.08f),
            Tail: new(-1.95f, 0.26f, 0.06f, Lean: 0.02f, Lift: 0.13f)
        )
        {
            Belt = Curve.Smooth(
                (-1.95f, 1.01f),
                (-1.2f, 1.01f),
                (0f, 0.95f),
                (1.1f, 0.92f),
                (1.55f, 0.86f),
                (1.95f, 0.74f)
            ),
            Waist = 0.035f,
        },
        Cabin = new(1.0f, 0.28f, -1.48f, -1.83f, Height: 1.47f)
        {
            GlassEnd = (-1.2f, -1.02f),
            Pillars = [-0.48f],
            Roof = Ivory,
            RoofFall = 0.04f,
            Tuck = 0.14f,
        },
        Axles = [1.2f, -1.25f],
        Rims = RimStyle.Turbine,
        Arches = Plastic,
        Dress = car =>
        {
            // The chrome disc shares the headlamp's centre and has just under half its radius,
            // 0.045 against 0.095, so a ring of lamp stays visible around it. Move both together.
            car.Front.Lamp(Finish.Head, Disc(0.57f, 0.665f, 0.095f))
                .Patch(Disc(0.57f, 0.665f, 0.045f, 8), Chrome.Shaded(0.7f), Finish.Head)
                .Grille(Across(0.33f, 0.58f, 0.69f, 0.4f).Chamfered(0.02f), 1, Chrome)
                .Grille(Across(0.47f, 0.26f, 0.45f, 0.38f).Chamfered(0.03f), 2)
                .Lamp(Finish.Indicator, Box(0.56f, 0.72f, 0.39f, 0.43f));
            // The first housing, x 0.44 to 0.8 and y 0.735 to 0.935, frames the light cluster. The
            // halo fills its upper part; below it the reverse lens ends at x = 0.6 and the
            // indicator starts at 0.615, so they stay 0.015 apart. Resize the housing with them.
            car.Rear.Housing(Box(0.44f, 0.8f, 0.735f, 0.935f).Chamfered(0.04f))
                .Housing(Across(0.45f, 0.84f, 0.9f))
                .Halo(Box(0.46f, 0.78f, 0.805f, 0.92f).Chamfered(0.03f))
                .Lens(Finish.Reverse, Box(0.49f, 0.6f, 0.755f, 0.79f))
                .Lens(Finish.Indicator, Box(0.615f, 0.75f, 0.755f, 0.79f))
                .Patch(Box(0.56f, 0.74f, 0.49f, 0.515f), DeepRed)
                .Patch(Disc(0f, 0.87f, 0.035f, 8), Chrome)
                .Seam((0f, 0.63f), (0.52f, 0.63f));
            car.Diffuser(0.62f, 0.44f);
            car.Exhaust(0.075f, 0.38f);
            car.Plate(car.Rear, 0.73f);
            car.Plate(car.Front, 0.48f);
            car.RoofLip(0.57f);
            car.Skirts();
            car.Doors(0.68f, -0.52f);
            car.Mirrors();
        },
    };

    /// <summary>A three-box sports saloon with narrow lamps.</summary>
    public static readonly CarDesign Aldern = new("Aldern", Colour.Hex(0x1F63D6))
    {
        Body = new(
            Width: 1.86f,
            Floor: 0.17f,
            Nose: new(2.3f, 0.24f, 0.16f, Lean: 0.03f),
            Tail: new(-2.3f, 0.22f, 0.09f, Lift: 0.14f)
        )
        {
            Belt = Curve.Smooth((-2.3f, 0.98f), (-1.5f, 1f), (0f, 0.94f), (1.3f, 0.9f), (1.9f, 0.83f), (2.3f, 0.74f)),
            Waist = 0.035f,
        },
        Cabin = new(1.0f, 0.25f, -1.08f, -1.72f, Height: 1.42f) { GlassEnd = (-1.36f, -0.92f), Pillars = [-0.33f] },
        Axles = [1.45f, -1.33f],
        Rims = RimStyle.Twin,
        Dress = car =>
        {
            // The faces are in a method of their own so that the Tourer can reuse them and cut
            // different doors.
            SaloonFaces(car);
            // The middle edge, z = -0.33, is also where the cabin has its pillar, so the door gap
            // lines up with the break in the glass.
            car.Doors(0.75f, -0.33f, -1.08f);
        },
    };

    /// <summary>A square-jawed pickup with a roll bar.</summary>
    public static readonly CarDesign Drover = new("Drover", Colour.Hex(0x2E9A58))
    {
        Body = new(
            Width: 1.92f,
            Floor: 0.28f,
            Nose: new(2.35f, 0.2f, 0.07f, Lean: 0.01f, Lift: 0.03f),
            Tail: new(-2.35f, 0.13f, 0.02f, Lean: 0f, Lift: 0.12f)
        )
        {
            Belt = Curve.Smooth((-2.35f, 1.11f), (0f, 1.08f), (1.4f, 1.06f), (2f, 1.03f), (2.35f, 0.97f)),
            Crown = Curve.Eased((-0.7f, 0f), (0.9f, 0.05f)),
            Waist = 0.03f,
        },
        Cabin = new(1.15f, 0.58f, -0.58f, -0.7f, Height: 1.64f)
        {
            GlassEnd = (-0.5f, -0.42f),
            Tuck = 0.12f,
            Wrap = 0.14f,
            RoofFall = 0f,
        },
        Axles = [1.5f, -1.4f],
        Rims = RimStyle.Trail,
        Arches = Plastic,
        Calipers = Gunmetal,
        Dress = car =>
        {
            // The housing reaches x = 0.86 and frames both the grille, which ends at 0.48, and the
            // lamps, which run from 0.53 to 0.82. The strip between them stays as housing.
            car.Front.Housing(Across(0.86f, 0.66f, 0.92f).Chamfered(0.03f))
                .Grille(Across(0.48f, 0.68f, 0.9f), 3, Chrome)
                .Lens(Finish.Head, Box(0.53f, 0.82f, 0.76f, 0.89f).Chamfered(0.02f))
                .Lens(Finish.Indicator, Box(0.53f, 0.82f, 0.695f, 0.735f));
            // The reach of 2 is more than the body's 1.92 width, so the plastic band runs right
            // across the nose. The tail gets the same treatment below.
            car.Front.DownTo(1.6f).Patch(Across(2f, 0f, 0.58f), Plastic, depth: -0.05f);
            car.Front.Patch(Across(0.34f, 0f, 0.44f, 0.44f), Chrome);
            car.Rear.DownTo(2.17f)
                .Housing(Box(0.7f, 1f, 0.66f, 1.03f))
                .Halo(Box(0.72f, 0.92f, 0.82f, 1.01f), 0.035f)
                .Lens(Finish.Indicator, Box(0.72f, 0.92f, 0.75f, 0.805f))
                .Lens(Finish.Reverse, Box(0.72f, 0.92f, 0.68f, 0.735f));
            // The paint keeps its colour in its material, so a grey vertex colour in the Paint
            // finish gives a darker shade of the car's own paint. The tailgate therefore follows a
            // change of paint, while its ivory and black marks do not.
            car.Rear.Patch(Across(0.6f, 0.7f, 0.9f).Chamfered(0.04f), Colour.White.Shaded(0.72f), Finish.Paint, 0.02f)
                .Patch(Box(0.1f, 0.5f, 0.785f, 0.815f), Ivory)
                .Patch(Disc(0f, 0.8f, 0.06f, 6), Ivory)
                .Patch(Across(0.13f, 0.95f, 0.995f), Black);
            car.Rear.DownTo(1.6f).Patch(Across(2f, 0f, 0.58f), Plastic, depth: -0.06f);
            // Sinks the load bed between the cabin's end at z = -0.7 and the tail at -2.35. With
            // the belt near 1.1 and the floor at 0.8, the bed is about 0.3 deep.
            car.Top.Well(Across(0.76f, -2.18f, -0.8f), floor: 0.8f, Plastic);
            car.Side.Stripe(new((-2f, 0.89f), (0.9f, 0.89f), (1.1f, 0.95f), (-2f, 0.95f)), Ivory);
            RollBar(car);
            SpareWheel(car);
            // Moves the spoiler mount to the top of the tailgate and keeps the other mounts as
            // they were.
            car.Mounts = car.Mounts with { Spoiler = new(0f, 1.1f, -2.29f) };
            car.Exhaust(0.6f, 0.44f, 0.055f);
            car.Plate(car.Rear, 0.5f);
            car.Plate(car.Front, 0.52f);
            car.Side.Patch(Box(-1.4f, 1.5f, 0f, 0.38f), Plastic, depth: -0.03f);
            car.Doors(0.88f, -0.45f);
            car.Mirrors(0.15f);
        },
    };

    /// <summary>A long-nosed fastback with twin stripes and a scoop.</summary>
    public static readonly CarDesign Bruin = new("Bruin", Colour.Hex(0xC8161D))
    {
        Body = new(
            Width: 1.94f,
            Floor: 0.18f,
            Nose: new(2.38f, 0.16f, 0.1f, Lean: -0.05f),
            Tail: new(-2.38f, 0.16f, 0.04f, Lean: -0.03f, Lift: 0.18f)
        )
        {
            Belt = Curve.Smooth(
                (-2.38f, 0.95f),
                (-1.35f, 0.99f),
                (-0.4f, 0.92f),
                (1.3f, 0.91f),
                (2f, 0.86f),
                (2.38f, 0.8f)
            ),
            Waist = 0.055f,
        },
        Cabin = new(0.68f, 0.08f, -0.95f, -1.85f, Height: 1.33f) { GlassEnd = (-1.12f, -0.68f), RoofFall = 0.04f },
        Axles = [1.5f, -1.35f],
        Rims = RimStyle.Dish,
        Dress = car =>
        {
            // The twin headlamps sit inside the grille, which reaches x = 0.84. Discs of radius
            // 0.072 at 0.54 and 0.72 span 0.468 to 0.612 and 0.648 to 0.792, which leaves 0.036
            // between them.
            car.Front.Grille(Across(0.84f, 0.55f, 0.75f).Chamfered(0.03f), 3, Plastic)
                .Lens(Finish.Head, Disc(0.72f, 0.65f, 0.072f, 10))
                .Lens(Finish.Head, Disc(0.54f, 0.65f, 0.072f, 10))
                .Grille(Across(0.55f, 0.26f, 0.4f, 0.5f), 1)
                .Lamp(Finish.Indicator, Box(0.64f, 0.79f, 0.34f, 0.385f));
            // The black panel is the ground for the whole cluster. The indicator and reverse
            // lenses repeat the x ranges of the two halos, 0.52 to 0.8 and 0.21 to 0.49, so the
            // rows line up; change them in pairs.
            car.Rear.Patch(Across(0.84f, 0.67f, 0.885f).Chamfered(0.03f), Black, depth: 0.02f)
                .Halo(Box(0.52f, 0.8f, 0.745f, 0.86f))
                .Halo(Box(0.21f, 0.49f, 0.745f, 0.86f))
                .Lens(Finish.Indicator, Box(0.52f, 0.8f, 0.695f, 0.725f))
                .Lens(Finish.Reverse, Box(0.21f, 0.49f, 0.695f, 0.725f))
                .Patch(Disc(0f, 0.78f, 0.06f, 10), Chrome)
                .Patch(Across(2f, 0.565f, 0.62f), Chrome, Finish.Gloss, -0.04f);
            car.Diffuser(0.7f, 0.46f);
            // Runs from z = -3 to 3, past both ends of a body that stops at 2.38, so the stripe
            // has no visible end. Starting at x = 0.05 keeps it off the centre line, which leaves
            // a gap between the twins.
            car.Top.On(Zone.Outside).DownTo(0.7f).Stripe(Box(0.05f, 0.27f, -3f, 3f), Ivory);
            Scoop(car, 1.35f);
            car.Exhaust(0.56f, 0.42f, 0.065f);
            car.Plate(car.Rear, 0.5f);
            car.Plate(car.Front, 0.46f);
            car.BootLip(-2.26f, 0.78f, 0.08f, Black, 0.04f);
            car.Skirts();
            car.Doors(0.5f, -0.72f);
            car.Mirrors(0.085f);
        },
    };

    /// <summary>A small, curved sports car with its cabin set far back.</summary>
    public static readonly CarDesign Sirrel = new("Sirrel", Colour.Hex(0xF7C11A))
    {
        Body = new(
            Width: 1.88f,
            Floor: 0.15f,
            Nose: new(2.15f, 0.4f, 0.2f, Lean: 0.12f),
            Tail: new(-2.1f, 0.34f, 0.1f, Lean: 0.03f, Lift: 0.16f)
        )
        {
            Belt = Curve.Smooth(
                (-2.1f, 0.87f),
                (-1.25f, 0.94f),
                (-0.1f, 0.84f),
                (1.22f, 0.87f),
                (1.75f, 0.76f),
                (2.15f, 0.59f)
            ),
            Crown = Curve.Eased((-1.9f, 0.04f), (0.5f, 0.05f), (1.3f, -0.04f), (2.1f, 0.02f)),
            Waist = 0.07f,
        },
        Cabin = new(0.72f, -0.02f, -0.85f, -1.72f, Height: 1.26f)
        {
            GlassEnd = (-1.08f, -0.62f),
            RoofFall = 0.05f,
            Tuck = 0.19f,
            Wrap = 0.26f,
        },
        Axles = [1.25f, -1.25f],
        Rims = RimStyle.Star,
        Dress = car =>
        {
            // The lamp and its surround come from one outline. Growing it by 0.012 for the housing
            // and shrinking it by 0.012 for the lens leaves an even border 0.024 wide, whatever
            // shape the points make.
            var eye = new Outline((0.46f, 0.56f), (0.7f, 0.575f), (0.79f, 0.66f), (0.77f, 0.73f), (0.58f, 0.66f));
            car.Front.Housing(eye.Grown(0.012f))
                .Lens(Finish.Head, eye.Grown(-0.012f))
                .Grille(Across(0.4f, 0.22f, 0.43f, 0.46f).Chamfered(0.06f), 2)
                .Grille(new((0.55f, 0.23f), (0.76f, 0.23f), (0.78f, 0.37f), (0.58f, 0.35f)))
                .Lens(Finish.Indicator, Box(0.58f, 0.77f, 0.39f, 0.415f));
            // The housing spans both round lamps: with radius 0.078, the discs at x = 0.46 and
            // 0.66 stay 0.044 apart. The small lenses end at 0.34, inside the inner lamp's edge at
            // 0.382.
            car.Rear.Housing(Across(0.79f, 0.635f, 0.825f).Chamfered(0.06f))
                .Halo(Disc(0.66f, 0.73f, 0.078f), 0.03f)
                .Halo(Disc(0.46f, 0.73f, 0.078f), 0.03f)
                .Lens(Finish.Indicator, Box(0.2f, 0.34f, 0.74f, 0.765f))
                .Lens(Finish.Reverse, Box(0.2f, 0.34f, 0.695f, 0.72f))
                .Patch(Disc(0f, 0.73f, 0.04f, 4), Chrome)
                .Grille(new((0.58f, 0.47f), (0.8f, 0.44f), (0.8f, 0.54f), (0.62f, 0.53f)));
            // This vent lies between z = 0.58 and 0.78, ahead of the door's front edge at 0.48, so
            // the door does not cut through it.
            car.Side.Grille(new((0.62f, 0.45f), (0.72f, 0.45f), (0.78f, 0.66f), (0.58f, 0.66f)), 2);
            car.Diffuser(0.58f, 0.45f, 2);
            car.Exhaust(0.46f, 0.38f, 0.058f);
            car.Plate(car.Rear, 0.53f);
            car.BootLip(-1.95f, 0.62f, 0.06f, sweep: 0.12f);
            car.Skirts();
            car.Doors(0.48f, -0.68f);
            car.Mirrors(0.085f);
        },
    };

    /// <summary>A wide wedge with its engine behind the seats and one bar of light across the tail.</summary>
    public static readonly CarDesign Vantor = new("Vantor", Colour.Hex(0x19C2C9))
    {
        Body = new(
            Width: 2.02f,
            Floor: 0.13f,
            Nose: new(2.32f, 0.2f, 0.34f, Lean: 0.14f),
            Tail: new(-2.25f, 0.16f, 0.12f, Lean: -0.04f, Lift: 0.2f)
        )
        {
            Belt = Curve.Smooth(
                (-2.25f, 0.91f),
                (-1.35f, 0.95f),
                (0.2f, 0.8f),
                (1.25f, 0.85f),
                (1.8f, 0.71f),
                (2.32f, 0.5f)
            ),
            Crown = Curve.Eased((-2.2f, -0.02f), (0.6f, 0f), (1.3f, -0.09f), (2.3f, 0f)),
            Waist = 0.08f,
        },
        Cabin = new(1.3f, 0.28f, -0.55f, -1.85f, Height: 1.16f)
        {
            GlassEnd = (-0.75f, -0.4f),
            RoofFall = 0.03f,
            Tuck = 0.25f,
            Wrap = 0.36f,
            Roof = Black,
        },
        Axles = [1.3f, -1.4f],
        Rims = RimStyle.Fork,
        Calipers = LampAmber,
        Dress = car =>
        {
            // These points are (x, z), because the lamp is laid on from above: the low nose slopes
            // so much that its headlamps belong to the Top and not to the Front.
            var eye = new Outline((0.42f, 2.04f), (0.78f, 1.9f), (0.85f, 1.62f), (0.64f, 1.78f));
            car.Top.DownTo(0.45f).Lamp(Finish.Head, eye);
            car.Top.Grille(new((0.1f, 1.85f), (0.32f, 1.78f), (0.42f, 1.52f), (0.14f, 1.62f)));
            car.Front.Grille(Across(0.36f, 0.19f, 0.33f, 0.26f))
                .Grille(new((0.44f, 0.19f), (0.86f, 0.19f), (0.88f, 0.43f), (0.36f, 0.36f)), 1)
                .Lens(Finish.Indicator, new((0.55f, 0.4f), (0.87f, 0.445f), (0.87f, 0.47f), (0.55f, 0.42f)));
            // The grille is the dark ground for the tail lamps, and its outline is written out on
            // both sides of the centre. The brake lens is a bar across it; the second brake lens
            // meets the bar's lower edge at y = 0.785, so the two read as one shape with a hook at
            // the end.
            car.Rear.Grille(
                    new((-0.78f, 0.58f), (0.78f, 0.58f), (0.9f, 0.72f), (0.9f, 0.85f), (-0.9f, 0.85f), (-0.9f, 0.72f)),
                    4,
                    Plastic
                )
                .Lens(Finish.Brake, Across(0.88f, 0.785f, 0.825f))
                .Lens(
                    Finish.Brake,
                    new((0.74f, 0.63f), (0.79f, 0.63f), (0.88f, 0.74f), (0.88f, 0.785f), (0.85f, 0.785f))
                )
                .Lens(Finish.Indicator, new((0.56f, 0.73f), (0.76f, 0.73f), (0.78f, 0.755f), (0.56f, 0.755f)))
                .Lens(Finish.Reverse, Box(0.42f, 0.53f, 0.73f, 0.755f));
            // The intake starts at z = -0.25, just behind the door's rear edge at -0.2, so it
            // stays on the fixed body.
            car.Side.Grille(new((-0.92f, 0.36f), (-0.62f, 0.3f), (-0.25f, 0.66f), (-0.88f, 0.74f)));
            // Lays four slats over the engine, 0.08 long and 0.19 apart from start to start. The
            // first spans z = -1.1 to -1.02 and the last -1.67 to -1.59, still ahead of the
            // cabin's end at -1.85. White in the Paint finish shows the car's own colour, although
            // this car's roof is black.
            for (int louvre = 0; louvre < 4; louvre++)
                car.Top.On(Zone.Cabin)
                    .Patch(
                        Across(0.42f, -1.1f - louvre * 0.19f, -1.02f - louvre * 0.19f),
                        Colour.White,
                        Finish.Paint,
                        -0.025f
                    );
            car.Diffuser(0.74f, 0.48f, 4);
            car.Exhaust(0.085f, 0.675f, 0.062f);
            car.Plate(car.Rear, 0.5f);
            car.BootLip(-2.16f, 0.84f, 0.06f, Black, 0.12f);
            car.Skirts(0.09f);
            car.Doors(0.78f, -0.2f);
            car.Mirrors(0.075f);
        },
    };

    /// <summary>All of the saloon's dress but its doors.</summary>
    public static void SaloonFaces(CarShop car)
    {
        // The chrome patch is 0.015 taller than the grille at top and bottom and slightly wider,
        // so a thin bright rim is left around the grille. The two must be resized together.
        car.Front.Housing(new((0.4f, 0.585f), (0.84f, 0.61f), (0.87f, 0.72f), (0.44f, 0.69f)))
            .Lens(Finish.Head, new((0.45f, 0.615f), (0.73f, 0.63f), (0.74f, 0.695f), (0.47f, 0.675f)))
            .Lens(Finish.Indicator, new((0.76f, 0.632f), (0.82f, 0.636f), (0.84f, 0.702f), (0.77f, 0.697f)))
            .Patch(Across(0.3f, 0.5f, 0.71f, 0.39f).Chamfered(0.03f), Chrome)
            .Grille(Across(0.285f, 0.515f, 0.695f, 0.37f).Chamfered(0.025f), 3, Chrome)
            .Grille(Across(0.46f, 0.24f, 0.39f, 0.38f), 1)
            .Grille(new((0.56f, 0.25f), (0.78f, 0.25f), (0.78f, 0.46f), (0.52f, 0.38f)));
        // The housings begin at x = 0.3, and the chrome strip reaches exactly that far from the
        // centre, so it joins the left and right clusters.
        car.Rear.Housing(new((0.3f, 0.8f), (0.42f, 0.735f), (0.9f, 0.75f), (0.9f, 0.9f), (0.3f, 0.89f)))
            .Halo(new((0.32f, 0.805f), (0.88f, 0.805f), (0.88f, 0.887f), (0.32f, 0.877f)), 0.022f)
            .Lens(Finish.Reverse, Box(0.43f, 0.58f, 0.757f, 0.79f))
            .Lens(Finish.Indicator, Box(0.6f, 0.82f, 0.762f, 0.79f))
            .Patch(Across(0.3f, 0.845f, 0.865f), Chrome)
            .Patch(Box(0.56f, 0.78f, 0.5f, 0.525f), DeepRed)
            .Seam((0f, 0.62f), (0.6f, 0.62f));
        car.Diffuser(0.68f, 0.45f, 2);
        car.Exhaust(0.5f, 0.385f, 0.045f);
        // The second pipe is 0.105 from the first, more than twice their size of 0.045, so the
        // pair do not touch.
        car.Exhaust(0.605f, 0.385f, 0.045f);
        car.Plate(car.Rear, 0.73f);
        car.Plate(car.Front, 0.43f);
        car.BootLip(-2.13f, 0.66f, 0.035f);
        car.Skirts();
        car.Mirrors();
    }

    /// <summary>
    /// Builds the air scoop as three sections along the bonnet: for z = 1.35 they stand at 0.85,
    /// 1.35 and 1.6. It goes to the Bonnet panel's builder, so it belongs to the bonnet's mesh and
    /// moves with it.
    /// </summary>
    private static void Scoop(CarShop car, float z)
    {
        // Measured once, on the centre line at z, and used for all three sections. Taking off 0.02
        // sinks the base, and the rear section's height of 0.02 brings its top back level with
        // that measured surface, so the scoop fades into the bonnet.
        float y = car.Design.Body.HeightAt(0f, z) - 0.02f;
        car.Parts.Builder(Finish.Gloss, Black, PanelKind.Bonnet)
            .Loft([Section(0.3f, 0.02f, z - 0.5f), Section(0.28f, 0.085f, z), Section(0.26f, 0.085f, z + 0.25f)]);

        // One four-point section from left to right. The feet go a further 0.02 down and the top
        // is 0.04 narrower on each side, which slopes the flanks. A half width of 0.28 gives a top
        // from -0.24 to 0.24.
        Vector3[] Section(float half, float height, float at) =>
            [
                new(-half, y - 0.02f, at),
                new(0.04f - half, y + height, at),
                new(half - 0.04f, y + height, at),
                new(half, y - 0.02f, at),
            ];
    }

    /// <summary>
    /// Turns a spare wheel on a lathe and leans it in the load bed, on the centre line at z = -1.2.
    /// The bed's position is set separately in the Drover's dress, so move the two together.
    /// </summary>
    private static void SpareWheel(CarShop car)
    {
        MeshBuilder spare = car.Parts.Builder(Finish.Trim, Rubber).Smooth(60f);
        // The placing holds for what is added inside the using statement, so the profiles can be
        // written around the wheel's own axis.
        using (spare.At(new(0f, 1.03f, -1.2f), Quaternion.Euler(-48f, 0f, 0f)))
            spare
                .Lathe([(0.34f, -0.11f), (0.34f, 0.08f), (0.3f, 0.12f), (0.21f, 0.11f)], 16)
                .Tint(Bronze)
                .Lathe([(0.21f, 0.11f), (0.17f, 0.05f), (0.07f, 0.09f)], 16)
                .Tint(Black)
                .Lathe([(0.07f, 0.09f), (0f, 0.09f)], 16);
    }

    private static void RollBar(CarShop car)
    {
        // The foot is at x = 0.79, just outside the bed's edge at 0.76, so the bar stands on the
        // rim of the bed. Its z of -0.86 is behind the cabin's end at -0.7.
        Vector3 foot = new(0.79f, 1.08f, -0.86f),
            top = new(0.66f, 1.6f, -0.86f);
        // Only one half is described. The crossbar stops at x = 0, where it meets its twin from
        // the other side, and the sphere, at 0.046 a little thicker than the 0.04 tubes, covers
        // the joint where three of them meet.
        car.Parts.OnBothSides(
            Finish.Trim,
            Black,
            bar =>
                bar.Smooth()
                    .Cylinder(foot, top, 0.04f, 8)
                    .Cylinder(top, top with { X = 0f }, 0.04f, 8)
                    .Cylinder(top, foot with { Z = -1.65f }, 0.035f, 8)
                    .Sphere(top, new(0.046f), 8)
        );
        // Two positions on both sides make four roof lamps.
        foreach (float x in (float[])[0.16f, 0.44f])
        {
            // The centre is 0.11 above the crossbar. With a radius of 0.085 the shell reaches down
            // to 1.625, below the tube's top at 1.64, so the lamps rest on the bar and do not
            // float.
            var lamp = new Vector3(x, 1.71f, -0.84f);
            car.Parts.OnBothSides(
                Finish.Trim,
                Plastic,
                shell => shell.Smooth().Cone(lamp, lamp + Vector3.Back * 0.1f, 0.085f, 0.05f, 10)
            );
            // The lens is a shallow cone on the shell's wide end. Its radius of 0.072 against the
            // shell's 0.085 leaves a plastic rim, and it has the same Head finish as the
            // headlamps.
            car.Parts.OnBothSides(
                Finish.Head,
                LampWhite,
                lens => lens.Cone(lamp, lamp + Vector3.Forward * 0.02f, 0.072f, 0f, 10)
            );
        }
    }
}

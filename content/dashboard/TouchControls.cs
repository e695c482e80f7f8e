/*
 * Lays out the controls for driving by touch and wires them to the fields of one
 * ZEVN_MobileInputs. AddTo makes an outer holder that carries this component and an inner page,
 * hidden at first, that holds the controls. Arrows, wheel and joystick share the lower left
 * corner; the wheel and the joystick start hidden, and nothing here chooses between them. Pedals,
 * levers and arrows get their input from the ZEVN_UIController that Held adds.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Pedals under the right thumb; arrows, a wheel or a stick under the left.</summary>
internal static class TouchControls
{
    public const float PedalHeight = 230;

    private const float Inset = 64;
    private const float Gap = 14;

    private static readonly Icon WheelPicture = new(
        "O 12 12 10.6 M 2 11.2 Q 12 9.4 22 11.2 M 12 13 12 22",
        "O 12 12 3.3 M 5 11 19 11 14 15 13.2 20 10.8 20 10 15 Z",
        1.9f
    );

    public static void AddTo(UiComponent parent, ZEVN_UIManager manager)
    {
        UiGroup holder = parent.Page("Touch");
        UiGroup page = holder.Page("Touch controls").Hidden();
        manager.mobileControllers = holder.Node;
        // Sits on the holder, because the page is the node handed over as mobileCanvas: hiding
        // that leaves this component's own node active.
        ZEVN_MobileInputs touch = holder.Node.Add(new ZEVN_MobileInputs { mobileCanvas = page.Node });

        StackLayout pedals = page.Row(Gap)
            .Aligned(Anchor.Bottom)
            .At(Anchor.BottomRight, DrivingCanvas.Margin, DrivingCanvas.Margin);
        StackLayout levers = pedals.Column(Gap);
        touch.nos = Lever(levers, "NOS", Icons.Nitrous);
        touch.ebrake = Lever(levers, "HANDBRAKE", Icons.Brake);
        touch.brake = Pedal(pedals, "BRAKE", new Vector2(190, 160), Theme.Danger);
        touch.throttle = Pedal(pedals, "GO", new Vector2(150, PedalHeight), Theme.Accent);

        StackLayout arrows = page.Row(24).At(Anchor.BottomLeft, Inset, Inset);
        touch.left = Held(arrows.IconButton("Steer left", Icons.Left, size: 170), Theme.Accent);
        touch.right = Held(arrows.IconButton("Steer right", Icons.Right, size: 170), Theme.Accent);
        touch.steeringWheel = Wheel(page);
        touch.joystick = Stick(page);
    }

    private static ZEVN_UIController Lever(StackLayout column, string name, Icon icon)
    {
        // Two levers and the gap between them match the GO pedal: (230 - 14) / 2 = 108, and 108 +
        // 14 + 108 = 230.
        Button lever = column.Tile(name).Sized(150, (PedalHeight - Gap) / 2);
        lever.Icon(icon, 48).At(Anchor.Top, 0, 14);
        lever.Label(name, TextLook.Action.At(18)).At(Anchor.Bottom, 0, 14);
        return Held(lever, Theme.Accent);
    }

    private static ZEVN_UIController Pedal(StackLayout row, string name, Vector2 size, Colour colour)
    {
        const float RibPitch = 26;
        Button pedal = row.Tile(name).Sized(size.X, size.Y);
        // Ribs stop 60 short of the lower end to leave room for the name. GO, 230 high, has six
        // from 26 to 156; BRAKE, 160 high, has three at 26, 52 and 78.
        for (float depth = RibPitch; depth < size.Y - 60; depth += RibPitch)
            pedal.Box(Theme.Muted.WithAlpha(0.5f), 5).Sized(size.X - 52, 10).At(Anchor.Top, 0, depth);
        pedal.Label(name, TextLook.Heading.In(colour).At(30)).At(Anchor.Bottom, 0, 14);
        return Held(pedal, colour);
    }

    /// <summary>A rim lights up as the button's input rises.</summary>
    private static ZEVN_UIController Held(Button button, Colour colour)
    {
        ZEVN_UIController controller = button.Glassy().Node.Add<ZEVN_UIController>();
        UiImage rim = button.Box(colour, button.Node.Require<UiImage>().Radius).Filling();
        rim.Border = 5;
        rim.Live(() => rim.Alpha = controller.input);
        return controller;
    }

    private static ZEVN_UI_SteeringWheelController Wheel(UiGroup page)
    {
        UiImage wheel = Base(page, "Steering wheel", 330).With(new UiGroup());
        wheel.Icon(WheelPicture, 312, Theme.Muted);
        // A mark near the top, made a child of the wheel so that it turns along and shows how far
        // the wheel is turned.
        wheel.Box(Theme.Accent, 3).Sized(22, 28).At(Anchor.Top, 0, 13);
        wheel.Box(Theme.Ink, UiImage.Round).Sized(44, 44);
        return wheel.Node.Add<ZEVN_UI_SteeringWheelController>();
    }

    private static ZEVN_UI_Joystick Stick(UiGroup page)
    {
        UiImage background = Base(page, "Joystick", 270);
        background.Icon(Icons.Left, 44, Theme.Muted).At(Anchor.Left, 16);
        background.Icon(Icons.Right, 44, Theme.Muted).At(Anchor.Right, 16);
        UiImage handle = background.Box(Theme.Accent, UiImage.Round).Sized(116, 116);
        handle.Gradient = Theme.Heat;
        return background.Node.Add(
            new ZEVN_UI_Joystick { backgroundSprite = background.Rect, handleSprite = handle.Rect }
        );
    }

    /// <summary>A disc that turns about its centre.</summary>
    private static UiImage Base(UiGroup page, string name, float diameter)
    {
        // Measured from the corner to the disc's centre, since the pivot is set to the centre
        // below. The wheel, 330 across, thus runs from 50 to 380, and the joystick, 270 across,
        // from 80 to 350.
        const float Centre = 215;
        UiImage disc = page.Box(Theme.Glass, UiImage.Round)
            .Named(name)
            .Sized(diameter, diameter)
            .At(Anchor.BottomLeft, Centre, Centre)
            .Hidden();
        (disc.Rect.Pivot, disc.BlocksPointer, disc.EdgeColour) = (Anchor.Centre, true, Theme.Edge);
        return disc;
    }
}

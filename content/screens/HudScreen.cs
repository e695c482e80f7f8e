/*
 * Builds the in-game display and connects it to the components that run it. AddTo puts a
 * QZ_UI_GameplayPanel on the outer page, and the helpers store their labels and graphics in its
 * fields as they make them. Readouts, warning, badges and controls sit in an inner page that
 * starts hidden and has its own fade. The score pop-up belongs to the outer page, so that fade
 * does not govern it.
 */
namespace Kaltmere.Content;

/// <summary>The readouts and controls of a run. They keep to the corners, and leave the road ahead clear.</summary>
internal static class HudScreen
{
    private const float CrashDamage = 100;
    /// <summary>
    /// Shared by both badges, so their tops line up on either side of the screen.
    /// </summary>
    private const float BadgeTop = 196;

    public static void AddTo(Canvas canvas)
    {
        UiGroup hud = canvas.Page("HUD");
        UiGroup content = hud.Page("Readouts").Hidden();
        content.With(new QZ_UI_Fade { canvasGroup = content });
        // The panel sits outside the node it is given as content, so hiding the readouts does not
        // switch the panel off too.
        QZ_UI_GameplayPanel panel = hud.Node.Add(new QZ_UI_GameplayPanel { content = content.Node });

        AddThreatWarning(content, panel);
        AddScore(content, panel);
        AddTopRight(content, panel);
        AddBadges(content, panel);
        SpeedDial.AddTo(content, panel, CrashDamage);
        AddControls(content);
        AddPopUp(hud);
    }

    private static void AddScore(UiComponent hud, QZ_UI_GameplayPanel panel)
    {
        StackLayout plate = Plate(hud.Column(0).Padded(44, 16).Wide(360).At(Anchor.TopLeft, Theme.Margin, 40));
        plate.Box(Theme.Accent, 2).Spanning(Anchor.BottomLeft, Anchor.TopLeft).Wide(12).Slant = Theme.Slant;
        plate.Label("SCORE", TextLook.Caption).Rect.Position = new Vector2(8, 0);
        // Digits of equal width keep the score from jittering as it counts up.
        panel.score = plate.Label("0", TextLook.Display.At(76) with { EvenDigits = true }).Tall(84);
    }

    private static void AddTopRight(UiComponent hud, QZ_UI_GameplayPanel panel)
    {
        StackLayout row = hud.Row(12).At(Anchor.TopRight, Theme.Margin, 40);
        panel.overtakeCount = Readout(row, "OVERTAKES", Icons.Overtake, 230).Popping();
        panel.distance = Readout(row, "KM", Icons.Road, 240);
        // The manager is looked up at each click, not when the button is built, so the display can
        // be made before the manager exists. Without one, a click does nothing.
        SmallButton(row, "Pause", Icons.Pause, "TAB").Clicked += () => QZ_GamePlayManager.Instance?.Paused();
    }

    private static Label Readout(UiComponent row, string caption, Icon icon, float width)
    {
        StackLayout plate = Plate(row.Column(0).Padded(32, 12).Wide(width));
        plate.Label(caption, TextLook.Caption).Rect.Position = new Vector2(5, 0);
        plate.Icon(icon, 36, Theme.Accent).At(Anchor.BottomRight, 28, 21);
        // The 112 covers the left padding of 32, the icon's 36 plus its inset of 28, and a gap of
        // 16. A plate 230 wide leaves 118 for the number.
        return plate.Label("0", TextLook.Number.At(46)).Sized(width - 112, 54);
    }

    private static void AddBadges(UiComponent hud, QZ_UI_GameplayPanel panel)
    {
        // The badges start in view, so they stay clear until they have slid away.
        UiGroup badges = hud.Page("Badges");
        // Alpha stays 0 until the state reaches its full 2 seconds, then becomes 1. This hides the
        // whole page without touching either badge's own animation.
        var reveal = new AnimatorState("Reveal", 2, (_, time) => badges.Alpha = time < 2 ? 0 : 1);
        badges.With(new Animator { States = { reveal }, PlaysWhenEnabled = true });

        StackLayout combo = Plate(
            badges.Row(4).Padded(34, 0).Tall(92).At(Anchor.TopLeft, Theme.Margin, BadgeTop),
            Theme.Accent
        );
        // Plate has just put this image on the node, so it must run first for Require to find it.
        combo.Node.Require<UiImage>().Gradient = Theme.Heat;
        combo.Label("COMBO", TextLook.Heading.In(Theme.Ink).At(32));
        combo.Space(12);
        combo.Label("×", TextLook.Title.In(Theme.Ink).At(48));
        panel.combo = combo.Label("0", TextLook.Display.In(Theme.Ink).At(68)).Popping();

        StackLayout fast = Plate(badges.Row(10).Padded(28, 0).Tall(76).At(Anchor.TopRight, Theme.Margin, BadgeTop));
        fast.Icon(Icons.Bolt, 36, Theme.Accent);
        fast.Label("HIGH SPEED", TextLook.Caption.In(Theme.Text));
        fast.Space(2);
        panel.highSpeed = fast.Label("0.0", TextLook.Number.In(Theme.Accent).At(42));
        fast.Label("s", TextLook.Heading.In(Theme.Muted).At(28));
    }

    private static void AddThreatWarning(UiComponent hud, QZ_UI_GameplayPanel panel)
    {
        UiGroup warning = hud.Page("Oncoming warning").Hidden();
        // The negative inset pushes the frame 130 past the screen on all sides, so what shows is
        // the inner part of its soft edge, glowing in from the borders.
        UiImage edges = warning.Box(Theme.Danger, 0).Filling(-130, -130);
        (edges.Border, edges.Softness, edges.Radius) = (1, 170, 120);
        edges.Gradient = new UiGradient(Colour.White.WithAlpha(0.6f), Colour.White.WithAlpha(0.1f), Vector2.UnitX);

        StackLayout sign = Plate(
            warning.Row(18).Padded(44, 0).Tall(88).At(Anchor.Top, 0, 168),
            Theme.Danger.Shaded(0.9f)
        );
        sign.Icon(Icons.Warning, 52);
        sign.Label("ONCOMING", TextLook.Title.At(48));
        (panel.oncomingThreatIndicator, panel.oncomingThreatGraphic) = (warning.Node, edges);
    }

    private static void AddControls(UiComponent hud)
    {
        Button overtake = hud.Tile("Overtake").Sized(400, 148).At(Anchor.BottomRight, Theme.Margin + 12, Theme.Margin);
        UiImage face = overtake.Node.Require<UiImage>();
        (face.Colour, face.Gradient, face.Slant) = (Theme.Accent, Theme.Heat, Theme.Slant);
        QZ_UI_OvertakeButton control = overtake.Node.Add<QZ_UI_OvertakeButton>();

        UiImage lit = overtake.Box(Theme.Text).Filling();
        lit.Slant = Theme.Slant;
        // The looping state serves as a per-frame check: it copies IsHeld to the overlay, so the
        // button lights however the hold began. Without Loop it would stop following after one
        // second.
        var light = new AnimatorState("Light", 1, (_, _) => lit.Enabled = control.IsHeld) { Loop = true };
        overtake.With(new Animator { States = { light }, PlaysWhenEnabled = true });

        StackLayout words = overtake.Column(8).Aligned(Anchor.Centre).Filling();
        StackLayout title = words.Row(8);
        title.Icon(Icons.Overtake, 48, Theme.Ink);
        title.Label("OVERTAKE", TextLook.Title.In(Theme.Ink).At(48));
        StackLayout hint = words.Row(12);
        hint.Label("HOLD HERE OR", TextLook.Caption.In(Theme.Ink) with { Weight = FontWeight.Bold, Tracking = 0.06f });
        hint.KeyCap("SPACE", Theme.Ink);

        // SmallButton only handles looks and returns the button, leaving behaviour to the caller:
        // a Clicked handler for pause, a component here.
        SmallButton(hud, "Horn", Icons.Horn, "HORN").At(Anchor.BottomRight, Theme.Margin, 212).With(new QZ_UI_Horn());
    }

    private static Button SmallButton(UiComponent parent, string name, Icon icon, string caption)
    {
        Button button = parent.Tile(name).Sized(112, 104);
        UiImage face = button.Node.Require<UiImage>();
        (face.Colour, face.Radius, face.Slant) = (Theme.Glass, 8, Theme.Slant);
        button.Icon(icon, 44).At(Anchor.Top, 3, 16);
        button.Label(caption, TextLook.Caption.At(18)).At(Anchor.Bottom, -5, 14);
        return button;
    }

    /// <summary>
    /// The label starts empty and fully transparent, so nothing shows before the first award. Its
    /// pivot lies 0.75 of its height above its top edge: at 110 tall, the text box begins 82.5
    /// below the point it follows.
    /// </summary>
    private static void AddPopUp(UiComponent hud)
    {
        Label points = hud.Label("", TextLook.Display.In(Theme.Accent.WithAlpha(0)).At(84)).Named("Points").Popping();
        points.Aligned(TextAlign.Centre).Sized(480, 110).Shadowed();
        // It follows the car with its pivot. Hanging below the car, it never hides what is coming.
        points.Rect.Pivot = new Vector2(0.5f, 1.75f);
        hud.With(new QZ_UI_DynamicScoreDisplayer { scoreText = points });
    }

    /// <summary>
    /// Adds the slanted background to the stack's own node and returns the same stack, so calls can
    /// be chained. Without a colour it uses the glass theme.
    /// </summary>
    private static StackLayout Plate(StackLayout stack, Colour? colour = null) =>
        stack.With(
            new UiImage
            {
                Colour = colour ?? Theme.Glass,
                Radius = 8,
                Slant = Theme.Slant,
            }
        );
}

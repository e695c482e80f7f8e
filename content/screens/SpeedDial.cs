/*
 * Builds the speedometer and the damage plate at the lower left of the HUD. The number and the
 * damage slider go to the QZ_UI_GameplayPanel through its fields, but the coloured sweep is driven
 * from here, by a looping animator state that reads the player's speed. Ring and AddMarks both
 * take their angles from Arc, so the sweep and the marks stay in step.
 */
namespace Kaltmere.Content;

/// <summary>The HUD's round speedometer, with the damage bar beside it.</summary>
internal static class SpeedDial
{
    private const float Diameter = 290;
    private const float FullScale = 260;
    private const int Marks = 14;
    /// <summary>
    /// Degrees clockwise from the top: from -130 to 130, which leaves a gap of 100 at the bottom.
    /// </summary>
    private static readonly (float Start, float Sweep) Arc = (-130, 260);

    public static void AddTo(UiComponent hud, QZ_UI_GameplayPanel panel, float crashDamage)
    {
        UiImage dial = hud.Box(Theme.Glass, UiImage.Round)
            .Named("Speed")
            .Sized(Diameter, Diameter)
            .At(Anchor.BottomLeft, Theme.Margin, 40);
        dial.EdgeColour = Theme.Edge;
        Ring(dial, Theme.Track);
        UiImage sweep = Ring(dial, Theme.Accent);
        sweep.Gradient = new UiGradient(Colour.White, new Colour(1, 0.45f, 0.7f), Vector2.UnitX);
        AddMarks(dial);
        panel.speed = dial.Label("0", TextLook.Display.At(88) with { EvenDigits = true }).At(Anchor.Centre, 0, 8);
        dial.Label("KM/H", TextLook.Caption).At(Anchor.Centre, 0, -54);

        // Speed is read anew on each call, so a speed of 130 fills half the arc and 260 all of it.
        var follow = new AnimatorState("Follow", 1, (_, _) => sweep.Fill = Speed() / FullScale) { Loop = true };
        dial.With(new Animator { States = { follow }, PlaysWhenEnabled = true });

        StackLayout plate = hud.Column(12)
            .Padded(30, 20)
            .Wide(300)
            .At(Anchor.BottomLeft, Theme.Margin + Diameter + 12, Theme.Margin);
        plate.With(
            new UiImage
            {
                Colour = Theme.Glass,
                Radius = 8,
                Slant = Theme.Slant,
            }
        );
        plate.Label("DAMAGE", TextLook.Caption).Rect.Position = new Vector2(5, 0);
        panel.damageSlider = plate.Meter(crashDamage, 16, Theme.Danger);
        UiImage glow = panel.damageSlider.Box(Theme.Danger, 8).Named("GlowBorder").Filling(-11, -11).Hidden();
        (glow.Border, glow.Softness, glow.Slant) = (1, 7, Theme.Slant);
    }

    /// <summary>
    /// Gives 0, an empty sweep, while there is no manager or no player.
    /// </summary>
    private static float Speed() => QZ_GamePlayManager.Instance?.player?.speed ?? 0;

    private static UiImage Ring(UiImage dial, Colour colour)
    {
        UiImage ring = dial.Box(colour, UiImage.Round).Filling(14, 14);
        (ring.Border, ring.FillMode, ring.FillArc) = (13, FillMode.Clockwise, Arc);
        return ring;
    }

    private static void AddMarks(UiImage dial)
    {
        for (int i = 0; i < Marks; i++)
        {
            UiImage mark = dial.Box(Theme.Muted.WithAlpha(0.7f), 0).Sized(3, 9);
            // Dividing by Marks - 1 puts a mark at both ends: 13 steps of 20 degrees, each worth
            // 20 on the scale. Mark 7 stands at 10 degrees, for 140.
            mark.Node.LocalRotation = Quaternion.Euler(0, 0, -(Arc.Start + Arc.Sweep * i / (Marks - 1)));
            // Up follows the rotation, so that must be set first. The mark lies 145 - 38 = 107
            // units out.
            mark.Rect.Position = mark.Node.Up.AsVector2() * (Diameter / 2 - 38);
        }
    }
}

/*
 * Builds the hidden card of car figures and hands its six bars to the panel, which holds them in
 * pairs. Stat makes one pair, and the key at the foot explains their two colours, using the same
 * values as the bars.
 */
namespace Kaltmere.Content;

/// <summary>The three bars of the car on show, each over a fainter one for the car fully upgraded.</summary>
internal static class StatsCard
{
    public const float Width = 420;
    public const float Height = 268;
    private static readonly Colour Reachable = Colour.White.WithAlpha(0.4f);

    public static Node AddTo(UiComponent parent, QZ_UI_MainmenuPanel panel)
    {
        StackLayout card = parent
            .Panel(Width)
            .Named("Stats")
            .Tall(Height)
            .Padded(30, 24)
            .At(Anchor.TopRight, Theme.Margin, MenuScreen.Header)
            .Hidden();
        // Each pair has the current bar first and the upgraded one second. Swapping them would put
        // the figures on the wrong bars without a compile error, since both are of type UiImage.
        card.Spacing = 6;
        (panel.vehicleStats_Engine, panel.vehicleStats_Engine_Upgraded) = Stat(card, "ENGINE");
        (panel.vehicleStats_Handling, panel.vehicleStats_Handling_Upgraded) = Stat(card, "HANDLING");
        (panel.vehicleStats_Speed, panel.vehicleStats_Speed_Upgraded) = Stat(card, "SPEED");
        StackLayout key = card.Row(10);
        foreach ((Colour colour, string? meaning) in new[] { (Theme.Accent, "Now"), (Reachable, "Fully upgraded") })
        {
            key.Box(colour, 2).Sized(18, 12).Slant = Theme.Slant;
            key.Label(meaning, TextLook.Small.At(20));
            key.Space(6);
        }
        return card.Node;
    }

    private static (UiImage Now, UiImage Upgraded) Stat(StackLayout card, string name)
    {
        card.Label(name, TextLook.Caption.In(Theme.Text));
        UiImage upgraded = card.Bar(16, Reachable);
        card.Space(4);
        // The current bar lies over the upgraded one, so the fainter colour shows only where the
        // upgraded value is greater.
        return (upgraded.BarOver(), upgraded);
    }
}

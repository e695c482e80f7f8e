/*
 * Builds the scoreboard of a finished run and hands its labels to a QZ_UI_GameOverPanel, which the
 * buttons also call. The component sits on the root page, while its content is the hidden page
 * below, so hiding the content leaves the component's own node active. AddTo lays out the panel
 * from top to bottom: AddScores makes the score and the best score, the local functions Earning
 * and Row make the rows, and Money makes each amount.
 */
namespace Kaltmere.Content;

/// <summary>
/// The score and the winnings of a run. The score drops in from above the screen, and each row in turn comes whole from
/// beyond its right edge and counts up; the buttons never wait.
/// </summary>
internal static class ResultsScreen
{
    private const float RowHeight = 76;
    private const float PanelWidth = 740;

    /// <summary>Units of the canvas that the panel and its margin cover at the right of the screen.</summary>
    internal const float Covers = PanelWidth + Theme.Margin;

    public static void AddTo(Canvas canvas)
    {
        UiGroup root = canvas.Page("Results");
        QZ_UI_GameOverPanel results = root.Node.Add<QZ_UI_GameOverPanel>();
        UiGroup page = root.Page("Scoreboard").Hidden();
        results.content = page.Node;

        // The panel keeps to one side, so that the crash stays in view.
        page.Scrim(0.6f).Gradient = new UiGradient(Colour.White.WithAlpha(0), Colour.White, Vector2.UnitX);
        // Covers is the sum of this width and this margin, so a change to either here must be made
        // there too.
        StackLayout panel = page.Panel(PanelWidth).At(Anchor.Right, Theme.Margin).Appearing();
        panel.Title("RUN OVER");
        AddScores(panel.Row(), results);

        StackLayout rows = panel.Column(8);
        // The row made last. The order of the calls below is therefore both the order on the
        // screen and the order of the animation. Go by the captions, not the field names:
        // totalDistance sits under "Overtakes" and totalOverspeed under "Distance (km)".
        QZ_UI_ButtonSlideAnimation? previous = null;
        (results.totalDistance, results.totalDistanceMoney) = Earning("Overtakes", Icons.Overtake);
        (results.totalNearMiss, results.totalNearMissMoney) = Earning("Near misses", Icons.Bolt);
        (results.totalOverspeed, results.totalOverspeedMoney) = Earning("Distance (km)", Icons.Road);
        StackLayout total = Row("EARNED", Icons.Coin, TextLook.Heading, Theme.Accent.WithAlpha(0.14f))
            .Tall(RowHeight + 16);
        results.totalMoney = Money(total, TextLook.Number.In(Theme.Accent).At(52));

        panel.Space(4);
        StackLayout buttons = panel.Row();
        buttons.Button("MAIN MENU", results.MainMenu, Icons.Home).Sized(300, Theme.ControlHeight + 16);
        buttons.PrimaryButton("RESTART", results.Restart, Icons.Restart).Growing().Shortcut("Submit").Gleaming();

        StackLayout Row(string name, Icon icon, TextLook look, Colour colour)
        {
            StackLayout row = rows.Row(18).Padded(26, 0).Tall(RowHeight).Backed(colour);
            // The initialiser reads previous before the assignment replaces it, so each row waits
            // for the one above. The first gets null and waits for none; "Near misses" waits for
            // "Overtakes", and "EARNED" for "Distance (km)".
            previous = row.Node.Add(
                new QZ_UI_ButtonSlideAnimation
                {
                    slideFrom = QZ_UI_ButtonSlideAnimation.SlideFrom.Right,
                    playWhenThisEnds = previous,
                }
            );
            row.Icon(icon, 36, Theme.Accent);
            row.Label(name, look).Growing();
            return row;
        }

        (Label Count, Label Money) Earning(string name, Icon icon)
        {
            StackLayout row = Row(name, icon, TextLook.Body, Theme.Inset);
            return (row.Label("0", TextLook.Number), Money(row, TextLook.Number.In(Theme.Accent)));
        }
    }

    private static void AddScores(StackLayout row, QZ_UI_GameOverPanel results)
    {
        row.Align = Anchor.BottomLeft;
        StackLayout score = row.Column(0)
            .Growing()
            .With(
                new QZ_UI_ButtonSlideAnimation
                {
                    playSound = false,
                    slideFrom = QZ_UI_ButtonSlideAnimation.SlideFrom.Top,
                }
            );
        score.Label("SCORE", TextLook.Caption);
        results.totalScore = score
            .Label("0", TextLook.Display.At(124) with { EvenDigits = true })
            .Tall(132)
            .With(new QZ_UI_CountAnimation());

        StackLayout best = row.Column(0).Aligned(Anchor.Right).Padded(8, 14);
        best.Label("BEST", TextLook.Caption);
        StackLayout trophy = best.Row(12);
        trophy.Icon(Icons.Trophy, 38, Theme.Accent);
        results.bestScore = trophy.Label("0", TextLook.Number.At(48));
    }

    /// <summary>
    /// The dollar sign is a label of its own, so the label returned, which carries the counting
    /// animation, holds nothing but the number. The fixed width keeps the amounts of all rows in
    /// one column.
    /// </summary>
    private static Label Money(StackLayout row, TextLook look)
    {
        StackLayout cell = row.Row(8).Aligned(Anchor.Right).Wide(200);
        cell.Label("$", look);
        return cell.Label("0", look).With(new QZ_UI_CountAnimation());
    }
}

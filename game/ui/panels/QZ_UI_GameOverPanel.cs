/*
 * Fills in and animates the results after the player dies. OnPlayerDied starts a routine that
 * waits, opens the content, writes the labels and then starts the animations. The counts are read
 * from the player after the wait, while the money comes with the event: index 0 for overtakes, 1
 * for near misses and 2 for distance.
 */
namespace Kaltmere;

/// <summary>The results of a run, shown a second after the crash.</summary>
public sealed class QZ_UI_GameOverPanel : Component
{
    private const float RealSecondsBeforeShown = 1;

    public Node? content;
    public Label? totalScore;
    public Label? bestScore;

    /// <summary>Shows the number of overtakes.</summary>
    public Label? totalDistance;
    public Label? totalNearMiss;

    /// <summary>Shows the distance in km.</summary>
    public Label? totalOverspeed;

    /// <summary>Shows the money for overtakes.</summary>
    public Label? totalDistanceMoney;
    public Label? totalNearMissMoney;

    /// <summary>Shows the money for distance.</summary>
    public Label? totalOverspeedMoney;
    public Label? totalMoney;

    public void MainMenu() => QZ_API.MainMenu();

    public void Restart() => QZ_API.RestartGame();

    protected override void OnEnabled() => QZ_Events.OnPlayerDied += OnPlayerDied;

    protected override void OnDisabled() => QZ_Events.OnPlayerDied -= OnPlayerDied;

    private void OnPlayerDied(QZ_Player player, int[] scores) => StartRoutine(DisplayResults(player, scores));

    private IEnumerator<Wait> DisplayResults(QZ_Player player, int[] amounts)
    {
        yield return Wait.RealSeconds(RealSecondsBeforeShown);
        content?.Active = true;

        // Rounded down, so 1234.9 shows as 1234.
        int score = Maths.FloorToInt(player.score);
        totalScore?.Text = score.Text();
        // Taking the larger value covers a record that is not in the list yet, and an empty list,
        // which counts as 0.
        bestScore?.Text = Math.Max(score, QZ_API.GetHighScores().FirstOrDefault()).Text();
        totalDistance?.Text = player.overtakes.Text();
        totalNearMiss?.Text = player.nearMisses.Text();
        totalOverspeed?.Text = player.distance.Text("F2");
        totalDistanceMoney?.Text = amounts[0].Text();
        totalNearMissMoney?.Text = amounts[1].Text();
        totalOverspeedMoney?.Text = amounts[2].Text();
        totalMoney?.Text = amounts.Sum().Text();

        // Started last, once the content is active and the labels hold their final text.
        Node.GetAllInChildren<QZ_UI_ButtonSlideAnimation>().ForEach(slide => slide.Animate());
        Node.GetAllInChildren<QZ_UI_CountAnimation>().ForEach(counter => counter.GetNumber());
    }
}

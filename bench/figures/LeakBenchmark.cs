/*
 * Looks for growth in managed memory, nodes, listeners and GPU objects by comparing two Holdings.
 * Hour and ManyTrips each play a warm-up, take the first, play on in the same host and take the
 * second. Growths turns such a pair into figures that fail when the difference exceeds what is
 * allowed.
 */
using Kaltmere.Content;
using Kaltmere.Desktop;
using Kaltmere.Game.Tests;

namespace Kaltmere.Bench;

/// <summary>
/// What the game holds after an hour in one run, and after 100 trips from the menu to a race and back, beyond what it
/// held after a warm-up. Cars and effects come and go, so a little either way is flat.
/// </summary>
internal sealed class LeakBenchmark : IBenchmark
{
    private const int WarmUpMinutes = 10;
    private const int WarmUpTrips = 12;
    private const int Trips = 100;
    private static readonly Vector2 SmallScreen = new(320, 180);

    /// <summary>
    /// The figures of one series share one play through its Lazy. Each read of this property makes
    /// new ones, so figures from two reads would play everything twice.
    /// </summary>
    public IEnumerable<Figure> Figures => [.. Growths("hour", new(Hour)), .. Growths("trips", new(ManyTrips))];

    private static IEnumerable<Figure> Growths(string name, Lazy<(Holdings Before, Holdings After)> play)
    {
        yield return Growth("memory", "MB", held => held.Bytes / 1e6, allowed: 2);
        yield return Growth("nodes", "nodes", held => held.Nodes, allowed: 50);
        yield return Growth("listeners", "listeners", held => held.Listeners, allowed: 10);
        if (Display.Problem is null)
            yield return Growth("gpu", "objects", held => held.GpuObjects, allowed: 60);

        Figure Growth(string what, string unit, Func<Holdings, double> amount, double allowed) =>
            new(
                $"{name}-{what}-growth",
                unit,
                () =>
                {
                    (double before, double after) = (amount(play.Value.Before), amount(play.Value.After));
                    // With 50 nodes allowed, 1000 to 1040 passes and 1000 to 1060 fails; a fall
                    // passes as a negative figure. A start of 0 fails, since nothing was then
                    // counted.
                    Figure.Require(before > 0 && after - before <= allowed, $"{before} to {after} {unit} is flat");
                    return after - before;
                },
                IsLong: true
            );
    }

    private static (Holdings, Holdings) Hour()
    {
        using Run run = new Run(car: 3).Start();
        run.Host.World.ScreenSize = SmallScreen;
        run.Player.canCrash = false;
        Action drive = new CarefulDriver(run).Drive;
        Holdings After(int minutes)
        {
            // Twelve looks of 5 s make a minute, so 60 minutes are 720 rounds, each followed by
            // one drawing.
            for (int look = 0; look < minutes * 12; look++)
            {
                run.Host.Run(5f, drive);
                Holdings.Draw();
            }
            return Holdings.Take();
        }

        (Holdings, Holdings) holdings = (After(WarmUpMinutes), After(60));
        Figure.Require(run.Player.distance > 70f, $"the player kept going ({run.Player.distance:F0} km)");
        return holdings;
    }

    private static (Holdings, Holdings) ManyTrips()
    {
        using TestHost host = new TestHost(GameContent.Create()).Open();
        host.World.ScreenSize = SmallScreen;
        Holdings After(int trips)
        {
            // Counting down ends both series on the same road.
            for (int trip = trips; trip > 0; trip--)
                Abuse.Trip(host, trip, Holdings.Draw);
            return Holdings.Take();
        }

        // Tuple elements are evaluated from left to right, so the warm-up comes first, and both
        // series use the same host.
        return (After(WarmUpTrips), After(Trips));
    }
}

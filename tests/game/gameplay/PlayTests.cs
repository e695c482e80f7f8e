using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

public sealed class PlayTests
{
    public static TheoryData<int> Cars => [.. Enumerable.Range(0, Roster.All.Count)];

    [Theory, MemberData(nameof(Cars))]
    public void APlayerWhoNeverOvertakesComesToNoHarm(int car)
    {
        using var run = new Run(car, seed: car, (TimeOfDay)(car % 3));
        Trials.NeverOvertake(run, seconds: 40f);
        Assert.Equal(QZ_OvertakeAI.DriveState.Following, run.Pilot.state);
    }

    [Theory, MemberData(nameof(Cars))]
    public void HoldingOvertakeForGoodEndsHeadOn(int car)
    {
        using var run = new Run(car, seed: car);
        Trials.HoldForGood(run);
        run.Host.Run(4f);
        Assert.InRange(Vector3.Distance(run.Camera.Node.Position, run.Player.Node.Position), 12f, 80f);
    }

    [Theory, MemberData(nameof(Cars))]
    public void ACarefulPlayerScoresAndIsPaidByTheRules(int car)
    {
        using var run = new Run(car, seed: car);
        Trials.DriveCarefully(run, seconds: 90f);
    }

    [Theory, MemberData(nameof(Cars))]
    public void TheAutopilotHoldsItsLaneAndChangesLaneCleanly(int car)
    {
        using Run run = new Run(car, seed: car).ClearRoad().Start();
        foreach (bool overtaking in (bool[])[true, false])
        {
            (float seconds, float overshoot) = Trials.ChangeLane(run, overtaking);
            Assert.InRange(seconds, 0f, 1.5f);
            Assert.InRange(overshoot, 0f, 0.5f);
            (float error, float reversals) = Trials.HoldLane(run, overtaking, seconds: 30f);
            Assert.InRange(error, 0f, 0.4f);
            Assert.InRange(reversals, 0f, 0.6f);
        }
    }

    [Theory, MemberData(nameof(Cars))]
    public void LettingGoAtTheWarningIsEnoughEvenBesideACar(int car)
    {
        const float reactionSeconds = 0.4f;
        using Run run = new Run(car).ClearRoad().Start();
        QZ_TrafficCar passed = run.PlaceCar(ahead: 40f, speed: 0.8f * run.Pilot.cruiseSpeed);
        run.Host.Run(15f);
        run.HoldOvertake(true);
        run.Host.RunUntil(() => passed.Node.Position.Z - run.Player.Node.Position.Z < 8f);
        run.PlaceCar(ahead: 130f, speed: run.Pilot.cruiseSpeed, oncoming: true);
        run.Host.RunUntil(() => run.Pilot.oncomingThreat);
        run.Host.Run(reactionSeconds);
        run.HoldOvertake(false);
        run.Host.Run(6f);
        Assert.Empty(run.Hits);
        Assert.Equal(QZ_OvertakeAI.DriveState.Cruise, run.Pilot.state);
    }

    [Fact]
    public void UpgradesRaiseTheSpeedOfAnOvertake()
    {
        using Run run = new Run().ClearRoad().Start();
        run.HoldOvertake(true);
        run.Host.Run(15f);
        float stock = run.Player.speed;
        float leastNitrous = 1f;
        run.Upgrade().Host.Run(10f, () => leastNitrous = MathF.Min(leastNitrous, run.Pilot.nosAmount));
        Assert.InRange(run.Player.speed / stock, 1.06f, 1.12f);
        Assert.InRange(leastNitrous, 0.95f, 1f);
    }

    [Fact]
    public void RecyclingAndOriginShiftsNeverShow()
    {
        using Run run = new Run(car: 5).Start();
        (HighwayWatch? watch, CarefulDriver? driver) = (new HighwayWatch(run), new CarefulDriver(run));
        run.Host.Run(1f);
        run.Host.Run(
            150f,
            () =>
            {
                watch.Look();
                driver.Drive();
            }
        );
        Assert.True(watch.Shifts >= 2);
        Assert.InRange(watch.WorstLaneError, 0f, 0.4f);
        Assert.InRange(watch.NearestAppearance, QZ_API.GetDrawDistance(), run.Traffic.maxDistance);
    }
}

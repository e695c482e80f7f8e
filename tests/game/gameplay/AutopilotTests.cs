using Kaltmere.Testing;
using State = Kaltmere.QZ_OvertakeAI.DriveState;

namespace Kaltmere.Game.Tests;

public sealed class AutopilotTests
{
    /// <summary>
    /// One press of the pedals from rest: the acceleration wanted, in speed mode toward the state's own target or in gap
    /// mode behind a lead, clamped to what the car may ask, and which pedal that moves.
    /// </summary>
    [Theory]
    [InlineData(State.Cruise, false, 100f, 0f, 0f, 2.778f, 1)]
    [InlineData(State.Cruise, false, 140f, 0f, 0f, -2.778f, -1)]
    [InlineData(State.Overtaking, false, 140f, 0f, 0f, 1.389f, 1)]
    [InlineData(State.Overtaking, false, 60f, 0f, 0f, 4f, 1)]
    [InlineData(State.Following, true, 100f, 20f, 90f, 1.156f, 1)]
    [InlineData(State.Following, true, 100f, 10f, 100f, 0.155f, 0)]
    [InlineData(State.Following, true, 100f, 2f, 60f, -7f, -1)]
    [InlineData(State.Returning, true, 100f, 9.556f, 90f, -2.5f, -1)]
    public void PedalsAskForTheRightAccelerationAndPressOnlyItsPedal(
        State state,
        bool keepGap,
        float speedKmh,
        float leadGap,
        float leadSpeedKmh,
        float wanted,
        int pedal
    )
    {
        using var host = new TestHost();
        host.Step();
        var pilot = new QZ_OvertakeAI
        {
            state = state,
            mySpeedKmh = speedKmh,
            leadGap = leadGap,
            leadSpeedKmh = leadSpeedKmh,
        };
        new AutopilotPedals().Press(pilot, keepGap);
        Assert.Equal(wanted, pilot.aCmd, 0.02f);
        Assert.Equal((pedal > 0, pedal < 0), (pilot.throttleOut > 0f, pilot.brakeOut > 0f));
    }

    /// <summary>Oncoming cars sound their horns and flash only at an overtake, which alone fires the nitrous.</summary>
    [Fact]
    public void OnlyAnOvertakeFiresTheNitrousAndSetsOncomingHornsOff()
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_TrafficCar oncoming = run.PlaceCar(ahead: 150f, speed: 20f, oncoming: true);
        float brightest = 0f;
        run.Host.Run(2.5f, () => brightest = MathF.Max(brightest, oncoming.headLights[0].Intensity));
        Assert.InRange(oncoming.Node.Position.Z - run.Player.Node.Position.Z, 20f, 80f);
        Assert.Equal((0f, 0f), (brightest, run.Pilot.nosOut));

        run.HoldOvertake(true);
        run.Host.RunUntil(() => oncoming.headLights[0].Intensity > 2f, within: 0.6f);
        Assert.Equal(1f, run.Pilot.nosOut);
        run.HoldOvertake(false);
        run.Host.Step(3);
        Assert.Equal((State.Returning, 0f), (run.Pilot.state, run.Pilot.nosOut));
    }
}

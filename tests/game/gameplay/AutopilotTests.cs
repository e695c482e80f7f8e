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
}

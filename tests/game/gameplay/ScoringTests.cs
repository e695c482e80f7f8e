using Kaltmere.Content;
using Side = Kaltmere.QZ_UI_DynamicScoreDisplayer.Side;

namespace Kaltmere.Game.Tests;

public sealed class ScoringTests : IDisposable
{
    private readonly Run _run = new Run(car: 2).ClearRoad().Start();
    private readonly List<(int Points, Side Side)> _scored = [];

    public ScoringTests() => QZ_Player.OnNearMiss += (_, points, side) => _scored.Add((points, side));

    private QZ_Player Player => _run.Player;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void LazyPassesChainOvertakesUpToTheCapAndScoreNoNearMiss()
    {
        for (int i = 0; i < 12; i++)
            _run.PlaceCar(ahead: 70f + 30f * i, speed: 50f);
        _run.HoldOvertake(true);
        _run.Host.RunUntil(() => Player.overtakes == 12);
        Assert.Equal(Enumerable.Range(1, 12).Select(combo => (250 * Math.Min(combo, 10), Side.Center)), _scored);
        Assert.Equal(2f, _run.Host.RunUntil(() => Player.combo == 0), 0.05f);
        Assert.True(Player.oppositeDirection);
    }

    [Fact]
    public void CuttingInBesideACarIsANearMissAndMakesItGiveWay()
    {
        QZ_TrafficCar car = _run.PlaceCar(ahead: 30f, speed: 80f);
        _run.HoldOvertake(true);
        _run.Host.RunUntil(() => GapTo(car) < 7f);
        _run.HoldOvertake(false);
        _run.Host.RunUntil(() => car.yieldingToPlayer && _run.Pilot.passedCarAlongside, within: 0.1f);
        _run.Host.Run(3f);
        Assert.Equal([(100, Side.Right), (500, Side.Center)], _scored);
        Assert.Empty(_run.Hits);
    }

    [Fact]
    public void DuckingAwayFromAnOncomingCarScoresFourfold()
    {
        _run.Pilot.oncomingThreatTime = 4f;
        _run.HoldOvertake(true);
        _run.Host.Run(2f);
        QZ_TrafficCar car = _run.PlaceCar(ahead: 200f, speed: 90f, oncoming: true);
        _run.Host.RunUntil(() => _run.Pilot.oncomingThreatLevel > 0.5f);
        Assert.Equal(2f, GapTo(car) / ((Player.speed + car.CurrentSpeed) / Maths.MpsToKph), 0.1f);
        _run.Host.RunUntil(() => car.headLights[0].Intensity > 2f, within: 1f);
        _run.Host.RunUntil(() => _run.Pilot.oncomingThreatLevel > 0.82f);
        _run.HoldOvertake(false);
        _run.Host.Run(2f);
        Assert.Empty(_run.Hits);
        Assert.Equal([(400, Side.Left)], _scored);
    }

    [Fact]
    public void NearMissesCountOnlyWhilePassingAndGrowWithTheCombo()
    {
        QZ_TrafficCar ahead = _run.PlaceCar(ahead: 40f, speed: 80f);
        QZ_TrafficCar oncoming = _run.PlaceCar(ahead: 120f, speed: 80f, oncoming: true);
        _run.Host.Step(2);
        (QZ_OvertakeAI.DriveState State, QZ_TrafficCar Car, int Points)[] misses =
        [
            (QZ_OvertakeAI.DriveState.Cruise, ahead, 0),
            (QZ_OvertakeAI.DriveState.Following, oncoming, 0),
            (QZ_OvertakeAI.DriveState.Overtaking, ahead, 100),
            (QZ_OvertakeAI.DriveState.Returning, ahead, 133),
            (QZ_OvertakeAI.DriveState.Crash, ahead, 0),
            (QZ_OvertakeAI.DriveState.Overtaking, oncoming, 800),
            (QZ_OvertakeAI.DriveState.Overtaking, ahead, 266),
        ];
        foreach ((QZ_OvertakeAI.DriveState state, QZ_TrafficCar car, int points) in misses)
        {
            _run.Pilot.state = state;
            int before = _scored.Count;
            Player.RegisterNearMiss(car, Side.Left);
            Assert.Equal(points, _scored.Count > before ? _scored[^1].Points : 0);
        }
        Assert.Equal((4, 4), (Player.nearMisses, Player.combo));

        Player.combo = 40;
        _run.Pilot.state = QZ_OvertakeAI.DriveState.Overtaking;
        Player.RegisterNearMiss(oncoming, Side.Right);
        Assert.Equal((8000, Side.Right), _scored[^1]);
        Assert.Same(GameSounds.NearMiss, QZ_UI_DynamicScoreDisplayer.Instance?.nearMissSound?.Clip);
    }

    [Fact]
    public void DistanceCountsAtAnySpeedAndAcrossAShiftButPointsAndHighSpeedTimeOnlyAboveTheirs()
    {
        foreach (
            (float cruise, Func<bool> reached, bool scores, bool fast) in ((float, Func<bool>, bool, bool)[])
                [
                    (90f, () => Player.speed is > 82f and < 98f, true, false),
                    (60f, () => Player.speed is > 0f and < 78f, false, false),
                    (130f, () => Player.speed > 102f, true, true),
                ]
        )
        {
            _run.Pilot.cruiseSpeed = cruise;
            _run.Host.RunUntil(reached, within: 10f);
            (float score, float distance, float fastBefore) = (Player.score, Player.distance, Player.highSpeedTotal);
            Assert.True(Player.Node.Position.Z > 10f);
            Scenes.Sole<QZ_FixFloatingOrigin>()?.ResetBack(Player.Node);
            float kilometres = 0f;
            _run.Host.Run(1f, () => kilometres += Player.speed / 3600f * Clock.Delta);

            Assert.Equal(kilometres, Player.distance - distance, 0.0002f);
            Assert.Equal(scores ? kilometres * 3600f * 0.01f : 0f, Player.score - score, 0.02f);
            Assert.Equal(fast ? 1f : 0f, Player.highSpeedTotal - fastBefore, 0.02f);
        }
        Assert.True(Player.highSpeedCurrent >= 1f);
    }

    [Theory]
    [InlineData(20f, 0f, false)]
    [InlineData(75f, 0f, false)]
    [InlineData(75f, 90f, true)]
    [InlineData(110f, 90f, true)]
    public void RunningIntoACarDoesDamageAboveAThreshold(float closingSpeed, float damageBefore, bool fatal)
    {
        QZ_TrafficCar car = _run.PlaceCar(ahead: 60f, speed: 40f);
        _run.Host.Run(0.6f);
        _run.Pilot.Enabled = false;
        (Player.damage, Player.combo, Player.comboTime) = (damageBefore, 1, 0f);
        Player.Node.Position = car.Node.Position with { Y = Player.Node.Position.Y } + Vector3.Back * 5f;
        Player.Rigid.Velocity = Vector3.Forward * ((car.CurrentSpeed + closingSpeed) / Maths.MpsToKph);
        _run.Host.RunUntil(() => _run.Hits.Count > 0, within: 1f);

        float impulse = closingSpeed / Maths.MpsToKph / (1f / Player.Rigid.Mass + 1f / 1500f) / 2000f;
        Assert.Equal(MathF.Min(damageBefore + (impulse < 4f ? 0f : 3f * impulse), 100f), Player.damage, 4f);
        Assert.Equal(fatal, Player.crashed);
        Assert.Null(Scenes.FindNode("Explosion"));
        Assert.Equal(impulse < 4f ? 1 : 0, Player.combo);
        Assert.Equal(
            fatal && impulse >= 8f ? 1 : 0,
            Player.CarController.AllWheelColliders.Count(wheel => !wheel.IsUsable)
        );
    }

    [Fact]
    public void StrikingAnOncomingCarSideOnIsNoHeadOnCrash()
    {
        QZ_TrafficCar car = _run.PlaceCar(ahead: 60f, speed: 0f, oncoming: true);
        _run.Host.Run(0.6f);
        _run.Pilot.Enabled = false;
        Player.Node.Position = car.Node.Position with { Y = Player.Node.Position.Y } + Vector3.Right * 3f;
        (Player.Rigid.Velocity, Player.Rigid.AngularVelocity) = (Vector3.Left * (200f / Maths.MpsToKph), Vector3.Zero);
        _run.Host.RunUntil(() => _run.Hits.Count > 0, within: 1f);

        Assert.Null(Scenes.FindNode("Explosion"));
        Assert.False(Player.crashed);
        Assert.InRange(Player.damage, 5f, 99f);
    }

    [Fact]
    public void ACarStuckBehindAStandingOneIsPutBackOnTheRoad()
    {
        _run.PlaceCar(ahead: 80f, speed: 0f);
        _run.Host.RunUntil(() => Player.Rigid.Velocity.Length() * Maths.MpsToKph <= 10f);
        Assert.Equal(3f, _run.Host.RunUntil(() => Scenes.Find<QZ_ResetDecal>() is not null), 0.1f);
        Assert.Equal(12f, Player.Rigid.Velocity.Z, 0.5f);
        Assert.Equal(2f, _run.Host.RunUntil(() => Scenes.Find<QZ_ResetDecal>() is null), 0.1f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void ACarFlungAtARailIsTurnedBackBeforeItStrikes(float side)
    {
        Player.Node.Position = Player.Node.Position with { X = side * 3.5f };
        Player.Rigid.Velocity += Vector3.Right * (side * 10f);
        _run.Host.Run(4f);
        Assert.Empty(_run.Hits);
        Assert.Equal(0f, _run.Pilot.laneLateralError, 0.4f);
    }

    /// <summary>A car that has left the road's width, short of the rail, is pushed back inward.</summary>
    [Fact]
    public void ACarPastTheRoadsWidthIsPushedBackInward()
    {
        _run.Pilot.Enabled = false;
        foreach (float side in (float[])[-1f, 1f])
        {
            Player.Node.Position = Player.Node.Position with { X = side * 4.6f };
            Player.Rigid.Velocity = Player.Rigid.Velocity with { X = 0f };
            _run.Host.Run(0.3f);
            float across = Player.Rigid.Velocity.X * side;
            Assert.True(across < -0.3f, $"The car moves {across:F2} m/s outward.");
        }
        Assert.Empty(_run.Hits);
    }

    /// <summary>Steering half lock or more one way, held for half a second, lights that side's indicators only.</summary>
    [Fact]
    public void SteeringHeldOneWayLightsTheIndicatorsOfThatSide()
    {
        _run.Pilot.Enabled = false;
        Player.Rigid.Velocity = Vector3.Zero;
        Vehicles.ZEVN_Lights lights = Player.CarController.Lights ?? throw new TestFailure("The car has no lamps.");
        foreach (float side in (float[])[-1f, 1f])
        {
            void Steer() => Player.CarController.Inputs?.ApplyExternalInputs(new() { steerInput = 0.6f * side });
            _run.Host.Run(0.1f, Steer);
            Assert.Equal((false, false), (lights.indicatorsLeft, lights.indicatorsRight));
            _run.Host.Run(0.3f, Steer);
            Assert.Equal((false, false), (lights.indicatorsLeft, lights.indicatorsRight));
            _run.Host.Run(0.2f, Steer);
            Assert.Equal((side < 0f, side > 0f), (lights.indicatorsLeft, lights.indicatorsRight));
            _run.Host.Run(0.5f, () => Player.CarController.Inputs?.ApplyExternalInputs(new()));
        }
    }

    private float GapTo(QZ_TrafficCar car) => car.Node.Position.Z - Player.Node.Position.Z;
}

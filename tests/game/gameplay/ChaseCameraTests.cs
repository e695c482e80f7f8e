namespace Kaltmere.Game.Tests;

public sealed class ChaseCameraTests : IDisposable
{
    private readonly Run _run = new Run().ClearRoad().Start();

    private Camera Eye => Assert.IsType<Camera>(_run.Camera.actualCamera);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void OvertakingWidensAndSlidesTheViewByTheMasterIntensity(float intensity)
    {
        QZ_Camera.CameraFeelSettings feel = _run.Camera.feel;
        (feel.masterIntensity, feel.shakeMaxPos, feel.fovSpeedBonus) = (intensity, 0f, 0f);
        _run.HoldOvertake(true);
        _run.Host.Run(4f);

        Assert.Equal(feel.fovBase + intensity * feel.fovOvertakeBonus, Eye.FieldOfView, 0.05f);
        Assert.Equal(-intensity * feel.bankLateralMax, Eye.Node.LocalPosition.X, 0.01f);
    }

    [Theory]
    [InlineData(QZ_Camera.CameraMode.TPS, 0f)]
    [InlineData(QZ_Camera.CameraMode.TPS_Fixed, 1f)]
    public void TheRigKeepsToTheCentreLineOrToTheCar(QZ_Camera.CameraMode mode, float shareOfCarsOffset)
    {
        _run.Camera.cameraMode = mode;
        _run.Host.Run(1.2f);

        Vector3 car = _run.Player.Node.Position;
        Assert.Equal(shareOfCarsOffset * car.X, _run.Camera.Node.Position.X, 0.15f);
        Assert.Equal(car.Z - _run.Camera.distance_TPS, _run.Camera.Node.Position.Z, 0.1f);
    }

    [Fact]
    public void AnOncomingCarIsRatedByTheTimeToContactAndNarrowsTheView()
    {
        _run.Camera.feel.fovSpeedBonus = 0f;
        _run.Host.Run(1f);
        QZ_TrafficCar oncoming = _run.PlaceCar(ahead: 240f, speed: 60f, oncoming: true);
        _run.Host.Step(3);
        Assert.False(_run.Pilot.oncomingThreat);

        _run.Host.RunUntil(() => _run.Pilot.oncomingDistance < 60f);
        float closing = (_run.Pilot.mySpeedKmh + oncoming.CurrentSpeed) / Maths.MpsToKph;
        float seconds = _run.Pilot.oncomingDistance / closing;
        Assert.Equal(1f - seconds / _run.Pilot.oncomingThreatTime, _run.Pilot.oncomingThreatLevel, 0.01f);
        Assert.True(Eye.FieldOfView < _run.Camera.feel.fovBase - 0.5f);
    }
}

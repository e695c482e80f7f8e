/*
 * Checks the chase camera's framing in a simulated run: its field of view, its place behind the
 * car, and whether the car or its wreck stays visible. xUnit builds a new instance for each case,
 * so each gets its own cleared road and may change the camera's settings freely. A test sets
 * these, runs the game long enough for the easing to settle, then reads Eye or projects CarCorners
 * through it.
 */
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
        // Shake and the speed bonus would also move the view, so they are zeroed to leave only the
        // overtaking effect. At intensity 0 the view must stay at its base and the eye at X = 0.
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
        // The centre line is X = 0, so a share of 0 expects the rig there and a share of 1 expects
        // it at the car's own X.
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
        // The cars meet head on, so their speeds in km/h add up. At 100 and 80 they close at 180
        // km/h, or 50 m/s; from 60 m that is 1.2 s, and a threat time of 12 s would give a level
        // of 0.9.
        float closing = (_run.Pilot.mySpeedKmh + oncoming.CurrentSpeed) / Maths.MpsToKph;
        float seconds = _run.Pilot.oncomingDistance / closing;
        Assert.Equal(1f - seconds / _run.Pilot.oncomingThreatTime, _run.Pilot.oncomingThreatLevel, 0.01f);
        Assert.True(Eye.FieldOfView < _run.Camera.feel.fovBase - 0.5f);
    }

    [Theory]
    [InlineData(1440, 1080, QZ_Camera.CameraMode.TPS)]
    [InlineData(1920, 1080, QZ_Camera.CameraMode.Top)]
    [InlineData(1080, 1920, QZ_Camera.CameraMode.TPS)]
    [InlineData(1080, 1920, QZ_Camera.CameraMode.Top)]
    public void TheWholeCarStaysInViewInEitherLaneOnAnyScreen(int width, int height, QZ_Camera.CameraMode mode)
    {
        World.Current.ScreenSize = new Vector2(width, height);
        _run.Camera.cameraMode = mode;
        foreach (bool overtaking in (bool[])[true, false])
        {
            _run.HoldOvertake(overtaking);
            _run.Host.Run(3f);
            // Proves that the car has reached a lane; near the centre line the corners would be
            // easier to keep in view.
            Assert.True(MathF.Abs(_run.Player.Node.Position.X) > 1f);
            foreach (Vector3 corner in CarCorners())
            {
                Vector3 seen = Eye.WorldToViewport(corner);
                Assert.True(seen is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"{corner} is seen at {seen}.");
            }
        }
    }

    /// <summary>
    /// The first case ends on the lower limit of 40 and the second above it, so a view that merely
    /// always went to the limit would fail.
    /// </summary>
    [Theory]
    [InlineData(46f, 86f, 40f)]
    [InlineData(172f, 178f, 43f)]
    public void TheCrashViewNarrowsWithinTheRangeOfEveryView(float fovBase, float fovMax, float narrowest)
    {
        QZ_Camera.CameraFeelSettings feel = _run.Camera.feel;
        (feel.fovBase, feel.fovMax, feel.fovSpeedBonus) = (fovBase, fovMax, 0f);
        _run.Host.Run(2f);
        _run.Player.GameOver();

        (float least, float most) = (float.MaxValue, 0f);
        // Samples the view throughout the crash, since an overshoot on the way would not show at
        // the end. The extra 0.2 s lets the ramp finish before the last reading.
        _run.Host.Run(
            feel.crashFreezeDelay + feel.crashFreezeRampDur + 0.2f,
            () => (least, most) = (MathF.Min(least, Eye.FieldOfView), MathF.Max(most, Eye.FieldOfView))
        );
        Assert.InRange(least, 40f, fovMax + 8f);
        Assert.InRange(most, 40f, fovMax + 8f);
        Assert.Equal(narrowest, Eye.FieldOfView, 0.5f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(608, 1080)]
    public void TheWreckStaysInViewAndClearOfTheResults(int width, int height)
    {
        World.Current.ScreenSize = new Vector2(width, height);
        // Six seconds of overtaking put the car in the oncoming lane, so the car placed next hits
        // it head on.
        _run.HoldOvertake(true);
        _run.Host.Run(6f);
        _run.PlaceCar(ahead: 200f, speed: 200f, oncoming: true);
        _run.Host.RunUntil(() => _run.Player.crashed, within: 15f);
        QZ_UI_GameOverPanel results = Assert.IsType<QZ_UI_GameOverPanel>(Scenes.Find<QZ_UI_GameOverPanel>());
        _run.Host.RunUntil(() => results.content?.Active == true);
        _run.Host.Run(0.5f);

        // The panel is the page's child that holds the title.
        Node panel = results.Node.GetAllInChildren<Label>().Single(label => label.Text == "RUN OVER").Node;
        while (panel.Parent != results.content)
            panel = panel.Parent!;
        _run.Host.Run(
            _run.Camera.feel.crashFreezeDelay + _run.Camera.feel.crashFreezeRampDur,
            () =>
            {
                // The panel's left edge as a share of the width, the same scale as viewport X: an
                // edge at 1152 of 1920 gives 0.6, and each corner must be seen left of that. It is
                // read anew each time in case the panel moves.
                float free = panel.Require<UiRect>().ScreenRect.Min.X / width;
                foreach (Vector3 corner in CarCorners())
                {
                    Vector3 seen = Eye.WorldToViewport(corner);
                    Assert.True(
                        seen is { X: > 0f, Y: > 0f and < 1f } && seen.X < free,
                        $"{corner} is seen at {seen}, and the results begin at {free}."
                    );
                }
            }
        );
    }

    /// <summary>
    /// Yields the world corners of the solid boxes on the player's direct children, leaving out
    /// triggers and deeper nodes. The three bits of i choose the side on X, Y and Z: i = 5 is
    /// binary 101 and gives (0.5, -0.5, 0.5) times the size. The query is lazy, so each loop sees
    /// the car's current pose.
    /// </summary>
    private IEnumerable<Vector3> CarCorners() =>
        _run
            .Player.Node.GetAllInChildren<BoxCollider>()
            .Where(box => !box.IsTrigger && box.Node.Parent == _run.Player.Node)
            .SelectMany(box =>
                Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        box.Node.ToWorld(
                            box.Centre
                                + box.Size * new Vector3((i & 1) - 0.5f, (i >> 1 & 1) - 0.5f, (i >> 2 & 1) - 0.5f)
                        )
                    )
            );
}

using Kaltmere.Content;
using CameraMode = Kaltmere.QZ_Camera.CameraMode;

namespace Kaltmere.Game.Tests;

public sealed class RaceManagerTests
{
    [Theory]
    [InlineData(2, 2)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void TheStoredCarIsDrivenUnlessItIsOutsideTheRoster(int stored, int driven)
    {
        using var run = new Run(stored);
        Assert.Equal(QZ_PlayerCars.Instance.cars[driven].playerCar?.Name, run.Player.Node.Name);
    }

    [Fact]
    public void TheCountdownRunsOnGameTimeAndKeysWaitForIt()
    {
        using var run = new Run(time: TimeOfDay.Night);
        List<string> heard = [];
        QZ_Events.OnRaceStarted += () => heard.Add("started");
        QZ_Events.OnPaused += () => heard.Add("paused");
        QZ_Events.OnResumed += () => heard.Add("resumed");
        run.Host.TapKey(Key.Tab);
        run.Host.TapKey(Key.C);
        Clock.Scale = 0.5f;
        Assert.Equal(8f, run.Host.RunUntil(() => run.Race.gameStarted), 0.25f);
        Assert.Equal(90f, run.Player.Rigid.Velocity.Length() * Maths.MpsToKph, 0.1f);
        Assert.True(run.Player.CarController.Lights?.lowBeamHeadlights);
        Assert.Equal(0f, run.Player.distance, 0.001f);

        foreach (
            CameraMode mode in (CameraMode[])[CameraMode.TPS_Fixed, CameraMode.FPS, CameraMode.Top, CameraMode.TPS]
        )
        {
            run.Host.TapKey(Key.C);
            Assert.Equal(mode, run.Camera.cameraMode);
        }
        run.Host.TapKey(Key.Tab);
        run.Host.TapKey(Key.Tab);
        Assert.Equal(["started", "paused", "resumed"], heard);
    }

    /// <summary>A run's sound rises from silence by 3 a second toward the stored volume, which it holds after 2 s.</summary>
    [Fact]
    public void TheSoundFadesInAsTheRunOpens()
    {
        using var run = new Run();
        float start = Sounds.Volume;
        Assert.InRange(start, 0f, 0.06f);
        run.Host.Step(6);
        Assert.Equal(start + 6 * 3f / run.Host.FrameRate, Sounds.Volume, 0.001f);
        Prefs.SetFloat("AudioVolume", 0.1f);
        run.Host.Step(2);
        Assert.Equal(0.25f, Sounds.Volume, 0.06f);
        run.Host.Run(0.5f);
        Assert.Equal(0.1f, Sounds.Volume, 0.001f);
        Prefs.SetFloat("AudioVolume", 0.9f);
        run.Host.Run(1.5f);
        Assert.Equal(0.9f, Sounds.Volume);
    }

    /// <summary>A word a second with one more red lamp each, then "GO!" with every lamp green as the race starts.</summary>
    [Fact]
    public void TheCountdownLightsALampASecondAndSaysGoAsTheRaceStarts()
    {
        using var run = new Run();
        Node page = Scenes.FindNode("Countdown") ?? throw new TestFailure("There is no countdown.");
        int Lamps(Colour colour) => page.GetAllInChildren<UiImage>().Count(lamp => lamp.Colour == colour);
        foreach ((string word, int red) in ((string, int)[])[("READY", 0), ("3", 1), ("2", 2), ("1", 3)])
        {
            run.Host.Run(0.5f);
            Assert.Contains(word, run.Host.VisibleTexts());
            Assert.Equal((red, 0), (Lamps(Theme.Danger), Lamps(Theme.Good)));
            run.Host.Run(0.5f);
        }
        run.Host.RunUntil(() => run.Race.gameStarted, within: 0.1f);
        run.Host.Run(0.1f);
        Assert.Contains("GO!", run.Host.VisibleTexts());
        Assert.Equal((0, 3), (Lamps(Theme.Danger), Lamps(Theme.Good)));
    }

    [Theory]
    [InlineData(1000, 1234)]
    [InlineData(5000, 5000)]
    public void ACrashSlowsTimeAndWhatWasWonSurvivesQuitting(int bestBefore, int bestAfter)
    {
        using Run run = new Run().ClearRoad().Start();
        Assert.False(run.Player.CarController.Lights?.lowBeamHeadlights);
        Prefs.SetInt(QZ_API.BestScoreKey, bestBefore);
        run.Host.Step(2);
        int money = QZ_API.GetCurrency();
        int[] paid = [];
        QZ_Events.OnPlayerDied += (_, scores) => paid = scores;
        (run.Player.score, run.Player.overtakes, run.Player.nearMisses, run.Player.distance) = (
            1234.9f,
            10,
            20,
            3.1234f
        );
        run.Player.GameOver();
        run.Player.GameOver();

        Assert.Equal([1200, 600, 1124], paid);
        foreach (
            (float wait, float scale) in ((float, float)[])
                [(0.1f, 0.35f), (0.1f, 1f), (1.7f, 1f), (0.6f, 0.525f), (0.6f, 0.05f)]
        )
        {
            run.Host.Run(wait);
            Assert.Equal(scale, Clock.Scale, 0.03f);
        }
        Assert.Equal(QZ_OvertakeAI.DriveState.Crash, run.Pilot.state);

        run.Race.RestartGame();
        run.Host.RunUntil(() => !run.Player.crashed);
        Assert.Equal(1f, Clock.Scale);
        Assert.Single(Scenes.FindAll<QZ_SoundtrackManager>());
        run.Host.Restart();
        Assert.Equal((money + 2924, bestAfter), (QZ_API.GetCurrency(), QZ_API.GetHighScores()[0]));
    }

    [Fact]
    public void TheBestScoreIsKeptWhenTheWindowClosesBeforeTheResults()
    {
        using Run run = new Run().ClearRoad().Start();
        run.Player.score = 700f;
        run.Player.GameOver();
        run.Host.Restart();
        Assert.Equal([700], QZ_API.GetHighScores());
    }
}

/*
 * Drives the game and the demo through a TestHost, with random input or along fixed routes. The
 * random runs create their own host and hand a seeded Vandal a number of acts; the game's run also
 * passes it a check that time and sound follow the pause. The fixed routes use a host that the
 * caller owns, and call back at each stage so that the caller can inspect it.
 */
using Kaltmere.Content;
using Kaltmere.Testing;

namespace Kaltmere.Game.Tests;

/// <summary>Rough handling of both programs, for the tests and for the long sweeps.</summary>
public static class Abuse
{
    private static QZ_GamePlayManager? Race => QZ_GamePlayManager.Instance;

    /// <summary>Random input from each state that the game can be in.</summary>
    public static void Game(int seed, int acts)
    {
        const int starts = 8;
        using var host = new TestHost(GameContent.Create(), seed);
        var vandal = new Vandal(host, seed);
        // Starts 0 to 3 act on a newly opened scene and 4 to 7 after the countdown's length; the
        // last also ends any race first. Acts are shared by whole division: 100 gives 12 to each
        // start, 96 in all.
        for (int start = 0; start < starts; start++)
        {
            host.Open(Scenes.All[start % Scenes.All.Count].Name);
            QZ_API.AddCurrency(50_000);
            if (start >= starts / 2)
                host.Run(QZ_GamePlayManager.CountdownSeconds);
            if (start == starts - 1)
                Race?.player?.GameOver();
            vandal.Act(acts / starts, RequireTimeToFollowThePause);
        }
    }

    public static void Demo(string scene, int seed, int acts)
    {
        using TestHost host = new TestHost(DemoContent.Create(), seed).Open().Open(scene);
        new Vandal(host, seed).Act(acts);
    }

    /// <summary>From the menu through the garage, the options and a race to the results.</summary>
    public static void PlayThrough(TestHost host, Action atEachScreen)
    {
        void Click(params string[] controls)
        {
            foreach (string control in controls)
            {
                host.Click(control);
                host.Step(2);
                atEachScreen();
            }
        }

        host.Open().Run(0.1f);
        atEachScreen();
        if (QZ_API.IsFirstGameplay())
            Click("CONTINUE");
        // Each control must be on the screen that the click before it leaves, so the order of
        // names is the route itself.
        Click("GARAGE", "UPGRADES", "TUNING", "BACK", "CARS", "Next car", "BACK", "OPTIONS", "BACK");
        Click("RACE", "START RACE");
        host.RunUntil(() => Race is { gameStarted: true }, within: 6f);
        host.Run(3f);
        atEachScreen();
        Race?.player?.GameOver();
        host.Run(3f);
        atEachScreen();
    }

    /// <summary>From the menu into a race on one of the roads, through a crash and back.</summary>
    public static void Trip(TestHost host, int number, Action? atEachStage = null)
    {
        // The remainder keeps a number from zero up within three times of day: 4 gives 1.
        QZ_MainMenuManager.Instance?.SelectScene(HighwayScene.Name((TimeOfDay)(number % 3)));
        QZ_MainMenuManager.Instance?.StartRace();
        host.RunUntil(() => Race is { gameStarted: true }, within: 6f);
        atEachStage?.Invoke();
        Race?.player?.GameOver();
        host.Run(1.5f);
        atEachStage?.Invoke();
        QZ_API.MainMenu();
        host.RunUntil(() => Scenes.CurrentName == MenuScene.Name, within: 1f);
        host.Run(0.5f);
        atEachStage?.Invoke();
    }

    /// <summary>
    /// Sound must be paused, and the time scale zero, exactly when the race is paused. A crash
    /// excuses a scale other than 1, but not 0. With no race both flags are false, so the scale has
    /// to be 1.
    /// </summary>
    private static void RequireTimeToFollowThePause()
    {
        bool paused = Race is { paused: true };
        bool slowed = Race is { player.crashed: true };
        if (Sounds.Paused != paused || (Clock.Scale == 0f) != paused || (!paused && !slowed && Clock.Scale != 1f))
            throw new TestFailure($"Paused: {paused}, sound paused: {Sounds.Paused}, time scale: {Clock.Scale}.");
    }
}

/*
 * Starts the game and the demo launcher as separate processes on a virtual X screen and drives
 * them by mouse and keyboard. A rehearsal in this process, at the same window size, fills a
 * dictionary from button names to screen areas. The tests click those areas and poll pixels,
 * stored files or the process's end before going on. Each wait matters, because input sent before
 * a screen is ready may be lost.
 */
using Kaltmere.Content;

namespace Kaltmere.Desktop.Tests;

/// <summary>
/// Plays the real programs with real input. Each test first rehearses without a window, to learn where the buttons
/// are, and then waits only on what it can see on the screen or on the disk.
/// </summary>
public sealed class ProgramTests
{
    [Fact]
    public void A_first_launch_leads_through_a_crash_to_stored_money()
    {
        using var screen = new VirtualScreen();
        Dictionary<string, Rect> buttons = RehearseTheGame(screen.WindowSize);
        using var game = new RealProgram("Kaltmere", screen);
        bool Shows(string mainButton) => screen.ShareOf(buttons[mainButton], IsAccent) > 0.8f;
        int? Stored(string key) => (int?)game.Preference("ints", key);

        // Waits for the stored money as well as the button, because the next line takes it as the
        // baseline. A missing value compares as false, so the wait simply goes on.
        game.Await(() => Shows("CONTINUE") && Stored(QZ_API.CurrencyKey) > 0);
        int? startingMoney = Stored(QZ_API.CurrencyKey);
        screen.Click(buttons["CONTINUE"]);
        game.Await(() => game.Preference("strings", "PlayerName") is not null && Shows("RACE"));
        screen.Click(buttons["RACE"]);
        game.Await(() => Shows("START RACE"));
        screen.Click(buttons["START RACE"]);
        game.Await(() => Stored(QZ_GamePlayManager.SelectedCarKey) is not null);

        // Overtaking for good ends in the oncoming traffic.
        screen.Send("keydown space");
        // Space stays down between the two sends, so the car keeps at it while the money is
        // polled.
        game.Await(() => Stored(QZ_API.CurrencyKey) > startingMoney);
        screen.Send("keyup space");
        game.Await(() => Shows("RESTART") && Stored(QZ_API.BestScoreKey) is not null);
        // Read only once the best score is stored and the end screen shows. The last assertion
        // compares it with what is on disk after quitting.
        int? money = Stored(QZ_API.CurrencyKey);

        screen.Click(buttons["MAIN MENU"]);
        game.Await(() => Shows("RACE"));
        screen.Click(buttons["QUIT"]);
        game.AwaitCleanExit();
        Assert.Equal(money, Stored(QZ_API.CurrencyKey));
    }

    [Fact]
    public void The_demo_launcher_opens_a_scene_that_answers_the_keys()
    {
        using var screen = new VirtualScreen();
        Dictionary<string, Rect> buttons = RehearseTheDemos(screen.WindowSize);
        using var demos = new RealProgram("Kaltmere.Demos", screen);

        demos.Await(() => screen.ShareOf(buttons["PROVING GROUND"], IsAccent) > 0f);
        screen.Click(buttons["PROVING GROUND"]);
        // One press starts a recording, and the next saves it.
        demos.Await(() =>
        {
            screen.Send("key r");
            return demos.Stored("0_*.json") is not null;
        });

        screen.Click(buttons["DEMOS"]);
        // Nothing waits for the launcher to reappear, so the click is repeated until the process
        // ends.
        demos.Await(() =>
        {
            screen.Click(buttons["Quit"]);
            return demos.HasEnded;
        });
        demos.AwaitCleanExit();
    }

    /// <summary>The orange of a main button, at rest or under the pointer.</summary>
    private static bool IsAccent(Colour pixel) => pixel is { R: > 0.9f, G: > 0.35f and < 0.85f, B: < 0.45f };

    private static Dictionary<string, Rect> RehearseTheGame(Vector2 windowSize)
    {
        using TestHost host = new(GameContent.Create());
        // Must match the real window, or the areas learned here would miss the buttons there.
        host.World.ScreenSize = windowSize;
        host.Open();
        Dictionary<string, Rect> buttons = [];
        Rehearse(host, buttons, "CONTINUE", "QUIT", "RACE", "START RACE");
        host.RunUntil(() => QZ_GamePlayManager.Instance is { gameStarted: true });
        // Ends the race directly, so that the rehearsal reaches the end screen without having to
        // drive into anything.
        QZ_GamePlayManager.Instance?.player?.GameOver();
        host.Run(3f);
        // Looked up but not clicked, unlike the names given to Rehearse, so that the end screen
        // stays for MAIN MENU.
        buttons["RESTART"] = PlaceOf("RESTART");
        Rehearse(host, buttons, "MAIN MENU");
        return buttons;
    }

    private static Dictionary<string, Rect> RehearseTheDemos(Vector2 windowSize)
    {
        using TestHost host = new(DemoContent.Create());
        host.World.ScreenSize = windowSize;
        host.Open();
        Dictionary<string, Rect> buttons = [];
        Rehearse(host, buttons, "Quit", "PROVING GROUND", "DEMOS");
        return buttons;
    }

    /// <summary>
    /// The names must follow the order of the screens, as each click may open the one that holds
    /// the next button. The area is noted before the click, while the button is still there.
    /// </summary>
    private static void Rehearse(TestHost host, Dictionary<string, Rect> buttons, params string[] names)
    {
        foreach (string name in names)
        {
            host.Run(1f);
            buttons[name] = PlaceOf(name);
            host.Click(name);
        }
    }

    /// <summary>
    /// Matches the node's name or the text of its label, case included. The first match wins, and
    /// First throws if there is none.
    /// </summary>
    private static Rect PlaceOf(string name) =>
        Scenes
            .FindAll<Button>()
            .First(button => button.Node.Name == name || button.Node.GetInChildren<Label>()?.Text == name)
            .Rect.ScreenRect;
}

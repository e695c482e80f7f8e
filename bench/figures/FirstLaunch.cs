using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kaltmere.Content;
using Kaltmere.Desktop;

namespace Kaltmere.Bench;

/// <summary>The real game, played in real time by a new player in a hurry: a name, the first road, overtake until the crash.</summary>
internal sealed class FirstLaunch(WindowDriver driver)
{
    public const string Switch = "--first-launch";

    private const float Patience = 120f;

    /// <summary>Prints the <see cref="Report"/>.</summary>
    /// <param name="startedAt">The stopwatch's timestamp from just before this process was started.</param>
    public static int Play(string startedAt) =>
        WindowDriver.Open(driver =>
        {
            Report report = new FirstLaunch(driver).Play(long.Parse(startedAt, CultureInfo.InvariantCulture));
            Console.WriteLine(JsonSerializer.Serialize(report));
            return 0;
        });

    private static double MillisecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private Report Play(long startedAt)
    {
        RunUntil(() => Scenes.Find<TextField>() is { IsFocused: true }, "the menu asked for a name");
        double startUp = MillisecondsSince(startedAt);

        InputFeed.Current.Type('A');
        driver.Run(WindowDriver.SecondsOnAPage);
        Click("CONTINUE");
        driver.Run(WindowDriver.SecondsOnAPage);
        Click("RACE");
        driver.Run(WindowDriver.SecondsOnAPage);
        long clickedAt = Click("START RACE");
        RunUntil(() => Scenes.Sole<QZ_Player>() is not null && Scenes.CurrentName != MenuScene.Name, "the race loaded");
        double sceneLoad = MillisecondsSince(clickedAt);
        Figure.Require(Scenes.Sole<QZ_GamePlayManager>() is { gameStarted: false }, "the countdown had begun");

        RunUntil(() => Scenes.Sole<QZ_GamePlayManager>() is { gameStarted: true }, "the countdown ended");
        driver.LongestFrame = 0;
        driver.Run(4f);
        InputFeed.Current.SetKey(Key.Space, down: true);
        RunUntil(() => Scenes.Sole<QZ_Player>() is { crashed: true }, "the player crashed");
        driver.Run(3f);
        return new(startUp, sceneLoad, driver.LongestFrame, Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    }

    /// <summary>Returns the timestamp at which the button was let go.</summary>
    private long Click(string text) => driver.Click(text) ?? throw new TestFailure($"No button shows \"{text}\".");

    private void RunUntil(Func<bool> condition, string what) => driver.RunUntil(condition, what, Patience);

    /// <param name="StartUp">Milliseconds from before the process existed until a menu that takes keys has been drawn.</param>
    /// <param name="SceneLoad">Milliseconds from the click until the countdown's first frame has been drawn.</param>
    /// <param name="LongestFrame">Milliseconds, from the end of the countdown to the results.</param>
    /// <param name="PeakMegabytes">Resident.</param>
    public readonly record struct Report(double StartUp, double SceneLoad, double LongestFrame, double PeakMegabytes);
}

using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kaltmere.Content;
using Kaltmere.Desktop;

namespace Kaltmere.Bench;

/// <summary>The real game, played in real time by a new player in a hurry: a name, the first road, overtake until the crash.</summary>
internal sealed class FirstLaunch(DesktopApp app)
{
    public const string Switch = "--first-launch";

    private const float SecondsOnAPage = 0.5f;
    private const float Patience = 120f;

    private double _longestFrame;

    /// <summary>Prints the <see cref="Report"/>.</summary>
    /// <param name="startedAt">The stopwatch's timestamp from just before this process was started.</param>
    public static int Play(string startedAt)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("kaltmere-bench-");
        try
        {
            using var app = new DesktopApp("Kaltmere bench", new WorldOptions(GameContent.Create(), data.FullName, 1));
            Report report = new FirstLaunch(app).Play(long.Parse(startedAt, CultureInfo.InvariantCulture));
            Console.WriteLine(JsonSerializer.Serialize(report));
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double MillisecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private Report Play(long startedAt)
    {
        RunUntil(() => Scenes.Find<TextField>() is { IsFocused: true }, "the menu asked for a name");
        double startUp = MillisecondsSince(startedAt);

        InputFeed.Current.Type('A');
        Run(SecondsOnAPage);
        Click("CONTINUE");
        Run(SecondsOnAPage);
        Click("RACE");
        Run(SecondsOnAPage);
        long clickedAt = Click("START RACE");
        RunUntil(() => Scenes.Sole<QZ_Player>() is not null && Scenes.CurrentName != MenuScene.Name, "the race loaded");
        double sceneLoad = MillisecondsSince(clickedAt);
        Figure.Require(Scenes.Sole<QZ_GamePlayManager>() is { gameStarted: false }, "the countdown had begun");

        RunUntil(() => Scenes.Sole<QZ_GamePlayManager>() is { gameStarted: true }, "the countdown ended");
        _longestFrame = 0;
        Run(4f);
        InputFeed.Current.SetKey(Key.Space, down: true);
        RunUntil(() => Scenes.Sole<QZ_Player>() is { crashed: true }, "the player crashed");
        Run(3f);
        return new(startUp, sceneLoad, _longestFrame, Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    }

    /// <summary>Returns the timestamp at which the button was let go.</summary>
    private long Click(string text)
    {
        Control button =
            Scenes.FindAll<Label>().Find(label => label.Text == text)?.Node.GetInParent<Control>()
            ?? throw new TestFailure($"No button shows \"{text}\".");
        InputFeed.Current.MoveMouse(button.Rect.ScreenRect.Centre);
        InputFeed.Current.SetMouseButton(MouseButton.Left, down: true);
        RunFrame();
        InputFeed.Current.SetMouseButton(MouseButton.Left, down: false);
        return Stopwatch.GetTimestamp();
    }

    private void Run(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        for (int frames = 0; frames < 2 || MillisecondsSince(start) < seconds * 1000; frames++)
            RunFrame();
    }

    private void RunUntil(Func<bool> condition, string what)
    {
        long start = Stopwatch.GetTimestamp();
        do
        {
            Figure.Require(MillisecondsSince(start) < Patience * 1000, what);
            RunFrame();
        } while (!condition());
    }

    private void RunFrame()
    {
        long start = Stopwatch.GetTimestamp();
        app.RunFrame(readDevices: false);
        _longestFrame = Math.Max(_longestFrame, MillisecondsSince(start));
    }

    /// <param name="StartUp">Milliseconds from before the process existed until a menu that takes keys has been drawn.</param>
    /// <param name="SceneLoad">Milliseconds from the click until the countdown's first frame has been drawn.</param>
    /// <param name="LongestFrame">Milliseconds, from the end of the countdown to the results.</param>
    /// <param name="PeakMegabytes">Resident.</param>
    public readonly record struct Report(double StartUp, double SceneLoad, double LongestFrame, double PeakMegabytes);
}

using System.Diagnostics;
using Kaltmere.Content;
using Kaltmere.Desktop;

namespace Kaltmere.Bench;

/// <summary>Plays the real game in its window as a person would: frames by the wall clock, keys and clicks.</summary>
internal sealed class WindowDriver(DesktopApp app)
{
    public const float SecondsOnAPage = 0.5f;

    public DesktopApp App => app;

    /// <summary>Milliseconds that the longest frame took since this was last set to 0.</summary>
    public double LongestFrame { get; set; }

    /// <summary>Opens the game on a fresh data folder, plays it, and leaves nothing behind.</summary>
    public static int Open(Func<WindowDriver, int> play)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("kaltmere-bench-");
        try
        {
            using var app = new DesktopApp("Kaltmere bench", new WorldOptions(GameContent.Create(), data.FullName, 1));
            return play(new WindowDriver(app));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public static double SecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalSeconds;

    /// <summary>Presses and lets go of the button shown with this text; the timestamp at which it was let go, or null.</summary>
    public long? Click(string text)
    {
        // A hidden page may hold a button of the same name; only the one under the pointer counts.
        Control? button = Scenes
            .FindAll<Label>()
            .Where(label => label.Text == text && label.Node.ActiveInScene)
            .Select(label => label.Node.GetInParent<Control>())
            .FirstOrDefault(control =>
                control is not null && UiEvents.NodeAt(control.Rect.ScreenRect.Centre)?.IsWithin(control.Node) == true
            );
        if (button is null)
            return null;
        InputFeed.Current.MoveMouse(button.Rect.ScreenRect.Centre);
        InputFeed.Current.SetMouseButton(MouseButton.Left, down: true);
        RunFrame();
        InputFeed.Current.SetMouseButton(MouseButton.Left, down: false);
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Frames for at least this long, and at least two of them.</summary>
    public void Run(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        for (int frames = 0; frames < 2 || SecondsSince(start) < seconds; frames++)
            RunFrame();
    }

    /// <summary>Frames until the condition holds; fails the figure, naming what never happened, after the patience.</summary>
    public void RunUntil(Func<bool> condition, string what, float patience)
    {
        long start = Stopwatch.GetTimestamp();
        do
        {
            Figure.Require(SecondsSince(start) < patience, what);
            RunFrame();
        } while (!condition());
    }

    public void RunFrame()
    {
        long start = Stopwatch.GetTimestamp();
        app.RunFrame(readDevices: false);
        LongestFrame = Math.Max(LongestFrame, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}

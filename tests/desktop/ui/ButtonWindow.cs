/*
 * Gives UI tests a window in a process of its own, made from the test assembly itself. Start
 * launches the assembly again with a marker variable set; in that copy RunIfAsked sees the marker,
 * runs the app and exits. The caller reads the copy's output and must end the process.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kaltmere.Content;

namespace Kaltmere.Desktop.Tests;

/// <summary>Turns a second copy of the test program into a real window with two buttons, which prints what is pressed.</summary>
internal static class ButtonWindow
{
    public const string Title = "Kaltmere button test";
    private const string Variable = "KALTMERE_BUTTON_WINDOW";

    public static Process Start(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ButtonWindow).Assembly.Location])
        {
            Environment = { [Variable] = "1", ["XDG_DATA_HOME"] = dataFolder },
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new TestFailure("The window did not start.");
    }

    /// <summary>
    /// The runtime calls this before any other code of the assembly, so the copy exits before a
    /// test runner can start; without the marker it does nothing.
    /// </summary>
    [ModuleInitializer]
    internal static void RunIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not null)
            Environment.Exit(DesktopApp.Run(Title, new Catalogue().AddScene("Buttons", _ => Build())));
    }

    private static void Build()
    {
        var canvas = Kit.NewCanvas("Buttons");
        canvas.Button("Upper right", () => Console.WriteLine("upper right")).Sized(400, 200).At(Anchor.TopRight);
        canvas.Button("Lower left", () => Console.WriteLine("lower left")).Sized(400, 200).At(Anchor.BottomLeft);
        canvas.Node.AddToScene();
        canvas.StartRoutine(AnnounceThenGiveUp());
    }

    /// <summary>
    /// Prints ready once the scene has run for 0.2 s, and quits 30 s later so that a copy nobody
    /// kills still ends.
    /// </summary>
    private static IEnumerator<Wait> AnnounceThenGiveUp()
    {
        yield return Wait.RealSeconds(0.2f);
        Console.WriteLine("ready");
        yield return Wait.RealSeconds(30);
        App.Quit();
    }
}

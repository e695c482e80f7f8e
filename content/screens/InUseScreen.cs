/*
 * Registers and builds a notice scene, with quitting as its one action, for a program that is
 * already open elsewhere.
 */
namespace Kaltmere.Content;

/// <summary>What a second copy of a program shows: that the first is running, and the way out.</summary>
public static class InUseScreen
{
    public const string Name = "AlreadyRunning";

    /// <summary>
    /// Only stores the builder under Name; the interface is made when the catalogue runs the
    /// callback.
    /// </summary>
    public static void Register(Catalogue catalogue, string programName) =>
        catalogue.AddInUseScene(Name, scene => Build(scene, programName));

    private static void Build(Node scene, string programName)
    {
        Canvas canvas = Kit.NewCanvas("Already running");
        canvas.Scrim(1f);
        StackLayout panel = canvas.Panel(780).At(Anchor.Centre);
        StackLayout heading = panel.Row(14);
        heading.Icon(Icons.Warning, 40, Theme.Accent);
        // Invariant capitals keep the heading the same in every system language; the paragraph
        // below uses the name as given.
        heading.Label($"{programName.ToUpperInvariant()} IS ALREADY RUNNING", TextLook.Heading);
        panel.Paragraph(
            $"Carry on in the window that is open. This copy leaves your progress alone; close it, or close the other "
                + $"and start {programName} again."
        );
        panel.Space(6);
        panel.PrimaryButton("QUIT", App.Quit, Icons.Power);
        scene.AddChild(canvas.Node);
    }
}

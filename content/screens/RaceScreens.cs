/*
 * Builds one canvas with the four screens of a race and opens it last, because Open gives click
 * sounds only to buttons that already exist.
 */
namespace Kaltmere.Content;

/// <summary>Everything that is drawn over a run.</summary>
public static class RaceScreens
{
    public static void AddTo(Node scene)
    {
        Canvas canvas = Kit.NewCanvas("Race screens");
        HudScreen.AddTo(canvas);
        CountdownScreen.AddTo(canvas);
        PauseScreen.AddTo(canvas);
        ResultsScreen.AddTo(canvas);
        canvas.Open(scene);
    }
}

/*
 * Keeps one launcher per world and switches its panels around scene loads. LoadScene shows the
 * loading panel and starts a background load, and the Scenes.Loaded event hides the panel again.
 */
namespace Kaltmere.Vehicles;

/// <summary>The launcher. The first one survives scene loads, and any later one removes itself.</summary>
public sealed class ZEVN_DemoAIO : ZEVN_GenericComponent
{
    /// <summary>The menu.</summary>
    public Node? content;
    public Node? loading;
    public Node? credits;
    public Node? back;

    public static ZEVN_DemoAIO? Instance => PerWorld<Survivor>.Value.Launcher.IfAlive();

    public void LoadScene(string path)
    {
        loading?.Active = true;
        // On null the panel is hidden here rather than left to the Loaded event, and the menu and
        // back button stay as they were.
        if (Scenes.LoadInBackground(path) is null)
        {
            HideLoading();
            return;
        }

        bool isHome = path == ZEVN_DemoScenes.Instance?.path_city_AIO;
        content?.Active = isHome;
        back?.Active = !isHome;
        credits?.Active = isHome;
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        PerWorld<Survivor>.Value.Launcher = this;
        Node.SurvivesSceneLoads = true;
    }

    protected override void OnFirstFrame() => Scenes.Loaded += HideLoading;

    /// <summary>
    /// Also runs for a duplicate that never subscribed, where removing the handler does nothing.
    /// </summary>
    protected override void OnDestroyed() => Scenes.Loaded -= HideLoading;

    private void HideLoading() => loading?.Active = false;

    private sealed class Survivor
    {
        public ZEVN_DemoAIO? Launcher;
    }
}

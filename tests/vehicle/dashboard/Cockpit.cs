/*
 * Runs a scene in a test host and lets tests work its canvas by clicks and keys. The car, the
 * canvas and their parts are looked up on each use, so they stay right after a swap or a restart.
 * Lookups go through Present, which turns a missing object into a test failure with the type's
 * name.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

/// <summary>A demo scene with the driving canvas, worked by pointer and keys as a player would.</summary>
public sealed class Cockpit : IDisposable
{
    private readonly string _scene;

    public Cockpit(string scene = PrototypeScene.Name)
    {
        _scene = scene;
        // Host is set by its property initializer, which runs before this body. The half second
        // lets the scene start up before a test touches it.
        Host.Open(scene).Run(0.5f);
    }

    public TestHost Host { get; } = new(DemoContent.Create());
    public ZEVN_CarController Car => Present(ZEVN_SceneManager.Instance.activePlayerVehicle);
    public ZEVN_UIManager Canvas => Present(ZEVN_SceneManager.Instance.activePlayerCanvas);

    /// <summary>
    /// Inactive nodes are searched too, so a part that is switched off is still found.
    /// </summary>
    public T Part<T>()
        where T : class => Present(Car.Node.GetInChildren<T>(includeInactive: true));

    /// <summary>The shown widget of a name, on the driving canvas.</summary>
    public Node Widget(string name) =>
        Present(Canvas.Node.Tree().Find(node => node.Name == name && node.ActiveInScene));

    public Vector2 CentreOf(string name) => Widget(name).Require<UiRect>().ScreenRect.Centre;

    /// <summary>Opens the settings, does something there, and closes them.</summary>
    public void InSettings(Action act)
    {
        Host.Click("SETTINGS");
        act();
        Host.Click("Close SETTINGS");
    }

    public void Choose(string setting, string option) =>
        InSettings(() =>
        {
            // The option list is asked for only after the click that opens it. Single fails the
            // test if no label, or more than one, has the option's text.
            Dropdown dropdown = Present(Widget(setting).GetInChildren<Dropdown>());
            Host.Click(dropdown);
            Host.Click(Present(dropdown.List).Node.GetAllInChildren<Label>().Single(label => label.Text == option));
        });

    public void Flip(string setting) => InSettings(() => Host.Click(Present(Widget(setting).GetInChildren<Toggle>())));

    public void Press(Key key, float seconds)
    {
        Host.HoldKey(key);
        Host.Run(seconds);
        // Only this key is released; a key that the caller holds stays down, which allows two keys
        // at once.
        Host.ReleaseKey(key);
    }

    public void Restart(Action? whileClosed = null)
    {
        // The callback lets a test change files between the two runs, before the same scene is
        // opened again.
        Host.Restart(whileClosed);
        Host.Open(_scene).Run(0.5f);
    }

    public void Dispose() => Host.Dispose();

    private static T Present<T>(T? thing)
        where T : class => thing ?? throw new TestFailure($"There is no such {typeof(T).Name}.");
}

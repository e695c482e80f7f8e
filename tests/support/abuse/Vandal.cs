/*
 * Drives a TestHost with random input to bring out failures. Act repeats one cycle: ActOnce draws
 * an act, the host runs some frames so that the world responds, and an Inspector checks the
 * result. Draws come from one seeded RandomSource, so adding, removing or reordering a draw
 * changes the acts that follow for a given seed. Keys, buttons, fingers and window size carry over
 * from act to act.
 */
namespace Kaltmere.Testing;

/// <summary>
/// Works every device at random, resizes and minimises the window, and stalls the frames. The same seed gives the same
/// acts.
/// </summary>
public sealed class Vandal(TestHost host, int seed)
{
    /// <summary>
    /// Leaves out the lowest value of the enum.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];
    /// <summary>
    /// W stands twice so that it is picked twice as often as each other key.
    /// </summary>
    private static readonly Key[] DrivingKeys = [Key.Space, Key.W, Key.W, Key.A, Key.D, Key.S];
    private static readonly string[] Texts = ["a", " ", "-1,5", "İı", "١٢٣", "😀", "../..", "\"\\{0}"];
    private static readonly float[] OddFrames = [0f, 1e-7f, 0.15f, 8f, 3600f];
    private static readonly Vector2[] Sizes =
    [
        new(1, 1),
        new(3, 900),
        new(900, 2),
        new(640, 360),
        new(600, 1000),
        new(1280, 720),
        new(1280, 720),
        new(1920, 1080),
        new(5120, 1440),
    ];

    private readonly RandomSource _random = new(seed);

    private bool Coin => _random.Range(0, 2) == 0;
    /// <summary>
    /// Reaches a tenth of the screen past each edge: at a width of 1280, x runs from -128 to 1408.
    /// </summary>
    private Vector2 Anywhere => Screen.Size * new Vector2(_random.Range(-0.1f, 1.1f), _random.Range(-0.1f, 1.1f));

    /// <summary>Fails as soon as an act leaves the world unsound.</summary>
    public void Act(int times, Action? afterAct = null)
    {
        var inspector = new Inspector();
        for (int act = 0; act < times; act++)
        {
            ActOnce();
            host.Step(_random.Range(1, 6));
            inspector.Inspect();
            // Runs only once the inspection has passed, since a failure throws out of the loop.
            afterAct?.Invoke();
        }
    }

    private void ActOnce()
    {
        InputFeed feed = InputFeed.Current;
        // Cases are tried from the top, so each limit is a running total: "< 36" takes 30 to 35, a
        // weight of six. Changing one limit also changes the weight of the next case.
        switch (_random.Range(0, 100))
        {
            case < 30:
                // An earlier act may have left the button down; the frame in between lets the
                // click begin with a new press.
                host.ReleaseMouse();
                host.Step();
                host.ClickAt(SomeControl());
                break;
            case < 36:
                host.Drag(SomeControl(), Anywhere);
                break;
            case < 40:
                host.MoveMouse(Coin ? SomeControl() : Anywhere);
                feed.SetMouseButton(_random.Pick(Enum.GetValues<MouseButton>()), Coin);
                host.ScrollMouse(_random.Range(-20f, 20f));
                break;
            case < 60:
                host.TapKey(_random.Pick(Keys));
                break;
            case < 64:
                feed.SetKey(_random.Pick(Keys), Coin);
                break;
            case < 74:
                // The key keeps this state after the run, so later draws can hold several driving
                // keys together.
                feed.SetKey(_random.Pick(DrivingKeys), Coin);
                host.Run(0.5f);
                break;
            case < 76:
                host.TypeText(_random.Pick(Texts));
                break;
            case < 82:
                feed.SetGamepad(connected: _random.Range(0, 4) > 0, _random.Pick(Enum.GetValues<GamepadStyle>()));
                feed.SetGamepadButton(_random.Pick(Enum.GetValues<GamepadButton>()), Coin);
                host.SetAxis(_random.Pick(Enum.GetValues<GamepadAxis>()), Coin ? 0f : _random.Range(-1f, 1f));
                break;
            case < 85:
                host.Touch(_random.Range(1, 4), SomeControl());
                break;
            case < 90:
                host.LiftTouch(_random.Range(1, 4));
                break;
            case < 93:
                host.World.ScreenSize = _random.Pick(Sizes);
                break;
            case < 95:
                host.World.SetPaused(true);
                host.World.SetPaused(false);
                break;
            default:
                // Steps the world directly, because the host's own Step would use its frame rate
                // instead of the odd length.
                host.World.Step(_random.Pick(OddFrames));
                break;
        }
    }

    private Vector2 SomeControl()
    {
        Vector2[] places =
        [
            .. Scenes.FindAll<Control>().Select(control => control.Rect.ScreenRect.Centre),
            .. Gui.Texts.Select(shown => shown.ScreenArea.Centre),
        ];
        // With no control or text to aim at, any point will do, so an act still takes place.
        return places.Length > 0 ? _random.Pick(places) : Anywhere;
    }
}

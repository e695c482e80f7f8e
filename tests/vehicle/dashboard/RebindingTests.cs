/*
 * Checks that controls can be rebound on the controls panel, that the new keys survive a restart,
 * and that failed or abandoned changes leave the old ones working. Cell finds the button for an
 * action in the panel, and InputsFrom holds two keys and returns the throttle and steering that
 * the car received. The tests judge a binding by that effect and not only by the panel's labels.
 */
namespace Kaltmere.Vehicles.Tests;

public sealed class RebindingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own cockpit, and
    /// Dispose ends it.
    /// </summary>
    private readonly Cockpit _cockpit = new();

    private TestHost Host => _cockpit.Host;

    public void Dispose() => _cockpit.Dispose();

    [Fact]
    public void AKeyAndACompositeAreReboundSurviveARestartAndReset()
    {
        Host.Click("ALL KEYS");
        Host.Click(Cell("Throttle", "Key"));
        Assert.Contains("Waiting for Button input...", Host.VisibleTexts());
        Host.TapKey(Key.U);
        // Steering is made of two keys, so one click asks twice: H is taken for the negative side,
        // and the panel then asks for the positive one, J.
        Host.Click(Cell("Steering", "Key"));
        Host.TapKey(Key.H);
        Assert.Contains("Binding 'Positive'. Waiting for Button input...", Host.VisibleTexts());
        Host.TapKey(Key.J);
        Host.Click("Close CONTROLS");
        Assert.Contains("H / J", Host.VisibleTexts());
        Assert.Equal((1f, -1f), InputsFrom(Key.U, Key.H));
        ZEVN_RebindSaveLoad.Save();
        // Only changed bindings are stored, one entry for each key, so the two sides of steering
        // are separate entries.
        Assert.Equal(
            "{\"c60fe587-bcd5-fc4e-daaf-6e7af7c97e6d\":\"Keyboard/U\","
                + "\"ce1ad005-e9cc-13db-cd36-47a1718371fd\":\"Keyboard/H\","
                + "\"3cccc192-c906-f742-4cc5-65325431401c\":\"Keyboard/J\"}",
            Prefs.GetString("rebinds")
        );

        _cockpit.Restart();
        Assert.Equal((1f, 1f), InputsFrom(Key.U, Key.J));
        // The former keys must be dead after the restart; otherwise the new ones would only have
        // been added to them.
        Assert.Equal((0f, 0f), InputsFrom(Key.W, Key.D));

        Host.Click("ALL KEYS");
        Host.Click(Cell("Steering", "Reset"));
        // Resetting one row brings D back for steering and leaves the throttle on U. Only RESET
        // ALL returns the throttle to W.
        Assert.Equal((1f, 1f), InputsFrom(Key.U, Key.D));
        Host.Click("RESET ALL");
        Assert.Equal((1f, -1f), InputsFrom(Key.W, Key.A));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAbandonedRebindLeavesTheActionWorking(bool byEscape)
    {
        Host.Click("ALL KEYS");
        Host.Click(Cell("Steering", "Key"));
        // A rebind can be abandoned by Escape or by the panel disappearing while it waits. Either
        // way the action must be listening again.
        if (byEscape)
            Host.TapKey(Key.Escape);
        else
            _cockpit.Widget("Controls").Active = false;

        Assert.Equal((1f, 1f), InputsFrom(Key.W, Key.D));
    }

    [Fact]
    public void UnreadableStoredBindingsAreLoggedAndChangeNothing()
    {
        Prefs.SetString("rebinds", "{ broken");
        ZEVN_RebindSaveLoad.Load();
        Host.ExpectLog("cannot be read");
        Assert.Equal((1f, 1f), InputsFrom(Key.W, Key.D));
    }

    [Fact]
    public void APadPluggedInLaterDrivesAndChangesThePictures()
    {
        Host.Click("ALL KEYS");
        Node cell = Cell("NOS", "Pad");
        UiImage picture = cell.Children[1].Require<UiImage>();
        ZEVN_GamepadIcons glyphs = _cockpit.Widget("Controls").Require<ZEVN_GamepadIcons>();
        // Before a pad is connected the panel shows the Xbox pictures; the pad plugged in below
        // must change them.
        Assert.Same(glyphs.xbox.buttonSouth, picture.Icon);

        Host.PlugInGamepad(GamepadStyle.Shapes);
        Host.SetAxis(GamepadAxis.RightTrigger, 1f);
        Host.SetAxis(GamepadAxis.LeftStickX, 0.6f);
        Host.Run(2f);
        Assert.Same(glyphs.ps4.buttonSouth, picture.Icon);
        // The pad's trigger and stick have to drive and steer the car, not merely change the
        // pictures. Two seconds give it time to gain speed and turn.
        Assert.True(_cockpit.Car.speed > 15f);
        Assert.InRange(_cockpit.Car.Node.EulerAngles.Y, 10f, 150f);

        Host.Click(cell);
        Host.TapKey(Key.G);
        // A keyboard key has no pad picture, so the cell hides the picture and shows the key's
        // name as text.
        Assert.False(picture.Node.Active);
        Assert.Equal("G", cell.GetInChildren<Label>()?.Text);
    }

    /// <summary>
    /// The same cell name occurs in several rows, so the parent's name must match the action as
    /// well.
    /// </summary>
    private Node Cell(string action, string name) =>
        _cockpit.Widget("Controls").Tree().Single(node => node.Name == name && node.Parent?.Name == action);

    private (float Throttle, float Steer) InputsFrom(Key first, Key second)
    {
        Host.HoldKey(first);
        _cockpit.Press(second, 0.1f);
        Host.ReleaseKey(first);
        // The values are read after the keys are released but before another step, so they are
        // still those of the last frame with both keys down. The step that follows clears them for
        // the next call.
        ZEVN_Inputs inputs = _cockpit.Part<ZEVN_Input>().inputs;
        (float throttleInput, float steerInput) seen = (inputs.throttleInput, inputs.steerInput);
        Host.Step();
        return seen;
    }
}

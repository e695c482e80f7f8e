/*
 * Drives actions through simulated keys, sticks and triggers, and checks their values, events,
 * rebinding and stored overrides. Most input reaches an action when the host steps a frame, so
 * tests set devices, step, then read. The shared set is built by CreateSet and enabled in the
 * constructor; tests that load overrides build a second one the same way, since both must have the
 * same layout for the text to fit.
 */
namespace Kaltmere.Platform.Tests;

public sealed class ActionTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ActionSet _set = CreateSet();

    public ActionTests() => _set.Enable();

    private InputAction Steer => _set.Maps[0].Actions[0];
    private InputAction Horn => _set.Maps[0].Actions[1];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheBindingPushedFurthestWinsAndOppositeKeysCancel()
    {
        _host.SetAxis(GamepadAxis.LeftStickX, 0.3f);
        _host.HoldKey(Key.A);
        _host.Step();
        // A pushes to −1, further than the stick's 0.3. Once D is held too, the pair adds up to 0
        // and the stick wins.
        Assert.Equal(-1, Steer.ReadValue());

        _host.HoldKey(Key.D);
        _host.Step();
        Assert.Equal(0.3f, Steer.ReadValue());

        _set.Disable();
        // No step comes between, so disabling must clear the value at once, although the stick is
        // still pushed.
        Assert.Equal(0, Steer.ReadValue());
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void AStickBoundPerSecondAddsUpToItsRateWhateverTheFrameRate(float frameRate)
    {
        var set = new ActionSet();
        InputAction look = set.AddMap("Camera").Add("Look").BindPerSecond(Controls.RightStick, 150f);
        set.Enable();
        _host.FrameRate = frameRate;
        _host.SetAxis(GamepadAxis.RightStickX, 0.5f);
        float turned = 0f;
        // Values are summed without a frame time because the binding has already applied it: 150 ×
        // 0.5 over one second makes 75 at either rate.
        _host.Run(1f, () => turned += look.ReadVector().X);
        Assert.Equal(75f, turned, 1f);
    }

    [Fact]
    public void ATremblingTriggerPerformsOnceAndDisablingCancels()
    {
        string seen = "";
        Horn.Performed += () => seen += "v";
        Horn.Cancelled += () => seen += "^";

        // The press at 0.55 outlives the dip to 0.45 and ends at 0.1, so the release point lies
        // below the press point. The final pull is still held when Disable cancels it.
        foreach (float pull in new[] { 0.45f, 0.55f, 0.45f, 0.55f, 0.1f, 1f })
        {
            _host.SetAxis(GamepadAxis.RightTrigger, pull);
            _host.Step();
        }
        Horn.Disable();

        Assert.Equal("v^v^", seen);
    }

    [Fact]
    public void RebindingTakesTheNextFreshControlOfTheRightKindWithoutPerformingIt()
    {
        int performed = 0;
        Horn.Performed += () => performed++;
        // Enter is down before the rebinding starts and so is not fresh. The mouse movement is
        // fresh but of the wrong kind for Horn, and the rebinding must still be running after
        // both.
        _host.HoldKey(Key.Enter);
        _host.Step();
        Horn.Disable();
        var rebinding = new Rebinding(Horn, 0);
        rebinding.Completed += Horn.Enable;
        rebinding.Start();

        _host.MoveMouse(Vector2.Zero);
        _host.MoveMouse(new(300, 0));
        _host.Step();
        Assert.True(rebinding.IsRunning);

        // Shift stays down for two frames, so an action enabled again too early would count a
        // performance. H is tapped afterwards to show that it has lost its hold on Horn.
        _host.HoldKey(Key.LeftShift);
        _host.Step();
        _host.Step();
        _host.ReleaseKey(Key.LeftShift);
        _host.Step();
        _host.TapKey(Key.H);
        Assert.Equal(("Left Shift", 0), (Horn.Bindings[0].Label, performed));

        _host.TapKey(Key.LeftShift);
        Assert.Equal(1, performed);
    }

    [Fact]
    public void EscapeCancelsARebinding()
    {
        bool cancelled = false;
        var rebinding = new Rebinding(Horn, 0);
        rebinding.Cancelled += () => cancelled = true;
        rebinding.Start();

        _host.TapKey(Key.Escape);
        // J comes after the cancellation and must not be taken as the new control.
        _host.TapKey(Key.J);

        Assert.True(cancelled);
        Assert.Null(Horn.Bindings[0].Override);
    }

    [Fact]
    public void SavedOverridesReplaceThoseOfAFreshSetButGarbageChangesNothing()
    {
        Steer.SetOverride(1, GamepadButton.DpadLeft);
        ActionSet fresh = CreateSet();
        // This override is absent from the saved text, so loading has to remove it and bring H
        // back, not merge the two sets.
        fresh.Maps[0].Actions[1].SetOverride(0, Key.X);

        fresh.LoadOverrides(_set.SaveOverrides());
        fresh.LoadOverrides("{ broken");
        _host.ExpectLog("cannot be read");

        Assert.Equal(["Dpad Left / D", "H"], fresh.Actions.Select(action => action.Bindings[0].Label));
    }

    [Fact]
    public void OverridesAreStoredByFixedBindingIdsAndControlPaths()
    {
        const string Stored =
            """{"a0217dea-d273-d155-96b8-57f7a5a2da61":"Keyboard/L","8b2a909e-c2d4-f9ce-19fc-5a87bdd7a8b0":"Gamepad/dpad/left"}""";

        // Binding 2 is the positive half of the steering pair, so its label becomes "A / L". The
        // text must match exactly when saved and also load into a separate set, which would fail
        // if ids differed between sets.
        Steer.SetOverride(2, Key.L);
        Horn.SetOverride(1, GamepadButton.DpadLeft);
        Assert.Equal(Stored, _set.SaveOverrides());

        ActionSet fresh = CreateSet();
        fresh.LoadOverrides(Stored);
        InputAction[] actions = [.. fresh.Actions];
        Assert.Equal(("A / L", "Dpad Left"), (actions[0].Bindings[0].Label, actions[1].Bindings[1].Label));
    }

    /// <summary>
    /// Tests refer to actions and bindings by number, so the order here is fixed: in Steer 0 is the
    /// key pair, 1 its negative key and 2 its positive one; in Horn 0 is H and 1 the trigger.
    /// </summary>
    private static ActionSet CreateSet()
    {
        var set = new ActionSet();
        ActionMap map = set.AddMap("Car");
        map.Add("Steer").BindAxis(Key.A, Key.D).Bind(Controls.LeftStickX);
        map.Add("Horn", Key.H, Controls.RightTrigger);
        return set;
    }
}

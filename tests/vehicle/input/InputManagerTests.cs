/*
 * Checks how the input manager turns keys and gamepad axes into its inputs record and its static
 * events. Start builds a host with just a controls asset and an empty scene, then reads Manager so
 * that it exists before a test subscribes or presses anything. Held keys and axes reach the record
 * on the next step, while taps are observed through the events they raise.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class InputManagerTests
{
    private static ZEVN_InputManager Manager => ZEVN_InputManager.Instance;

    [Fact]
    public void KeysAndPadFillTheRecordUntilTheWindowIsMinimised()
    {
        using TestHost host = Start();
        host.HoldKey(Key.W);
        host.HoldKey(Key.Left);
        host.SetAxis(GamepadAxis.LeftTrigger, 0.25f);
        host.HoldKey(Key.F);
        host.Step();
        Assert.Equal((1f, -1f, 0.25f, 1f, 0f), Pedals());

        // The keys and trigger stay held throughout. Pausing must blank the record all the same,
        // and resuming must bring the values back without a new press.
        host.World.SetPaused(true);
        host.Step();
        Assert.Equal((0f, 0f, 0f, 0f, 0f), Pedals());

        host.World.SetPaused(false);
        host.Step();
        Assert.Equal((1f, -1f, 0.25f, 1f, 0f), Pedals());

        static (float, float, float, float, float) Pedals() =>
            (
                Manager.inputs.throttleInput,
                Manager.inputs.steerInput,
                Manager.inputs.brakeInput,
                Manager.inputs.nosInput,
                Manager.inputs.handbrakeInput
            );
    }

    [Fact]
    public void EachPressRaisesItsEventOnceEvenAfterASceneChangeAndReEnabling()
    {
        using TestHost host = Start();
        List<string> raised = [];
        ZEVN_InputManager.OnGearShiftedTo += gear => raised.Add($"gear {gear.Text()}");
        ZEVN_InputManager.OnLookBackCamera += state => raised.Add($"back {state}");
        ZEVN_InputManager.OnPressedLeftIndicatorLights += () => raised.Add("left");
        ZEVN_InputManager.OnReplay += () => raised.Add("replay");
        // Switching the manager off and on and then changing scene would double the entries below
        // if its handlers were attached a second time.
        Manager.Enabled = false;
        Manager.Enabled = true;
        host.Open();

        foreach (Key key in new[] { Key.Digit3, Key.Digit0, Key.B, Key.Q, Key.P })
            host.TapKey(key);

        // Gears count from zero, so the 3 key asks for gear 2, and the 0 key for -1. Looking back
        // reports both press and release, hence two entries for one tap.
        Assert.Equal(["gear 2", "gear -1", "back True", "back False", "left", "replay"], raised);
    }

    [Fact]
    public void AnOverrideShutsOutTheDevicesAndItsRecordStaysAfterwards()
    {
        using TestHost host = Start();
        var record = new ZEVN_Inputs { throttleInput = 0.5f };
        Manager.OverrideInputs(record);
        // A null is refused with a log entry and leaves the earlier override in force.
        Manager.OverrideInputs(null);
        host.ExpectLog("Cannot override inputs with null value");
        host.HoldKey(Key.W);
        host.Step();
        Assert.Equal(0.5f, Manager.GetInputs().throttleInput);

        Manager.DisableOverrideInputs();
        host.Step();
        // The manager keeps the caller's object as its record: once the override ends, the held
        // key is written into that same instance.
        Assert.Equal(1f, record.throttleInput);
    }

    [Fact]
    public void AMissingMapStopsTheAxesButNotTheOtherMapsButtons()
    {
        // Has no Camera map. The throttle is bound and held, yet must read 0, while the button in
        // the Optional map still raises its event.
        var actions = new ActionSet();
        actions.AddMap("Vehicle").Add("Throttle", Key.W);
        actions.AddMap("Optional").Add("Record", Key.R);
        using TestHost host = Start(() => new ZEVN_InputActions { inputActions = actions });
        bool recorded = false;
        ZEVN_InputManager.OnRecord += () => recorded = true;

        host.HoldKey(Key.W);
        host.TapKey(Key.R);

        host.ExpectLog("Could not find action map: Camera");
        Assert.Equal((0f, true), (Manager.inputs.throttleInput, recorded));
    }

    [Fact]
    public void ARebindingSurvivesARestart()
    {
        using TestHost host = Start();
        _ = ZEVN_SceneManager.Instance;
        // Replaces the first throttle binding. Should the map or action be missing, nothing is
        // rebound and the final assertion fails.
        Manager.drivingMap?.Find(ZEVN_InputManager.ACTION_THROTTLE)?.SetOverride(0, Key.U);

        host.Restart();
        // Both are read again because the restart discards the old instances; Manager here is the
        // new one.
        _ = (ZEVN_SceneManager.Instance, Manager);
        host.HoldKey(Key.U);
        host.Step();

        Assert.Equal(1f, Manager.inputs.throttleInput);
    }

    private static TestHost Start(Func<object>? actions = null)
    {
        var host = new TestHost(
            new Catalogue()
                .AddAsset(DrivingControls.AssetName, actions ?? DrivingControls.Create)
                .AddScene("Empty", _ => { })
        );
        _ = Manager;
        return host;
    }
}

/*
 * Works the driving canvas through a Cockpit and checks that its buttons, dropdowns and
 * instruments agree with the car. Each test opens a new cockpit, clicks or presses keys, lets the
 * host run for a while, and then reads both the car's components and what the canvas shows. The
 * waiting matters, since widgets and engine follow a change only as frames pass. Several tests
 * depend on the order of their steps, because one step leaves the state that the next starts from.
 */
using Kaltmere.Content;
using static Kaltmere.Vehicles.ZEVN_Gearbox;
using static Kaltmere.Vehicles.ZEVN_UI_DashboardButton;

namespace Kaltmere.Vehicles.Tests;

public sealed class DashboardTests
{
    [Fact]
    public void EverySwitchFlipsItsFeatureAndBack()
    {
        using var cockpit = new Cockpit();
        (ZEVN_Lights lights, ZEVN_Stability aids) = (cockpit.Part<ZEVN_Lights>(), cockpit.Part<ZEVN_Stability>());

        // For the headlights and the two indicators, the light's own flag and its white icon on
        // the canvas must both agree before the switch counts as on.
        AssertFlips("Headlights", () => lights.lowBeamHeadlights && cockpit.Canvas.headlights?.Colour == Colour.White);
        AssertFlips("LeftIndicator", () => lights.indicatorsLeft && cockpit.Canvas.left?.Colour == Colour.White);
        AssertFlips("RightIndicator", () => lights.indicatorsRight && cockpit.Canvas.right?.Colour == Colour.White);
        AssertFlips("HazardLights", () => lights.indicatorsAll);
        AssertFlips("StartEngine", () => cockpit.Car.engineRunning);
        // The buttons for the driving aids are shown only while the settings are open, and Widget
        // finds only shown nodes.
        cockpit.InSettings(() =>
        {
            AssertFlips("ABS", () => aids.ABS);
            AssertFlips("ESP", () => aids.ESP);
            AssertFlips("TCS", () => aids.TCS);
            AssertFlips("SteeringHelper", () => aids.steeringHelper);
            AssertFlips("TractionHelper", () => aids.tractionHelper);
            AssertFlips("AngularDragHelper", () => aids.angularDragHelper);
        });

        void AssertFlips(string name, Func<bool> isOn)
        {
            Node button = cockpit.Widget(name);
            bool before = isOn();
            // The starting state is read and not assumed. A running engine, for example, is first
            // expected to stop and then to start again, which leaves the car as it was.
            foreach (bool wanted in (bool[])[!before, before])
            {
                cockpit.Host.Click(button);
                cockpit.Host.RunUntil(() => isOn() == wanted, within: 3f, what: name);
                // A button without an "on" picture has nothing to compare, so the fallback makes
                // the check pass for it.
                Assert.Equal(wanted, button.Require<ZEVN_UI_DashboardButton>().imageOn?.Active ?? wanted);
            }
        }
    }

    [Fact]
    public void TheGearboxDropdownBringsTheControlsThatWorkIt()
    {
        using var cockpit = new Cockpit();
        TestHost host = cockpit.Host;

        cockpit.Choose("Gearbox", "Manual");
        // The car starts in first gear, so the steps give 2, then 1, then reverse. Each shift gets
        // 0.6 seconds to finish, since the next one builds on it.
        foreach (
            (string button, string gear) in ((string, string)[])
                [("Gear up", "2"), ("Gear down", "1"), ("Gear down", "R")]
        )
        {
            host.Click(button);
            host.Run(0.6f);
            Assert.Equal(gear, cockpit.Canvas.gearText?.Text);
        }

        cockpit.Choose("Gearbox", "D-N-R-P selector");
        Assert.False(cockpit.Canvas.gearUp?.Active);
        List<ZEVN_Gearbox.SemiAutomaticDNRPGear> raised = [];
        ZEVN_InputManager.OnAutomaticGear += raised.Add;
        // The slider runs from 0 to 1 in thirds: notch 2 is at 0.667 and selects reverse, 1 is at
        // 0.333 for neutral, and 0 is drive, which the canvas shows as gear 1.
        foreach ((int notch, string gear) in ((int, string)[])[(2, "R"), (1, "N"), (0, "1")])
        {
            host.Slide(cockpit.Widget("Gear selector").Require<Slider>(), notch / 3f);
            host.Run(0.2f);
            Assert.Equal(gear, cockpit.Canvas.gearText?.Text);
        }
        Assert.Equal(ZEVN_Gearbox.SemiAutomaticDNRPGear.D, raised[^1]);
        // The three moves are followed by 0.6 seconds of frames in all. An event raised on each
        // frame would soon pass six.
        Assert.True(raised.Count <= 6, "A gear is raised only when the slider moves.");
    }

    [Fact]
    public void TheCommandsThatTheCanvasGivesOtherwiseWorkAsButtonsToo()
    {
        using var cockpit = new Cockpit();
        ZEVN_Gearbox gearbox = cockpit.Part<ZEVN_Gearbox>();
        // One button is borrowed and given each command in turn. It has an "on" picture, which Lit
        // needs in order to check that the button lights for the chosen gearbox.
        ZEVN_UI_DashboardButton button = cockpit.Widget("Headlights").Require<ZEVN_UI_DashboardButton>();

        // The order counts, because each command must find its goal not yet reached. The last
        // toggle, for instance, starts from the selector gearbox that GearToggleDNRP set, and must
        // come round to automatic.
        Click(ButtonType.GearToggleManual, () => Lit(TransmissionType.Manual));
        Click(ButtonType.GearToggleAutomatic, () => Lit(TransmissionType.Automatic));
        Click(ButtonType.GearToggleDNRP, () => Lit(TransmissionType.Automatic_DNRP));
        Click(ButtonType.AutomaticGear_N, () => gearbox.IsInNeutral);
        Click(ButtonType.AutomaticGear_R, () => gearbox.IsInReverseGear);
        Click(ButtonType.AutomaticGear_P, () => gearbox.IsParked);
        Click(ButtonType.AutomaticGear_D, () => gearbox is { gearInput: 1f, IsInReverseGear: false });
        Click(ButtonType.GearToggle, () => gearbox.transmissionType == TransmissionType.Automatic);
        Click(ButtonType.StopEngine, () => !cockpit.Car.engineRunning);

        bool Lit(TransmissionType type) => gearbox.transmissionType == type && button.imageOn is { Active: true };

        void Click(ButtonType type, Func<bool> isDone)
        {
            button.buttonType = type;
            // If the goal were already met, the wait below would pass without the click having
            // done anything.
            Assert.False(isDone());
            cockpit.Host.Click(button);
            cockpit.Host.RunUntil(isDone, within: 2f, what: type.ToString());
        }
    }

    [Fact]
    public void TheOptionsActOnTheRunningProgram()
    {
        using var cockpit = new Cockpit();

        cockpit.Choose("Handling", "Drift");
        Assert.Equal("Drift", cockpit.Car.GetVehicleBehaviorType()?.behaviorName);
        cockpit.Choose("Quality", "Low");
        // Quality and sound are read from the program's global state, which shows that a choice
        // takes effect at once and is not merely stored.
        Assert.Equal(QualityLevel.Low, Quality.Level);
        cockpit.Choose("Sound", "Off");
        Assert.True(Sounds.Paused);
        cockpit.Choose("Sound", "On");
        Assert.False(Sounds.Paused);

        // The manual gearbox is chosen for the first car only. After the swap the settings must
        // read Automatic, so the dropdown has to follow the new car and not keep the old choice.
        cockpit.Choose("Gearbox", "Manual");
        cockpit.Choose("Swap for", "Bruin");
        // The settings are opened directly here, not through InSettings, because SWAP ends this
        // visit and no click on the close button should follow.
        cockpit.Host.Click("SETTINGS");
        cockpit.Host.Click("SWAP");
        Assert.Equal("Bruin", cockpit.Car.Node.Name);
        cockpit.InSettings(() => Assert.Contains("Automatic", cockpit.Host.VisibleTexts()));

        cockpit.Flip("Touch controls");
        Assert.False(cockpit.Canvas.rebindInputsButton?.Interactable);
    }

    [Fact]
    public void TheInstrumentsFollowTheCarAndHideWithoutOne()
    {
        using var cockpit = new Cockpit();
        ZEVN_UIManager canvas = cockpit.Canvas;
        cockpit.Flip("Miles per hour");
        // F stays held while W is pressed, so that nitrous is used up and its gauge falls below
        // full.
        cockpit.Host.HoldKey(Key.F);
        cockpit.Press(Key.W, 3f);

        // The car reports km/h, and the canvas must convert and round it: 100 km/h reads as 62.
        Assert.Equal((cockpit.Car.speed * 0.62137f).Text("F0"), canvas.speedText?.Text);
        Assert.Equal("MPH", canvas.speedUnitText?.Text);
        float needle = canvas.speedometer.needle?.LocalRotation.ToEuler().Z ?? 0f;
        // The needle follows engine speed: 122.5 degrees at 0 rpm, 98 at 1000 and 0 at 5000.
        // DeltaAngle is used because an angle of -24.5 may be read back as 335.5.
        Assert.Equal(0f, Maths.DeltaAngle(needle, 122.5f - 0.0245f * cockpit.Car.engineRPM), 0.1f);
        Assert.InRange(canvas.NOS?.Fill ?? 1f, 0f, 0.99f);

        // The flag is set before the car is deregistered, and a step follows, since the canvas
        // hides its dashboard on an update.
        ZEVN_SceneManager.Instance.disableUIWhenNoPlayerVehicle = true;
        ZEVN.DeRegisterPlayerVehicle();
        cockpit.Host.Step();
        Assert.False(canvas.dashboard?.Active);
    }

    [Fact]
    public void TheGearAndTheLampsReadAsTheCarStands()
    {
        using var cockpit = new Cockpit();
        ZEVN_UIManager canvas = cockpit.Canvas;
        ZEVN_Lights lamps = cockpit.Part<ZEVN_Lights>();
        List<string> seen = [];
        void Look() =>
            seen.Add(
                $"{canvas.gearText?.Text} {canvas.speedUnitText?.Text} "
                    + string.Join(' ', new[] { canvas.headlights, canvas.left, canvas.right }.Select(Shown))
            );
        // A colour that is neither lit nor dim is written out as it is, so a failure shows what
        // the icon really had.
        static string Shown(UiImage? icon) =>
            icon?.Colour == Colour.White ? "lit"
            : icon?.Colour == new Colour(0f, 0f, 0f, 0.2f) ? "dim"
            : $"{icon?.Colour}";

        Look();
        (lamps.lowBeamHeadlights, lamps.indicatorsLeft) = (true, true);
        cockpit.Press(Key.W, 1f);
        Look();
        (lamps.lowBeamHeadlights, lamps.indicatorsLeft, lamps.indicatorsRight) = (false, false, true);
        cockpit.Host.HoldKey(Key.S);
        // Holding S first brakes the rolling car and only then engages reverse, so the test waits
        // for the direction to change. One more step lets the canvas catch up.
        cockpit.Host.RunUntil(() => cockpit.Car.direction == -1, within: 8f);
        cockpit.Host.Step();
        Look();

        // Three looks in turn: at rest with no lamps, driving with headlights and left indicator,
        // and reversing with only the right indicator.
        Assert.Equal("1 KMH dim dim dim, 1 KMH lit lit dim, R KMH dim dim lit", string.Join(", ", seen));
    }

    [Fact]
    public void ANewNoticeRestartsTheThreeSeconds()
    {
        using var cockpit = new Cockpit();
        cockpit.Host.TapKey(Key.L);
        cockpit.Host.Run(2f);
        cockpit.Host.TapKey(Key.R);

        // The second notice comes two seconds after the first. If it did not restart the timer, it
        // would vanish after about one second and not three.
        Assert.Equal(3f, cockpit.Host.RunUntil(() => !cockpit.Host.VisibleTexts().Contains("Recording Started")), 0.1f);
    }

    [Fact]
    public void TheCameraIsChangedByItsButtonAndOrbitedByDraggingTheRoad()
    {
        using var cockpit = new Cockpit();
        ZEVN_Camera rig = Assert.IsType<ZEVN_Camera>(ZEVN_SceneManager.Instance.activePlayerCamera);
        // The drag starts at the centre of the screen, over the road and not over a widget, and
        // goes 400 to the right. The camera must then have turned by more than 10 degrees, and the
        // drag must count as finished.
        cockpit.Host.Drag(Screen.Size / 2, Screen.Size / 2 + Vector2.UnitX * 400);
        cockpit.Host.Run(0.5f);
        Assert.True(Vector3.Angle(rig.Node.Forward.Flat(), Vector3.Forward) > 10f);
        Assert.False(rig.orbitHolding);

        cockpit.Host.Click("ChangeCamera");
        cockpit.Host.Step();
        Assert.NotEqual(ZEVN_Camera.CameraMode.TPS, rig.cameraMode);
    }

    [Fact]
    public void TheTrailerButtonDetachesOnItsClickAlone()
    {
        using var cockpit = new Cockpit(TransportScene.Name);
        Node button = cockpit.Widget("TrailAttachDetach");
        // Refreshing the button's picture looks at the trailer too. It must not carry out the
        // command, so the trailer still has to be attached before the click.
        button.Require<ZEVN_UI_DashboardButton>().CheckImage();
        Assert.NotNull(cockpit.Car.ConnectedTrailer);

        cockpit.Host.Click(button);
        Assert.Null(cockpit.Car.ConnectedTrailer);
    }
}

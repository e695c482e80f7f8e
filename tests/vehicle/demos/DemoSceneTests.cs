/*
 * Plays the demo scenes from start to end through one simulated host per test, using clicks, held
 * keys and direct transports, then checks the state of the scene. A test opens a scene by name or
 * from the launcher, lets time run, and looks up what it needs through Player, Sole and Press,
 * which throw a named failure when something is absent. Held keys stay down across clicks and
 * waits, and several tests rely on that. Steps between an action and its check give the scene time
 * to respond.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public sealed class DemoSceneTests : IDisposable
{
    private readonly TestHost _host = new(DemoContent.Create());

    /// <summary>
    /// Looked up afresh on each use, so after a swap it gives the new vehicle. Keep a local copy
    /// where the old one is still needed.
    /// </summary>
    private static ZEVN_CarController Player =>
        ZEVN_SceneManager.Instance.activePlayerVehicle ?? throw new TestFailure("The player has no vehicle.");

    [Fact]
    public void EverySceneOpensFromTheLauncherAndLeadsBackInEitherOrder()
    {
        _host.Open();
        // Going through the list forwards and then backwards gives each scene different
        // predecessors, which shows up state that one scene leaves for the next.
        foreach (DemoEntry demo in DemoList.All.Concat(DemoList.All.Reverse()))
        {
            _host.Click(demo.Title);
            _host.Run(0.3f);
            Assert.Equal(demo.Name, Scenes.CurrentName);
            Assert.DoesNotContain("KALTMERE DEMOS", _host.VisibleTexts());
            Assert.NotNull(Camera.Main);

            _host.Click("DEMOS");
            _host.Step(3);
            // Inactive objects are counted too, so a hidden second launcher left by an earlier
            // visit would fail here.
            Assert.Single(Scenes.FindAll<ZEVN_DemoAIO>(includeInactive: true));
            Assert.False(ZEVN_RuntimeSettings.ZEVNSettingsInstance.mobileControllerEnabled);
            // A demo that slowed or paused time must not leave the launcher running at that scale.
            Assert.Equal((1f, LauncherScene.Name), (Clock.Scale, Scenes.CurrentName));
        }
    }

    [Fact]
    public void ASwappedVehicleKeepsItsPlaceAndMotionAndAnIndexPastTheEndMeansTheLast()
    {
        _host.Open(TownScene.Name);
        ZEVN_Demo demo = Node.Create("Swap").Add<ZEVN_Demo>();
        ZEVN_CarController parked = Player;
        Vector3 place = parked.Node.Position;
        // The pitch of 8 and roll of -6 must be gone after the swap, while the heading of 40
        // stays.
        parked.Node.Rotation = Quaternion.Euler(8f, 40f, -6f);
        demo.Spawn();
        // Checked before any step runs, since gravity would already have started to pull the new
        // car down.
        Assert.True(
            Vector3.Distance(place + Vector3.Up * 0.5f, Player.Node.Position) < 0.01f,
            "It drops from half a metre."
        );
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 40f, 0f), Player.Node.Rotation) < 0.1f, "It stands upright.");
        _host.Step(2);

        ZEVN_CarController first = Player;
        first.Rigid.Velocity = Vector3.Forward * 15f;

        // There is no vehicle 99, so the index is brought down to the last one, 8, which is the
        // tractor.
        demo.SelectVehicle(99);
        demo.Spawn();
        _host.Step(2);

        Assert.False(first.IsAlive());
        Assert.Equal((Lorry.Tractor.Name, 8), (Player.Node.Name, demo.selectedVehicleIndex));
        Assert.Equal(15f, Player.Rigid.Velocity.Z, 0.5f);
    }

    [Theory]
    [InlineData(RigScenes.Stability)]
    [InlineData(RigScenes.Esp)]
    public void ARigForTheAidsDoesNotInheritAPresetWithoutThem(string rig)
    {
        _host.Open(RigScenes.Behaviour).Step();
        ZEVN.SetBehavior("Drift");
        _host.Run(0.2f);
        // A nullable bool that is null fails both this check and the one below, so a car without
        // the stability part cannot pass.
        Assert.False(Player.Stability?.ESP);

        _host.Open(rig).Run(0.2f);
        Assert.True(Player.Stability?.ESP);
    }

    [Fact]
    public void TheShowroomWrapsRoundHandsOverACarAndRemembersIt()
    {
        // A saved index out of range must still show a car. Here it leads to the first one, since
        // Previous then wraps to the tractor at the end.
        Prefs.SetInt("SelectedZEVNVehicle", 99);
        _host.Open(CarSelectionScene.Name).Step();
        Assert.Contains("PIPIT", _host.VisibleTexts());
        Press("Previous");
        Assert.Contains("TRACTOR", _host.VisibleTexts());
        Press("Next");
        // The first Next wraps back to the Pipit and the second moves on to the Aldern, the car
        // expected after the restart.
        Press("Next");

        _host.Click("DRIVE");
        _host.HoldKey(Key.W);
        _host.RunUntil(() => Player.speed > 20f);
        _host.Click("CHANGE CAR");
        _host.Run(1f);
        Assert.Null(ZEVN_SceneManager.Instance.activePlayerVehicle);
        // W is still held, so this also shows that a car on display does not answer the keys.
        Assert.True(Vector3.Distance(Sole<ZEVN_CarController>().Node.Position, TownPlan.Plaza) < 0.5f);

        // The host is restarted so that the choice has to come from the saved preferences and not
        // from objects in memory.
        _host.Restart();
        _host.Open(CarSelectionScene.Name).Step();
        Assert.Equal(Roster.Aldern.Name, Sole<ZEVN_CarController>().Node.Name);
    }

    [Fact]
    public void TheMarkerOpensTheShowroomAndComesBackOnceTheCarIsAway()
    {
        _host.Open(CustomizationScene.Name).HoldKey(Key.W);
        ZEVN_CustomizationTrigger entrance = Sole<ZEVN_CustomizationTrigger>();
        // With W held the car drives itself into the marker, and losing control is the sign that
        // the showroom has taken over.
        _host.RunUntil(() => !Player.canControl);
        _host.Run(1f);
        Assert.True(Vector3.Distance(Player.Node.Position, TownPlan.Plaza) < 0.5f);
        ZEVN_ShowroomCamera camera = Sole<ZEVN_ShowroomCamera>();
        float yaw = camera.orbitX;
        // The drag covers three tenths of the screen's width to the right, and the orbit must
        // follow by more than 20 degrees.
        _host.Drag(Screen.Size * 0.5f, Screen.Size * new Vector2(0.8f, 0.5f));
        Assert.True(camera.orbitX > yaw + 20f && Camera.Main?.Node.Parent == camera.Node);

        _host.Click("DONE");
        // W was never let go, so the car drives off by itself. The marker has to come back only
        // after that, or it would catch the car again.
        _host.RunUntil(() => Player.speed > 10f && entrance.trigger is { Active: true });
        Assert.NotNull(Camera.Main?.Node.GetInParent<ZEVN_Camera>());
    }

    [Fact]
    public void TheTownsStationsWorkWhereTheirSignsStand()
    {
        _host.Open(TownScene.Name);
        ZEVN.Transport(TownYard.PaintShop, Quaternion.Identity);
        _host.RunUntil(() => ZEVN_UIManager.Instance?.customization is { Active: true }, within: 1f);

        ZEVN_FuelTank tank =
            Player.Node.GetInChildren<ZEVN_FuelTank>() ?? throw new TestFailure("The car has no tank.");
        // The tank is set to a known 10, so that one second at the pumps should read about 14.
        tank.fuelTankCapacity = 10f;
        ZEVN.Transport(TownYard.Forecourt, Quaternion.Identity);
        _host.Run(1f);
        Assert.Equal(14f, tank.fuelTankCapacity, 0.3f);

        ZEVN_Damage damage = Player.Damage ?? throw new TestFailure("The car cannot be damaged.");
        (damage.repaired, damage.deformed) = (false, true);
        ZEVN.Transport(TownYard.Workshop, Quaternion.Identity);
        _host.RunUntil(() => damage.repaired, within: 1f);

        ZEVN.Transport(new Vector3(0f, 0.1f, TownPlan.Streets[2]), Quaternion.Euler(0f, 90f, 0f));
        _host.Step();
        // Dividing by MpsToKph turns 100 km/h into metres a second. The speed is given after the
        // move, once the car stands in the street.
        Player.Rigid.Velocity = Player.Node.Forward * (100f / Maths.MpsToKph);
        _host.Step(3);
        Assert.InRange(Player.Rigid.LinearDamping, 1.2f, 2f);
    }

    [Fact]
    public void TheCrashMachinesKeepWorking()
    {
        // The long run first shows that the machines keep going, not just that they start.
        _host.Open(DamageScene.Name).Run(20f);
        List<(float Swing, float Height, float Spin)> seen = [];
        (Node hammer, Node press) = (Sole<ZEVN_CrashHammer>().Node, Sole<ZEVN_CrashPress>().Node);
        Body roller = Sole<ZEVN_CrashShredder>().Node.Require<Body>();

        // Up.X is the sine of the hammer's lean, so passing 0.5 both ways means more than 30
        // degrees to each side.
        _host.Run(6f, () => seen.Add((hammer.Up.X, press.Position.Y, roller.AngularVelocity.Length())));

        Assert.True(seen.Min(at => at.Swing) < -0.5f && seen.Max(at => at.Swing) > 0.5f);
        Assert.Equal(1.4f, seen.Min(at => at.Height), 0.1f);
        Assert.Equal(4.4f, seen.Max(at => at.Height), 0.1f);
        Assert.All(seen, at => Assert.InRange(at.Spin, 4.9f, 5.3f));
    }

    [Theory]
    [InlineData("a garden's fence", -48f, -40f, -90f, 8f)]
    [InlineData("a row of shops", -42f, -40f, 90f, 10f)]
    [InlineData("the hedge round the town", 0f, 112f, 0f, 5f)]
    public void TheTownIsAsSolidAsItLooks(string obstacle, float x, float z, float heading, float metresAway)
    {
        var start = new Vector3(x, 0.1f, z);
        _host.Open(TownScene.Name).HoldKey(Key.W);
        ZEVN.Transport(start, Quaternion.Euler(0f, heading, 0f));
        _host.Run(5f);
        // In five seconds at full throttle an open road would take the car much further than this,
        // so staying near the start means that something stopped it.
        Assert.True(Vector3.Distance(start, Player.Node.Position) < metresAway, $"It drove through {obstacle}.");
    }

    [Fact]
    public void TheLorryGoesThroughAGateWithItsTrailer()
    {
        _host.Open(TransportScene.Name).HoldKey(Key.W);
        _host.RunUntil(() => Player.Node.Position.Z > 1000f);
        _host.Run(3f);
        Assert.True(Player.speed > 20f, "It pulls away in a low gear.");
        // Only W is held, so getting from beyond 1000 back to under 100 shows that the gate has
        // moved the lorry.
        _host.RunUntil(() => Player.Node.Position.Z < 100f, within: 60f);
        _host.Run(1f);

        Assert.NotNull(Player.ConnectedTrailer);
        // Being connected is not enough: a trailer left behind or set down askew would be at the
        // wrong distance.
        Assert.Equal(
            Lorry.CoupledOffset,
            Vector3.Distance(Player.Node.Position, Player.ConnectedTrailer.Node.Position),
            0.3f
        );
    }

    [Fact]
    public void SlidersDriveTheCarOnlyWhileTheyOverride()
    {
        _host.Open(OverrideScene.Name);
        ZEVN_UI_OverrideVehicleExample panel = Sole<ZEVN_UI_OverrideVehicleExample>();
        // A slider that is missing is skipped without an error here, and shows up later as a car
        // that never reaches 30.
        panel.throttle?.Value = 1f;
        _host.Run(1f);
        Assert.True(Player.absoluteSpeed < 1f);

        Press("Override");
        _host.RunUntil(() => Player.speed > 30f);
        Assert.Contains("Status: Enabled", _host.VisibleTexts());
        Press("Override");
        Assert.Contains("Status: False", _host.VisibleTexts());

        // The override is off by now, yet the sliders must still fill newInputs. The values all
        // differ so that a mixed-up pair shows.
        panel.brake?.Value = 0.2f;
        panel.steering?.Value = 0.4f;
        panel.handbrake?.Value = 0.6f;
        panel.nos?.Value = 0.8f;
        _host.Step();
        ZEVN_Inputs given = panel.newInputs;
        Assert.Equal(
            (1f, 0.2f, 0.4f, 0.6f, 0.8f),
            (given.throttleInput, given.brakeInput, given.steerInput, given.handbrakeInput, given.nosInput)
        );
    }

    [Fact]
    public void AScriptedCarDrivesOnceItIsRegisteredControllableAndRunning()
    {
        _host.Open(ScriptingScene.Name).Click("SPAWN");
        _host.HoldKey(Key.W);
        Press("Player's car");
        Press("Controllable");
        _host.Run(2f);
        // The throttle is held and the car is registered and controllable, so the stopped engine
        // is all that keeps it still.
        Assert.True(Player.absoluteSpeed < 2f);

        Press("Engine running");
        _host.RunUntil(() => Player.speed > 30f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fails by type name when the scene has none. It does not check for a second one.
    /// </summary>
    private static T Sole<T>()
        where T : class => Scenes.Find<T>() ?? throw new TestFailure($"The scene has no {typeof(T).Name}.");

    /// <summary>Clicks the control on or below the node of that name.</summary>
    private void Press(string name)
    {
        _host.Click(Scenes.FindNode(name)?.GetInChildren<Control>() ?? throw new TestFailure($"There is no {name}."));
        _host.Step(2);
    }
}

/*
 * Tests the player's camera rig in the prototype scene, and the showroom camera beside it. The
 * constructor opens the scene and lets it run for 2.5 seconds, so a test begins with the chase
 * view in place behind a standing car. Tests then act through simulated keys and mouse or through
 * the rig's own fields, advance time with the host, and judge the view mostly by Offset, whose Z
 * is negative behind the car and positive ahead of it. Rig, Car and Lens are looked up anew at
 * each use and so follow a change of vehicle.
 */
using Kaltmere.Content;
using static Kaltmere.Vehicles.ZEVN_Camera;

namespace Kaltmere.Vehicles.Tests;

public sealed class CameraRigTests : IDisposable
{
    private readonly TestHost _host = new TestHost(DemoContent.Create()).Open(PrototypeScene.Name);

    public CameraRigTests() => _host.Run(2.5f);

    private static ZEVN_Camera Rig => ZEVN_SceneManager.Instance.activePlayerCamera ?? throw new TestFailure("No rig.");
    private static ZEVN_CarController Car => Rig.Vehicle ?? throw new TestFailure("The rig has no target.");
    private static Camera Lens => Camera.Main ?? throw new TestFailure("No camera.");

    /// <summary>Where the camera is, seen from the car.</summary>
    private static Vector3 Offset => Car.Node.ToLocal(Lens.Node.Position);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheCameraKeyToursEveryModeAndTheOutsideViewsKeepAMovingCarInFrame()
    {
        // The mode is noted after each press, so the starting TPS view is missing from the front
        // of the list and the sixth press has to wrap round to it.
        List<CameraMode> tour = [];
        _host.HoldKey(Key.W);
        for (int press = 0; press < 6; press++)
        {
            _host.TapKey(Key.C);
            _host.Run(1.5f);
            tour.Add(Rig.cameraMode);
            // FPS and WHEEL sit on the car itself and are judged by distance. The other views must
            // show the car's centre in front of the lens and within the middle 80 % of the picture
            // both ways.
            if (Rig.cameraMode is CameraMode.FPS or CameraMode.WHEEL)
                Assert.InRange(Offset.Length(), 0.5f, 2.5f);
            else
                Assert.True(
                    Lens.WorldToViewport(Car.CenterPosition) is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f, Z: > 0f },
                    $"{Rig.cameraMode}"
                );
        }

        Assert.Equal(
            [CameraMode.FPS, CameraMode.WHEEL, CameraMode.FIXED, CameraMode.CINEMATIC, CameraMode.TOP, CameraMode.TPS],
            tour
        );
    }

    [Theory]
    [InlineData(TPSMode.TPS1, Key.B)]
    [InlineData(TPSMode.TPS2, Key.B)]
    [InlineData(TPSMode.TPS1, Key.S)]
    [InlineData(TPSMode.TPS2, Key.S)]
    public void LookingBackOrReversingSwingsTheCameraToTheFront(TPSMode mode, Key key)
    {
        Rig.tPSMode = mode;
        // One step lets the newly chosen mode place the camera before its starting position behind
        // the car is checked.
        _host.Step();
        Assert.True(Offset.Z < -4f);

        _host.HoldKey(key);

        // The wait is the check: the camera must pass from over 4 m behind to over 4 m in front
        // before the time is up.
        _host.RunUntil(() => Offset.Z > 4f, within: 5f);
    }

    [Theory]
    [InlineData(TPSMode.TPS1, 0f)]
    [InlineData(TPSMode.TPS1, 150f)]
    [InlineData(TPSMode.TPS2, 0f)]
    [InlineData(TPSMode.TPS2, 150f)]
    public void ADragOrbitsFromTheCurrentViewAndDrivingOffUndoesIt(TPSMode mode, float heading)
    {
        // The second heading, 150°, shows that the orbit starts from the present view: an orbit
        // counted from world zero would pass only with the heading of 0°.
        Rig.tPSMode = mode;
        ZEVN.Transport(new Vector3(-60f, 0.1f, 70f), Quaternion.Euler(0f, heading, 0f));
        _host.Run(4f);

        // Thirty drags of 20 pixels make 600 pixels, and the expected 60° means 0.1° a pixel.
        // DeltaAngle handles the wrap, as when 150° becomes 210°.
        for (int frame = 0; frame < 30; frame++)
        {
            Rig.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(20f, 0f)));
            _host.Step();
        }
        // The orbit has to last through three seconds at a standstill; only driving off may undo
        // it.
        _host.Run(3f);
        Assert.Equal(60f, Maths.DeltaAngle(heading, Rig.Node.EulerAngles.Y), tolerance: 2f);

        _host.HoldKey(Key.W);
        _host.RunUntil(() => MathF.Abs(Offset.X) < 0.5f, within: 4f);
    }

    /// <summary>The drag area takes a left drag; the orbit control, the right button, turns the mouse's motion.</summary>
    [Theory]
    [InlineData(MouseButton.Left, 60f)]
    [InlineData(MouseButton.Right, 90f)]
    public void EitherMouseButtonOrbitsTheCameraByDragging(MouseButton button, float degrees)
    {
        ZEVN.Transport(new Vector3(-60f, 0.1f, 70f), Quaternion.Identity);
        _host.Run(4f);
        _host.MoveMouse(new Vector2(600f, 500f));
        _host.HoldMouse(button);
        // The press needs a frame of its own at the starting point, so that the whole 600 pixels
        // that follow count as dragging: 0.1° a pixel on the left button, 0.15° on the right.
        _host.Step();
        for (int frame = 1; frame <= 30; frame++)
        {
            _host.MoveMouse(new Vector2(600f + 20f * frame, 500f));
            _host.Step();
        }
        _host.ReleaseMouse(button);
        _host.Run(1f);

        Assert.Equal(degrees, Maths.DeltaAngle(0f, Rig.Node.EulerAngles.Y), tolerance: 2f);
    }

    [Theory]
    [InlineData(false, "Default", true)]
    [InlineData(true, "Default", false)]
    [InlineData(false, "ZEVN_Prop", false)]
    public void OnlyASolidWallPushesTheCameraIn(bool trigger, string layer, bool pushed)
    {
        Node wall = Node.Create("Wall");
        wall.Layer = Layers.Define(layer);
        // The wall is 1 m thick, so its near face stands 4 m behind the car. A camera pushed in
        // must therefore end up at a Z above -4, and one that ignores the wall stays beyond it.
        wall.Position = Car.Node.Position + Vector3.Back * 4.5f;
        wall.Add(new BoxCollider { Size = new Vector3(10f, 10f, 1f), IsTrigger = trigger });

        _host.Step(2);

        Assert.Equal(pushed, Offset.Z > -4f);
    }

    [Fact]
    public void ACrashJoltsTheCameraAndTheJoltDiesAway()
    {
        Node wall = Node.Create("Wall");
        // The near face is 7.5 m from the car's origin, which at 25 m/s is reached in 0.3 s, well
        // inside the one second allowed for the jolt.
        wall.Position = Car.Node.Position + Vector3.Forward * 8f;
        wall.Add(new BoxCollider { Size = new Vector3(10f, 10f, 1f) });
        Car.Rigid.Velocity = Vector3.Forward * 25f;

        // With no pivot the comparison is false, so a missing one lets the wait run out instead of
        // passing.
        _host.RunUntil(() => Rig.pivot?.LocalPosition.Length() > 0.05f, within: 1f);
        _host.RunUntil(() => Rig.pivot?.LocalPosition.Length() < 0.005f, within: 3f);
    }

    [Fact]
    public void TheChaseViewWidensWithSpeedUpToTheTopOfItsRange()
    {
        Assert.Equal(Rig.TPSMinimumFOV, Lens.FieldOfView, 0.01f);

        _host.HoldKey(Key.W);
        _host.Run(4f);
        float speed = Car.absoluteSpeed;

        // The widening is in proportion to speed, with the full range reached at 260: at 130 it is
        // half. The check on speed below keeps the sample between the two ends.
        float wider = (Rig.TPSMaximumFOV - Rig.TPSMinimumFOV) * speed / 260f;
        Assert.InRange(speed, 40f, 200f);
        Assert.Equal(Rig.TPSMinimumFOV + wider, Rig.targetFieldOfView, 0.01f);
    }

    [Fact]
    public void ASlideLeansTheChaseViewItsWayUpToALimit()
    {
        // Four times the sideways speed gives only twice the lean, and the other way, so the
        // second case shows both the limit and the sign.
        foreach ((float sideways, float shareOfMostLean) in ((float, float)[])[(5f, 0.2f), (-20f, -0.4f)])
        {
            // Lean is measured as the change over a single step, from whatever roll the lens had
            // before.
            float level = Maths.DeltaAngle(0f, Lens.Node.EulerAngles.Z);
            Car.Rigid.Velocity = Car.Node.Right * sideways;
            _host.Step();

            float lean = Maths.DeltaAngle(level, Lens.Node.EulerAngles.Z);
            Assert.Equal(shareOfMostLean * Rig.TPSTiltMaximum * Rig.TPSTiltMultiplier, lean, 0.1f);

            Car.Rigid.Velocity = Vector3.Zero;
            // Gives the view time to level out before the next case.
            _host.Run(1f);
        }
    }

    [Fact]
    public void TheMouseWheelZoomsInToALimitAndBackOutNoFartherThanItBegan()
    {
        float start = Offset.Z;

        _host.Run(1f, () => _host.ScrollMouse(-1f));
        // Z is negative behind the car, so adding the scroll limit brings the camera nearer.
        Assert.Equal(start + Rig.maximumScroll, Offset.Z, 0.05f);

        _host.Run(1f, () => _host.ScrollMouse(1f));
        Assert.Equal(start, Offset.Z, 0.05f);
    }

    [Fact]
    public void TheTimerChangesModesAndOnlyTheTopViewIsOrthographic()
    {
        (Rig.useAutoChangeCamera, Rig.autoChangeCameraInterval, Rig.useOrthoForTopCamera) = (true, 0.5f, true);

        // From TPS the top view is the fifth change in the tour, and five intervals of 0.5 s make
        // 2.5 s.
        Assert.Equal(2.5f, _host.RunUntil(() => Lens.Orthographic, within: 4f), 0.2f);
        Assert.Equal(CameraMode.TOP, Rig.cameraMode);

        // Long enough for one more change but not for two.
        _host.Run(0.6f);
        Assert.Equal((CameraMode.TPS, false), (Rig.cameraMode, Lens.Orthographic));
    }

    [Fact]
    public void ACarWithoutMountsIsChasedInstead()
    {
        // Leaves TPS first, so that finding it again below proves the fallback rather than a mode
        // that never changed.
        _host.TapKey(Key.C);
        ZEVN_CarController template = VehicleBuilder.Build(Roster.All[0]);
        template.Node.GetInChildren<ZEVN_Exterior_Cameras>(includeInactive: true)?.Node.DestroyNow();
        // Kept because Car will mean the spawned vehicle once the rig has moved to it.
        ZEVN_CarController first = Car;

        ZEVN.SpawnVUX(template, new Vector3(-60f, 0.1f, 70f), Quaternion.Identity, true, true, true);
        first.Node.DestroyNow();
        Rig.ChangeCamera(CameraMode.WHEEL);
        _host.Step();

        _host.ExpectLog("has no Wheel Camera");
        Assert.Equal(CameraMode.TPS, Rig.cameraMode);
        _host.TapKey(Key.C);
        // From TPS the next views would be FPS and WHEEL; without mounts the key has to pass over
        // both.
        Assert.Equal(CameraMode.FIXED, Rig.cameraMode);
    }

    [Fact]
    public void AHoodMountWithALooseJointTiesItselfToTheCarAndRidesAlong()
    {
        // Removes the car's own hood view, so that the one added below is the view the key
        // selects.
        Rig.cameraTarget.HoodCamera?.Node.DestroyNow();
        Node mount = Car.Node.AddChild("Sprung mount", Vector3.Up * 1.5f);
        mount.Add<Body>();
        // The joint is given no connected body. Tying it to the car is left to the hood camera,
        // which is added last, when the body and joint are already there.
        mount.Add(new Joint { ConnectedMassScale = 0f }).SetAllMotions(JointMotion.Locked);
        mount.Add<ZEVN_HoodCamera>();

        _host.TapKey(Key.C);
        _host.HoldKey(Key.W);
        _host.RunUntil(() => Car.speed > 40f, within: 8f);

        Assert.InRange(Vector3.Distance(Offset, Vector3.Up * 1.5f), 0f, 0.3f);
    }

    [Fact]
    public void TheShowroomCameraTurnsFreelyButKeepsItsPitchWithinLimits()
    {
        ZEVN_ShowroomCamera showroom = Node.Create("Showroom")
            .Add(new ZEVN_ShowroomCamera { target = Car.Node, orbitingNow = false });

        showroom.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(2000f, -5000f)));
        _host.Run(2f);

        // The upward drag is far larger than needed and must end at the pitch limit of 35°. At a
        // distance of 8 m that puts the camera about 4.6 m up and 6.6 m out, turned by 40°.
        Vector3 expected = Car.Node.Position + Quaternion.Euler(35f, 40f, 0f) * Vector3.Back * 8f;
        Assert.InRange(Vector3.Distance(expected, showroom.Node.Position), 0f, 0.01f);
    }
}

/*
 * Drives the car through the on-screen touch controls and reads the result from the input manager
 * or from the car's motion. The constructor turns the controls on in a fresh cockpit, and since
 * xUnit builds a new instance for each test case, no finger or steering mode carries over. Fingers
 * are told apart by number: touching again with the same number moves that finger, and it stays
 * down until lifted.
 */
namespace Kaltmere.Vehicles.Tests;

public sealed class TouchTests : IDisposable
{
    private const int RightThumb = 1;
    private const int LeftThumb = 2;

    private readonly Cockpit _cockpit = new();

    public TouchTests() => _cockpit.Flip("Touch controls");

    private TestHost Host => _cockpit.Host;
    private static ZEVN_Inputs Inputs => ZEVN_InputManager.Instance.GetInputs();

    public void Dispose() => _cockpit.Dispose();

    [Theory]
    [InlineData("Arrows", 1f)]
    [InlineData("Tilt", 0.5f)]
    [InlineData("Wheel", 0.5f)]
    [InlineData("Joystick", 0.5f)]
    public void EachModeDrivesTheCarRoundToTheRight(string mode, float steer)
    {
        _cockpit.Choose("Steer with", mode);
        Host.Touch(RightThumb, _cockpit.CentreOf("GO"));
        // The car needs speed before it steers, or its heading would hardly change.
        Host.Run(1.5f);
        SteerRight(mode);
        Host.Run(1f);

        Assert.Equal(steer, Inputs.steerInput, 0.011f);
        Assert.InRange(_cockpit.Car.speed, 15f, 80f);
        Assert.InRange(_cockpit.Car.Node.EulerAngles.Y, 10f, 120f);

        // Both ways of letting go are used whatever the mode, so the check below holds for tilt as
        // well as for touch.
        Host.Tilt(Vector3.Zero);
        Host.LiftTouch(LeftThumb);
        Host.Run(0.3f);
        Assert.Equal(0f, Inputs.steerInput);
    }

    [Fact]
    public void PedalsRampNitrousOpensTheThrottleAndOpposedArrowsCancel()
    {
        // GO is not among the held controls, so the throttle asserted below can only come from
        // NOS.
        string[] held = ["NOS", "BRAKE", "HANDBRAKE", "Steer left", "Steer right"];
        for (int finger = 0; finger < held.Length; finger++)
            Host.Touch(finger + 1, _cockpit.CentreOf(held[finger]));
        Host.RunUntil(() => Inputs.nosInput > 0f);
        // Five steps after the first non-zero reading the ramp is halfway, at 0.5. A pedal that
        // jumped straight to 1 would fail.
        Host.Step(5);

        Assert.All(
            [Inputs.nosInput, Inputs.throttleInput, Inputs.brakeInput, Inputs.handbrakeInput],
            input => Assert.Equal(0.5f, input, 0.001f)
        );
        Assert.Equal(0f, Inputs.steerInput);
    }

    [Fact]
    public void EachPedalAloneWorksOnlyItsOwnInput()
    {
        (string Pedal, float[] Inputs)[] rows =
        [
            ("GO", [0f, 0.5f, 0f, 0f]),
            ("NOS", [0.5f, 0.5f, 0f, 0f]),
            ("BRAKE", [0f, 0f, 0.5f, 0f]),
            ("HANDBRAKE", [0f, 0f, 0f, 0.5f]),
        ];
        foreach ((string pedal, float[] expected) in rows)
        {
            Host.Touch(RightThumb, _cockpit.CentreOf(pedal));
            Host.RunUntil(() => Pedals().Sum() > 0f);
            Host.Step(5);
            Assert.True(
                expected.Zip(Pedals(), (wanted, read) => MathF.Abs(wanted - read) < 0.001f).All(near => near),
                $"{pedal}: {string.Join(' ', Pedals())}"
            );

            Host.LiftTouch(RightThumb);
            // The ramp down must finish first, or what is left of this pedal would show in the
            // next row.
            Host.RunUntil(() => Pedals().Sum() == 0f);
        }

        static float[] Pedals() => [Inputs.nosInput, Inputs.throttleInput, Inputs.brakeInput, Inputs.handbrakeInput];
    }

    [Fact]
    public void TheWheelStopsAtFullLockAndLeavesNothingBehindWhenItIsSwappedOut()
    {
        _cockpit.Choose("Steer with", "Wheel");
        // 135 degrees gives half steering in the theory above, so 400 is well past full lock and
        // must still read -1.
        TurnWheel(-400);
        Assert.Equal(-1f, Inputs.steerInput);

        // The finger is still down on the wheel here, so its steering has to be cleared by the
        // swap and not by a release.
        ZEVN.SetMobileController(ZEVN_Settings.MobileController.Joystick);
        Host.Step(2);
        Assert.Equal(0f, Inputs.steerInput);
    }

    private void SteerRight(string mode)
    {
        switch (mode)
        {
            case "Arrows":
                Host.Touch(LeftThumb, _cockpit.CentreOf("Steer right"));
                break;
            case "Tilt":
                Host.Tilt(Vector3.Right * 0.2f);
                break;
            case "Wheel":
                TurnWheel(135);
                break;
            default:
                Rect stick = _cockpit.Widget("Joystick").Require<UiRect>().ScreenRect;
                Host.Touch(LeftThumb, stick.Centre);
                // The touch must land at the centre before it moves, so that the next one counts
                // as a drag. A quarter of the width is half the distance from centre to edge,
                // hence 0.5.
                Host.Step();
                Host.Touch(LeftThumb, stick.Centre + Vector2.UnitX * stick.Width / 4);
                break;
        }
    }

    private void TurnWheel(int degrees)
    {
        Vector2 centre = _cockpit.CentreOf("Steering wheel");
        // The finger goes round in 5 degree steps, because a single jump to 400 degrees would land
        // on the same point as 40. Zero lies along positive Y, and positive angles move towards
        // positive X.
        for (int turned = 0; turned <= Math.Abs(degrees); turned += 5)
        {
            (float sin, float cos) = MathF.SinCos(Math.Sign(degrees) * turned * Maths.DegToRad);
            Host.Touch(LeftThumb, centre + 60 * new Vector2(sin, cos));
            Host.Step();
        }
        Host.Step(2);
    }
}

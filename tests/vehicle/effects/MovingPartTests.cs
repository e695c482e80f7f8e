/*
 * Each test drives a TestTrack car into a known state, then checks the parts that move for show
 * against the physics behind them. Discs and calipers are compared with the wheel colliders, and
 * the dashboard's needles and steering wheel with the car's speed, revs and steering. Dashboard
 * turns are measured from a rest rotation, so the steering wheel's has to be read before the car
 * moves.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class MovingPartTests
{
    [Fact]
    public void DiscsAndCalipersStayOnTheirWheels()
    {
        using var track = new TestTrack(Roster.Sirrel);
        track.AccelerateTo(100f);
        track.Drive(throttle: 0.3f, steer: 0.3f);
        track.Host.Run(0.5f);

        ZEVN_WheelBlur blur = track.Part<ZEVN_WheelBlur>();
        foreach (ZEVN_WheelBlur.Wheel entry in blur.wheelBlurRenderers)
        {
            (ZEVN_WheelCollider? wheel, MeshRenderer? disc) = (
                entry.wheelCollider,
                entry.blurredWheel ?? throw new TestFailure("There is no disc.")
            );
            Vector3 hub = wheel.wheelModel?.Position ?? default;
            // A wheel on the left has a negative local X, so the sign makes this point away from
            // the car on either side.
            Vector3 outward = track.Car.Node.Right * Maths.Sign(wheel.Node.LocalPosition.X);
            Assert.InRange(Vector3.Distance(disc.Node.Position, hub + outward * blur.offset.X), 0f, 0.001f);
            // Vector3.Angle has no sign, so only the size of the steer angle is compared here; the
            // caliper's signed angle below also settles the direction.
            Assert.Equal(MathF.Abs(wheel.WheelCollider.SteerAngle), Vector3.Angle(disc.Node.Up, outward), 0.2f);
            // Blur is rpm over 2000, so 800 rpm gives 0.4. A disc without an override counts as 0.
            Assert.Equal(
                wheel.WheelCollider.Rpm / 2000f,
                disc.Overrides.FindFloat(MaterialNames.BlurIntensity) ?? 0f,
                0.02f
            );

            Node caliper =
                wheel.Node.GetInChildren<ZEVN_Caliper>()?.Node ?? throw new TestFailure("There is no caliper.");
            Assert.InRange(Vector3.Distance(caliper.Position, hub), 0f, 0.005f);
            Assert.Equal(
                wheel.WheelCollider.SteerAngle,
                Vector3.SignedAngle(track.Car.Node.Forward, caliper.Forward, track.Car.Node.Up),
                0.1f
            );
        }

        blur.wheelBlurRenderers[0].wheelCollider.DetachWheel();
        track.Host.Step();
        // Assert.False fails on null too, so a missing disc cannot pass for a hidden one.
        Assert.False(blur.wheelBlurRenderers[0].blurredWheel?.Enabled);
    }

    [Fact]
    public void InReverseOnLeaningWheelsTheDiscsBlurAndLeanAlikeAndTheNeedleReadsTheSpeed()
    {
        using var track = new TestTrack(
            DemoVehicles.Tourer,
            fit: car =>
            {
                foreach (ZEVN_WheelCollider wheel in car.Wheels)
                    wheel.camber = -5f;
            }
        );
        ZEVN_Visual_Dashboard dash = track.Part<ZEVN_Visual_Dashboard>();
        Quaternion rest = dash.speedDial.dialOrgRotation;
        track.Hold(Key.S);
        track.Host.RunUntil(() => track.Car.speed < -12f, within: 10f);

        Node needle = dash.speedDial.dial ?? throw new TestFailure("There is no speed needle.");
        // Undoing the rest rotation leaves the needle's own turn. Clockwise is negative about Z,
        // hence the minus, and Repeat brings Euler angles of -24 and 336 alike to 24.
        float clockwise = Maths.Repeat(-(rest.Inverted() * needle.LocalRotation).ToEuler().Z, 360f);
        // Speed is negative in reverse, yet the needle must still turn clockwise from rest.
        Assert.Equal(-track.Car.speed * dash.speedDial.multiplier, clockwise, 0.5f);
        foreach (ZEVN_WheelBlur.Wheel entry in track.Part<ZEVN_WheelBlur>().wheelBlurRenderers)
        {
            (ZEVN_WheelCollider wheel, MeshRenderer disc) = (
                entry.wheelCollider,
                entry.blurredWheel ?? throw new TestFailure("There is no disc.")
            );
            // Camber tilts the axle away from the car's own right, so it is read from the wheel
            // model.
            Vector3 axle = (wheel.wheelModel?.Right ?? default) * Maths.Sign(wheel.Node.LocalPosition.X);
            Assert.True(wheel.WheelCollider.Rpm < -50f);
            Assert.Equal(
                -wheel.WheelCollider.Rpm / 2000f,
                disc.Overrides.FindFloat(MaterialNames.BlurIntensity) ?? 0f,
                0.02f
            );
            Assert.InRange(Vector3.Angle(disc.Node.Up, axle), 0f, 0.5f);
            Node caliper =
                wheel.Node.GetInChildren<ZEVN_Caliper>()?.Node ?? throw new TestFailure("There is no caliper.");
            // The caliper's right may point either way along the axle: 0.3° and 179.7° both fold
            // to 0.3°.
            Assert.InRange(90f - MathF.Abs(90f - Vector3.Angle(caliper.Right, axle)), 0f, 0.5f);
        }
    }

    [Fact]
    public void TheCockpitFollowsTheCar()
    {
        using var track = new TestTrack(DemoVehicles.Tourer);
        ZEVN_Visual_Dashboard dash = track.Part<ZEVN_Visual_Dashboard>();
        // The order matches rest and the index passed to Clockwise. OfType drops a null part, and
        // parts[2] on the next line then throws.
        Node[] parts = [.. new[] { dash.rPMDial.dial, dash.speedDial.dial, dash.steeringWheel }.OfType<Node>()];
        Quaternion[] rest = [dash.rPMDial.dialOrgRotation, dash.speedDial.dialOrgRotation, parts[2].LocalRotation];
        track.AccelerateTo(30f);
        track.Drive(throttle: 0.2f, steer: 0.4f);
        track.Part<ZEVN_Lights>().highBeamHeadlights = true;
        track.Host.Run(2f);

        Assert.Equal(track.Car.engineRPM * dash.rPMDial.multiplier, Clockwise(0), 0.5f);
        Assert.Equal(track.Car.speed * dash.speedDial.multiplier, Clockwise(1), 0.5f);
        // The steering wheel turns three degrees for each degree of steerAngle, so 10° shows as
        // 30°.
        Assert.Equal(track.Car.steerAngle * 3f, Clockwise(2), 3f);
        Assert.Equal(0f, dash.interiorLights[0].lightSource?.Intensity);

        track.Part<ZEVN_Lights>().lowBeamHeadlights = true;
        track.Host.Step();
        Assert.Equal(1f, dash.interiorLights[0].lightSource?.Intensity);

        float Clockwise(int i) => Maths.Repeat(-(rest[i].Inverted() * parts[i].LocalRotation).ToEuler().Z, 360f);
    }
}

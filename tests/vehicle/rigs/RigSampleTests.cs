/*
 * Checks that TestSample and ZEVN_ESPDetailedTest.Sample read the same car alike. One test gives
 * the body a known velocity and yaw and compares angles, yaw rate and lateral acceleration; the
 * other marks each wheel with its own torques to show which slot it lands in. Each test has its
 * own track, disposed at its end.
 */
using System.Runtime.CompilerServices;

namespace Kaltmere.Vehicles.Tests;

/// <summary>What the rigs read from a car: the signs of its motion and the order of its wheels.</summary>
public sealed class RigSampleTests
{
    /// <summary>
    /// The slip angle keeps the full direction of travel, while the sideslip is folded to within 90
    /// degrees of the car's long axis: 168 gives 12, and −120 gives −60. At 0.6 m/s only the
    /// sideslip is expected to read 0; at 0.3 m/s both are.
    /// </summary>
    [Theory]
    [InlineData(12f, 20f, 0.5f, 12f, 12f)]
    [InlineData(-30f, 20f, -0.4f, -30f, -30f)]
    [InlineData(168f, 10f, -0.5f, 168f, 12f)]
    [InlineData(-120f, 10f, 0.2f, -120f, -60f)]
    [InlineData(60f, 0.6f, 0.4f, 60f, 0f)]
    [InlineData(60f, 0.3f, -0.4f, 0f, 0f)]
    /// <param name="yaw">In radians a second, positive to the right.</param>
    public void ASampleTakesTheSignsOfTheMotion(
        float travel,
        float metresASecond,
        float yaw,
        float slipAngle,
        float sideslip
    )
    {
        using var track = new TestTrack();
        ZEVN_CarController car = track.Car;
        float heading = travel * Maths.DegToRad;
        Vector3 velocity =
            (car.Node.Forward * MathF.Cos(heading) + car.Node.Right * MathF.Sin(heading)) * metresASecond;
        // Kept from before the step, so that the turned nose can be measured against it.
        Vector3 right = car.Node.Right;
        // One step for the car's own speed to catch up, then the motion again as it was.
        (track.Body.Velocity, track.Body.AngularVelocity) = (velocity, Vector3.Up * yaw);
        track.Host.World.Step(Clock.StepLength);
        (track.Body.Velocity, track.Body.AngularVelocity) = (velocity, Vector3.Up * yaw);
        // The step has turned the nose the way of the yaw.
        Assert.Equal(MathF.Sign(yaw), MathF.Sign(Vector3.Dot(track.Body.Rotation * Vector3.Forward, right)));

        TestSample sample = TestSample.TakeSample(car, startTime: Clock.Now - 2f);
        ZEVN_ESPDetailedTest.Sample espSample = ZEVN_ESPDetailedTest.Sample.TakeSample(car);

        Assert.Equal(2f, sample.time, 0.001f);
        Assert.Equal(car.absoluteSpeed, sample.speed);
        Assert.Equal(slipAngle, sample.slipAngle, 0.1f);
        Assert.Equal(yaw * 57.29578f, sample.yawRate, 0.01f);
        // Speed in km/h over 3.6 gives m/s; times the yaw rate and over 9.81 it gives g. At 20 m/s
        // and 0.5 rad/s that is about 1.02, positive to the right.
        Assert.Equal(car.absoluteSpeed / 3.6f * yaw / 9.81f, sample.lateralG, 0.0001f);
        Assert.Equal(slipAngle, espSample.driftAngle, 0.1f);
        Assert.Equal(sideslip, espSample.sideslipDeg, 0.1f);
        Assert.Equal(sample.yawRate, espSample.yawActualDegS);
    }

    [Fact]
    public void TheWheelsComeFrontLeftFrontRightRearLeftRearRight()
    {
        using var track = new TestTrack();
        ZEVN_CarController car = track.Car;
        foreach (ZEVN_WheelCollider wheel in car.AllWheelColliders)
        {
            Vector3 offset = wheel.Node.Position - car.Node.Position;
            // Numbers the wheels by where they stand, not by their order in the list: 1 or 3 for
            // front or rear, plus 1 on the right. The rear right wheel is 3 + 1 = 4 and gets 400
            // and 40.
            int place =
                (Vector3.Dot(offset, car.Node.Forward) > 0f ? 1 : 3)
                + (Vector3.Dot(offset, car.Node.Right) > 0f ? 1 : 0);
            (wheel.WheelCollider.BrakeTorque, wheel.WheelCollider.MotorTorque) = (100f * place, 10f * place);
        }

        TestSample sample = TestSample.TakeSample(car);
        ZEVN_ESPDetailedTest.Sample espSample = ZEVN_ESPDetailedTest.Sample.TakeSample(car);

        Assert.Equal([100f, 200f, 300f, 400f], Wheels(sample.brakeTorque));
        Assert.Equal([10f, 20f, 30f, 40f], Wheels(sample.motorTorque));
        // The last value is the largest of the four brake torques, here the rear right wheel's.
        Assert.Equal(
            (10f, 20f, 30f, 40f, 400f),
            (
                espSample.frontLeftMotor,
                espSample.frontRightMotor,
                espSample.rearLeftMotor,
                espSample.rearRightMotor,
                espSample.maxBrakeNm
            )
        );

        static float[] Wheels(InlineArray4<float> values) => [values[0], values[1], values[2], values[3]];
    }
}

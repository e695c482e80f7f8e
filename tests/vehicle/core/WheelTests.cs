/*
 * Checks a car's wheels and axles against worked figures: steering angles, brake torque, side
 * grip, tyre radius, ground surface and suspension sub-steps. Each case builds its own TestTrack,
 * which owns the car and the host that advances time, and disposes of it at the end. A test
 * changes inputs or parts, runs the host for a period or until a condition holds, then reads the
 * wheel colliders. Values needed for comparison, such as a radius or side grip, have to be read
 * before the change that alters them.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class WheelTests
{
    /// <summary>
    /// The expected angles follow from both front wheels circling one centre. With wheelbase 2.55
    /// and track 1.5, 20° puts the centre 2.55 / tan 20° = 7.01 away; the inner wheel needs
    /// atan(2.55 / (7.01 - 0.75)) = 22.2° and the outer one atan(2.55 / (7.01 + 0.75)) = 18.2°. A
    /// positive angle makes the right wheel the inner one.
    /// </summary>
    [Theory]
    [InlineData(20f, 18.2f, 22.2f)]
    [InlineData(-20f, -22.2f, -18.2f)]
    public void TheInnerWheelTurnsFurther(float angle, float left, float right)
    {
        using var track = new TestTrack();
        // Zip stops at the shorter sequence, so the two expected angles limit the loop to the
        // first two wheels, left before right.
        foreach ((ZEVN_WheelCollider wheel, float expected) in track.Car.AllWheelColliders.Zip([left, right]))
        {
            (wheel.wheelbase, wheel.trackWidth) = (2.55f, 1.5f);
            wheel.ApplySteering(angle);
            Assert.Equal(expected, wheel.WheelCollider.SteerAngle, 0.1f);
        }
    }

    /// <summary>
    /// Each braked wheel gets half of its axle's brake torque; a handbrake axle adds half of its handbrake torque once the
    /// lever is past a fifth, and its tyres lose up to a fifth of their side grip by it, all of that from 1000 N·m.
    /// </summary>
    [Theory]
    [InlineData("Pipit", 0.7f, 0f)]
    [InlineData("Pipit", 0f, 0.15f)]
    [InlineData("Pipit", 0f, 0.3f)]
    [MemberData(nameof(EveryCarBrakingAndHandbraking))]
    public void EachWheelGetsHalfItsAxlesBrakeTorque(string name, float brake, float handbrake)
    {
        using var track = new TestTrack(TestTrack.Named(name));
        ZEVN_Input input = track.Input;
        // Read before the brakes go on, because the grip loss is checked as a fraction of each
        // tyre's own starting stiffness.
        float[] sideGrip =
        [
            .. track.Car.AllWheelColliders.Select(wheel => wheel.WheelCollider.SidewaysFriction.Stiffness),
        ];
        // The wanted value is scaled into the range above the deadzone, so that the car reads
        // exactly that value once the deadzone is taken out. With a deadzone of 0.1, 0.7 is sent
        // as 0.7 * 0.9 + 0.1 = 0.73. Zero is sent as it is, for a released pedal.
        track.Drive(
            brake: brake == 0f ? 0f : brake * (1f - input.brakeDeadzone) + input.brakeDeadzone,
            handbrake: handbrake == 0f ? 0f : handbrake * (1f - input.handbrakeDeadzone) + input.handbrakeDeadzone
        );
        track.Host.Run(0.5f);

        Assert.Equal((brake, handbrake), (track.Car.brakeInput_P, track.Car.handbrakeInput_P));
        foreach (ZEVN_Axle axle in track.Car.AxleManager?.Axles ?? [])
        {
            float expected = 0.5f * axle.maxBrakeTorque * brake * axle.brakeMultiplier;
            // The 0.15 and 0.3 rows lie on either side of this limit, so one expects no handbrake
            // torque and the other expects it in full proportion.
            if (axle.isHandbrake && handbrake >= 0.2f)
                expected += 0.5f * axle.maxBrakeTorque * handbrake * axle.handbrakeMultiplier;
            // The remaining share of side grip: 400 N·m of handbrake torque leaves 1 - 0.4 / 5 =
            // 0.92, and 1000 N·m or more leaves 0.8.
            float loosened = 1f;
            if (axle.isHandbrake && handbrake >= 0.2f)
                loosened -=
                    MathF.Min(0.5f * axle.maxBrakeTorque * handbrake * axle.handbrakeMultiplier / 1000f, 1f) / 5f;
            foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            {
                Assert.Equal(expected, wheel.WheelCollider.BrakeTorque, 0.5f);
                // The grip array was filled in the order of AllWheelColliders, so a wheel's index
                // there finds its own starting value.
                float before = sideGrip[Array.IndexOf(track.Car.AllWheelColliders, wheel)];
                Assert.Equal(before * loosened, wheel.WheelCollider.SidewaysFriction.Stiffness, 1e-3f);
            }
        }
    }

    public static TheoryData<string, float, float> EveryCarBrakingAndHandbraking =>
        [.. Roster.All.Select(car => (car.Name, 0.4f, 0.6f))];

    /// <summary>The steered wheels turn at 150° a second, times the axle's steering speed, at any frame rate.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void TheWheelsTurnAtTheirSteeringRate(float frameRate)
    {
        using var track = new TestTrack(frameRate: frameRate);
        ZEVN_Axle front = track.Car.FrontAxle ?? throw new TestFailure("No front axle.");
        track.Drive(steer: 1f);
        // Measuring starts once the wheels have begun to move, which keeps any delay before the
        // input takes effect out of the rate.
        track.Host.RunUntil(() => front.steerAngle > 0f, within: 1f);
        (long start, float from) = (Clock.StepCount, front.steerAngle);
        track.Host.Run(0.1f);

        // Time is counted in physics steps actually taken, since whole frames at 30 or 144 a
        // second need not add up to exactly 0.1 s.
        float seconds = (Clock.StepCount - start) * Clock.StepLength;
        Assert.Equal(from + 150f * front.steerSpeed * seconds, front.steerAngle, 0.01f);
        // Had the axle reached its limit, the angle would no longer show the turning rate.
        Assert.True(front.steerAngle < front.maxSteerAngle);
    }

    [Fact]
    public void AFlatTyreRemembersItsRadiusWhileDisabled()
    {
        using var track = new TestTrack();
        ZEVN_WheelCollider wheel = track.Part<ZEVN_WheelCollider>();
        float radius = wheel.WheelCollider.Radius;

        wheel.Deflate();
        // The second call must not shrink the tyre again: the radius stays at 0.8 of the first
        // value, not 0.64.
        wheel.Deflate();
        track.Host.Step();
        Assert.Equal(0.8f * radius, wheel.WheelCollider.Radius, 1e-5f);
        Assert.Equal(0.25f, wheel.WheelCollider.ForwardFriction.Stiffness);

        // Switching the component off and on between puncture and repair must not make the flat
        // radius the remembered one.
        wheel.Enabled = false;
        wheel.Enabled = true;
        wheel.Inflate();
        Assert.Equal(radius, wheel.WheelCollider.Radius);
    }

    [Fact]
    public void ADetachedWheelFallsAwayAndCanBePutBack()
    {
        using var track = new TestTrack();
        ZEVN_WheelCollider wheel = track.Part<ZEVN_WheelCollider>();
        track.AccelerateTo(40f);

        wheel.DetachWheel();
        // Detaching twice must still leave one loose body, which the Assert.Single below relies
        // on.
        wheel.DetachWheel();
        track.Host.Run(2f);
        Body loose = Assert.Single(Scenes.FindAll<Body>(), body => !body.Node.IsWithin(track.Car.Node));
        // The height range shows that the loose wheel came to rest near the ground instead of
        // dropping through it.
        Assert.InRange(loose.Position.Y, 0.05f, 1f);
        Assert.False(wheel.wheelModel?.Active);

        wheel.OnRepair();
        track.Host.Run(2f);
        Assert.True(wheel is { isGrounded: true, wheelModel.Active: true });
    }

    [Fact]
    public void AWheelLostInASkidStopsSliding()
    {
        using var track = new TestTrack();
        ZEVN_WheelCollider wheel = track.Car.AllWheelColliders[^1];
        track.AccelerateTo(60f);
        track.Hold(Key.Space);
        // The skid has to be audible before the wheel comes off, or the silence checked at the end
        // would prove nothing.
        track.Host.RunUntil(() => wheel.skidAudioSource?.Volume > 0.1f, within: 2f);

        wheel.DetachWheel();
        track.Host.RunUntil(() => wheel.TotalSlip < 0.01f, within: 1f);
        Assert.Equal(0f, wheel.skidAudioSource?.Volume);
    }

    [Theory]
    [InlineData(-25f, 1)]
    [InlineData(25f, 2)]
    public void ATerrainsLayersChooseTheSurface(float x, int groundIndex)
    {
        using var track = new TestTrack();
        // The inner index follows x and the last one is the layer; both rows are alike, so z does
        // not matter. The hill spans x from -50 to 50, so -25 falls in the first column and 25 in
        // the second. There the first layer still has the larger share, 0.6, yet index 2 is
        // expected, so the larger share does not decide.
        float[,,] grassThenSand =
        {
            {
                { 1f, 0f },
                { 0.6f, 0.4f },
            },
            {
                { 1f, 0f },
                { 0.6f, 0.4f },
            },
        };
        var hill = new Node("Hill") { LocalPosition = new Vector3(-50f, 5f, 100f) };
        hill.Add(new Terrain { Data = new TerrainData(new Vector3(100f, 1f, 100f), new float[9, 9], grassThenSand) });
        hill.Add(new TerrainCollider { Material = Surfaces.Terrain });
        hill.AddToScene();
        // Destroyed after the hill has joined the scene, so that nothing it held from before the
        // terrain existed carries into the run.
        ZEVN_SceneManager.Instance.Node.DestroyNow();

        ZEVN.Transport(track.Car, new Vector3(x, 5f, 150f), Quaternion.Identity);
        track.Host.Run(1f);
        Assert.All(track.Car.AllWheelColliders, wheel => Assert.Equal(groundIndex, wheel.groundIndex));
    }

    [Fact]
    public void AnOverturnedCarIsPutBackOnItsWheels()
    {
        using var track = new TestTrack();
        ZEVN.Transport(Vector3.Up * 1.6f, Quaternion.Euler(0f, 40f, 180f));

        // RunUntil gives the seconds it took, so this checks that the car is righted neither
        // before 3 s nor after 4 s.
        Assert.InRange(track.Host.RunUntil(() => track.Lean < 10f, within: 6f), 3f, 4f);
        // The extra time lets the car settle, and the heading of 40° must have survived the
        // righting.
        track.Host.Run(4f);
        Assert.True(track.Car.IsGrounded);
        Assert.Equal(40f, track.Car.Node.EulerAngles.Y, 3f);
    }

    /// <summary>
    /// A profile is a speed in m/s with the sub-steps below and above it; chosen on the car or by its preset, it drives
    /// bit for bit like wheels given those figures by hand. The run crosses 10, 20 and 30 m/s.
    /// </summary>
    [Theory]
    [InlineData(true, ZEVN_WheelSubstepProfile.Realistic, 10f, 12, 8)]
    [InlineData(true, ZEVN_WheelSubstepProfile.Arcade, 20f, 10, 6)]
    [InlineData(true, ZEVN_WheelSubstepProfile.OffRoad, 10f, 14, 10)]
    [InlineData(true, ZEVN_WheelSubstepProfile.HighSpeed, 30f, 22, 16)]
    [InlineData(false, ZEVN_WheelSubstepProfile.HighSpeed, 30f, 22, 16)]
    [InlineData(true, (ZEVN_WheelSubstepProfile)7, 10f, 12, 8)]
    public void ASubstepProfileSolvesTheWheelsAsOftenAsItsFiguresSay(
        bool onTheCar,
        ZEVN_WheelSubstepProfile profile,
        float threshold,
        int below,
        int above
    )
    {
        Vector3 chosen = Weave(car =>
        {
            if (onTheCar)
                (car.overrideWheelSubstepProfile, car.wheelSubstepProfile) = (true, profile);
            else
                ZEVN_RuntimeSettings.ZEVNSettingsInstance.SelectedBehaviorType!.wheelSubstepProfile = profile;
            // The profile is changed on a car that already exists, so the sub-steps have to be
            // configured again for it to count.
            car.ConfigureWheelSubsteps();
        });
        // The figures are given to the first wheel alone, and the whole car must still end in the
        // same place.
        Vector3 byHand = Weave(car => car.AllWheelColliders[0].WheelCollider.SetSubSteps(threshold, below, above));

        Assert.Equal(byHand, chosen);
        // Swapping the two counts must change the result; otherwise equal positions would not show
        // that the counts matter.
        Assert.NotEqual(
            Weave(car => car.AllWheelColliders[0].WheelCollider.SetSubSteps(threshold, above, below)),
            chosen
        );

        // Drives a fresh car through four set speeds with the same throttle and steering, and
        // returns where it ends. The positions are compared without tolerance, so nothing but the
        // configuration may differ between runs.
        static Vector3 Weave(Action<ZEVN_CarController> configure)
        {
            using var track = new TestTrack();
            configure(track.Car);
            foreach (float speed in (float[])[8f, 15f, 25f, 35f])
            {
                track.Body.Velocity = track.Car.Node.Forward * speed;
                track.Drive(throttle: 0.5f, steer: 0.3f);
                track.Host.Run(0.2f);
            }
            return track.Body.Position;
        }
    }
}

namespace Kaltmere.Vehicles.Tests;

public class DriverInputTests
{
    [Theory]
    [InlineData(0.04f, 0f)]
    [InlineData(0.525f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void TheDeadZoneRescalesWhatIsLeft(float raw, float expected) =>
        Assert.Equal(expected, ZEVN_Input.ApplyDeadzone(raw, 0.05f), 1e-5f);

    [Fact]
    public void NoCurveSteersBeyondFullLock()
    {
        using var track = new TestTrack();
        track.Input.steeringCurve = Curve.Constant(40f);
        track.Hold(Key.A);
        track.Host.Run(1f);

        Assert.Equal(-1f, track.Car.steerInput_P);
        Assert.Equal(1f, new ZEVN_Settings.BehaviorType().steeringCurve?.Evaluate(0f));
    }

    [Fact]
    public void ACarOutOfControlIgnoresTheKeysAndHoldsItsHandbrake()
    {
        using var track = new TestTrack();
        track.AccelerateTo(30f);
        ZEVN.SetControl(track.Car, false);
        track.Host.TapKey(Key.I);
        track.Host.Run(4f);

        Assert.True(
            track.Car is { throttleInput_P: 0f, handbrakeInput_P: 1f, absoluteSpeed: < 0.1f, engineRunning: true }
        );
    }

    /// <summary>Losing control drops an overriding record as well: its driver must hand it in again.</summary>
    [Fact]
    public void ControlRegainedStartsFromAnEmptyRecord()
    {
        using var track = new TestTrack();
        track.Drive(throttle: 1f, steer: 0.5f);
        track.Host.Run(0.5f);
        ZEVN.SetControl(track.Car, false);
        track.Host.Step();
        ZEVN.SetControl(track.Car, true);
        track.Host.Run(0.5f);

        Assert.True(track.Car is { throttleInput_P: 0f, steerInput_P: 0f, handbrakeInput_P: 0f });
        Assert.True(track.Input.overridePlayerInputs);
    }

    /// <summary>At 100 km/h the preset's curve takes an overriding driver's full steer down to a third, but not an
    /// external driver's.</summary>
    [Fact]
    public void AnExternalDriverSteersUnscaledInTheVeryNextStep()
    {
        using var track = new TestTrack();
        track.AccelerateTo(100f);
        track.Drive(throttle: 1f, steer: 1f);
        track.Host.Step();
        Assert.Equal(0.33f, track.Car.steerInput_P, 0.02f);
        track.Drive(throttle: 1f);
        track.Host.Step(10);

        ZEVN.SetExternalControl(track.Car, true);
        track.Input.ApplyExternalInputs(new ZEVN_Inputs { steerInput = 1f });
        track.Host.Step();
        Assert.Equal(3f, track.Car.FrontAxle?.steerAngle ?? 0f, 0.001f);

        track.Host.Step(3);
        Assert.True(track.Car is { steerInput_P: 1f, throttleInput_P: 0f });
    }

    /// <summary>
    /// In a slide the steering is turned toward the front tyres' slip by half of it, in the room that the driver's own
    /// steer leaves; above walking pace it may not turn further into the slip of the steered wheels than that slip
    /// allows. Measured on each frame of a yaw kick the way the car steers.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(-0.6f, true, false)]
    [InlineData(0.5f, false, true)]
    [InlineData(-0.6f, false, true)]
    public void ASlideTurnsTheSteeringByTheTyresSlip(float steer, bool counterSteering, bool limiter)
    {
        using var track = new TestTrack(frameRate: 30f);
        (track.Input.counterSteering, track.Input.steeringLimiter) = (counterSteering, limiter);
        track.Input.steeringCurve = null;
        track.AccelerateTo(60f);
        track.Drive(throttle: 0.3f, steer: steer);
        track.Host.Run(0.3f);
        track.Body.AngularVelocity = new Vector3(0f, steer < 0f ? -2.5f : 2.5f, 0f);

        float raw = ZEVN_Input.ApplyDeadzone(steer, track.Input.steeringDeadzone);
        int turned = 0;
        for (int frame = 0; frame < 45; frame++)
        {
            track.Host.Step();
            float expected = raw;
            if (counterSteering)
            {
                List<float> front = [];
                foreach (ZEVN_WheelCollider wheel in track.Car.FrontAxle?.Wheels ?? default)
                    front.Add(wheel.SidewaysSlip);
                expected += (1f - MathF.Abs(raw)) * Maths.Clamp(0.5f * front.Average(), -1f, 1f);
                expected = MathF.Abs(expected) < 0.02f ? 0f : expected;
            }
            if (limiter && track.Car.absoluteSpeed >= 15f)
            {
                float slip = track
                    .Car.AllWheelColliders.Where(wheel => MathF.Abs(wheel.WheelCollider.SteerAngle) >= 0.05f)
                    .Select(wheel => wheel.SidewaysSlip)
                    .DefaultIfEmpty(0f)
                    .Average();
                float room = 1f - MathF.Min(MathF.Abs(slip), 1f);
                expected = Maths.Clamp(expected, slip > 0f ? -room : -1f, slip < 0f ? room : 1f);
            }
            Assert.Equal(expected, track.Car.steerInput_P, 1e-4f);
            if (MathF.Abs(expected - raw) > 0.05f)
                turned++;
        }
        Assert.True(turned >= 5, $"The slide turned the steering in {turned} frames.");
    }

    /// <summary>The throttle is cut in every step of a shift, judged by the shift that the step before saw.</summary>
    [Fact]
    public void TheThrottleIsCutWhileTheGearboxShifts()
    {
        using var track = new TestTrack();
        track.Drive(throttle: 1f);
        track.Host.Step();
        bool wasShifting = track.Car.shiftingNow;
        int cut = 0;
        track.Host.Run(
            6f,
            () =>
            {
                Assert.Equal(wasShifting ? 0f : 1f, track.Car.throttleInput_P);
                cut += wasShifting ? 1 : 0;
                wasShifting = track.Car.shiftingNow;
            }
        );

        Assert.True(track.Car.currentGear >= 1 && cut >= 9, $"{cut} steps cut up to gear {track.Car.currentGear}.");
    }

    /// <summary>
    /// Pressed three quarters or more, the brake asks for reverse once the car is down to 3 km/h, and not before;
    /// pressed less, it only stops the car.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 30f)]
    [InlineData(0.8f, 144f)]
    [InlineData(0.7f, 30f)]
    public void OnlyAFirmBrakeAtWalkingPaceAsksForReverse(float brake, float frameRate)
    {
        using var track = new TestTrack(frameRate: frameRate);
        track.AccelerateTo(20f);
        track.Drive(brake: brake);
        float askedAt = float.NaN;
        bool wasShifting = track.Car.shiftingNow;
        track.Host.Run(
            4f,
            () =>
            {
                if (track.Car.shiftingNow && !wasShifting && !track.Gearbox.IsInReverseGear)
                    askedAt = track.Car.speed;
                wasShifting = track.Car.shiftingNow;
            }
        );

        if (brake < 0.75f)
        {
            Assert.True(track.Car is { reversingNow: false, absoluteSpeed: < 0.5f });
            return;
        }
        Assert.True(track.Car is { reversingNow: true, speed: < -1f });
        Assert.InRange(askedAt, -0.5f, 3f);
    }

    /// <summary>
    /// Holding the brake at a standstill reverses on the brake and lets go of reverse with it; reverse chosen by its
    /// key stays until first gear is chosen, and drives backward on the throttle.
    /// </summary>
    [Fact]
    public void ReverseChosenByItsKeyStaysInUntilFirstGear()
    {
        using var track = new TestTrack();
        track.Hold(Key.S);
        track.Host.RunUntil(() => track.Car.speed < -5f, within: 10f);
        track.Hold();
        track.Host.RunUntil(() => track.Car is { reversingNow: false, shiftingNow: false }, within: 10f);

        track.Host.TapKey(Key.Digit0);
        track.Host.Run(1f);
        Assert.True(track.Gearbox.IsInReverseGear, "Reverse holds with no pedal pressed.");
        track.Hold(Key.W);
        track.Host.RunUntil(() => track.Car.speed < -5f, within: 10f);
        track.Hold(Key.S);
        track.Host.RunUntil(() => track.Car.absoluteSpeed < 0.5f, within: 10f);
        track.Host.Run(1f);
        Assert.True(track.Gearbox.IsInReverseGear && track.Car.absoluteSpeed < 0.5f, "The brake only stops it.");

        track.Hold();
        track.Host.TapKey(Key.Digit1);
        track.Host.Run(1f);
        Assert.False(track.Gearbox.IsInReverseGear);
    }

    [Fact]
    public void CommandsAreReportedOnlyToTheInputDebugger()
    {
        using var track = new TestTrack();
        List<string> texts = [];
        ZEVN_Events.OnZEVNUIInformer += texts.Add;

        ZEVN_InputManager.Instance.ABS();
        track.Car.ZEVNSettings.useInputDebugger = true;
        ZEVN_InputManager.Instance.ABS();
        track.Host.TapKey(Key.N);
        track.Host.TapKey(Key.N);
        track.Host.TapKey(Key.I);

        Assert.Equal(["Switched ABS To True", "Shifted To N", "Shifted From N", "Killing Engine"], texts);
    }
}

using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class AssistTests
{
    [Fact]
    public void AbsShortensAStop()
    {
        (float on, float off) = OnAndOff(
            Roster.Drover,
            Surfaces.Asphalt,
            (aids, on) => aids.ABS = on,
            track => track.Stop().Distance
        );
        Assert.True(on < 0.9f * off, $"{on} m with, {off} m without");
    }

    /// <summary>
    /// ABS holds every car's braked wheels about their tyres' peak, at any step length and frame rate; without it they
    /// lock, and the car stops longer.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandlingTests.Cars), MemberType = typeof(HandlingTests))]
    public void AbsStopsEveryCarAlikeAtAnyStepAndFrameRate(string name)
    {
        (float usual, float locked) = AbsStop(name, step: 0.02f, frameRate: 60f);
        Assert.InRange(locked, 0f, 0.1f);
        foreach (
            (float step, float frameRate) in (ValueTuple<float, float>[])
                [(0.01f, 60f), (0.04f, 60f), (0.02f, 30f), (0.02f, 144f)]
        )
            Assert.InRange(AbsStop(name, step, frameRate).Distance / usual, 0.95f, 1.05f);

        (float off, float lockedOff) = AbsStop(name, step: 0.02f, frameRate: 60f, abs: false);
        Assert.True(off > 1.03f * usual, $"{usual} m with ABS, {off} m without");
        Assert.True(lockedOff > 0.5f, $"locked for {lockedOff} s without ABS");
    }

    /// <summary>Each car, and whether it can spin its driven wheels on asphalt; the pickup's four cannot.</summary>
    public static TheoryData<string, bool> LaunchedCars =>
        [.. TestTrack.RosterNames.Select(name => (name, name != Roster.Drover.Name)), (Lorry.Tractor.Name, true)];

    /// <summary>
    /// TCS holds every car's driven wheels about their tyres' peak, and launches it alike at any step length and frame
    /// rate; without it the wheels of a car strong enough to spin them spin.
    /// </summary>
    [Theory]
    [MemberData(nameof(LaunchedCars))]
    public void TcsLaunchesEveryCarAlikeAtAnyStepAndFrameRate(string name, bool spins)
    {
        (float usual, float spun) = Launch(name, step: 0.02f, frameRate: 60f);
        Assert.InRange(spun, 0f, 0.1f);
        foreach (
            (float step, float frameRate) in (ValueTuple<float, float>[])
                [(0.01f, 60f), (0.04f, 60f), (0.02f, 30f), (0.02f, 144f)]
        )
            Assert.InRange(Launch(name, step, frameRate).Seconds / usual, 0.95f, 1.05f);

        (float off, float spunOff) = Launch(name, step: 0.02f, frameRate: 60f, tcs: false);
        Assert.True(off >= usual, $"{usual} s with TCS, {off} s without");
        Assert.Equal(spins, spunOff > 0.15f);
    }

    [Fact]
    public void TcsQuickensALaunchOnGrass()
    {
        (float on, float off) = OnAndOff(
            Roster.Bruin,
            Surfaces.Grass,
            (aids, on) => aids.TCS = on,
            track => track.AccelerateTo(50f)
        );
        Assert.True(on < 0.9f * off, $"{on} s with, {off} s without");
    }

    [Fact]
    public void EspNarrowsTheSlideOfASwerveOnGrass()
    {
        (float on, float off) = OnAndOff(
            Roster.Sirrel,
            Surfaces.Grass,
            (aids, on) => aids.ESP = on,
            track => track.Swerve().Slip
        );
        Assert.True(on < 0.8f * off, $"{on}° with, {off}° without");
    }

    [Theory]
    [InlineData(1.2f, 0)]
    [InlineData(-1.2f, 1)]
    public void EspBrakesTheOuterFrontWheelOfASpin(float yawRate, int wheel)
    {
        using var track = new TestTrack();
        track.AccelerateTo(70f);
        track.Host.Run(0.2f, () => track.Body.AngularVelocity = Vector3.Up * yawRate);

        Assert.Equal(wheel, track.Stability.debugActiveWheelIndex);
        Assert.True(track.Stability is { debugIsOversteer: true, ESPIndicatorEngaged: true });
        Assert.All(
            track.Car.AllWheelColliders.Index(),
            each => Assert.Equal(each.Index == wheel, each.Item.WheelCollider.BrakeTorque > 50f)
        );
    }

    /// <summary>The usual step at three frame rates, and the shortest and longest steps allowed.</summary>
    private static readonly (float Step, float FrameRate)[] StepsAndRates =
    [
        (0.02f, 30f),
        (0.02f, 60f),
        (0.02f, 144f),
        (0.01f, 60f),
        (0.04f, 60f),
    ];

    /// <summary>
    /// A spin thrown at full throttle and nearly full lock, as the stability rig throws it: ESP catches it on the outer
    /// front wheel without locking that wheel, and the car swings back past straight by less than half the spin's own
    /// yaw. A locked wheel loses its side grip, and ESP then throws the car the other way at 44 to 52°/s, about three
    /// times as hard as the cars swing back by themselves.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandlingTests.Cars), MemberType = typeof(HandlingTests))]
    public void EspCatchesASpinWithoutLockingAWheelOrThrowingTheCarBack(string name)
    {
        const float spin = -1f;
        foreach ((float step, float frameRate) in StepsAndRates)
        {
            using var track = new TestTrack(TestTrack.Named(name), frameRate: frameRate);
            Clock.StepLength = step;
            track.AccelerateTo(100f);
            track.Drive(throttle: 1f, steer: -0.9f);
            track.Body.Velocity =
                Quaternion.Around(Vector3.Up, 12f) * track.Car.Node.Forward * track.Body.Velocity.Length();
            track.Body.AngularVelocity = track.Body.AngularVelocity with { Y = spin };
            (float back, float slip, bool caught) = (0f, 0f, false);
            track.Host.Run(
                3f,
                () =>
                {
                    back = MathF.Max(back, track.YawRate);
                    slip = MathF.Min(slip, track.Car.AllWheelColliders.Min(wheel => wheel.ForwardSlip));
                    caught |= track.Stability is { debugIsOversteer: true, debugActiveWheelIndex: 1 };
                }
            );

            Assert.True(caught, $"{step} s steps at {frameRate} fps: the outer front wheel was never braked");
            Assert.True(slip > -0.5f, $"{step} s steps at {frameRate} fps: a wheel slipped by {slip}");
            Assert.InRange(back, 0f, -0.5f * spin * Maths.RadToDeg);
        }
    }

    /// <summary>
    /// ESP holds a verdict of oversteer or understeer for a while, so that the braked wheel does not flicker. The while
    /// runs out whatever the car does, and a wheel held against the car's present slide is not braked harder: turning
    /// in on full lock, the car oversteers for a moment and then pushes wide for the rest of the bend. TCS is off: its
    /// cuts of the drive that holds the speed move the moment the car changes its slide, at times past the while.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandlingTests.Cars), MemberType = typeof(HandlingTests))]
    public void EspLetsGoOfAVerdictThatNoLongerHolds(string name)
    {
        foreach (float frameRate in (float[])[30f, 60f, 144f])
            LetsGoOfAVerdictThatNoLongerHolds(name, frameRate);
    }

    private static void LetsGoOfAVerdictThatNoLongerHolds(string name, float frameRate)
    {
        using var track = new TestTrack(TestTrack.Named(name), frameRate: frameRate);
        ZEVN_Stability esp = track.Stability;
        esp.TCS = false;
        (float held, float longest, int flips, float brake, bool verdict) = (0f, 0f, 0, 0f, false);
        track.AccelerateTo(70f);
        track.Host.Run(
            4f,
            () =>
            {
                track.Hold(Key.D, track.Car.speed < 70f ? Key.W : Key.None);
                float braked =
                    esp.debugActiveWheelIndex < 0
                        ? 0f
                        : track.Car.AllWheelColliders[esp.debugActiveWheelIndex].WheelCollider.BrakeTorque;
                if (esp.ESPEngaged && esp.debugIsOversteer != Oversteers(track))
                {
                    // From the second frame on, when every physics step since the last has disagreed too. A verdict
                    // given since the last frame is a new one, held from now.
                    if (held > 0f && esp.debugIsOversteer == verdict)
                        Assert.True(braked <= brake + 1f, $"{brake} N·m, then {braked} N·m against the car");
                    else
                        (flips, held) = (flips + 1, 0f);
                    held += 1f / track.Host.FrameRate;
                }
                else
                {
                    held = 0f;
                }
                (longest, brake, verdict) = (MathF.Max(longest, held), braked, esp.debugIsOversteer);
            }
        );

        Assert.True(flips > 0, "the car never changed its slide");
        Assert.InRange(longest, 0f, esp.espModeCommitTime + 0.05f);
    }

    /// <summary>
    /// Held at full lock at its limit, a car slips by a few degrees at the body, more than ESP takes for a spin, while it
    /// turns less than asked. ESP must not take that for a spin and brake the outer front wheel, which swings a
    /// rear-driven car from nearly straight to twice its yaw and back, about once a second.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandlingTests.Cars), MemberType = typeof(HandlingTests))]
    public void EspKeepsACarHeldAtFullLockTurning(string name)
    {
        foreach ((float step, float frameRate) in StepsAndRates)
        {
            using var track = new TestTrack(TestTrack.Named(name), frameRate: frameRate);
            Clock.StepLength = step;
            void HoldTheLimit() => track.Hold(Key.D, track.Car.speed < 70f ? Key.W : Key.None);
            track.AccelerateTo(70f);
            track.Host.Run(2f, HoldTheLimit);
            (var yaws, int engaged) = (new List<float>(), 0);
            track.Host.Run(
                4f,
                () =>
                {
                    HoldTheLimit();
                    yaws.Add(track.YawRate);
                    engaged += track.Stability.ESPEngaged ? 1 : 0;
                }
            );

            Assert.True(
                engaged > yaws.Count / 2,
                $"{step} s steps at {frameRate} fps: ESP at work in {engaged} of {yaws.Count} frames"
            );
            Assert.True(
                yaws.Min() > 0.5f * yaws.Average(),
                $"{step} s steps at {frameRate} fps: {yaws.Min()} to {yaws.Max()}°/s"
            );
        }
    }

    /// <summary>What ESP would make of the car at this moment, were it to hold no verdict.</summary>
    private static bool Oversteers(TestTrack track)
    {
        ZEVN_Stability esp = track.Stability;
        float steer = track.Car.FrontAxle!.steerAngle;
        float yaw = esp.debugYawActualDegS * Maths.DegToRad;
        float rearPeak = track.Car.RearAxle!.leftWheelCollider!.WheelCollider.SidewaysFriction.ExtremumSlip;
        bool atTheLimit =
            steer * yaw > 0f
            && MathF.Abs(esp.debugYawActualDegS) < MathF.Abs(esp.debugYawRefDegS)
            && MathF.Abs(esp.debugSideslipAngleDeg) * Maths.DegToRad < rearPeak;
        return MathF.Abs(esp.debugSideslipAngleDeg) > esp.sideslipMaxAngle && !atTheLimit
            || MathF.Abs(esp.debugSideslipRateDegS) > esp.sideslipMaxRate
            || (MathF.Abs(steer) > 0.5f && MathF.Abs(yaw) > 0.05f && steer * yaw < 0f)
            || MathF.Abs(esp.debugYawRefDegS * Maths.DegToRad) < 0.02f
            || esp.debugYawRefDegS * esp.debugYawErrorDegS > 0f;
    }

    [Fact]
    public void AnAidSwitchedOffWhileEngagedPutsItsLampOut()
    {
        using var track = new TestTrack(Roster.Bruin, surface: Surfaces.Grass);
        ZEVN_Stability aids = track.Stability;
        void SwitchOff(Func<bool> engaged, Action press, params Key[] keys)
        {
            track.Hold(keys);
            track.Host.RunUntil(engaged, within: 5f);
            press();
            track.Host.Step();
            Assert.False(engaged());
        }

        SwitchOff(() => aids.TCSEngaged, ZEVN_InputManager.Instance.TCS, Key.W);
        track.AccelerateTo(70f);
        SwitchOff(() => aids.ESPEngaged || aids.ESPIndicatorEngaged, ZEVN_InputManager.Instance.ESP, Key.W, Key.D);
        SwitchOff(() => aids.ABSEngaged, ZEVN_InputManager.Instance.ABS, Key.S);
    }

    /// <summary>
    /// In a slide to the right the drift assist boosts steering to the right, which counter-steers, and leaves steering
    /// to the left, into the turn, as it is.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void TheDriftAssistBoostsOnlyCounterSteering(float steer, bool boosted)
    {
        float YawRate(float boost)
        {
            using var track = new TestTrack(Roster.Sirrel, "Drift");
            track.AccelerateTo(70f);
            track.Stability.driftCounterSteerRecoveryBoost = boost;
            track.Drive(throttle: 0.3f, steer: steer);
            Vector3 forward = track.Car.Node.Forward;
            track.Body.Velocity =
                Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.Up, 20f * Maths.DegToRad))
                * track.Body.Velocity.Length();
            Assert.InRange(track.SlipAngle, 15f, 25f);
            track.Host.Run(0.3f);
            return track.YawRate;
        }

        (float usual, float strong) = (YawRate(1f), YawRate(5f));
        Assert.Equal(boosted, MathF.Abs(strong - usual) > 5f);
    }

    /// <summary>
    /// The traction helper takes sideways grip from the front tyres while the driver counter-steers a slide, and only
    /// then; the steering helper damps the yaw of a steady turn, as much at any step length.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandlingTests.Cars), MemberType = typeof(HandlingTests))]
    public void EachSteeringAidDoesItsPartOnEveryCar(string name)
    {
        float FrontGrip(float steer, bool helper)
        {
            using var track = new TestTrack(TestTrack.Named(name));
            track.Stability.tractionHelper = helper;
            track.AccelerateTo(60f);
            Vector3 forward = track.Car.Node.Forward;
            track.Body.Velocity =
                Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.Up, 15f * Maths.DegToRad))
                * track.Body.Velocity.Length();
            track.Drive(throttle: 0.3f, steer: steer);
            track.Host.Run(0.3f);
            return track.Car.FrontAxle!.tractionHelpedSidewaysStiffness;
        }

        float YawRate(bool helper, float step = 0.02f)
        {
            using var track = new TestTrack(TestTrack.Named(name));
            (track.Stability.steeringHelper, track.Stability.ESP) = (helper, false);
            Clock.StepLength = step;
            track.AccelerateTo(60f);
            track.Drive(throttle: 0.3f, steer: 0.3f);
            track.Host.Run(1f);
            return track.YawRate;
        }

        Assert.InRange(FrontGrip(steer: 1f, helper: true), 0.9f, 0.97f);
        Assert.Equal((1f, 1f), (FrontGrip(steer: -1f, helper: true), FrontGrip(steer: 1f, helper: false)));
        (float helped, float free) = (YawRate(helper: true), YawRate(helper: false));
        Assert.True(helped < free - 0.1f, $"{helped}°/s with the steering helper, {free}°/s without");
        foreach (float step in (float[])[0.01f, 0.04f])
            Assert.InRange((YawRate(false, step) - YawRate(true, step)) / (free - helped), 0.75f, 1.25f);
    }

    [Fact]
    public void AidsDisabledInADriftGiveTheTyresTheirGripBack()
    {
        using var track = new TestTrack(Roster.Sirrel, "Drift");
        ZEVN_WheelCollider rear = track.Car.AllWheelColliders[^1];
        float grip = rear.WheelCollider.SidewaysFriction.Stiffness;
        track.AccelerateTo(70f);
        track.Hold(Key.A, Key.Space);
        track.Host.RunUntil(() => rear.WheelCollider.SidewaysFriction.Stiffness < 0.7f * grip, within: 2f);
        track.Hold(Key.W, Key.D);
        track.Host.RunUntil(() => track.Car.FrontAxle?.tractionHelpedSidewaysStiffness < 0.99f, within: 2f);

        track.Stability.Enabled = false;
        track.Host.Run(0.5f);
        Assert.All(
            track.Car.AllWheelColliders,
            wheel => Assert.Equal(grip, wheel.WheelCollider.SidewaysFriction.Stiffness, 0.001f)
        );
    }

    /// <summary>
    /// Brakes from 100 km/h: the metres run, scaled to a start at exactly 100, and the longest time for which a wheel
    /// stayed locked.
    /// </summary>
    private static (float Distance, float Locked) AbsStop(string name, float step, float frameRate, bool abs = true)
    {
        using var track = new TestTrack(TestTrack.Named(name), frameRate: frameRate);
        track.Stability.ABS = abs;
        Clock.StepLength = step;
        track.AccelerateTo(100f);
        (float start, float speed) = (track.Body.Position.Z, track.Car.speed);
        (float locked, float longest) = (0f, 0f);
        track.Drive(brake: 1f);
        track.Host.RunUntil(
            () =>
            {
                bool any =
                    track.Car.speed > 10f && track.Car.AllWheelColliders.Any(wheel => wheel.WheelCollider.Rpm == 0f);
                locked = any ? locked + 1f / frameRate : 0f;
                longest = MathF.Max(longest, locked);
                return track.Car.speed < 1f;
            },
            within: 20f
        );
        return ((track.Body.Position.Z - start) * (100f / speed) * (100f / speed), longest);
    }

    /// <summary>
    /// Launches from rest to 60 km/h: the seconds that took, and the longest time for which a driven wheel slipped more
    /// than twice as far as its tyre's peak.
    /// </summary>
    private static (float Seconds, float Spun) Launch(string name, float step, float frameRate, bool tcs = true)
    {
        CarDescription car = name == Lorry.Tractor.Name ? Lorry.Tractor : TestTrack.Named(name);
        using var track = new TestTrack(car, frameRate: frameRate);
        track.Stability.TCS = tcs;
        Clock.StepLength = step;
        ZEVN_WheelCollider[] driven =
        [
            .. track
                .Car.PoweredAxles.SelectMany(axle => new[] { axle.leftWheelCollider, axle.rightWheelCollider })
                .OfType<ZEVN_WheelCollider>(),
        ];
        (float spinning, float longest) = (0f, 0f);
        track.Drive(throttle: 1f);
        float seconds = track.Host.RunUntil(
            () =>
            {
                bool any = driven.Any(wheel =>
                    wheel.ContactForwardSlip > 2f * wheel.WheelCollider.ForwardFriction.ExtremumSlip
                );
                spinning = any ? spinning + 1f / frameRate : 0f;
                longest = MathF.Max(longest, spinning);
                return track.Car.speed >= 60f;
            },
            within: 30f
        );
        return (seconds, longest);
    }

    private static (float On, float Off) OnAndOff(
        CarDescription car,
        SurfaceMaterial surface,
        Action<ZEVN_Stability, bool> set,
        Func<TestTrack, float> measure
    )
    {
        float Trial(bool on)
        {
            using var track = new TestTrack(car, surface: surface);
            set(track.Stability, on);
            return measure(track);
        }
        return (Trial(true), Trial(false));
    }
}

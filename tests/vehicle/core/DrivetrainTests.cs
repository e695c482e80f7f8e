/*
 * Exercises a simulated car's drivetrain on a TestTrack, from throttle through engine, clutch,
 * gearbox and differential to the torque at the wheels, with air forces and axle lookup besides. A
 * test builds its own track, often lets AccelerateTo bring the car to a speed, then sets keys with
 * Hold or pedals with Drive and advances time through track.Host. The parts work during those
 * steps, so a changed input or setting has to be followed by Step, Run or RunUntil before its
 * effect is read. Expected figures are mostly computed from the car's own fields rather than
 * fixed, and tests that depend on timing run at 30 and 144 frames a second.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class DrivetrainTests
{
    [Fact]
    public void TorqueReachesEveryDrivenWheelWithinOneStep()
    {
        using var track = new TestTrack(Roster.Drover);
        track.AccelerateTo(35f);

        // The division by four takes the car as driven on four equal wheels, so the same figure is
        // expected at each of them.
        float expected =
            track.Engine.producedTorqueAsNM * track.Gearbox.CurrentGearRatio * track.Car.differentialRatio / 4f;
        // Guards the next check: with a torque near zero, wheels that get no drive would also pass
        // within the tolerance of 1.
        Assert.True(expected > 500f);
        Assert.All(track.Car.AllWheelColliders, wheel => Assert.Equal(expected, wheel.WheelCollider.MotorTorque, 1f));
    }

    [Fact]
    public void WithItsDifferentialOffACarGetsNoDrive()
    {
        using var track = new TestTrack();
        track.AccelerateTo(30f);
        // The car is already under power here, so a zero afterwards comes from the switched-off
        // part and not from a car that never drove.
        track.Part<ZEVN_Differential>().Enabled = false;
        track.Host.Step(2);

        Assert.Equal(0f, track.Car.producedDifferentialTorque);
        // A missing front axle would give null, which is not equal to 0, so the check also needs
        // the axle to be there.
        Assert.Equal(0f, track.Car.FrontAxle?.producedMotorTorqueNM_Left);
    }

    [Theory]
    [InlineData(ZEVN_Differential.DifferentialType.Open, 0f)]
    [InlineData(ZEVN_Differential.DifferentialType.Limited, 0.4f)]
    [InlineData(ZEVN_Differential.DifferentialType.FullLocked, 0.5f)]
    public void TheFasterWheelGetsTheSmallerShare(ZEVN_Differential.DifferentialType type, float leftShare)
    {
        using var track = new TestTrack();
        track.AccelerateTo(20f);
        ZEVN_Differential differential = track.Part<ZEVN_Differential>();
        differential.differentialType = type;
        // The left wheel is made the faster, 300 against 100 rpm, so the theory's leftShare is the
        // share of the faster wheel: nothing when open, 0.4 when limited, an even half when
        // locked. This relies on the first two colliders being the left and right wheels of the
        // differential's axle.
        track.Car.AllWheelColliders[0].WheelCollider.Rpm = 300f;
        track.Car.AllWheelColliders[1].WheelCollider.Rpm = 100f;
        // One step is enough to split the torque anew, and keeps the reading close to the wheel
        // speeds just set.
        track.Host.Step();

        // Dividing by the total makes the check independent of the engine's output at that moment.
        // The differential must be carrying torque, as 0 / 0 gives NaN and fails.
        Assert.Equal(leftShare, differential.outputLeft / differential.producedTorqueAsNM, 0.001f);
    }

    [Fact]
    public void TheAutomaticClimbsOneGearAtATimeAtItsShiftPointAndComesBackDown()
    {
        using var track = new TestTrack();
        ZEVN_Gearbox gearbox = track.Gearbox;
        ZEVN_Clutch clutch = track.Part<ZEVN_Clutch>();
        // A clutchInput of 1 is a fully disengaged clutch and 0 a closed one. The car therefore
        // starts in its lowest gear with the drive cut.
        Assert.Equal((0, 1f), (gearbox.currentGear, clutch.clutchInput));

        List<(int Gear, float Time, float Revs)> shifts = [];
        var (shifting, time) = (false, 0f);
        track.Hold(Key.W);
        track.Host.Run(
            12f,
            () =>
            {
                time += Clock.Delta;
                // Only the step on which shiftingNow turns true is recorded, so a shift lasting
                // many steps counts once. The gear stored is the one being left.
                if (gearbox.shiftingNow && !shifting)
                    shifts.Add((gearbox.currentGear, time, track.Car.engineRPM));
                // Must come after the comparison above, which needs the value from the step
                // before.
                shifting = gearbox.shiftingNow;
                // While the car reports a shift, the clutch has to be fully pressed on that very
                // step, not just at some point during the shift.
                if (track.Car.shiftingNow)
                    Assert.Equal(1f, clutch.clutchInput);
            }
        );
        // Each up-shift starts at the shift-up revs, lands one gear higher, and waits out the cool-down after the last.
        Assert.True(shifts.Count >= 3, $"{shifts.Count} shifts");
        // The gears left must read 0, 1, 2 and so on. A skipped gear, a repeated one or a
        // down-shift on the way up breaks the sequence.
        Assert.Equal(Enumerable.Range(0, shifts.Count), shifts.Select(shift => shift.Gear));
        Assert.All(shifts, shift => Assert.True(shift.Revs >= gearbox.shiftUpRPM, $"{shift.Revs} rpm"));
        // Zipping the list with itself less its first entry pairs neighbouring shifts; the gap
        // runs from the start of one to the start of the next.
        Assert.All(shifts.Zip(shifts.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= 1f));

        // Braking, it drops straight to the lowest gear that still reaches the speed.
        int top = gearbox.currentGear;
        track.Hold();
        track.Drive(brake: 1f);
        track.Host.RunUntil(() => track.Car.speed < 30f, within: 20f);
        track.Drive();
        // Leaves time for the last shift to finish, with both pedals released, before the gear is
        // read.
        track.Host.Run(1.5f);
        float[] reach = gearbox.TargetSpeeds;
        // Sets up the next check: the climb must have gone beyond the third gear's index of 2, and
        // second gear must cover the present speed, which leaves only gears 0 and 1 as answers.
        Assert.True(top > 2 && reach[1] > track.Car.speed, $"{top}, {reach[1]}");
        // Only the gear it ends in is checked, not the gears passed on the way. If first gear
        // reaches the current speed the answer is 0, otherwise 1.
        Assert.Equal(reach[0] > track.Car.speed ? 0 : 1, gearbox.currentGear);
    }

    [Fact]
    public void AirResistsAndPressesByTheSquareOfTheSpeed()
    {
        using var track = new TestTrack();
        ZEVN_AeroDynamics aero = track.Part<ZEVN_AeroDynamics>();
        float mass = track.Body.Mass;

        // In flight only the drag differs: 0.025 N per unit of resistance at 1 m/s, against the motion. The whole car
        // moves in the step, so the figures are held only to their order.
        float SpeedAfterAStep(float resistance)
        {
            aero.airResistance = resistance;
            // Fifty metres up the wheels touch nothing, so tyre friction cannot mix with the drag.
            track.Car.Node.SetPose(Vector3.Up * 50f, Quaternion.Identity);
            (track.Body.Velocity, track.Body.AngularVelocity) = (Vector3.Forward * 30f, Vector3.Zero);
            track.Host.Step();
            return track.Body.Velocity.Z;
        }
        // Both runs start from the same pose and velocity, so the subtraction removes gravity and
        // whatever else they share, leaving the speed lost to 100 units of resistance.
        float lost = SpeedAfterAStep(0f) - SpeedAfterAStep(100f);
        // Force over mass times the step's length: 30 × 30 × 100 × 0.025 is 2250 N, which is then
        // turned into the speed lost in one step.
        float expected = 30f * 30f * 100f * 0.025f / mass * Clock.StepLength;
        Assert.InRange(lost, 0.6f * expected, 1.2f * expected);

        // On the ground the wheels carry 0.15 N more per unit of downforce at 1 m/s.
        aero.airResistance = 0f;
        // Returns the mean total force of the ground on the wheels at a steady 30 m/s, for a given
        // downforce setting.
        float Load(float downforce)
        {
            aero.downForce = downforce;
            track.Car.Node.SetPose(Vector3.Zero, Quaternion.Identity);
            float sum = 0f;
            // The velocity is put back before each step, so drag and rolling cannot slow the car
            // and change the downforce. The first 25 steps let the suspension settle and are left
            // out of the mean.
            for (var step = 0; step < 50; step++)
            {
                (track.Body.Velocity, track.Body.AngularVelocity) = (Vector3.Forward * 30f, Vector3.Zero);
                track.Host.Step();
                // A wheel off the ground has no hit and adds 0, which keeps the sum equal to the
                // load actually carried.
                if (step >= 25)
                    sum += track.Car.AllWheelColliders.Sum(wheel =>
                        wheel.WheelCollider.TryGetGroundHit(out WheelHit hit) ? hit.Force : 0f
                    );
            }
            return sum / 25f;
        }
        float weight = Load(0f);
        // Subtracting the load without downforce removes the car's own weight. What is left should
        // be near 30 × 30 × 10 × 0.15 = 1350 N, and 810 to 1620 N is accepted.
        float pressed = Load(10f) - weight;
        Assert.InRange(pressed, 0.6f * 30f * 30f * 10f * 0.15f, 1.2f * 30f * 30f * 10f * 0.15f);
    }

    /// <summary>
    /// Held on the brake, the automatic clutch settles where the throttle puts it: a closed throttle disengages, a tenth
    /// engages, a twentieth half engages; a throttle that would stall the engine slips it by a quarter. A firm
    /// handbrake declutches.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.05f, 0f, 0.5f)]
    [InlineData(0.025f, 0f, 0.75f)]
    [InlineData(0.01f, 0f, 0.9f)]
    [InlineData(0.0015f, 0f, 1f)]
    [InlineData(0.2f, 0f, 0.25f)]
    [InlineData(0.05f, 0.7f, 0.5f)]
    [InlineData(0.05f, 0.8f, 1f)]
    public void TheAutomaticClutchSettlesByThrottleAtRest(float throttle, float handbrake, float expected)
    {
        using var track = new TestTrack(frameRate: 30f);
        ZEVN_Clutch clutch = track.Part<ZEVN_Clutch>();
        ZEVN_Input input = track.Input;
        // Undoes the deadzone beforehand, so that the value left after the input stage is the
        // theory's own. With a deadzone of 0.1, a wanted 0.05 is sent as 0.05 × 0.9 + 0.1 = 0.145.
        // Zero is sent as plain zero.
        track.Drive(
            throttle: throttle == 0f ? 0f : throttle * (1f - input.throttleDeadzone) + input.throttleDeadzone,
            brake: 0.7f,
            handbrake: handbrake == 0f ? 0f : handbrake * (1f - input.handbrakeDeadzone) + input.handbrakeDeadzone
        );
        track.Host.Run(1.5f);

        // Confirms that the deadzone arithmetic above came out right; otherwise a wrong clutch
        // value could be the fault of a wrong throttle.
        Assert.Equal(throttle, track.Car.throttleInput_P, 1e-5f);
        // The expected values hold for a car at rest with the engine near idle, so both are
        // checked before the clutch is.
        Assert.True(track.Car.absoluteSpeed < 1f && track.Car.engineRPM < 1100f, $"{track.Car.engineRPM} rpm");
        // Below a tenth the clutch follows 1 − throttle / 0.1, so 0.025 gives 0.75. A throttle of
        // 0.0015 would give 0.985 by that rule, but counts as closed and must give 1; the
        // tolerance is fine enough to tell them apart.
        Assert.Equal(expected, clutch.clutchInput, 1e-3f);
    }

    /// <summary>Braking with the throttle shut, the automatic clutch stays closed down to 15 km/h and is open at rest.</summary>
    [Fact]
    public void TheAutomaticClutchOpensOnlyBelowFifteen()
    {
        using var track = new TestTrack(frameRate: 30f);
        ZEVN_Clutch clutch = track.Part<ZEVN_Clutch>();
        track.AccelerateTo(40f);
        track.Drive(brake: 0.3f);
        // NaN means the clutch has not opened yet. If it never does, NaN falls outside the range
        // below and the test fails.
        float openedAt = float.NaN;
        track.Host.Run(
            6f,
            () =>
            {
                // Keeps only the speed at the first opening; later changes of the clutch do not
                // overwrite it.
                if (float.IsNaN(openedAt) && clutch.clutchInput > 0f)
                    openedAt = track.Car.absoluteSpeed;
            }
        );

        Assert.InRange(openedAt, 5f, 15f);
        Assert.True(track.Car.absoluteSpeed < 0.5f && clutch.clutchInput == 1f);
    }

    /// <summary>The automatic clutch closes at 2 × (1 − inertia) a second, at any frame rate.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void TheAutomaticClutchClosesAtItsRate(float frameRate)
    {
        using var track = new TestTrack(frameRate: frameRate);
        ZEVN_Clutch clutch = track.Part<ZEVN_Clutch>();
        clutch.clutchInertia = 0.35f;
        // The timing below covers the clutch's whole travel, so it has to start fully open.
        Assert.Equal(1f, clutch.clutchInput);
        track.Drive(throttle: 1f);
        float closed = track.Host.RunUntil(() => clutch.clutchInput == 0f, within: 3f);

        // With an inertia of 0.35 the rate is 2 × 0.65 = 1.3 a second, and 0.98 of travel takes
        // about 0.75 s. The tolerance of 0.05 s is wider than one frame at 30 frames a second,
        // 0.033 s.
        Assert.Equal(0.98f / 1.3f, closed, 0.05f);
    }

    [Fact]
    public void AManualCarHoldsItsGearAndObeysItsClutchPedal()
    {
        using var track = new TestTrack();
        ZEVN.SetAutomaticGear(track.Car, false);
        // The gearbox and the clutch have separate automatics, and both must be off for the pedal
        // and the gear to be left to the driver.
        track.Part<ZEVN_Clutch>().automaticClutch = false;

        // V is the clutch pedal. Held down under full throttle, it should let the engine rev to
        // its limit while the car stays where it is.
        track.Host.HoldKey(Key.V);
        track.Host.Step(2);
        track.Hold(Key.W);
        track.Host.Run(2f);
        Assert.InRange(track.Car.speed, -1f, 1f);
        Assert.InRange(track.Car.engineRPM, 6000f, 6700f);

        track.Host.ReleaseKey(Key.V);
        track.Host.Run(8f);
        // With the pedal released the car pulls away but must stay in first, so its speed ends
        // near that gear's top and no more than 3% above it.
        Assert.InRange(track.Car.speed, 45f, 1.03f * Roster.Pipit.Gears[0]);

        track.Host.TapKey(Key.LeftControl);
        Assert.False(track.Gearbox.shiftingNow, "reverse is locked out at speed");

        track.Host.TapKey(Key.LeftShift);
        // This second tap comes while the first shift is still under way and must not add another
        // gear, which is why the gear ends at 1 and not 2. No torque passes in the meantime.
        track.Host.TapKey(Key.LeftShift);
        Assert.Equal(0f, track.Gearbox.producedTorqueAsNM);
        track.Host.Run(1f);
        Assert.Equal(1, track.Car.currentGear);
    }

    /// <summary>
    /// Sequential shifts of a standing manual car, −1 being reverse: down from first is reverse and up from reverse is
    /// first; the top gear (the fifth, of the hatchback) goes no higher; neutral toggles and leaves the gear as it was.
    /// </summary>
    [Theory]
    [InlineData(2, "up", 3)]
    [InlineData(2, "down", 1)]
    [InlineData(0, "down", -1)]
    [InlineData(-1, "up", 0)]
    [InlineData(-1, "down", -1)]
    [InlineData(4, "up", 4)]
    [InlineData(3, "neutral", 3)]
    public void ShiftsGoOneGearAtATimeThroughReverse(int from, string shift, int expected)
    {
        using var track = new TestTrack();
        ZEVN.SetAutomaticGear(track.Car, false);
        ZEVN_Gearbox gearbox = track.Gearbox;
        // The car is put into the starting gear first, and the half second after it lets that
        // shift finish, so that the shift under test is not refused or mixed with it.
        gearbox.ShiftToGear(from);
        track.Host.Run(0.5f);
        Action act = shift switch
        {
            "up" => gearbox.ShiftUp,
            "down" => gearbox.ShiftDown,
            _ => gearbox.ShiftToN,
        };

        act();
        track.Host.Run(0.5f);

        Assert.Equal(expected < 0, gearbox.IsInReverseGear);
        // Reverse is a flag and not a negative gear: the gear number stays 0 in reverse. Down from
        // 0 therefore expects IsInReverseGear true with currentGear 0.
        Assert.Equal(Math.Max(expected, 0), gearbox.currentGear);
        Assert.Equal(shift == "neutral", gearbox.IsInNeutral);
        Assert.Equal(shift == "neutral" ? 0f : 1f, gearbox.gearInput);
        // The second call matters only for neutral, where it must engage the gear again; for the
        // other shifts its result is not checked.
        act();
        track.Host.Run(0.5f);
        if (shift == "neutral")
            Assert.True(gearbox is { IsInNeutral: false, gearInput: 1f });
    }

    /// <summary>Braking hard from speed, the automatic comes down a gear at a time, resting a second after each shift.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void TheAutomaticRestsASecondBetweenShifts(float frameRate)
    {
        using var track = new TestTrack(frameRate: frameRate);
        track.AccelerateTo(110f);
        track.Drive(brake: 1f);
        List<(float Time, int Gear)> shifts = [];
        float time = 0f;
        // Starting from the car's present state keeps a shift already in progress from being
        // counted as a new one.
        bool wasShifting = track.Car.shiftingNow;
        track.Host.Run(
            4f,
            () =>
            {
                time += 1f / frameRate;
                // Only the automatic's own shifts: near a stop the held brake asks for reverse.
                if (track.Gearbox.shiftingNow && !wasShifting && track.Car.speed > 5f)
                    shifts.Add((time, track.Gearbox.currentGear));
                wasShifting = track.Gearbox.shiftingNow;
            }
        );

        // One shift alone makes no pair, and the loop below would then pass without checking
        // anything.
        Assert.True(shifts.Count >= 2, $"{shifts.Count} downshifts.");
        // Gaps are measured from start to start, so they hold the shift itself plus the second of
        // rest, less 0.05 s for frame rounding. A shifting time of 0.2 s would need at least 1.15
        // s. The gears serve only the failure message.
        foreach (((float Time, int Gear) before, (float Time, int Gear) after) in shifts.Zip(shifts.Skip(1)))
            Assert.True(after.Time - before.Time >= track.Gearbox.shiftingTime + 1f - 0.05f, $"{before} then {after}");
    }

    [Fact]
    public void TheSelectorParksAndReverses()
    {
        using var track = new TestTrack();
        track.AccelerateTo(20f);
        // The pedals and keys are left as AccelerateTo had them; from here on only the selector
        // changes.
        ZEVN_InputManager.Instance.AutomaticGear(ZEVN_Gearbox.SemiAutomaticDNRPGear.P);
        track.Host.Run(3f);
        Assert.InRange(track.Car.speed, -0.1f, 0.1f);
        Assert.Equal(1f, track.Car.handbrakeInput_V);
        Assert.True(track.Gearbox is { gearInput: 0f, producedTorqueAsNM: 0f }, "Parked, the throttle drives nothing.");

        ZEVN_InputManager.Instance.AutomaticGear(ZEVN_Gearbox.SemiAutomaticDNRPGear.R);
        // Nothing is asserted afterwards: the check is that the speed is reached within the four
        // seconds.
        track.Host.RunUntil(() => track.Car.speed < -10f, within: 4f);
    }

    [Fact]
    public void ANewTopSpeedChangesTheFinalDrive()
    {
        using var track = new TestTrack(Roster.Vantor);
        // Set on a car already built, so the new limit has to work its way into the gearing while
        // running. The range below needs the car both to come near 100 and not to run past it by
        // more than 2.
        track.Engine.maximumSpeed = 100f;
        track.Hold(Key.W);
        track.Host.Run(20f);

        Assert.InRange(track.Car.speed, 90f, 102f);
    }

    [Fact]
    public void TheTorqueCurvePeaksAtItsPeakAndTheLimiterHoldsTheRedline()
    {
        using var track = new TestTrack();
        // The curve's points are placed relative to the engine's own idle, peak and redline. With
        // idle at 1000 and peak at 4000, for instance, the second point lies at 1000 + 0.55 × 3000
        // = 2650 rpm.
        ZEVN_Engine engine = track.Engine;
        (float low, float peak, float high) = (engine.minEngineRPM, engine.peakRPM, engine.maxEngineRPM);
        (float Revs, float Share)[] keys =
        [
            (low, 0.38f),
            (low + 0.55f * (peak - low), 0.82f),
            (peak, 1f),
            (peak + 0.45f * (high - peak), 0.82f),
            (high, 0.5f),
        ];
        Assert.All(keys, key => Assert.Equal(key.Share, engine.NMCurve.Evaluate(key.Revs), 0.001f));

        // Revving free against the limiter: fuel is cut now and then, and the revs stay within its band.
        track.Part<ZEVN_Clutch>().forceToPressClutch = true;
        track.Drive(throttle: 1f);
        // Counting starts only near the limiter, or the climb, with no fuel cut, would lower the
        // measured share.
        track.Host.RunUntil(() => engine.engineRPM >= high - 100f, within: 3f);
        (int cut, int steps, float most) = (0, 0, 0f);
        track.Host.Run(
            1f,
            () =>
            {
                (cut, steps, most) = (cut + (engine.cutFuel ? 1 : 0), steps + 1, MathF.Max(most, engine.engineRPM));
            }
        );
        // The share of steps with the fuel cut, from a tenth to a half. The cast is needed, as
        // dividing two ints would give 0.
        Assert.InRange(cut / (float)steps, 0.1f, 0.5f);
        Assert.InRange(most, high - 300f, high + 100f);
    }

    [Fact]
    public void TheEngineBrakesACoastingCar()
    {
        // Runs the same coast on a fresh car each time, so the two results differ only by the
        // engine braking setting.
        float SpeedLeft(bool braking)
        {
            using var track = new TestTrack(fit: car => car.Controller.Engine?.engineBraking = braking);
            track.AccelerateTo(70f);
            track.Hold();
            track.Host.Run(4f);
            return track.Car.speed;
        }

        Assert.InRange(SpeedLeft(false) - SpeedLeft(true), 2f, 15f);
    }

    /// <summary>
    /// Coasting in gear, each driven wheel is held back by its share of the engine's braking: a part of peak torque that
    /// grows from a set share of the redline up to the redline, through the closed part of the clutch, the gear and the
    /// final drive.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryCarAtTwoFrameRates))]
    [InlineData("Pipit", 30f, 0.5f)]
    public void EngineBrakingIsSharedAmongTheDrivenWheels(string name, float frameRate, float clutchPedal = 0f)
    {
        using var track = new TestTrack(TestTrack.Named(name), frameRate: frameRate);
        ZEVN_Engine engine = track.Engine;
        ZEVN_Clutch clutch = track.Part<ZEVN_Clutch>();
        track.AccelerateTo(60f);
        track.Drive();
        // A shift or a half-closed clutch would change the torque passed on, so the reading waits
        // until both are done.
        track.Host.RunUntil(() => !track.Car.shiftingNow && clutch.clutchInput == 0f, within: 2f);
        // The theory's member rows carry no third value and use the default of 0, leaving the
        // automatic clutch alone; the Pipit row at 0.5 holds it half open.
        if (clutchPedal > 0f)
            clutch.OverrideInput(clutchPedal);
        track.Host.Run(0.3f);
        Assert.False(track.Car.shiftingNow);

        float onset = engine.engineBrakingMinRPMFactor * engine.maxEngineRPM;
        // How far the revs lie between onset and redline, from 0 to 1. With a redline of 6000 and
        // a factor of 0.3 the onset is 1800, and 3900 rpm gives 0.5.
        float revs = (engine.engineRPM - onset) / (engine.maxEngineRPM - onset);
        // At or below the onset the expected torque would be zero or less, and the comparison
        // would prove little.
        Assert.InRange(revs, 0.05f, 1f);
        float atCrank = (1f - clutchPedal) * revs * engine.engineBrakingCoefficient * engine.maximumTorqueAsNM;
        List<ZEVN_Axle> powered = track.Car.PoweredAxles;
        // Counts the wheels of all powered axles together, because the gearbox's torque is shared
        // among them before each axle applies its own final drive.
        int wheels = powered.Sum(axle => ((ZEVN_WheelCollider[])[.. axle.Wheels]).Length);
        foreach (ZEVN_Axle axle in powered)
        {
            float finalDrive = track
                .Car.Differentials.First(differential => differential.connectedAxle == axle)
                .finalDriveRatio;
            float atWheel = MathF.Abs(track.Gearbox.CurrentGearRatio) * atCrank / wheels * finalDrive;
            // The sign is negative because the torque works against forward motion; the tolerance
            // is 1% of the expected size.
            foreach (ZEVN_WheelCollider wheel in axle.Wheels)
                Assert.Equal(-atWheel, wheel.WheelCollider.MotorTorque, atWheel * 0.01f);
        }
    }

    /// <summary>
    /// The front and rear axles are the ones reaching farthest forward and back, the later on a tie, and a single axle is
    /// neither; each role list holds, in order, the axles with that role at the time it is read.
    /// </summary>
    [Fact]
    public void TheCarFindsItsAxlesByPlaceAndByRole()
    {
        using var track = new TestTrack();
        ZEVN_CarController car = track.Car;
        List<ZEVN_Axle> axles = car.AxleManager!.Axles;
        (ZEVN_Axle front, ZEVN_Axle rear) = (axles[0], axles[1]);
        Assert.Equal((front, rear), (car.FrontAxle, car.RearAxle));

        (front.isPower, front.isBrake, front.isSteer, front.isHandbrake) = (true, false, true, true);
        (rear.isPower, rear.isBrake, rear.isSteer, rear.isHandbrake) = (true, true, false, false);
        Assert.Equal([front, rear], car.PoweredAxles);
        Assert.Equal([rear], car.BrakedAxles);
        Assert.Equal([front], car.SteeredAxles);
        Assert.Equal([front], car.HandbrakedAxles);

        // Moving this one wheel level with the front axle makes a tie for the front. The later
        // axle wins it, and so holds both places at once.
        Node wheel = rear.leftWheelCollider!.Node;
        Vector3 place = wheel.LocalPosition;
        wheel.LocalPosition = place with { Z = front.leftWheelCollider!.Node.LocalPosition.Z };
        Assert.Equal((rear, rear), (car.FrontAxle, car.RearAxle));
        // The wheel goes back first, so that the next result comes from the removal alone.
        wheel.LocalPosition = place;

        // This is the car's own list, not a copy, so removing the axle here changes what the car
        // finds.
        axles.Remove(rear);
        Assert.Equal((null, null), (car.FrontAxle, car.RearAxle));
        Assert.Equal([front], car.PoweredAxles);
    }

    /// <summary>
    /// Pairs each car of the roster with both frame rates, so a car added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string, float> EveryCarAtTwoFrameRates =>
        [.. Roster.All.SelectMany(car => new[] { (car.Name, 30f), (car.Name, 144f) })];

    /// <summary>A stopped engine runs down at 5000 RPM a second, eased by its inertia: from idle in about a third of a second.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void AStoppedEngineRunsDownFromIdleAtOnce(float frameRate)
    {
        using var track = new TestTrack(frameRate: frameRate);
        float idle = track.Engine.engineRPM;
        Assert.InRange(idle, 0.9f * track.Engine.minEngineRPM, 1.1f * track.Engine.minEngineRPM);
        track.Engine.StopEngine();
        // Measures the time until the revs fall below 1. At a plain 5000 a second an idle of 1000
        // would take 0.2 s; inertia may add up to 0.3 s, but must not make it quicker.
        float stopped = track.Host.RunUntil(() => track.Engine.engineRPM < 1f, within: 2f);

        Assert.InRange(stopped, idle / 5000f, idle / 5000f + 0.3f);
    }

    [Fact]
    public void AColdKnockingEngineIsWeakerAndValveTimingHelps()
    {
        // Returns the time to reach 80, with the engine changed before the run begins.
        float Sprint(Action<ZEVN_Engine> set)
        {
            using var track = new TestTrack(fit: car => set(car.Root.GetAllInChildren<ZEVN_Engine>()[0]));
            return track.AccelerateTo(80f);
        }

        // The unchanged engine is the yardstick: a ratio above 1 means a slower sprint, one below
        // 1 a quicker one.
        float usual = Sprint(_ => { });
        Assert.InRange(Sprint(engine => engine.simulateEngineTemperature = true) / usual, 1.03f, 1.2f);
        Assert.InRange(Sprint(engine => engine.enableKnockDetection = true) / usual, 1.01f, 1.2f);
        Assert.InRange(Sprint(engine => engine.enableVVT = true) / usual, 0.85f, 0.98f);
    }

    [Fact]
    public void AnUnwiredLinkIsReported()
    {
        // The fresh event has no listeners, so the clutch's torque has nowhere to go while the
        // rest of the car stays as usual.
        using var track = new TestTrack(fit: car => car.Controller.Clutch?.outputEvent = new ZEVN_Event_Output());
        track.Host.ExpectLog("ZEVN: Clutch→Gearbox torque link is not wired on 'Pipit'.");
    }
}

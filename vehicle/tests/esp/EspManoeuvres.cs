/*
 * Scripts the eight driving tests of the ESP rig as iterators that yield a Wait for each phase. A
 * test sets the stability program's mode, has the rig start over and reach an entry speed, then
 * drives timed phases through Hold, which records nothing, or Measure, which adds a sample at each
 * step. The samples gather in the rig's list, the matching rule of EspVerdicts judges them, and
 * rig.Conclude takes the verdict. The two comparison tests make two runs, and must tally the first
 * before the second clears the list.
 */
using static Kaltmere.Vehicles.EspVerdicts;
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;
using static Kaltmere.Vehicles.ZEVN_Stability;

namespace Kaltmere.Vehicles;

/// <summary>How the ESP rig drives.</summary>
internal sealed class EspManoeuvres(ZEVN_ESPDetailedTest rig, ZEVN_Stability stability)
{
    /// <summary>
    /// EvaluateHysteresis asks for at least 3 activations, so one of the four corners may fail to
    /// bring ESP on.
    /// </summary>
    private const int HysteresisCycles = 4;

    /// <summary>In radians a second.</summary>
    private const float InjectedYaw = -1.5f;

    /// <summary>
    /// An iterator can't return a value to the test that waits for it, so PreserveSpeedRun leaves
    /// its entry speed here. The next run overwrites it.
    /// </summary>
    private float _preserveRunStartSpeed;

    /// <summary>
    /// Looked up anew at each use, so it is the list that the rig holds at that moment.
    /// </summary>
    private List<Sample> Samples => rig.samples;

    /// <summary>
    /// Only creates the iterator: nothing in the test's body, its change of mode included, runs
    /// before the first MoveNext. Lift-off is the last arm, which also takes any value not named
    /// above it.
    /// </summary>
    public IEnumerator<Wait> Of(DetailedTestType type) =>
        type switch
        {
            DetailedTestType.Hysteresis => TestHysteresis(),
            DetailedTestType.SideslipSpinRisk => TestSideslipSpinRisk(),
            DetailedTestType.SportVsNormal => TestSportVsNormal(),
            DetailedTestType.PreserveSpeed => TestPreserveSpeed(),
            DetailedTestType.SpinRecovery => TestSpinRecovery(),
            DetailedTestType.MooseTest => TestMoose(),
            DetailedTestType.Skidpad => TestSkidpad(),
            _ => TestLiftOffOversteer(),
        };

    private IEnumerator<Wait> TestHysteresis()
    {
        (stability.espMode, stability.preserveSpeedFactor) = (ESPMode.Normal, 0f);
        yield return rig.StartOver("Hysteresis: Reset");
        yield return rig.AccelerateTo(65f, timeoutSec: 15f, "Hysteresis: Accelerate to 65 km/h");

        rig.testStatus = "Hysteresis: Cycle corners";
        for (var cycle = 0; cycle < HysteresisCycles; cycle++)
        {
            // A cycle lasts 2.1 s: a corner to bring ESP on, then a straight to let it go. Both
            // phases are sampled, since the latch can only be judged from samples on either side
            // of a change.
            yield return Measure(0.6f, throttle: 0.6f, steer: 0.55f);
            yield return Measure(1.5f, throttle: 0.15f, steer: 0f);
        }

        Verdict verdict = EvaluateHysteresis(Samples, stability);
        rig.Conclude(DetailedTestType.Hysteresis, verdict, "Hysteresis: Complete", "hysteresis");
    }

    private IEnumerator<Wait> TestSideslipSpinRisk()
    {
        stability.espMode = ESPMode.Normal;
        yield return rig.StartOver("Sideslip: Reset");
        yield return rig.AccelerateTo(80f, timeoutSec: 18f, "Sideslip: Accelerate to 80 km/h");

        rig.testStatus = "Sideslip: Pulse";
        // The handbrake pulse is not sampled; the verdict sees the 2.5 s that follow, with the
        // same steering held.
        yield return Hold(0.18f, throttle: 1f, steer: 0.5f, handbrake: 1f);
        yield return Measure(2.5f, throttle: 0.9f, steer: 0.5f);

        Verdict verdict = EvaluateSideslipSpinRisk(Samples, stability.sideslipMaxAngle);
        rig.Conclude(DetailedTestType.SideslipSpinRisk, verdict, "Sideslip: Complete", "sideslip_spin_risk");
    }

    private IEnumerator<Wait> TestSportVsNormal()
    {
        // An earlier result of this test leaves the list before the runs begin, so it is not on
        // show while they are under way.
        rig.results.RemoveAll(result => result.type == DetailedTestType.SportVsNormal);
        stability.espMode = ESPMode.Normal;
        yield return Wait.For(SportVsNormalRun("Normal"));
        // Must come before the Sport run, which clears the samples that these figures are counted
        // from.
        var normal = ModeRun.CountSportVsNormalMetrics(Samples, rig.Car);
        yield return Wait.Seconds(PauseSeconds);

        stability.espMode = ESPMode.Sport;
        yield return Wait.For(SportVsNormalRun("Sport"));
        Verdict verdict = EvaluateSportVsNormal(normal, sport: ModeRun.CountSportVsNormalMetrics(Samples, rig.Car));
        rig.Conclude(DetailedTestType.SportVsNormal, verdict, "Sport vs Normal: Complete", "sport_vs_normal");
    }

    private IEnumerator<Wait> SportVsNormalRun(string label)
    {
        yield return rig.StartOver($"Sport/Normal [{label}]: Reset");
        yield return rig.AccelerateTo(80f, timeoutSec: 18f, $"Sport/Normal [{label}]: Accelerate to 80 km/h");

        rig.testStatus = $"Sport/Normal [{label}]: Provoke";
        // Empties the list so that the run is judged by its own corner, without samples of the run
        // before.
        Samples.Clear();
        yield return Measure(3.5f, throttle: 1f, steer: 0.6f);
    }

    private IEnumerator<Wait> TestPreserveSpeed()
    {
        rig.results.RemoveAll(result => result.type == DetailedTestType.PreserveSpeed);
        (stability.espMode, stability.preserveSpeedFactor) = (ESPMode.Normal, 0f);
        yield return Wait.For(PreserveSpeedRun("factor=0"));
        // Reads the samples and the entry speed of the first run before the second replaces both.
        var without = CornerRun.Of(Samples, _preserveRunStartSpeed);
        yield return Wait.Seconds(PauseSeconds);

        stability.preserveSpeedFactor = 1f;
        yield return Wait.For(PreserveSpeedRun("factor=1"));
        Verdict verdict = EvaluatePreserveSpeed(without, with: CornerRun.Of(Samples, _preserveRunStartSpeed));
        rig.Conclude(DetailedTestType.PreserveSpeed, verdict, "PreserveSpeed: Complete", "preserve_speed");
    }

    private IEnumerator<Wait> PreserveSpeedRun(string label)
    {
        yield return rig.StartOver($"PreserveSpeed [{label}]: Reset");
        yield return rig.AccelerateTo(80f, timeoutSec: 18f, $"PreserveSpeed [{label}]: Accelerate to 80 km/h");

        // Taken between the acceleration and the corner. EvaluatePreserveSpeed rejects the pair of
        // runs if either speed is 55 or less, or if they are 15 or more apart.
        _preserveRunStartSpeed = rig.Speed;
        rig.testStatus = $"PreserveSpeed [{label}]: Sustained corner";
        Samples.Clear();
        yield return Measure(3.5f, throttle: 0.8f, steer: 0.55f);
    }

    private IEnumerator<Wait> TestSpinRecovery()
    {
        (stability.espMode, stability.preserveSpeedFactor) = (ESPMode.Normal, 0f);
        yield return rig.StartOver("SpinRecovery: Reset");
        yield return rig.AccelerateTo(60f, timeoutSec: 15f, "SpinRecovery: Accelerate to 60 km/h");

        rig.testStatus = "SpinRecovery: Sustain left yaw";
        rig.Drive(throttle: 0.3f);
        // These steps take no samples, so the yaw of 10 deg/s that EvaluateSpinRecovery asks for
        // must still be there after the injection has ended.
        yield return Timed.EachStep(0.5f, InjectYaw);
        yield return Measure(2f, throttle: 0.3f, steer: 0f);

        rig.Conclude(
            DetailedTestType.SpinRecovery,
            EvaluateSpinRecovery(Samples),
            "SpinRecovery: Complete",
            "spin_recovery"
        );
    }

    private IEnumerator<Wait> TestMoose()
    {
        stability.espMode = ESPMode.Normal;
        yield return rig.StartOver("Moose: Reset");
        yield return rig.AccelerateTo(70f, timeoutSec: 15f, "Moose: Accelerate to 70 km/h");

        rig.testStatus = "Moose: Execute lane change";
        // Steers one way, then the other and back again, with short straights between, for 2.55 s
        // in all. The phases add to the list in order, and the last sample gives the end speed
        // that EvaluateMoose checks.
        yield return Measure(0.55f, throttle: 0.5f, steer: -0.45f);
        yield return Measure(0.25f, throttle: 0.5f, steer: 0f);
        yield return Measure(0.55f, throttle: 0.5f, steer: 0.45f);
        yield return Measure(0.25f, throttle: 0.5f, steer: 0f);
        yield return Measure(0.45f, throttle: 0.5f, steer: -0.35f);
        yield return Measure(0.5f, throttle: 0.4f, steer: 0f);

        rig.Conclude(DetailedTestType.MooseTest, EvaluateMoose(Samples), "Moose: Complete", "moose");
    }

    private IEnumerator<Wait> TestSkidpad()
    {
        stability.espMode = ESPMode.Normal;
        yield return rig.StartOver("Skidpad: Reset");
        yield return rig.AccelerateTo(85f, timeoutSec: 18f, "Skidpad: Straight-line accelerate to 85 km/h");

        rig.testStatus = "Skidpad: Coast with constant steer";
        // EvaluateSkidpad takes the first third of these samples as the fast part and the last
        // third as the slow part, which rests on the car losing speed throughout one unbroken
        // coast.
        yield return Measure(6f, throttle: 0f, steer: 0.7f);

        rig.Conclude(DetailedTestType.Skidpad, EvaluateSkidpad(Samples), "Skidpad: Complete", "skidpad");
    }

    private IEnumerator<Wait> TestLiftOffOversteer()
    {
        stability.espMode = ESPMode.Normal;
        yield return rig.StartOver("LiftOff: Reset");
        yield return rig.AccelerateTo(90f, timeoutSec: 20f, "LiftOff: Accelerate to 90 km/h");

        rig.testStatus = "LiftOff: Enter corner";
        // Neither the corner nor the pulse is sampled. This test's samples begin with the last
        // phase, and EvaluateLiftOff counts the engagement time from there.
        yield return Hold(1.2f, throttle: 0.8f, steer: 0.5f);
        rig.testStatus = "LiftOff: Pulse";
        yield return Hold(0.15f, throttle: 0f, steer: 0.5f, handbrake: 0.5f);
        rig.testStatus = "LiftOff: Release throttle";
        yield return Measure(2.5f, throttle: 0f, steer: 0.5f);

        rig.Conclude(
            DetailedTestType.LiftOffOversteer,
            EvaluateLiftOff(Samples),
            "LiftOff: Complete",
            "liftoff_oversteer"
        );
    }

    /// <summary>
    /// Keeps up a spin of at least 1.5 rad/s, about 86 deg/s, in the negative direction: a yaw of
    /// 0.3 becomes -1.5, while -2 is faster already and stays. The other two axes keep their
    /// values, and without a vehicle or a body nothing happens.
    /// </summary>
    private void InjectYaw()
    {
        if (rig.Car?.Rigid is { } body)
            body.AngularVelocity = body.AngularVelocity with { Y = MathF.Min(body.AngularVelocity.Y, InjectedYaw) };
    }

    /// <summary>
    /// Sets the same inputs again at each step until the time is up.
    /// </summary>
    private Wait Hold(float seconds, float throttle, float steer, float handbrake = 0f) =>
        Timed.EachStep(seconds, () => rig.Drive(throttle, steer: steer, handbrake: handbrake));

    /// <summary>
    /// Passes no handbrake, and appends a sample right after setting the inputs. Calls in a row
    /// therefore make one continuous series.
    /// </summary>
    private Wait Measure(float seconds, float throttle, float steer) =>
        Timed.EachStep(
            seconds,
            () =>
            {
                rig.Drive(throttle, steer: steer);
                Samples.Add(Sample.TakeSample(rig.Car));
            }
        );
}

/*
 * Drives the car through five drift manoeuvres and passes the figures to the evaluators in
 * DriftVerdicts. Test wraps each manoeuvre: it resets the car, brings it up to speed and runs the
 * manoeuvre only if the car got fast enough. The manoeuvres share the rig's one sample list, which
 * OpenWindow empties and Measure fills, so a window must be opened before measuring and its
 * figures read before the next is opened. Inputs set by Flick or Slide are relied on to hold
 * across the waits that follow.
 */
using static Kaltmere.Vehicles.DriftVerdicts;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles;

/// <summary>How the Drift suite drives, and what it measures. Each test opens with a handbrake flick to the left.</summary>
internal sealed class DriftManoeuvres(ZEVN_BehaviorTest rig)
{
    private const float FlickSeconds = 0.5f;
    /// <summary>
    /// Negative steers left, as in Flick; the S-transition negates it to slide right.
    /// </summary>
    private const float SlideSteer = -0.6f;

    /// <summary>In degrees; a slide this wide on the other side counts as reversed.</summary>
    private const float LeastReversal = 5f;

    /// <summary>
    /// These are iterators, so building the list drives nothing; a test begins when it is first
    /// advanced.
    /// </summary>
    public IEnumerable<IEnumerator<Wait>> All =>
        [
            Test("Drift 1/5", "Initiate", "DriftInitiate", TestDriftInitiate),
            Test("Drift 2/5", "Sustain", "DriftSustain", TestDriftSustain),
            Test("Drift 3/5", "Recovery", "CounterSteerRecovery", TestCounterSteerRecovery),
            Test("Drift 4/5", "Modulation", "ThrottleModulation", TestThrottleModulation),
            Test("Drift 5/5", "S-transition", "TransitionSDrift", TestTransitionSDrift),
        ];

    private List<TestSample> Samples => rig.samples;

    private float Beta => TestSample.TakeSample(rig.Car).slipAngle;

    private float PeakBeta => Samples.MaxAbs(sample => sample.slipAngle);

    private static float Width(TestSample sample) => MathF.Abs(sample.slipAngle);

    /// <summary>
    /// Asks for 70 km/h but accepts 60: at 65 the manoeuvre runs, at 59 a failed result is recorded
    /// instead. That result carries testName, so the name must match the one the evaluator in
    /// DriftVerdicts uses.
    /// </summary>
    private IEnumerator<Wait> Test(string place, string title, string testName, Func<IEnumerator<Wait>> manoeuvre)
    {
        yield return rig.StartOver($"{place}: {title}, resetting...");
        yield return rig.AccelerateTo(70f, timeoutSec: 12f, $"{place}: Accelerating to 70...");
        if (rig.Speed < 60f)
            rig.Conclude(
                TestResult.MakeFailedResult(
                    Suite.Drift,
                    testName,
                    "Could not reach 70 km/h",
                    $"Vehicle peaked at {rig.Speed:F0} km/h."
                )
            );
        else
            yield return Wait.For(manoeuvre());
    }

    private IEnumerator<Wait> TestDriftInitiate()
    {
        rig.testStatus = "Drift 1/5: Handbrake flick (left)...";
        // Opened before the flick, so the time to peak includes the half second of handbrake.
        rig.OpenWindow();
        Flick();
        yield return rig.Measure(FlickSeconds);
        Slide();
        yield return rig.Measure(1.5f);

        rig.Conclude(EvaluateDriftInitiate(PeakBeta, timeToPeak: Samples.MaxBy(Width).time), "Drift 1/5: Done");
    }

    private IEnumerator<Wait> TestDriftSustain()
    {
        rig.testStatus = "Drift 2/5: Flick + settle...";
        yield return Wait.For(InduceDrift(degrees: 20f, timeout: 1.5f));

        rig.testStatus = "Drift 2/5: Sustaining drift...";
        // Opened only now, so that the build-up of the slide does not count against the share in
        // range.
        rig.OpenWindow();
        yield return rig.Measure(3f);

        var inRange = Samples.Count(sample => Width(sample) is >= 18f and <= 55f);
        rig.Conclude(EvaluateDriftSustain(inRange, Samples.Count, Samples.Min(Width), PeakBeta), "Drift 2/5: Done");
    }

    private IEnumerator<Wait> TestCounterSteerRecovery()
    {
        rig.testStatus = "Drift 3/5: Inducing drift...";
        yield return Wait.For(InduceDrift(degrees: 30f, timeout: 2f));

        rig.testStatus = "Drift 3/5: Counter-steering...";
        // The sign is read once and held for the whole window, so the steering does not swap over
        // when the slip angle crosses zero.
        rig.Drive(throttle: 0.3f, steer: Maths.Sign(Beta));
        rig.OpenWindow();
        yield return rig.Measure(2f);

        // Takes the first sample at or after 1.5 s, or the last one if the window ended sooner.
        // The fallback is evaluated in either case, so the window must hold a sample.
        var yawRate1_5 = MathF.Abs(Samples.FirstOrDefault(sample => sample.time >= 1.5f, Samples[^1]).yawRate);
        rig.Conclude(EvaluateCounterSteerRecovery(PeakBeta, yawRate1_5), "Drift 3/5: Done");
    }

    private IEnumerator<Wait> TestThrottleModulation()
    {
        rig.testStatus = "Drift 4/5: Inducing drift...";
        yield return Wait.For(InduceDrift(degrees: 25f, timeout: 1.5f));

        rig.testStatus = "Drift 4/5: Ramping throttle...";
        rig.OpenWindow();
        // The window time serves directly as the fraction because the ramp lasts one second: at
        // 0.5 s the throttle is 0.7. Another duration would need a division.
        yield return rig.Measure(1f, () => Slide(throttle: Maths.Lerp(0.5f, 0.9f, rig.WindowTime)));
        Slide(throttle: 0.9f);
        yield return rig.Measure(1f);

        rig.Conclude(EvaluateThrottleModulation(PeakBeta), "Drift 4/5: Done");
    }

    private IEnumerator<Wait> TestTransitionSDrift()
    {
        rig.testStatus = "Drift 5/5: Left drift...";
        Flick();
        yield return Wait.Seconds(FlickSeconds);
        Slide();
        yield return Wait.Seconds(1f);
        // Kept with its sign before the right flick, as the side that a reversal is judged
        // against.
        var leftBeta = Beta;

        rig.testStatus = "Drift 5/5: Flicking right...";
        rig.OpenWindow();
        rig.Drive(throttle: 0.3f, steer: 0.8f, handbrake: 1f);
        yield return rig.Measure(0.3f);
        // Samples up to here belong to the flick and are left out of the search for a reversal,
        // though reversal times still count from its start.
        var flickEnd = Samples.Count;
        rig.Drive(throttle: 0.5f, steer: -SlideSteer);
        yield return rig.Measure(3f);

        // With leftBeta at 30, a sample at -4 is not yet reversed and one at -6 is. A leftBeta of
        // zero has no side to leave, so nothing counts.
        bool IsReversed(TestSample sample) =>
            leftBeta != 0f && Maths.Sign(sample.slipAngle) != Maths.Sign(leftBeta) && Width(sample) > LeastReversal;

        // Keeps everything after the first reversed sample, even where the slip later swings back.
        var newSide = Samples.Skip(flickEnd).SkipWhile(sample => !IsReversed(sample)).ToList();
        var reversed = newSide.Count > 0;
        rig.Conclude(
            EvaluateTransitionSDrift(reversed, reversed ? newSide[0].time : -1f, newSide.MaxAbs(Width)),
            "Drift 5/5: Done"
        );
    }

    /// <summary>
    /// Returns on reaching the angle on either side or when the timeout ends, without telling
    /// which. The timeout starts after the flick, and the slide inputs are still set on return.
    /// </summary>
    private IEnumerator<Wait> InduceDrift(float degrees, float timeout)
    {
        Flick();
        yield return Wait.Seconds(FlickSeconds);
        Slide();
        yield return Timed.Until(() => MathF.Abs(Beta) >= degrees, timeout);
    }

    private void Flick() => rig.Drive(throttle: 0.3f, steer: -0.8f, handbrake: 1f);

    private void Slide(float throttle = 0.5f) => rig.Drive(throttle, steer: SlideSteer);
}

/*
 * Judges the figures measured in the drift manoeuvres and wraps each verdict in a TestResult. An
 * evaluator runs its checks in order and the first one that fails supplies the wording, so the
 * order decides which cause is reported. The metrics are attached whether the test passes or
 * fails. Nothing is kept between calls: a result depends only on the arguments.
 */
using static Kaltmere.Vehicles.Verdict;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles;

/// <summary>The Drift suite's pass rules. Each beta is the size of a slip angle, in degrees.</summary>
public static class DriftVerdicts
{
    /// <summary>
    /// Size is judged before speed: a peak of 24 deg fails as insufficient however early it came,
    /// while 30 deg at 1.2 s fails as too slow. Exactly 25 deg at exactly 1 s passes.
    /// </summary>
    public static TestResult EvaluateDriftInitiate(float peakBeta, float timeToPeak)
    {
        return Result("DriftInitiate", Judge(), ("peakBeta_deg", peakBeta), ("timeToPeak_s", timeToPeak));

        Verdict Judge()
        {
            if (peakBeta < 25f)
                return Fail(
                    $"Initiation insufficient (peak |β| {peakBeta:F1}°)",
                    $"Handbrake flick produced peak slip angle {peakBeta:F1} deg at t={timeToPeak:F2} s. Target >= 25 deg."
                );
            if (timeToPeak > 1f)
                return Fail(
                    $"Initiation too slow ({timeToPeak:F2} s)",
                    $"Reached {peakBeta:F1} deg peak but took {timeToPeak:F2} s. Target peak within 1.0 s."
                );
            return Pass(
                $"Peak |β| {peakBeta:F1}° at t={timeToPeak:F2} s",
                "Handbrake flick produced clean drift initiation."
            );
        }
    }

    public static TestResult EvaluateDriftSustain(int inRange, int total, float minBeta, float maxBeta)
    {
        // The cast avoids integer division, which would turn 120 of 150 into 0 instead of 0.8.
        // With no samples the share is 0, so an empty window fails.
        var share = total > 0 ? (float)inRange / total : 0f;
        // Worded once because both outcomes quote it.
        var range = Wording.Of($"Range {minBeta:F1} to {maxBeta:F1} deg over {total} samples.");
        return Result(
            "DriftSustain",
            share < 0.8f
                ? Fail(
                    $"|β| in [18, 55]° only {share * 100f:F0}% of window",
                    $"{range} Vehicle either fell out of drift or spun."
                )
                : Pass($"|β| stayed in band {share * 100f:F0}% of window", range),
            ("inRangeCount", inRange),
            ("totalSamples", total),
            ("inRangePct", share),
            ("minBeta_deg", minBeta),
            ("maxBeta_deg", maxBeta)
        );
    }

    /// <summary><paramref name="yawRate1_5"/> is the degrees a second that are left after a second and a half.</summary>
    public static TestResult EvaluateCounterSteerRecovery(float peakBeta, float yawRate1_5)
    {
        // The metrics hold both figures, even when the first check alone decides the verdict.
        return Result("CounterSteerRecovery", Judge(), ("peakBeta_deg", peakBeta), ("yawRateAt1_5s_degps", yawRate1_5));

        Verdict Judge()
        {
            // Has to come before the yaw check: a car that swung to 120 deg and came to rest has a
            // low yaw rate and would otherwise pass.
            if (peakBeta > 90f)
                return Fail(
                    $"Spun out (|β| peaked {peakBeta:F0}°)",
                    "Counter-steer failed to arrest yaw. Slip angle exceeded 90 deg."
                );
            // Exactly 30 deg/s still passes.
            if (yawRate1_5 > 30f)
                return Fail(
                    $"Yaw not stabilized ({yawRate1_5:F1} deg/s at t=1.5 s)",
                    $"After counter-steer, yaw rate at 1.5 s was {yawRate1_5:F1} deg/s (target <= 30). Peak |β| {peakBeta:F1} deg."
                );
            return Pass(
                $"Yaw stabilized to {yawRate1_5:F1} deg/s, peak |β| {peakBeta:F0}°",
                "Counter-steer arrested oversteer cleanly without spin."
            );
        }
    }

    /// <summary>
    /// Sets only an upper limit on the slip angle: 60 deg passes and 61 fails.
    /// </summary>
    public static TestResult EvaluateThrottleModulation(float peakBeta) =>
        Result(
            "ThrottleModulation",
            peakBeta > 60f
                ? Fail(
                    $"Spun on throttle (peak |β| {peakBeta:F0}°)",
                    "Ramping throttle from 0.5 to 0.9 caused slip angle to exceed 60 deg. Drift not modulable."
                )
                : Pass(
                    $"Held drift on throttle (peak |β| {peakBeta:F0}°)",
                    "Throttle ramp 0.5 -> 0.9 maintained slip angle below 60 deg."
                ),
            ("peakBeta_deg", peakBeta)
        );

    /// <summary>
    /// The caller gives a reversalTime of -1 when there was no reversal, and that value goes into
    /// the metrics as it is.
    /// </summary>
    public static TestResult EvaluateTransitionSDrift(bool reversed, float reversalTime, float peakNewSideBeta)
    {
        return Result(
            "TransitionSDrift",
            Judge(),
            ("reversed", reversed ? 1f : 0f),
            ("reversalTime_s", reversalTime),
            ("peakNewSideBeta_deg", peakNewSideBeta)
        );

        Verdict Judge()
        {
            // Must be the first check, since a reversalTime of -1 would slip under the two-second
            // limit below.
            if (!reversed)
                return Fail(
                    "No sign reversal",
                    "Slip angle did not change sign within window. Vehicle stayed in original drift direction."
                );
            // The time runs from the start of the flick to the right, so the flick itself uses up
            // part of the two seconds.
            if (reversalTime > 2f)
                return Fail(
                    $"Reversal too slow ({reversalTime:F2} s)",
                    $"Beta sign flipped at t={reversalTime:F2} s, target <= 2 s. Peak new-side |β| {peakNewSideBeta:F1} deg."
                );
            // The manoeuvre counts a reversal from just over 5 deg, so a peak of 12 deg gets this
            // far and fails here as weak.
            if (peakNewSideBeta < 20f)
                return Fail(
                    $"New-side drift weak (peak |β| {peakNewSideBeta:F1}°)",
                    $"Reversal occurred at t={reversalTime:F2} s but new-side slip never reached 20 deg."
                );
            return Pass(
                $"Reversed at {reversalTime:F2} s, new-side peak {peakNewSideBeta:F1}°",
                "Clean S-drift transition with sustained slip on the new side."
            );
        }
    }

    /// <summary>
    /// Stamps the suite on each result and keeps the metrics in the order given; whole-number
    /// counts are converted to float on the way in.
    /// </summary>
    private static TestResult Result(string testName, Verdict verdict, params (string, float)[] metrics) =>
        new(Suite.Drift, testName, metrics, verdict);
}

/*
 * Judges the figures measured in the race manoeuvres and wraps each verdict in a TestResult with
 * its metrics. Most of the evaluators use a local Judge, whose checks run in order so that the
 * first failure supplies the wording; the cornering test sorts a single difference into three
 * bands instead. Nothing is kept between calls, but lock time depends on the clock's step length.
 * LeastGrip is shared with the skidpad manoeuvre, which measures its sustained run against it.
 */
using static Kaltmere.Vehicles.Verdict;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles;

/// <summary>The Race suite's pass rules. Speeds are in km/h, and yaw rates in degrees a second.</summary>
public static class RaceVerdicts
{
    /// <summary>In g.</summary>
    internal const float LeastGrip = 0.85f;

    /// <summary>
    /// On a run that never got to 100 the caller passes a timeTo100 of 0, so reached100 must be
    /// checked first and read together with that metric. The lastSpeed goes only into the failure
    /// text.
    /// </summary>
    public static TestResult EvaluateAccel(
        bool reached100,
        float timeTo100,
        float peakSlip,
        int sustainedSlipCount,
        float lastSpeed
    )
    {
        return Result(
            "Accel_0_100",
            Judge(),
            ("timeTo100_s", timeTo100),
            ("peakSlip", peakSlip),
            ("sustainedSlipCount", sustainedSlipCount),
            ("reached100", reached100 ? 1f : 0f)
        );

        Verdict Judge()
        {
            if (!reached100)
                return Fail(
                    "Did not reach 100 km/h",
                    $"Peak speed {lastSpeed:F0} km/h within 12 s. Peak slip {peakSlip:F2}."
                );
            // Ten slips above the limit are allowed for the launch; the eleventh fails the run.
            if (sustainedSlipCount > 10)
                return Fail(
                    "Excess wheelspin during launch",
                    $"Reached 100 km/h in {timeTo100:F2} s but sustained slip > 0.6 in {sustainedSlipCount} samples (peak {peakSlip:F2})."
                );
            return Pass(
                $"0-100 in {timeTo100:F2} s",
                $"Peak slip {peakSlip:F2}, sustained slip count {sustainedSlipCount}."
            );
        }
    }

    public static TestResult EvaluateBrake(
        float startSpeed,
        float stopDist,
        int maxConsecutiveLock,
        float lockThreshold
    )
    {
        // Ten steps of 0.02 s give 0.2 s. This is for the report only: the limit below is on the
        // number of steps, so another step length changes how long a lock is allowed.
        var lockTime = Clock.StepLength * maxConsecutiveLock;
        return Result(
            "Brake_100_0",
            Judge(),
            ("startSpeed_kmh", startSpeed),
            ("stopDist_m", stopDist),
            ("maxConsecutiveLockFrames", maxConsecutiveLock),
            ("maxLockDuration_s", lockTime),
            ("lockThreshold", lockThreshold)
        );

        Verdict Judge()
        {
            // Checked before the lock, so a stop that is both too long and locked is reported as
            // too long, with the lock time in the detail.
            if (stopDist > 60f)
                return Fail(
                    $"Stop distance {stopDist:F1} m",
                    $"From {startSpeed:F0} km/h, vehicle covered {stopDist:F1} m before stopping (target < 60 m). Max wheel lock {lockTime:F2} s."
                );
            if (maxConsecutiveLock > 10)
                return Fail(
                    $"Wheel locked {lockTime:F2} s",
                    $"ABS sustained slip > {lockThreshold:F2} for {maxConsecutiveLock} consecutive frames during {stopDist:F1} m stop."
                );
            return Pass(
                $"Stopped in {stopDist:F1} m",
                $"From {startSpeed:F0} km/h. Max lock {lockTime:F2} s at threshold {lockThreshold:F2}, well within ABS modulation."
            );
        }
    }

    public static TestResult EvaluateSkidpad(
        float peakLatG,
        float sustainedDuration,
        int yawSignMatchCount,
        int totalCount
    )
    {
        // No samples give a match of 0, which fails the first check instead of dividing by zero.
        var match = totalCount > 0 ? (float)yawSignMatchCount / totalCount : 0f;
        return Result(
            "Skidpad",
            Judge(),
            ("peakLatG", peakLatG),
            ("sustainedDuration_s", sustainedDuration),
            ("yawMatchPct", match),
            ("totalSamples", totalCount)
        );

        Verdict Judge()
        {
            // Comes first because lateral grip says little if the car was not turning the way it
            // was steered.
            if (match < 0.7f)
                return Fail(
                    "Yaw direction inconsistent",
                    $"Yaw rate matched steer direction only {match * 100f:F0}% of samples. Vehicle may be sliding wide or spinning."
                );
            // The detail quotes 0.85 as a literal and must follow LeastGrip if that changes. A
            // peak below it also means a sustained time of 0, so this check names the nearer
            // cause.
            if (peakLatG < LeastGrip)
                return Fail(
                    $"Insufficient lateral grip (peak {peakLatG:F2} g)",
                    $"Vehicle did not reach 0.85 g sustained. Peak lateral G {peakLatG:F2}, sustained {sustainedDuration:F2} s."
                );
            // Reached only when the peak was high enough: 0.95 g held for 2 s fails here.
            if (sustainedDuration < 3f)
                return Fail(
                    "Grip not sustained",
                    $"Reached {peakLatG:F2} g but only sustained for {sustainedDuration:F2} s (target >= 3 s)."
                );
            return Pass(
                $"Peak {peakLatG:F2} g, sustained {sustainedDuration:F2} s",
                $"Yaw direction matched steer in {match * 100f:F0}% of samples."
            );
        }
    }

    /// <summary><paramref name="endVx"/> is the forward velocity at the end, in m/s.</summary>
    public static TestResult EvaluateSlalom(float peakYaw, float endVx)
    {
        return Result("Slalom", Judge(), ("peakYawRate_degps", peakYaw), ("endLocalVx_mps", endVx));

        Verdict Judge()
        {
            // Also catches a car going backwards, as -3 m/s is below the limit. Note the unit: 5
            // m/s is 18 km/h.
            if (endVx < 5f)
                return Fail(
                    "Lost forward momentum",
                    $"End-of-test forward velocity {endVx:F1} m/s (vehicle may have spun). Peak yaw rate {peakYaw:F0} deg/s."
                );
            // Reached only by a car still moving forward, so it marks a twitch that did not end in
            // a lost run.
            if (peakYaw > 110f)
                return Fail(
                    $"Yaw spike {peakYaw:F0} deg/s",
                    $"Peak yaw rate exceeded 110 deg/s. Vehicle is unstable in transient input. End vx {endVx:F1} m/s."
                );
            return Pass(
                $"Peak yaw {peakYaw:F0} deg/s, end vx {endVx:F1} m/s",
                "Vehicle tracked the slalom without spinning. Stable transient response."
            );
        }
    }

    public static TestResult EvaluateThrottleOnCorner(float preYawAvg, float postYawAvg)
    {
        // Positive when the car turns faster under full throttle than before the ramp. A delta of
        // -20 is understeer, -15 and 15 are both balanced, and 16 is oversteer, the only band that
        // fails. NaN matches neither range and so fails too.
        var delta = postYawAvg - preYawAvg;
        (bool passed, string? word) = delta switch
        {
            < -15f => (true, "understeer"),
            <= 15f => (true, "balanced"),
            _ => (false, "oversteer"),
        };
        return Result(
            "ThrottleOnCorner",
            Of(
                passed,
                $"{word} (Δyaw {delta:F1} deg/s)",
                $"Pre-ramp yaw avg {preYawAvg:F1} deg/s, post-ramp yaw avg {postYawAvg:F1} deg/s."
            ),
            ("preYawAvg_degps", preYawAvg),
            ("postYawAvg_degps", postYawAvg),
            ("deltaYaw_degps", delta)
        );
    }

    /// <summary>
    /// Stamps the suite on each result; the metrics keep the order in which they are passed.
    /// </summary>
    private static TestResult Result(string testName, Verdict verdict, params (string, float)[] metrics) =>
        new(Suite.Race, testName, metrics, verdict);
}

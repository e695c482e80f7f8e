/*
 * Checks the pass limits of the verdict functions on made-up figures, without driving a car. Cases
 * come in near pairs, one on the passing side of a limit and one just past it, with the other
 * figures kept good so that a failure can be laid to a single rule. The ESP and stability verdicts
 * get sample arrays, built by the Samples helper or filled in place, or short run summaries. The
 * Race and Drift verdicts take plain numbers and come from the SuiteLimits table, whose calls run
 * only inside the test. To move a limit, move both cases of its pair.
 */
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles.Tests;

/// <summary>
/// Each verdict's pass line, a case on either side of it, so that a figure a rig reports as passed or failed is judged by
/// the limit that its panel and report state.
/// </summary>
public class VerdictLimitTests
{
    /// <summary>
    /// The two allowances for cuts are alternatives, and the larger one holds. With no cuts in
    /// Normal, 2 pass and 3 fail; with 40 in Normal, 9 pass although that is over three, and 10, a
    /// full quarter, fail. Normal also needs ten ESP samples before the comparison counts, so 9
    /// fail whatever Sport did.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 2, true)]
    [InlineData(10, 0, 10, 3, false)] // fewer than three cuts, whatever Normal did
    [InlineData(10, 40, 10, 9, true)]
    [InlineData(10, 40, 10, 10, false)] // and fewer than a quarter of Normal's
    [InlineData(10, 0, 11, 0, false)] // Sport at work more often than Normal
    [InlineData(9, 0, 5, 0, false)] // Normal's provocation too weak to judge
    public void SportModeHasToCutLessAndActNoMoreThanNormal(
        int normalEsp,
        int normalCut,
        int sportEsp,
        int sportCut,
        bool passed
    )
    {
        Verdict verdict = EspVerdicts.EvaluateSportVsNormal(
            new ModeRun(normalEsp, normalCut, 0f, ""),
            new ModeRun(sportEsp, sportCut, 0f, "")
        );
        Assert.Equal(passed, verdict.Passed);
    }

    [Theory]
    [InlineData(80f, 62f, 80f, 20, true)] // the factor keeps 2 km/h more
    [InlineData(80f, 61.9f, 80f, 20, false)]
    [InlineData(55f, 37f, 55f, 20, false)] // neither run came in faster than 55 km/h
    [InlineData(80f, 62f, 65f, 20, false)] // the entries 15 km/h apart
    [InlineData(80f, 62f, 80f, 4, false)] // ESP at work in fewer than five samples
    public void PreservingSpeedHasToSaveTwoKilometresAnHour(
        float withStart,
        float withEnd,
        float withoutStart,
        int esp,
        bool passed
    )
    {
        // The run without the factor loses exactly 20 km/h, so the saving is 20 less the other
        // run's loss: 80 to 62 loses 18 and saves 2, while 80 to 61.9 saves only 1.9. The later
        // cases also save 2 and so fail on entry speed, entry gap or ESP count alone.
        var without = new CornerRun(withoutStart, withoutStart - 20f, EspOnCount: 20);
        var with = new CornerRun(withStart, withEnd, esp);
        Assert.Equal(passed, EspVerdicts.EvaluatePreserveSpeed(without, with).Passed);
    }

    [Theory]
    [InlineData(4, 16f, true)]
    [InlineData(5, 16f, false)] // five samples past 20° of slip
    [InlineData(0, 15f, false)] // too slow at the end
    public void TheMooseTestKeepsTheSlipAndTheSpeed(int overCap, float end, bool passed)
    {
        // The slip is negative, so the verdict has to judge its size and not its sign. Only the
        // last sample carries the end speed; the others stay at 60. Yaw is held at 25°/s
        // throughout, enough for the manoeuvre to count.
        Sample[] samples = Samples(
            30,
            i =>
                new()
                {
                    yawActualDegS = 25f,
                    sideslipDeg = i < overCap ? -21f : 5f,
                    speed = i == 29 ? end : 60f,
                }
        );
        Assert.Equal(passed, EspVerdicts.EvaluateMoose(samples).Passed);
    }

    [Fact]
    public void AMooseTestWithoutYawHasNotHappened()
    {
        // The speed is good and no slip is set, so the yaw of 10°/s is left as the reason to fail.
        Sample[] samples = Samples(30, _ => new() { yawActualDegS = 10f, speed = 60f });
        Assert.False(EspVerdicts.EvaluateMoose(samples).Passed);
    }

    [Theory]
    [InlineData(30, 19.9f, 10.1f, 1, 8, true)]
    [InlineData(30, 20f, 10.1f, 1, 8, false)] // slid 20°
    [InlineData(30, 19.9f, 10f, 1, 8, false)] // ended at 10 km/h
    [InlineData(30, 19.9f, 10.1f, 1, 9, false)] // more than three oversteer calls to each understeer, plus five
    [InlineData(29, 19.9f, 10.1f, 0, 0, false)] // too short to judge
    public void TheSkidpadHoldsTheCircle(int count, float peakBeta, float end, int highUnder, int highOver, bool passed)
    {
        // The last sample alone holds both the peak slip and the end speed, so a single sample is
        // enough to fail either limit. ESP works first in highUnder samples without oversteer,
        // then in highOver samples with it. For one understeer call the allowance is 3 × 1 + 5 =
        // 8, so 8 pass and 9 fail.
        Sample[] samples = Samples(
            count,
            i =>
                new()
                {
                    sideslipDeg = i == count - 1 ? peakBeta : 2f,
                    speed = i == count - 1 ? end : 50f,
                    espEngaged = i < highUnder + highOver,
                    isOversteer = i >= highUnder && i < highUnder + highOver,
                }
        );
        Assert.Equal(passed, EspVerdicts.EvaluateSkidpad(samples).Passed);
    }

    [Theory]
    [InlineData(41, true)]
    [InlineData(40, false)] // oversteer in 40 % of ESP's samples is not more than 40 %
    public void LiftOffHasToBeCaughtAsOversteer(int oversteer, bool passed)
    {
        // ESP is engaged from the first sample, so the rule on how soon it must act is met and
        // only the share of oversteer decides: 41 of 100 pass, 40 do not.
        Sample[] samples = Samples(
            100,
            i =>
                new()
                {
                    time = i / 50f,
                    espEngaged = true,
                    isOversteer = i < oversteer,
                }
        );
        Assert.Equal(passed, EspVerdicts.EvaluateLiftOff(samples).Passed);
    }

    [Theory]
    [InlineData(3, 3, true, "ESP engaged on sideslip trigger")]
    [InlineData(2, 2, true, "Failed to exceed sideslipMaxAngle (3.0 deg)")] // past the angle in only two samples
    [InlineData(3, 2, true, "ESP bailed (forward-speed gate)")] // ESP at work in only two of them
    [InlineData(3, 3, false, "ESP bailed (forward-speed gate)")] // never called oversteer
    public void ASlidePastTheAngleHasToBeCaught(int over, int espOver, bool oversteer, string outcome)
    {
        // The ESP samples start with the slide and never outnumber it here, so espOver is also the
        // count of samples where both hold. In the second case both counts are short, yet the
        // angle is reported: the verdict looks at the slide first and at ESP after it.
        Sample[] samples = Samples(
            10,
            i =>
                new()
                {
                    sideslipDeg = i < over ? 3.1f : 2.9f,
                    espEngaged = i < espOver,
                    isOversteer = oversteer && i < over,
                }
        );
        Assert.StartsWith(outcome, EspVerdicts.EvaluateSideslipSpinRisk(samples, sideslipMaxAngle: 3f).Summary);
    }

    [Theory]
    [InlineData(5, 200f, true)]
    [InlineData(4, 200f, false)] // engaged in fewer than five samples
    [InlineData(5, 50f, false)] // 50 N·m is no brake
    public void EspHasToBrakeTheOuterFrontWheelToCount(int engaged, float brake, bool passed)
    {
        // The front left wheel is never given any torque, so the front right always brakes harder.
        // That 50 N·m still fails shows that the outer wheel must also reach a minimum of its own,
        // somewhere above 50 and no higher than 200.
        var samples = new TestSample[10];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i].espEngaged = i < engaged;
            samples[i].brakeTorque[TestSample.FrontRight] = brake;
        }
        Assert.Equal(passed, StabilityVerdicts.EvaluateOversteer(samples).Passed);
    }

    [Theory]
    [InlineData(1.2f, 5, "TCS limited slip, peak 1.20 on RL")]
    [InlineData(1.21f, 5, "Excessive wheelspin on RL (peak 1.21)")]
    [InlineData(1.2f, 4, "TCS never engaged")]
    [InlineData(0.35f, 5, "No wheelspin detected")]
    public void TcsHasToHoldTheSpinBelowOnePointTwo(float peak, int engaged, string summary)
    {
        // Only sample 3 carries the peak, and it lies within the engaged samples in every case;
        // the rest stay at 0.2, under the threshold. A peak equal to the threshold of 0.35 is not
        // yet wheelspin, and one equal to 1.2 is still held.
        var samples = new TestSample[10];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i].tcsEngaged = i < engaged;
            samples[i].motorTorque[TestSample.RearLeft] = 300f;
            samples[i].forwardSlip[TestSample.RearLeft] = i == 3 ? peak : 0.2f;
        }
        Assert.Equal(summary, StabilityVerdicts.EvaluateTCS(samples, threshold: 0.35f).Summary);
    }

    /// <summary>
    /// Each call is wrapped in a Func so that it runs in the test, after the host is open, and not
    /// while the cases are listed. A figure on its limit passes: a stop of 60 does, 60.1 does not.
    /// Throttle-on is bounded on one side only: from 20, a rise to 35 passes and 35.1 fails, while
    /// a drop to 0 passes.
    /// </summary>
    public static TheoryData<string, Func<ZEVN_BehaviorTest.TestResult>, bool> SuiteLimits =>
        new()
        {
            { "launch", () => RaceVerdicts.EvaluateAccel(true, 8f, 0.7f, 10, 100f), true },
            { "launch spinning", () => RaceVerdicts.EvaluateAccel(true, 8f, 0.7f, 11, 100f), false },
            { "launch short of 100", () => RaceVerdicts.EvaluateAccel(false, 12f, 0.2f, 0, 96f), false },
            { "stop", () => RaceVerdicts.EvaluateBrake(100f, 60f, 10, 0.5f), true },
            { "stop long", () => RaceVerdicts.EvaluateBrake(100f, 60.1f, 10, 0.5f), false },
            { "stop locked", () => RaceVerdicts.EvaluateBrake(100f, 40f, 11, 0.5f), false },
            { "skidpad", () => RaceVerdicts.EvaluateSkidpad(0.85f, 3f, 70, 100), true },
            { "skidpad short of grip", () => RaceVerdicts.EvaluateSkidpad(0.84f, 3f, 70, 100), false },
            { "skidpad not held", () => RaceVerdicts.EvaluateSkidpad(0.85f, 2.9f, 70, 100), false },
            { "skidpad turning the wrong way", () => RaceVerdicts.EvaluateSkidpad(0.85f, 3f, 69, 100), false },
            { "slalom", () => RaceVerdicts.EvaluateSlalom(110f, 5f), true },
            { "slalom yaw spike", () => RaceVerdicts.EvaluateSlalom(110.1f, 5f), false },
            { "slalom stopped", () => RaceVerdicts.EvaluateSlalom(60f, 4.9f), false },
            { "throttle on", () => RaceVerdicts.EvaluateThrottleOnCorner(20f, 35f), true },
            { "throttle on tucks in", () => RaceVerdicts.EvaluateThrottleOnCorner(20f, 35.1f), false },
            { "throttle on pushes wide", () => RaceVerdicts.EvaluateThrottleOnCorner(20f, 0f), true },
            { "initiation", () => DriftVerdicts.EvaluateDriftInitiate(25f, 1f), true },
            { "initiation too shallow", () => DriftVerdicts.EvaluateDriftInitiate(24.9f, 0.5f), false },
            { "initiation too slow", () => DriftVerdicts.EvaluateDriftInitiate(30f, 1.01f), false },
            { "sustain", () => DriftVerdicts.EvaluateDriftSustain(80, 100, 18f, 55f), true },
            { "sustain out of band", () => DriftVerdicts.EvaluateDriftSustain(79, 100, 18f, 55f), false },
            { "recovery", () => DriftVerdicts.EvaluateCounterSteerRecovery(40f, 30f), true },
            { "recovery still yawing", () => DriftVerdicts.EvaluateCounterSteerRecovery(40f, 30.1f), false },
            { "recovery spun", () => DriftVerdicts.EvaluateCounterSteerRecovery(90.1f, 5f), false },
            { "modulation", () => DriftVerdicts.EvaluateThrottleModulation(60f), true },
            { "modulation runs away", () => DriftVerdicts.EvaluateThrottleModulation(60.1f), false },
            { "transition", () => DriftVerdicts.EvaluateTransitionSDrift(true, 2f, 20f), true },
            { "transition too slow", () => DriftVerdicts.EvaluateTransitionSDrift(true, 2.01f, 30f), false },
            { "transition too shallow", () => DriftVerdicts.EvaluateTransitionSDrift(true, 1f, 19.9f), false },
            { "no transition", () => DriftVerdicts.EvaluateTransitionSDrift(false, 0f, 0f), false },
        };

    /// <summary>
    /// The string serves only to name the case in the test report; the method discards it.
    /// </summary>
    [Theory]
    [MemberData(nameof(SuiteLimits))]
    public void EachSuiteTestPassesOnlyWithinItsLimit(string _, Func<ZEVN_BehaviorTest.TestResult> judge, bool passed)
    {
        // Has to be open before judge is called, and stays open until the result has been read.
        using var host = new TestHost();
        Assert.Equal(passed, judge().passed);
    }

    /// <summary>
    /// Calls make with 0 up to count - 1 in order, so the index can stand for time or mark the last
    /// sample.
    /// </summary>
    private static Sample[] Samples(int count, Func<int, Sample> make) => [.. Enumerable.Range(0, count).Select(make)];
}

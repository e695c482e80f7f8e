/*
 * Checks the verdicts that count samples or time a run of them, using synthetic arrays in which
 * only the counted figure changes. Each test lays its samples out by index, hands them to
 * StabilityVerdicts or EspVerdicts, and compares the pass flag or the exact summary text. The
 * layouts assume 50 samples a second, so a count converts to a time: 10 samples make 0.20 s.
 */
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles.Tests;

/// <summary>The rules that count samples, on either side of their limits.</summary>
public class VerdictTests
{
    [Theory]
    [InlineData(10, "ABS modulated brakes, max lock 0.20s")]
    [InlineData(11, "RL locked for 0.22s")]
    public void OnlyAnUnbrokenLockCounts(int locked, string summary)
    {
        using var host = new TestHost();
        // The front left wheel is locked in 32 of the 40 samples but rolls in every fifth, so its
        // longest lock is 4 samples, 0.08 s. The rear left locks without a break for 10 samples,
        // 0.20 s, which passes, or 11, 0.22 s, which fails. Adding up the locked time would blame
        // the wrong wheel.
        var samples = new TestSample[40];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i].absEngaged = true;
            samples[i].forwardSlip[TestSample.FrontLeft] = i % 5 == 0 ? 0f : -1f;
            samples[i].forwardSlip[TestSample.RearLeft] = i < locked ? -1f : 0f;
        }
        Assert.Equal(summary, StabilityVerdicts.EvaluateABS(samples, threshold: 0.35f).Summary);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void OversteerNeedsTheOuterWheelInThreeSamplesOfTen(int correct, bool passed)
    {
        // A sample counts when the outer wheel's 200 beats the inner wheel's 100; against 300 it
        // does not.
        var samples = new TestSample[10];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i].espEngaged = true;
            samples[i].brakeTorque[TestSample.FrontRight] = 200f;
            samples[i].brakeTorque[TestSample.FrontLeft] = i < correct ? 100f : 300f;
        }
        Assert.Equal(passed, StabilityVerdicts.EvaluateOversteer(samples).Passed);
    }

    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(2, 5, false)]
    [InlineData(3, 4, false)]
    public void SpinRecoveryNeedsTheOuterWheelAndTheRightClass(int frontRight, int oversteer, bool passed)
    {
        // Of 8 samples, 3 on wheel 1 are enough and 2 are not; 5 called oversteer are enough, but
        // 4, exactly half, are not.
        Sample[] samples = Samples(
            8,
            i =>
                new()
                {
                    yawActualDegS = -80f,
                    espEngaged = true,
                    isOversteer = i < oversteer,
                    activeWheelIndex = i < frontRight ? 1 : 0,
                }
        );
        Assert.Equal(passed, EspVerdicts.EvaluateSpinRecovery(samples).Passed);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void LiftOffHasToBeCaughtWithinASecond(int firstEngaged, bool passed)
    {
        // The clock starts at 15.2, so the delay has to be taken from the first sample. Sample 50
        // comes 1 s later, but in floats the difference is just over 1, so a strict comparison
        // would fail the first case.
        Sample[] samples = Samples(
            100,
            i =>
                new()
                {
                    time = 15.2f + i / 50f,
                    espEngaged = i >= firstEngaged,
                    isOversteer = true,
                }
        );
        Assert.Equal(passed, EspVerdicts.EvaluateLiftOff(samples).Passed);
    }

    [Theory]
    [InlineData(5, 12f, 2f, "respected (4 activations, 0 act-viol, 0 deact-viol, 0 hold-viol)")]
    [InlineData(5, 5f, 2f, "violated (4 activations, 4 act-viol, 0 deact-viol, 0 hold-viol)")]
    [InlineData(5, 12f, 4f, "violated (4 activations, 0 act-viol, 4 deact-viol, 0 hold-viol)")]
    [InlineData(1, 12f, 2f, "violated (4 activations, 0 act-viol, 0 deact-viol, 4 hold-viol)")]
    public void HysteresisTellsItsViolationsApart(int held, float errorWhileOn, float errorWhileOff, string summary)
    {
        Sample[] samples = Samples(
            40,
            i =>
            {
                // ESP comes on at samples 1, 11, 21 and 31, hence four activations, and stays on
                // for held samples: 5 last 0.1 s, 1 only 0.02 s. Sample 0 is off, so the first
                // activation is a real change.
                bool on = i % 10 >= 1 && i % 10 <= held;
                return new()
                {
                    time = i / 50f,
                    espEngaged = on,
                    yawErrorDegS = on ? -errorWhileOn : errorWhileOff,
                };
            }
        );
        // The limits come from a new ZEVN_Stability's defaults; changing those can move these
        // cases across them.
        Assert.Equal($"Hysteresis {summary}", EspVerdicts.EvaluateHysteresis(samples, new ZEVN_Stability()).Summary);
    }

    private static Sample[] Samples(int count, Func<int, Sample> make) => [.. Enumerable.Range(0, count).Select(make)];
}

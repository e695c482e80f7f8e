/*
 * Judges the samples recorded during one manoeuvre and words the outcome as a Verdict. Each rule
 * tests its conditions in order and returns the first failure, so an aid must have engaged before
 * its effect is judged. Both ESP rules share EspBraking and differ in the wheel they expect. The
 * limits count samples, which StabilityManoeuvres takes once per physics step, so they stand for
 * other lengths of time if the step changes.
 */
using static Kaltmere.Vehicles.TestSample;
using static Kaltmere.Vehicles.Verdict;

namespace Kaltmere.Vehicles;

/// <summary>The stability rig's pass rules.</summary>
public static class StabilityVerdicts
{
    /// <summary>The samples in which an aid has to be at work to count as engaged.</summary>
    private const int LeastEngaged = 5;

    /// <summary>In N·m.</summary>
    private const float LeastEspBrake = 50f;
    /// <summary>
    /// The share of engaged samples in which the expected wheel has to be the one braked: of 25, 7
    /// are too few and 8 are enough.
    /// </summary>
    private const float LeastCorrectShare = 0.3f;
    /// <summary>
    /// Ten locked samples in a row still pass; eleven fail.
    /// </summary>
    private const int MostLockedSamples = 10;
    private const float MostWheelspin = 1.2f;

    public static Verdict EvaluateOversteer(IReadOnlyList<TestSample> samples)
    {
        (int engaged, int correct, float peak) = EspBraking(samples, FrontRight, FrontLeft);
        if (engaged < LeastEngaged)
            return Fail(
                "ESP never engaged",
                $"ESP engaged in only {engaged} of {samples.Count} samples. Rear slip may not have exceeded threshold."
            );
        if (engaged * LeastCorrectShare > correct)
            return Fail(
                "ESP braked wrong wheel",
                $"ESP engaged {engaged}x but front-right (outside) braked correctly only {correct}x."
            );
        return Pass(
            $"ESP braked front-right (outside), peak {peak:F0} Nm",
            $"ESP engaged {engaged}/{samples.Count} samples, correct wheel {correct}x."
        );
    }

    /// <summary>
    /// The manoeuvre steers right, which makes rear-right the inner rear wheel; if it steered left,
    /// the two wheels would have to be swapped here.
    /// </summary>
    public static Verdict EvaluateUndersteer(IReadOnlyList<TestSample> samples)
    {
        (int engaged, int correct, float peak) = EspBraking(samples, RearRight, RearLeft);
        if (engaged < LeastEngaged)
            return Fail("ESP never engaged", $"ESP engaged in only {engaged} of {samples.Count} samples.");
        if (engaged * LeastCorrectShare > correct)
            return Fail(
                "ESP braked wrong wheel",
                $"ESP engaged {engaged}x but inside rear braked correctly only {correct}x."
            );
        return Pass(
            $"ESP braked rear-right (inside), peak {peak:F0} Nm",
            $"ESP engaged {engaged}/{samples.Count} samples, correct wheel {correct}x."
        );
    }

    public static Verdict EvaluateABS(IReadOnlyList<TestSample> samples, float threshold)
    {
        var engaged = samples.Count(sample => sample.absEngaged);
        (int longest, int lockedWheel) = samples.LongestLock(threshold);
        // With no locked run there is no wheel to name, and the passing text reads "0 samples on
        // none".
        var wheel = longest > 0 ? WheelNames[lockedWheel] : "none";
        var lockTime = Clock.StepLength * longest;
        if (engaged < LeastEngaged)
            return Fail("ABS never engaged", $"ABS engaged in only {engaged} of {samples.Count} samples.");
        if (longest > MostLockedSamples)
            return Fail(
                $"{wheel} locked for {lockTime:F2}s",
                $"ABS engaged {engaged}x but {wheel} sustained lock for {longest} consecutive samples."
            );
        return Pass(
            $"ABS modulated brakes, max lock {lockTime:F2}s",
            $"ABS engaged {engaged}/{samples.Count} samples. Longest lock: {longest} samples on {wheel}."
        );
    }

    public static Verdict EvaluateTCS(IReadOnlyList<TestSample> samples, float threshold)
    {
        var engaged = samples.Count(sample => sample.tcsEngaged);
        (float peak, int wheel) = samples.DrivenSlips().DefaultIfEmpty().MaxBy(each => each.Slip);
        // With no driven slips at all, DefaultIfEmpty leaves a peak of 0, which ends here for any
        // threshold of zero or more.
        if (peak <= threshold)
            return Fail(
                "No wheelspin detected",
                "Powered wheels never exceeded TCS threshold. Vehicle may be too heavy or underpowered for this test."
            );
        // Wheelspin is established by now, so too few engaged samples count against the aid and
        // not the vehicle.
        if (engaged < LeastEngaged)
            return Fail("TCS never engaged", $"Wheelspin detected but TCS engaged only {engaged} times.");
        // The text below repeats this limit as a literal, so the two have to change together.
        if (peak > MostWheelspin)
            return Fail(
                $"Excessive wheelspin on {WheelNames[wheel]} (peak {peak:F2})",
                $"TCS engaged {engaged}x but failed to limit slip below 1.2."
            );
        return Pass(
            $"TCS limited slip, peak {peak:F2} on {WheelNames[wheel]}",
            $"TCS engaged {engaged}/{samples.Count} samples. Peak slip controlled."
        );
    }

    /// <summary>How often ESP was engaged, how often it then braked the wheel more than its neighbour, and how hard.</summary>
    private static (int Engaged, int Correct, float Peak) EspBraking(
        IReadOnlyList<TestSample> samples,
        int wheel,
        int neighbour
    )
    {
        var engaged = samples.Where(sample => sample.espEngaged).ToList();
        // The torque has to beat both 50 N·m and the wheel across the axle: 80 against 20 counts,
        // 80 against 90 does not.
        List<TestSample> correct = engaged.FindAll(s =>
            s.brakeTorque[wheel] > MathF.Max(LeastEspBrake, s.brakeTorque[neighbour])
        );
        // The peak comes from the correct samples only, and just the passing texts show it.
        return (engaged.Count, correct.Count, correct.MaxAbs(sample => sample.brakeTorque[wheel]));
    }
}

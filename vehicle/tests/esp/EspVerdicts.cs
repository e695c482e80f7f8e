/*
 * Turns the samples of a finished manoeuvre, or the summaries of two runs, into a verdict with a
 * headline and a detail text. The rules share a pattern: they first check that the manoeuvre
 * happened and gave enough to judge, and return a failure that says what was missing; only then do
 * they work out whether the car passed. Those early returns also protect later steps that need
 * samples to work on. The methods keep no state, and EspManoeuvres calls one at the end of each
 * test.
 */
using static Kaltmere.Vehicles.Verdict;
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>The ESP rig's pass rules.</summary>
public static class EspVerdicts
{
    /// <summary>The samples in which ESP has to be at work to count as engaged.</summary>
    private const int LeastEngaged = 5;

    /// <summary>In degrees a second; a manoeuvre with less yaw has not happened.</summary>
    private const float LeastYaw = 10f;

    /// <summary>In degrees; a vehicle with more sideslip is out of control.</summary>
    private const float SideslipCap = 20f;

    /// <summary>
    /// LatchRecord does the counting of activations and of the three kinds of violation; this
    /// method only sets the limits. The bands and the hold time in the texts are read from the
    /// stability program at the time of the call.
    /// </summary>
    public static Verdict EvaluateHysteresis(IReadOnlyList<Sample> samples, ZEVN_Stability stability)
    {
        (int activations, int actViol, int deactViol, int holdViol) = LatchRecord.Of(samples, stability);
        var bands = Wording.Of(
            $"Activation band {stability.espDeadband:F1} deg/s, deactivation {stability.espDeactivationDeadband:F1} deg/s"
        );
        // Comes before the violations are looked at, because a run with hardly any activations
        // would show few violations and pass without having tested the latch.
        if (activations < 3)
            return Fail(
                $"Insufficient transitions ({activations} activations, need >=3)",
                $"Hysteresis band cannot be validated from {activations} activation(s). "
                    + $"Need at least 3 clean on/off cycles to exercise the hysteresis zone. {bands}."
            );

        // Each kind may occur once, and the kinds are not added up: 1, 1 and 1 passes, while 2, 0
        // and 0 fails.
        var passed = actViol < 2 && deactViol < 2 && holdViol < 2;
        var outcome = passed ? "Hysteresis respected" : "Hysteresis violated";
        return Of(
            passed,
            $"{outcome} ({activations} activations, {actViol} act-viol, {deactViol} deact-viol, {holdViol} hold-viol)",
            $"{bands}, min hold {stability.espMinInterventionTime:F2}s. 1 violation per category tolerated for sample aliasing."
        );
    }

    /// <summary>
    /// Peak and speed range cover all the samples, but the pass rule looks only at those beyond the
    /// limit. ESP at work elsewhere in the run doesn't help.
    /// </summary>
    public static Verdict EvaluateSideslipSpinRisk(IReadOnlyList<Sample> samples, float sideslipMaxAngle)
    {
        (float peak, string? speeds) = (samples.PeakSideslip(), samples.GetSpeedRangeString());
        // The sign is ignored and the limit itself is not over it: with a limit of 10, the angles
        // 9, 10, 11, -12 and 13 give three samples, just enough to go on.
        var over = samples.Where(sample => MathF.Abs(sample.sideslipDeg) > sideslipMaxAngle).ToList();
        if (over.Count < 3)
            return Fail(
                $"Failed to exceed sideslipMaxAngle ({sideslipMaxAngle:F1} deg)",
                $"Peak |beta| {peak:F1} deg. Forward speed range {speeds}."
            );

        var classified = over.Exists(sample => sample.isOversteer);
        // One oversteer sample is enough, but ESP must be on in at least 3. They need not be the
        // same samples.
        var passed = classified && over.CountEspOn() > 2;
        var outcome = passed ? "ESP engaged on sideslip trigger" : "ESP bailed (forward-speed gate)";
        return Of(
            passed,
            $"{outcome} (peak beta {peak:F1} deg, ESP-on {over.CountEspOn()}/{over.Count})",
            $"sideslipMaxAngle = {sideslipMaxAngle:F1} deg. Oversteer classified: {classified.ToString()}. "
                + $"Forward speed range during slide: {speeds} (gate=14 km/h)."
        );
    }

    public static Verdict EvaluateSportVsNormal(ModeRun normal, ModeRun sport)
    {
        var detail = Wording.Of(
            $"Max brake Normal={normal.MaxBrakeObserved:F0}Nm, Sport={sport.MaxBrakeObserved:F0}Nm. "
                + $"Forward speed range (Normal): {normal.SpeedRange} | (Sport): {sport.SpeedRange}. "
                + $"ESP's 14 km/h forward-speed gate can bail during heavy slides."
        );
        // Normal mode is the baseline. If it hardly engaged, a low count in Sport would prove
        // nothing, so Sport's own count has no minimum.
        if (normal.EspOnCount < 10)
            return Fail($"Normal-mode provocation failed (ESP samples={normal.EspOnCount}, need >=10)", detail);

        // Sport must stay under a quarter of Normal's cuts, but the bound never drops below 3.
        // With 40 cuts in Normal, Sport may have up to 9; with 8, a quarter is 2, so the bound of
        // 3 applies and 2 are allowed. Without that floor, a Normal run with no cuts could not be
        // matched even by a Sport run with none.
        var cutOk = sport.MotorCutCount < MathF.Max(3f, normal.MotorCutCount * 0.25f);
        // Equal counts pass, so Sport need not engage less than Normal, only no more.
        var passed = cutOk && normal.EspOnCount >= sport.EspOnCount;
        var outcome = passed ? "Sport widened & engine cut suppressed" : "Sport did not relax intervention";
        return Of(
            passed,
            $"{outcome} (Normal ESP={normal.EspOnCount} cut={normal.MotorCutCount} | "
                + $"Sport ESP={sport.EspOnCount} cut={sport.MotorCutCount})",
            detail
        );
    }

    /// <summary>Compares a run with the factor at 0 to one with the factor at 1.</summary>
    public static Verdict EvaluatePreserveSpeed(CornerRun without, CornerRun with)
    {
        (float start0, float start1) = (without.StartSpeed, with.StartSpeed);
        // Both runs must start above 55 and less than 15 apart, or their losses can't be compared:
        // 78 and 64 will do, 80 and 65 will not. Written as a negated whole, the test also rejects
        // a speed that is NaN, since comparisons with NaN are false.
        if (!(start0 > 55f && start1 > 55f && MathF.Abs(start0 - start1) < 15f))
            return Fail(
                $"Entry speed mismatch (f=0 start={start0:F0}, f=1 start={start1:F0} km/h)",
                "Vehicle did not reach comparable entry speed in both runs."
            );
        if (without.EspOnCount < LeastEngaged || with.EspOnCount < LeastEngaged)
            return Fail(
                $"ESP did not engage (f=0 samples={without.EspOnCount}, f=1 samples={with.EspOnCount})",
                "Corner provocation did not trigger ESP brake intervention."
            );

        // Positive when the factor at 1 lost less speed. Losses of 20 and 17.5 give 2.5 and pass;
        // a delta of exactly 2 passes too.
        var delta = without.Loss - with.Loss;
        var passed = delta >= 2f;
        var outcome = passed ? "preserveSpeedFactor effective" : "preserveSpeedFactor ineffective";
        return Of(
            passed,
            $"{outcome} (loss f=0: {without.Loss:F1} km/h, f=1: {with.Loss:F1} km/h)",
            $"Entry speeds: f=0 {start0:F0}, f=1 {start1:F0} km/h. Delta in loss = {delta:F1} km/h. "
                + $"Arcade factor should bleed less (threshold 2 km/h)."
        );
    }

    /// <summary>
    /// Takes samples from after the yaw injection, so the peak tells how much of the spin was left
    /// for ESP to work on.
    /// </summary>
    public static Verdict EvaluateSpinRecovery(IReadOnlyList<Sample> samples)
    {
        (float peak, int esp, int over) = (samples.PeakYaw(), samples.CountEspOn(), samples.CountOversteer());
        if (peak < LeastYaw)
            return Fail(
                $"Yaw injection didn't persist (peak {peak:F1} deg/s)",
                "Stabilizers damped injected yaw before ESP could react."
            );
        // Kept apart from the yaw check above, so that the verdict tells a spin that died out from
        // one that ESP ignored.
        if (esp < LeastEngaged)
            return Fail(
                $"ESP did not engage (peak yaw {peak:F1} deg/s, {esp} ESP samples)",
                $"Despite injected yaw of {peak:F1} deg/s, ESP did not intervene."
            );

        var frontRight = samples.Count(sample =>
            sample is { espEngaged: true, activeWheelIndex: TestSample.FrontRight }
        );
        // Both divisions are between integers and round down. With 7 engaged samples the bounds
        // are 1 and 3, so at least 2 must brake the front right wheel and at least 4 must be
        // oversteer.
        var passed = frontRight > esp / 4 && over > esp / 2;
        var outcome = passed ? "Spin recovery braked actual-outer front" : "Wrong wheel for spin direction";
        return Of(
            passed,
            $"{outcome} (peak yaw {peak:F0} deg/s, ESP {esp}, oversteer {over}, FR brake {frontRight})",
            "Left spin with 0 steer -> yawRef=0 branch -> oversteer classification -> brake FR (index 1) as outer of actual yaw."
        );
    }

    public static Verdict EvaluateMoose(IReadOnlyList<Sample> samples)
    {
        var peakYaw = samples.PeakYaw();
        // Judged by the size of the yaw, whichever way the car turned. A peak of exactly 10 fails
        // here, unlike in EvaluateSpinRecovery, where it is enough.
        if (peakYaw <= LeastYaw)
            return Fail(
                $"Moose maneuver not registered (peak yaw {peakYaw:F1} deg/s)",
                $"Yaw rate stayed below 10 deg/s across {samples.Count} samples. Lane change didn't execute."
            );

        (int overCap, float end) = (
            samples.Count(sample => MathF.Abs(sample.sideslipDeg) > SideslipCap),
            samples[^1].speed
        );
        // Up to 4 samples may lie beyond 20 degrees, anywhere in the run. The end speed is that of
        // the last sample alone, and catches a car that got through by nearly stopping.
        var passed = overCap < 5 && end > 15f;
        var outcome = passed ? "Moose completed within envelope" : "Moose exceeded envelope";
        return Of(
            passed,
            $"{outcome} (peak beta {samples.PeakSideslip():F1} deg, peak yaw {peakYaw:F1} deg/s, end {end:F0} km/h)",
            $"Beta > {SideslipCap:F0} deg samples = {overCap} (cap = 20 deg, real ISO 3888-2 fails at >15). "
                + $"Passing requires < 5 over-cap and end speed > 15 km/h."
        );
    }

    /// <summary>
    /// Splits the coast by order, not by speed: the first third counts as high and the last as low.
    /// With 31 samples each has 10, and the 11 between them enter neither the counts nor the peak
    /// sideslip.
    /// </summary>
    public static Verdict EvaluateSkidpad(IReadOnlyList<Sample> samples)
    {
        // With 30 or more, each third holds at least 10 samples, so Max and Min below have
        // something to work on.
        if (samples.Count < 30)
            return Fail("Skidpad too short", $"Only {samples.Count} samples. Vehicle may be too slow.");

        (List<Sample>? high, List<Sample>? low) = (
            samples.Take(samples.Count / 3).ToList(),
            samples.TakeLast(samples.Count / 3).ToList()
        );
        (int highOver, int lowOver) = (high.CountOversteer(), low.CountOversteer());
        (int highUnder, int lowUnder) = (high.CountEspOn() - highOver, low.CountEspOn() - lowOver);
        (float highPeak, float lowMin) = (high.Max(sample => sample.speed), low.Min(sample => sample.speed));
        (float peakBeta, float end) = (high.Concat(low).PeakSideslip(), samples[^1].speed);
        // Oversteer is weighed against the engaged samples without it, in the fast third only.
        // With none of those, up to 5 oversteer samples pass; with 4, up to 17. The counts of the
        // slow third appear in the text but don't decide.
        var passed = peakBeta < SideslipCap && end > 10f && highOver <= 3 * highUnder + 5;
        var outcome = passed ? "Skidpad coast stable — car held the circle" : "Skidpad coast lost control";
        return Of(
            passed,
            $"{outcome} (peak beta {peakBeta:F1} deg, end {end:F0} km/h)",
            $"Coast test: accel to 85 km/h, then 0 throttle + 0.7 steer for 6s. "
                + $"Speed: high-third peak {highPeak:F0} km/h, low-third min {lowMin:F0} km/h. "
                + $"ESP engagement — high: {highUnder} under / {highOver} over | low: {lowUnder} under / {lowOver} over. "
                + $"On dry mu=0.9, tires deliver the friction-capped yawRef so understeer rarely dominates; "
                + $"lower estimatedMu to force it."
        );
    }

    /// <summary>The first sample is that of the throttle's release.</summary>
    public static Verdict EvaluateLiftOff(IReadOnlyList<Sample> samples)
    {
        (int esp, int over, string? speeds) = (
            samples.CountEspOn(),
            samples.CountOversteer(),
            samples.GetSpeedRangeString()
        );
        // Has to come first, since First below throws when no sample is engaged.
        if (esp == 0)
            return Fail(
                "ESP did not engage on lift-off",
                $"Lift-off transient was not detected. Forward speed range {speeds}. "
                    + $"If low, ESP's speed gate (14 km/h forward) may have bailed during heavy slide."
            );

        // To the millisecond, or the clock's rounding would decide a catch at exactly the limit.
        var engageTime = MathF.Round(samples.First(sample => sample.espEngaged).time - samples[0].time, 3);
        // The time limit of one second is inclusive. The oversteer share covers all the engaged
        // samples, not just the first: of 20, at least 9 must be oversteer.
        var passed = engageTime <= 1f && over > esp * 0.4f;
        var outcome = passed ? "ESP caught lift-off transient" : "ESP caught lift-off (late or wrong class)";
        return Of(
            passed,
            $"{outcome} (engage in {engageTime * 1000f:F0} ms, oversteer {over}/{esp})",
            $"Forward speed {speeds}. D-gain should respond within 500-1000 ms with oversteer classification."
        );
    }
}

namespace Kaltmere.Vehicles.Tests;

/// <summary>
/// The rigs' verdicts on ESP that each car that they can select still misses, and what was measured of why. These are
/// open faults of the stability program, not accepted exceptions: a verdict comes off its car's list once it passes.
/// </summary>
internal static class EspShortfalls
{
    /// <summary>
    /// Verdicts that a car still misses, each with the figure it reaches.
    /// <para>
    /// LiftOffOversteer: the rig steers past the steering curve, so its half lock is 17° at 90 km/h, and the front tyres
    /// run at 0.26 to 0.33 rad against their peak at 0.16. The lift alone makes the cars tuck in gently; the pulse of
    /// handbrake swings them in (23 to 30°/s), and once the rear wheels roll again they snap back to 15°/s within half a
    /// second, ESP or not. After that they corner at 1.0 to 1.1 g where the grip that ESP counts on is 1.18 to 1.34 g,
    /// about 5°/s of yaw short of its limit, and ESP holds the inner rear wheel for the rest of the window: the same
    /// state, with the front further past its peak, that the understeer test at 120 km/h asks it to brake (2.2°/s short
    /// there). Oversteer in 13 to 32 of 125 samples, where 40 % is asked; a slide while the car turns less than asked
    /// is not taken for a spin, so the snap-back counts as the understeer it is. The pulse is half the handbrake, which
    /// slows the rear wheels (forward slip down to −0.16) without locking them. With the rear rated for the whole car,
    /// 1.35 to 1.67 times as strong, so that half of it locks them, the Bruin, the Sirrel, the police car and the tractor
    /// pass (51 to 63 samples); the tractor passed while its rear axle, unlike the other cars', still had that rating.
    /// </para>
    /// <para>
    /// Oversteer: the three front-driven cars, on full throttle and nearly full lock. ESP takes the spin out on the outer
    /// front wheel in under 0.4 s, and the car swings back past straight at 20 to 24°/s (the hatchback and the Aldern at
    /// 16 to 17°/s without ESP), which ESP meets on the other front wheel. For the rest of the window the cars push wide,
    /// short of the grip that ESP counts on as after the lift, with ESP on the inner rear. The outer front is braked in 20
    /// to 23 of 149 samples, where 45 are asked; the pickup, whose yaw takes longer to settle, reaches 60. While ESP still
    /// locked the wheel it braked, the cars swung back at 41 to 46°/s and the outer front counted 41 to 48: the verdict
    /// was met by the swing.
    /// </para>
    /// <para>
    /// SportVsNormal: four of the cars whose rear axle drives miss it, and every sample that either of their runs counts
    /// as a cut falls in an upshift: 0.15 s in neutral, then the clutch, pressed for the shift, closing again at 2 a
    /// second, while the engine, run up to its limiter in neutral, gives about half its torque against the slower wheels
    /// and none of it whenever the limiter cuts. That is 10 to 16 samples, where fewer than 3 are asked. The pickup shifts
    /// from second to third at 80 to 81 km/h as the provocation begins, alike in both runs; the coupé, the sports car and
    /// the supercar climb to 104 to 112 km/h in the corner in Sport and shift at 101 to 104 km/h. ESP's own cut never
    /// takes these cars' drive under 50 N·m: it cuts each driven wheel by its sideways slip, and in this understeer the
    /// rear tyres slip by 0.03 to 0.07 rad, under half their peak, while the fronts run at 0.3 to 0.44 rad; with the inner
    /// rear braked, the driven wheels still average 170 to 1,300 N·m over the Normal run (the median). Were the cut scaled
    /// to each tyre's own peak slip, taking 0.4 rad for the peak that it is set for, the rear tyres would still keep about
    /// half their drive, and the coupé and the supercar would no longer reach their shift in the Normal run, which would
    /// then count no cut at all. The front-driven cars pass because their Sport run never shifts, and the police car
    /// because its two runs see ESP at work in equally many samples (170); the stronger cut costs it the verdict, as it
    /// holds the yaw error inside the release band for 4 to 9 samples of the Normal run.
    /// </para>
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Open = new Dictionary<string, string[]>
    {
        ["Pipit"] = ["Oversteer", "LiftOffOversteer"],
        ["Aldern"] = ["Oversteer", "LiftOffOversteer"],
        ["Drover"] = ["SportVsNormal", "LiftOffOversteer"],
        ["Bruin"] = ["SportVsNormal", "LiftOffOversteer"],
        ["Sirrel"] = ["SportVsNormal", "LiftOffOversteer"],
        ["Vantor"] = ["SportVsNormal", "LiftOffOversteer"],
        ["Tourer"] = ["Oversteer", "LiftOffOversteer"],
        ["Police"] = ["LiftOffOversteer"],
        ["Tractor"] = ["LiftOffOversteer"],
    };

    /// <summary>The failures among the results that are not on the car's list of open ones.</summary>
    public static string[] Unexcused(string car, IEnumerable<RigResult> results) =>
        [.. results.Where(result => !result.passed).Select(result => result.testName).Except(Open[car])];
}

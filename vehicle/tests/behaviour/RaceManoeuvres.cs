/*
 * Drives the car through five race manoeuvres and passes the figures to the evaluators in
 * RaceVerdicts. Each test resets the car, sets it up, opens a window, records samples and
 * concludes with one result. The acceleration and brake tests step through their own loops so that
 * they can stop at a speed, while the others measure for fixed times. The samples are the rig's
 * own list, emptied by OpenWindow, so settling has to be over before the window opens.
 */
using static Kaltmere.Vehicles.RaceVerdicts;
using static Kaltmere.Vehicles.ZEVN_BehaviorTest;

namespace Kaltmere.Vehicles;

/// <summary>How the Race suite drives, and what it measures.</summary>
internal sealed class RaceManoeuvres(ZEVN_BehaviorTest rig)
{
    /// <summary>
    /// The failure text in EvaluateAccel quotes this figure as a literal, so change the two
    /// together.
    /// </summary>
    private const float SustainedSlip = 0.6f;

    /// <summary>In degrees a second; a vehicle that yaws faster than this follows its steering.</summary>
    private const float LeastYawRate = 5f;

    /// <summary>In radians a second: one and a half weaves.</summary>
    private const float WeaveRate = 3f * MathF.PI;

    public IEnumerable<IEnumerator<Wait>> All =>
        [TestAccel_0_100(), TestBrake_100_0(), TestSkidpad(), TestSlalom(), TestThrottleOnCorner()];

    private List<TestSample> Samples => rig.samples;

    /// <summary>
    /// Falls back to the zero vector when there is no car.
    /// </summary>
    private Vector3 Position => rig.Car?.Node.Position ?? default;

    private IEnumerator<Wait> TestAccel_0_100()
    {
        yield return rig.StartOver("Race 1/5: Accel 0-100, resetting...");

        rig.testStatus = "Race 1/5: Full throttle...";
        rig.Drive(throttle: 1f);
        rig.OpenWindow();
        (bool reached100, float timeTo100) = (false, 0f);
        // Runs until 100 km/h or for 12 s. Each step is recorded before the speed is checked, so
        // the sample that reaches 100 is included; on a timeout the pair stays at false and 0.
        foreach (Wait step in Timed.Steps(12f))
        {
            rig.Record();
            if (rig.Speed >= 100f)
            {
                (reached100, timeTo100) = (true, rig.WindowTime);
                break;
            }
            yield return step;
        }

        var peakSlip = Samples.DrivenSlips().MaxAbs(each => each.Slip);
        // Counts all slips above the limit over the run, whether or not they follow one another.
        var sustainedSlipCount = Samples.DrivenSlips().Count(each => each.Slip > SustainedSlip);
        rig.Conclude(
            EvaluateAccel(reached100, timeTo100, peakSlip, sustainedSlipCount, Samples[^1].speed),
            "Race 1/5: Done"
        );
    }

    private IEnumerator<Wait> TestBrake_100_0()
    {
        yield return rig.StartOver("Race 2/5: Brake 100-0, resetting...");
        yield return rig.AccelerateTo(100f, timeoutSec: 12f, "Race 2/5: Accelerating to 100...");
        // Asks for 100 km/h but accepts 90: a start at 92 is judged as it stands, and one at 89
        // ends the test with a failed result.
        if (rig.Speed < 90f)
        {
            rig.Conclude(
                TestResult.MakeFailedResult(
                    Suite.Race,
                    "Brake_100_0",
                    "Could not reach 100 km/h",
                    $"Vehicle peaked at {rig.Speed:F0} km/h within 12 s; brake test aborted."
                )
            );
            yield break;
        }

        rig.testStatus = "Race 2/5: Full brake...";
        (Vector3 brakeStartPos, float brakeStartSpeed) = (Position, rig.Speed);
        // Takes the car's own ABS threshold where it has one, so that lock is judged by the limit
        // its ABS works to.
        var lockThreshold = rig.Stability?.engageABSThreshold ?? SampleStatistics.UsualSlipThreshold;
        rig.OpenWindow();
        rig.Drive(brake: 1f);
        // The speed is checked before each sample, so recording ends at 1 km/h or after 6 s,
        // whichever comes first.
        foreach (Wait step in Timed.Steps(6f).TakeWhile(_ => rig.Speed > 1f))
        {
            rig.Record();
            yield return step;
        }

        // The straight line between the two positions, not the length of the path driven.
        var stopDist = Vector3.Distance(brakeStartPos, Position);
        rig.Conclude(
            EvaluateBrake(brakeStartSpeed, stopDist, Samples.LongestLock(lockThreshold).Length, lockThreshold),
            "Race 2/5: Done"
        );
    }

    private IEnumerator<Wait> TestSkidpad()
    {
        yield return rig.StartOver("Race 3/5: Skidpad, resetting...");
        yield return rig.AccelerateTo(60f, timeoutSec: 10f, "Race 3/5: Reaching corner speed...");

        rig.testStatus = "Race 3/5: Settling in arc...";
        rig.Drive(throttle: 0.5f, steer: 0.5f);
        // Lets the turn-in pass before the window opens, so that only the settled arc is judged.
        yield return Wait.Seconds(1.5f);

        rig.testStatus = "Race 3/5: Sampling lateral grip...";
        rig.OpenWindow();
        yield return rig.Measure(4f);

        // The longest run is a number of samples, turned into seconds by the step length: at a
        // step of 0.02 s, 150 samples make 3 s. Yaw keeps its sign here, so turning against the
        // positive steer is not a match.
        rig.Conclude(
            EvaluateSkidpad(
                peakLatG: Samples.MaxAbs(sample => sample.lateralG),
                sustainedDuration: Samples.LongestRun(s => MathF.Abs(s.lateralG) >= LeastGrip).Length
                    * Clock.StepLength,
                yawSignMatchCount: Samples.Count(sample => sample.yawRate > LeastYawRate),
                totalCount: Samples.Count
            ),
            "Race 3/5: Done"
        );
    }

    private IEnumerator<Wait> TestSlalom()
    {
        yield return rig.StartOver("Race 4/5: Slalom, resetting...");
        yield return rig.AccelerateTo(80f, timeoutSec: 10f, "Race 4/5: Reaching slalom speed...");

        rig.testStatus = "Race 4/5: Sinusoidal weave...";
        rig.OpenWindow();
        // The steer is worked out afresh in each step. It starts at 0, first peaks at 0.7 after a
        // sixth of a second, and completes six weaves in the 4 s.
        yield return rig.Measure(
            4f,
            () => rig.Drive(throttle: 0.6f, steer: 0.7f * MathF.Sin(rig.WindowTime * WeaveRate))
        );

        // Negative when the car is moving backwards and near zero when it slides sideways, so a
        // spin shows up as lost forward speed. Without a car it is 0, which fails.
        var endVx = rig.Car is { } car ? Vector3.Dot(car.Rigid.Velocity, car.Node.Forward) : 0f;
        rig.Conclude(EvaluateSlalom(Samples.MaxAbs(sample => sample.yawRate), endVx), "Race 4/5: Done");
    }

    private IEnumerator<Wait> TestThrottleOnCorner()
    {
        yield return rig.StartOver("Race 5/5: ThrottleOnCorner, resetting...");
        yield return rig.AccelerateTo(70f, timeoutSec: 10f, "Race 5/5: Reaching corner speed...");

        rig.testStatus = "Race 5/5: Settling in corner...";
        rig.Drive(throttle: 0.4f, steer: 0.5f);
        yield return Wait.Seconds(1.5f);

        rig.OpenWindow();
        yield return rig.Measure(0.5f);
        // Has to be read before the ramp, which adds its samples to the same window.
        var preYawAvg = MeanYawFrom(0);

        rig.testStatus = "Race 5/5: Ramping throttle...";
        // The window is already half a second old, so the ramp needs its own start time. At 0.25 s
        // into it the throttle is 0.7.
        var rampStart = Clock.Now;
        yield return rig.Measure(
            0.5f,
            () => rig.Drive(throttle: Maths.Lerp(0.4f, 1f, (Clock.Now - rampStart) / 0.5f), steer: 0.5f)
        );

        rig.testStatus = "Race 5/5: Holding full throttle...";
        rig.Drive(throttle: 1f, steer: 0.5f);
        // Marks where the ramp's samples end, so that the second mean covers only full throttle.
        var rampEnd = Samples.Count;
        yield return rig.Measure(3f);

        rig.Conclude(EvaluateThrottleOnCorner(preYawAvg, MeanYawFrom(rampEnd)), "Race 5/5: Done");
    }

    private float MeanYawFrom(int firstSample) => Samples.Skip(firstSample).Mean(sample => MathF.Abs(sample.yawRate));
}

/*
 * Scripts the four manoeuvres as iterators that drive the rig's vehicle and fill its sample list
 * for the verdicts. Of picks one, and nothing in it runs until the returned iterator is stepped.
 * Each manoeuvre sets the vehicle up, changes the inputs and ends in Measure, so the approach
 * leaves no samples. The rig clears the list beforehand and releases the inputs afterwards.
 */
using static Kaltmere.Vehicles.ZEVN_StabilityTest;

namespace Kaltmere.Vehicles;

/// <summary>How the stability rig drives, from a vehicle at rest on its mark to the last sample.</summary>
internal sealed class StabilityManoeuvres(ZEVN_StabilityTest rig)
{
    public IEnumerator<Wait> Of(TestType type) =>
        type switch
        {
            TestType.Oversteer => TestOversteer(),
            TestType.Understeer => TestUndersteer(),
            TestType.ABS => TestABS(),
            _ => TestTCS(),
        };

    private IEnumerator<Wait> TestOversteer()
    {
        yield return rig.AccelerateTo(100f, timeoutSec: 15f, "Oversteer: Accelerating to 100 km/h...");

        rig.testStatus = "Oversteer: Provoking (throttle + steer)...";
        rig.Drive(throttle: 1f, steer: -0.9f);
        // The velocity points 12° right of the nose while the body turns left at 1 rad/s, about
        // 57° a second: a slide in a left turn, whose outer front wheel is the right one.
        Launch(rig.Speed, degreesRight: 12f);
        rig.Car?.Rigid.AngularVelocity = rig.Car.Rigid.AngularVelocity with { Y = -1f };
        yield return Measure(3f);
    }

    private IEnumerator<Wait> TestUndersteer()
    {
        const float entrySpeed = 120f;
        yield return rig.AccelerateTo(entrySpeed, timeoutSec: 15f, "Understeer: Accelerating to 120 km/h...");

        // A vehicle that is still slow by now is thrown up to speed.
        for (var end = Clock.Now + 5f; rig.Speed < entrySpeed && Clock.Now < end; )
        {
            // From 80 to 120 km/h the loop only waits; after 5 s the test goes on at whatever
            // speed was reached.
            if (rig.Speed < 80f)
                Launch(entrySpeed, degreesRight: 0f);
            yield return Wait.NextFrame;
        }

        rig.testStatus = "Understeer: Provoking (throttle + steer)...";
        rig.Drive(throttle: 0.7f, steer: 1f);
        yield return Measure(3f);
    }

    private IEnumerator<Wait> TestABS()
    {
        yield return rig.AccelerateTo(80f, timeoutSec: 12f, "ABS: Accelerating to 80 km/h...");

        rig.testStatus = "ABS: Full braking...";
        rig.Drive(brake: 1f);
        yield return Measure(3f);
    }

    private IEnumerator<Wait> TestTCS()
    {
        rig.testStatus = "TCS: Holding brakes...";
        rig.Drive(brake: 1f);
        yield return Wait.Seconds(1f);

        rig.testStatus = "TCS: Full throttle launch...";
        rig.Drive(throttle: 1f);
        yield return Measure(4f);
    }

    private void Launch(float kmh, float degreesRight)
    {
        if (rig.Car is { } car)
            car.Rigid.Velocity =
                Quaternion.Around(Vector3.Up, degreesRight) * car.Node.Forward * (kmh / Maths.MpsToKph);
    }

    /// <summary>
    /// Takes one sample before each wait for a physics step: 3 s at a step of 0.02 s would give
    /// 150.
    /// </summary>
    private Wait Measure(float seconds) =>
        Timed.EachStep(seconds, () => rig.samples.Add(TestSample.TakeSample(rig.Car)));
}

/*
 * Puts rostered cars through driving trials and asserts limits on the results. A test builds its
 * own TestTrack, so no state passes between trials, and drives it with keys, direct pedal values
 * or the extension methods of Manoeuvres. Figures gathers one car's trials at a given frame rate
 * through Try, checks them against fixed limits and returns three of them, which
 * MeetsItsFiguresAtAnyFrameRate compares between rates.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class HandlingTests
{
    public static TheoryData<string> Cars => TestTrack.RosterNames;

    [Theory]
    [MemberData(nameof(Cars))]
    public void StartsIdlesAndStandsStill(string name)
    {
        using var track = new TestTrack(TestTrack.Named(name));
        // The same key stops and starts the engine. Waiting for the revs to fall below 1 makes the
        // second tap a start from rest, which must then take about one second.
        track.Host.TapKey(Key.I);
        track.Host.RunUntil(() => track.Car.engineRPM < 1f, within: 2f);
        track.Host.TapKey(Key.I);
        Assert.InRange(track.Host.RunUntil(() => track.Car.engineRunning, within: 2f), 0.9f, 1.1f);
        track.Host.Run(2f);

        // The reference place is taken only after two seconds of running, so the settling of the
        // suspension doesn't count as creep. From there the car may move 2 mm in ten seconds.
        Vector3 place = track.Body.Position;
        track.Host.Run(
            10f,
            () =>
            {
                Assert.InRange(track.Car.engineRPM, 700f, 900f);
                Near.Equal(place, track.Body.Position, 0.002f);
            }
        );
        Assert.InRange(place.Y, -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void ClimbsThroughEveryGearComesBackDownAndReverses(string name)
    {
        CarDescription description = TestTrack.Named(name);
        using var track = new TestTrack(description);
        // Begins with gear 0 because Reaches records only changes. It runs as part of the wait's
        // condition, so it samples the gear whenever that is tested and hands the goal through
        // untouched.
        List<int> gears = [0];
        bool Reaches(bool goal)
        {
            if (gears[^1] != track.Car.currentGear)
                gears.Add(track.Car.currentGear);
            return goal;
        }

        Assert.Equal(description.TopSpeed, track.Car.maximumSpeed, 0.1f);
        track.Hold(Key.W);
        track.Host.RunUntil(() => Reaches(track.Car.speed >= 0.9f * description.TopSpeed), within: 60f);
        // Demands one visit to each gear, in order: with five gears only 0, 1, 2, 3, 4 passes, and
        // hunting such as 0, 1, 0, 1 fails.
        Assert.Equal(Enumerable.Range(0, description.Gears.Count), gears);

        gears = [gears[^1]];
        track.Hold(Key.S);
        track.Host.RunUntil(() => Reaches(track.Car.speed < -20f), within: 20f);
        // Coming down may skip gears but never shift up: 4, 2, 0 passes and 4, 3, 4 fails.
        Assert.Equal(gears.OrderDescending(), gears);
        Assert.Equal(-1, track.Car.direction);

        track.AccelerateTo(20f);
        Assert.Equal(1, track.Car.direction);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void MeetsItsFiguresAtAnyFrameRate(string name)
    {
        float[] usual = Figures(name, 60f);
        // The 60 Hz run is the yardstick, with a tenth either way allowed: a sprint of 5 s there
        // must take 4.5 to 5.5 s at 30 and 144 Hz.
        foreach (float frameRate in (float[])[30f, 144f])
            Assert.All(
                Figures(name, frameRate).Zip(usual),
                pair => Assert.InRange(pair.First / pair.Second, 0.9f, 1.1f)
            );
    }

    [Fact]
    public void EachCarIsQuickerThanTheOneBefore()
    {
        float[] times = [.. Roster.All.Select(car => Try(car.Name, 50f, track => track.AccelerateTo(140f)))];
        // The roster must run from slowest to quickest, so the times already stand in descending
        // order; a tie would pass.
        Assert.Equal(times.OrderDescending(), times);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void AHandbrakeFlickStartsASlideThatCanBeHeldAndCaught(string name)
    {
        using var track = new TestTrack(TestTrack.Named(name), "Drift");
        (float least, float greatest, float caught) = track.Drift();
        // Slip is signed here, so a least value of 15 also rules out a swing to the other side
        // during the hold.
        Assert.InRange(least, 15f, 60f);
        Assert.InRange(greatest, 15f, 60f);
        Assert.InRange(caught, 0f, 3f);
        // Rules out a slide that ended only because the car had stopped.
        Assert.True(track.Car.speed > 15f);
    }

    /// <summary>
    /// On a steady circle at the limit, a stiffer front bar moves more of the weight onto the outer front tyre, which
    /// grips less for each newton: the car turns less.
    /// </summary>
    [Fact]
    public void AStifferFrontAntiRollBarMakesTheCarUndersteerMore()
    {
        static float Circle(float frontBar)
        {
            using var track = new TestTrack(
                Roster.Aldern,
                fit: car => car.Axles.Node.GetInChildren<ZEVN_Axle>()!.antirollForce *= frontBar
            );
            (track.Stability.ESP, track.Stability.TCS, track.Stability.steeringHelper, track.Stability.tractionHelper) =
                (false, false, false, false);
            (track.Input.counterSteering, track.Input.steeringLimiter) = (false, false);
            track.AccelerateTo(60f);
            // Full throttle from 5 km/h below the target, fading to none at 60: at 58 km/h it is
            // 0.4.
            void Hold() => track.Drive(throttle: Maths.Clamp01((60f - track.Car.speed) * 0.2f), steer: 1f);
            track.Host.Run(4f, Hold);
            float yaw = 0f;
            track.Host.Run(
                1f,
                () =>
                {
                    Hold();
                    // Degrees per second divided by frames per second gives the degrees turned in
                    // a frame; summed over one second, they equal the mean yaw rate.
                    yaw += track.YawRate / track.Host.FrameRate;
                }
            );
            return yaw;
        }

        (float usual, float stiff) = (Circle(1f), Circle(4f));
        // Asks for a drop of more than 1.5 %: from 30°/s, the stiff bar must give less than
        // 29.55°/s.
        Assert.True(stiff < 0.985f * usual, $"{usual}°/s as built, {stiff}°/s with a stiffer front bar");
    }

    private static float[] Figures(string name, float frameRate)
    {
        float sprint = Try(name, frameRate, track => track.AccelerateTo(100f));
        (float Distance, float Aside, float Turn) stop = Try(name, frameRate, Manoeuvres.Stop);
        float grip = Try(name, frameRate, Manoeuvres.Corner);
        (float Slip, float Lean) swerve = Try(name, frameRate, Manoeuvres.Swerve);

        Assert.InRange(sprint, 2f, 12f);
        Assert.InRange(stop.Distance, 25f, 60f);
        Assert.InRange(stop.Aside, 0f, 0.3f);
        Assert.InRange(stop.Turn, 0f, 2f);
        Assert.InRange(grip, 0.85f, 1.6f);
        Assert.InRange(swerve.Slip, 0f, 20f);
        Assert.InRange(swerve.Lean, 0f, 8f);
        // Only these three are compared between frame rates. The others may be zero within their
        // limits, which would leave their ratios without meaning.
        return [sprint, stop.Distance, grip];
    }

    /// <summary>
    /// The track is disposed on return, so a manoeuvre must hand back plain results and nothing
    /// that still refers to the track.
    /// </summary>
    private static T Try<T>(string name, float frameRate, Func<TestTrack, T> manoeuvre)
    {
        using var track = new TestTrack(TestTrack.Named(name), frameRate: frameRate);
        return manoeuvre(track);
    }
}

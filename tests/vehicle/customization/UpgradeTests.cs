/*
 * Checks that upgrades change the parts of a car as much as they should, stop at the top level,
 * can be undone, and make a difference on the road. Each test opens its own track through
 * Workshop.Open, works the upgrade managers, and reads the result from the car's components or
 * from a drive. Some upgrade calls also save the level to the loadout, while those ending in
 * WithoutSave change only the car and the manager's level. The road test compares a stock car with
 * an upgraded one on separate tracks, so its measuring helpers return a figure that is higher when
 * the car is better.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class UpgradeTests
{
    /// <summary>
    /// The torque is set by the fit callback while the car is assembled, so 400 is the stock figure
    /// that the upgrades multiply. With an efficiency of 1.15 the top is 460, and each of the five
    /// levels adds a fifth of the 60 between: 412, 424 and so on.
    /// </summary>
    [Fact]
    public void EachLevelAddsAFifthUpToTheTop()
    {
        using TestTrack track = Workshop.Open(fit: car => car.Controller.Engine?.maximumTorqueAsNM = 400f);
        track.Upgrades.Engine.efficiency = 1.15f;
        ZEVN_Nos nos = track.Part<ZEVN_Nos>();
        Assert.False(nos.Enabled);

        // The sixth row repeats the fifth, because an upgrade past level 5 must leave both values
        // at their top. The nitrous multiplier rises by 0.45 a level from 1.2 to 3, and its
        // component comes on with the first level.
        foreach (
            (float torque, float boost) in ((float, float)[])
                [(412, 1.2f), (424, 1.65f), (436, 2.1f), (448, 2.55f), (460, 3), (460, 3)]
        )
        {
            track.Upgrades.UpgradeEngine();
            track.Upgrades.UpgradeNOS();
            Assert.Equal(torque, track.Engine.maximumTorqueAsNM, 0.01f);
            Assert.Equal(boost, nos.torqueMultiplier, 0.001f);
            Assert.True(nos.Enabled);
        }

        // Level 1 is accepted even though it is lower than the present level. Level 6 is out of
        // range and ignored, so the manager stays at 1, while the loadout still holds the 5 that
        // the saving calls left.
        track.Upgrades.UpgradeEngineWithoutSave(1);
        track.Upgrades.UpgradeEngineWithoutSave(6);
        Assert.Equal((1, 5), (track.Upgrades.EngineLevel, track.Customizer.GetLoadout().engineLevel));
    }

    [Fact]
    public void EachPartTopsOutAtItsEfficiencyIgnoresANegativeLevelAndRestoresStock()
    {
        using TestTrack track = Workshop.Open();
        // Each row holds a name, the call that sets a level, a reading of the live value, and the
        // factor expected at level 5. The readings are functions, so the same rows serve before,
        // during and after the upgrades.
        ZEVN_VehicleUpgrade_UpgradeManager upgrades = track.Upgrades;
        (string, Action<int>, Func<float>, float)[] parts =
        [
            (
                "engine",
                upgrades.UpgradeEngineWithoutSave,
                () => track.Engine.maximumTorqueAsNM,
                upgrades.Engine.efficiency
            ),
            (
                "brake",
                upgrades.UpgradeBrakeWithoutSave,
                () => track.Car.AllAxles[^1].maxBrakeTorque,
                upgrades.Brake.efficiency
            ),
            (
                "traction",
                upgrades.UpgradeHandlingWithoutSave,
                () => track.Stability.tractionHelperStrength,
                upgrades.Handling.efficiency
            ),
            ("speed", upgrades.UpgradeSpeedWithoutSave, () => track.Engine.maximumSpeed, upgrades.Speed.efficiency),
        ];
        // Copied into an array at once, since a lazy query would read the upgraded values later.
        float[] stock = [.. parts.Select(part => part.Item3())];
        // The steering helper is set apart from the traction helper, so that the later checks
        // prove the handling upgrade and Restore write both from the one traction figure.
        track.Stability.steerHelperStrength = 0.01f;

        foreach ((_, Action<int> upgrade, _, _) in parts)
            upgrade(-2);
        // A level of -2 must change nothing at all, not be raised to 0 and applied.
        Assert.Equal(stock, parts.Select(part => part.Item3()), Near);
        foreach ((_, Action<int> upgrade, _, _) in parts)
            upgrade(5);
        Assert.Equal(parts.Select((part, i) => stock[i] * part.Item4), parts.Select(part => part.Item3()), Near);
        Assert.Equal(track.Stability.tractionHelperStrength, track.Stability.steerHelperStrength);
        upgrades.UpgradeNOSWithoutSave(5);

        upgrades.Restore();
        Assert.Equal(stock, parts.Select(part => part.Item3()), Near);
        Assert.Equal(stock[2], track.Stability.steerHelperStrength);
        Assert.False(track.Part<ZEVN_Nos>().Enabled);
        Assert.Equal(
            [0, 0, 0, 0, 0],
            [upgrades.EngineLevel, upgrades.BrakeLevel, upgrades.HandlingLevel, upgrades.SpeedLevel, upgrades.NOSLevel]
        );

        // The tolerance is relative, one part in ten thousand, so that torques in the thousands
        // and strengths below one are judged alike. An expected zero must be matched exactly.
        static bool Near(float expected, float actual) => MathF.Abs(expected - actual) <= 1e-4f * MathF.Abs(expected);
    }

    /// <summary>
    /// The garage sets every axle's brakes from the front's, so a car that can be customized must come out of it with the
    /// brakes that it was built with: each axle's torque on the pedal and on the handbrake, stock and fully upgraded.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void TheGarageKeepsTheBalanceOfACarsBrakes(string car)
    {
        // The reference comes from a car opened without customizing, so it shows the brakes before
        // any manager could touch them.
        float[] built = Braking(Customizing.None, upgrade: 0);
        Assert.Equal(built, Braking(Customizing.Previewed, upgrade: 0));
        // The gain is taken from the first axle's pedal torque alone and then expected of each
        // torque in the list. An upgrade that strengthened one axle more than another would shift
        // the balance and fail here.
        float gain = Braking(Customizing.Previewed, upgrade: 5)[0] / built[0];
        Assert.Equal(built.Select(torque => torque * gain), Braking(Customizing.Previewed, upgrade: 5), Near);

        float[] Braking(Customizing customizing, int upgrade)
        {
            using TestTrack track = Workshop.Open(TestTrack.Named(car), customizing);
            if (upgrade > 0)
                track.Upgrades.UpgradeBrakeWithoutSave(upgrade);
            // Pedal and handbrake are both fully applied, and the car is stepped before reading,
            // because the axles report the torque they produce and not a setting.
            track.Drive(brake: 1f, handbrake: 1f);
            track.Host.Step(2);
            List<float> torques = [];
            // Two entries go in for each axle, pedal first, so index 0 is the first axle's pedal
            // torque, which the gain relies on.
            foreach (ZEVN_Axle axle in track.Car.AllAxles)
                torques.AddRange(axle.producedBrakeTorqueNM, axle.producedHandbrakeTorqueNM);
            return [.. torques];
        }

        static bool Near(float expected, float actual) => MathF.Abs(expected - actual) <= 1e-4f * MathF.Abs(expected);
    }

    [Fact]
    public void RestoringResetsTheBrakesOfAMiddleAxleToo()
    {
        using TestTrack track = Workshop.Open();
        // The added axle is disabled and has no brake figure set here. The expected torques are
        // worked out from the first axle's, so they hold only if the manager writes to this axle
        // as well.
        ZEVN_Axle middle = track.Car.Node.AddChild("Middle axle").Add(new ZEVN_Axle { Enabled = false });
        float stock = track.Car.AllAxles[0].maxBrakeTorque;

        track.Upgrades.UpgradeBrakeWithoutSave(5);
        Assert.Equal(stock * 1.2f, middle.maxBrakeTorque, 0.01f);
        track.Upgrades.Restore();
        Assert.Equal(stock, middle.maxBrakeTorque);
    }

    [Fact]
    public void APartWhoseComponentIsGoneSaysSoOnceAndStops()
    {
        using TestTrack track = Workshop.Open();

        track.Stability.DestroyNow();
        // Several steps pass so that a message repeated on each update would be counted. Exactly
        // one entry may be logged, and the part must then have disabled itself.
        track.Host.Step(3);

        Assert.Single(track.Host.Logged);
        track.Host.ExpectLog("Stability component couldn't found in the vehicle.");
        Assert.False(track.Upgrades.Handling.Enabled);
    }

    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void EveryUpgradeShowsOnTheRoad(string car)
    {
        // The order of these calls does not matter, since each measurement has a track of its own.
        // Nitrous is held in both of its runs, so the difference comes from the upgrade and not
        // from the input.
        Improves("engine", upgrades => upgrades.UpgradeEngineWithoutSave(5), track => Sprint(track, nitrous: 0f));
        Improves("nitrous", upgrades => upgrades.UpgradeNOSWithoutSave(5), track => Sprint(track, nitrous: 1f));
        Improves("speed", upgrades => upgrades.UpgradeSpeedWithoutSave(5), TopSpeed);
        Improves("brakes", upgrades => upgrades.UpgradeBrakeWithoutSave(5), Slowing);
        Improves("handling", upgrades => upgrades.UpgradeHandlingWithoutSave(5), Steadiness);

        void Improves(string name, Action<ZEVN_VehicleUpgrade_UpgradeManager> upgrade, Func<TestTrack, float> measure)
        {
            (float stock, float upgraded) = (Measure(_ => { }), Measure(upgrade));
            // A gain of 2 per cent is demanded, so that a tiny difference between two runs does
            // not pass for an upgrade.
            Assert.True(upgraded > stock * 1.02f, $"{name}: {stock} as stock, {upgraded} upgraded");

            float Measure(Action<ZEVN_VehicleUpgrade_UpgradeManager> fit)
            {
                using TestTrack track = Workshop.Open(TestTrack.Named(car));
                fit(track.Upgrades);
                return measure(track);
            }
        }
    }

    /// <summary>The km/h gained in two seconds from 110.</summary>
    private static float Sprint(TestTrack track, float nitrous)
    {
        track.AccelerateTo(110f);
        return SpeedChange(track, () => track.Drive(throttle: 1f, nitrous: nitrous));
    }

    /// <summary>The km/h lost in two seconds on a light pedal, where the tyres are not the limit.</summary>
    private static float Slowing(TestTrack track)
    {
        track.AccelerateTo(110f);
        return -SpeedChange(track, () => track.Drive(brake: 0.4f));
    }

    private static float SpeedChange(TestTrack track, Action drive)
    {
        // The speed is read before the inputs are set, and the inputs then stay as they are for
        // the two seconds. The result is negative when the car slows, which is why Slowing turns
        // the sign round.
        float before = track.Car.speed;
        drive();
        track.Host.Run(2f);
        return track.Car.speed - before;
    }

    private static float TopSpeed(TestTrack track)
    {
        track.Drive(throttle: 1f);
        // Full throttle is held for 70 seconds to let the speed level off; a shorter run would
        // measure acceleration instead.
        track.Host.Run(70f);
        return track.Car.speed;
    }

    /// <summary>
    /// The reciprocal of the degrees by which a knock turns the car at 110 km/h, with the helpers that the upgrade
    /// strengthens alone at work: ESP, off in the game's own driving, would take most of the knock out by itself.
    /// </summary>
    private static float Steadiness(TestTrack track)
    {
        track.Stability.ESP = false;
        track.AccelerateTo(110f);
        track.Drive();
        // The knock is a spin of 1 radian per second about the vertical axis.
        track.Body.AngularVelocity = Vector3.Up;
        track.Host.Run(2f);
        // The heading is compared with the world's forward direction, so the car has to start
        // facing that way. A turn of 20 degrees gives 5 and one of 10 gives 10, so a steadier car
        // scores higher.
        return 100f / Vector3.Angle(Vector3.Forward, track.Car.Node.Forward);
    }
}

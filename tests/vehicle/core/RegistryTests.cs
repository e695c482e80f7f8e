/*
 * Checks the calls that act on whole cars: which car is the player's, how behaviour presets spread
 * to cars, and how the static ZEVN operations reach a car's parts. Most tests build a TestTrack
 * with one car, add others beside it, call an operation and compare the registry, the settings or
 * the part it should have changed. Cars register and presets take hold as the host runs, so a Step
 * usually stands between the call and the check, while plain switches are read at once. The last
 * test uses a bare TestHost without a player, to show that a call lacking its target logs a
 * message and does nothing more.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class RegistryTests
{
    [Fact]
    public void ThePlayerChangesOnlyWhenAskedAndIsAnnouncedOnce()
    {
        using var track = new TestTrack();
        ZEVN_SceneManager registry = ZEVN_SceneManager.Instance;
        List<ZEVN_CarController?> changes = [];
        // Records each announcement in order, with null standing for no player at all.
        ZEVN_Events.OnVehicleChangedToVehicle += changes.Add;

        ZEVN_CarController parked = track.Spawn(Vector3.Right * 5f);
        // Switched off before any step has run, the car must not be listed; it joins only once it
        // is active again.
        parked.Node.Active = false;
        Assert.Equal([track.Car], registry.allVehicles);
        parked.Node.Active = true;
        track.Host.Step(2);

        // Unlike the parked car from Spawn, a car made straight from the template takes the
        // player's seat by itself.
        ZEVN_CarController next = track.Template.Instantiate(Vector3.Right * 10f, Quaternion.Identity);
        track.Host.Step(2);
        ZEVN.DeRegisterPlayerVehicle();
        // The second call finds no player and must stay silent, so the list below ends in a single
        // null.
        ZEVN.DeRegisterPlayerVehicle();

        // The list is in order of joining, so the parked car comes before the one made after it
        // was switched on.
        Assert.Equal([track.Car, parked, next], registry.allVehicles);
        Assert.Equal([next, null], changes);
        Assert.False(next.canControl);
    }

    [Fact]
    public void APresetReachesOnlyTheCarsThatFollowItAndLeavesTheStoredAssetAlone()
    {
        using var track = new TestTrack();
        ZEVN_CarController own = track.Spawn(Vector3.Right * 5f);
        (own.useCustomBehavior, own.customBehaviorIndex) = (true, DrivingPresets.AutopilotIndex);
        ZEVN_CarController deaf = track.Spawn(Vector3.Right * 10f);
        track.Host.Step(2);
        // Set only after two steps, so this car already has the starting preset and merely ignores
        // the next one.
        deaf.ineffectiveBehavior = true;

        // The lower-case name must still find the preset called Drift.
        ZEVN.SetBehavior("drift");
        track.Host.Step(2);

        Assert.Equal(
            [true, false, false],
            new[] { track.Car, own, deaf }.Select(car => car.AllWheelColliders[0].driftMode)
        );
        // The car with its own preset must still carry that preset's damping after the change for
        // everyone.
        Assert.Equal(DrivingPresets.Autopilot.angularDrag, own.Rigid.AngularDamping);
        // The choice of Drift goes to the running copy of the settings; the stored asset must
        // still say Race.
        Assert.Equal("Race", ZEVN_Settings.Instance?.SelectedBehaviorType?.behaviorName);
    }

    /// <summary>A preset's tyre curves go to the wheels of their own end, and its other settings to their parts.</summary>
    [Theory]
    [InlineData("Race")]
    [InlineData("Drift")]
    [InlineData("Autopilot")]
    public void APresetWritesEachSettingWhereItBelongs(string name)
    {
        using var track = new TestTrack(preset: name);
        ZEVN_Settings.BehaviorType preset = ZEVN.GetBehaviorByName(name) ?? throw new TestFailure($"No {name}.");

        foreach (ZEVN_WheelCollider wheel in track.Car.AllWheelColliders)
        {
            // The wheel's place along the car decides which curves it should have: ahead of the
            // origin the _F values, at or behind it the _R values.
            Wheel tyre = wheel.WheelCollider;
            (FrictionCurve forward, FrictionCurve sideways) =
                wheel.Node.LocalPosition.Z > 0f
                    ? (
                        new FrictionCurve(
                            preset.forwardExtremumSlip_F,
                            preset.forwardExtremumValue_F,
                            preset.forwardAsymptoteSlip_F,
                            preset.forwardAsymptoteValue_F
                        ),
                        new FrictionCurve(
                            preset.sidewaysExtremumSlip_F,
                            preset.sidewaysExtremumValue_F,
                            preset.sidewaysAsymptoteSlip_F,
                            preset.sidewaysAsymptoteValue_F
                        )
                    )
                    : (
                        new FrictionCurve(
                            preset.forwardExtremumSlip_R,
                            preset.forwardExtremumValue_R,
                            preset.forwardAsymptoteSlip_R,
                            preset.forwardAsymptoteValue_R
                        ),
                        new FrictionCurve(
                            preset.sidewaysExtremumSlip_R,
                            preset.sidewaysExtremumValue_R,
                            preset.sidewaysAsymptoteSlip_R,
                            preset.sidewaysAsymptoteValue_R
                        )
                    );
            // Stiffness is set to 1 on a copy, so that only the four points of the curve are
            // compared and the tyre itself is untouched.
            Assert.Equal(forward, tyre.ForwardFriction with { Stiffness = 1f });
            Assert.Equal(sideways, tyre.SidewaysFriction with { Stiffness = 1f });
            // The multiplier applies to the wheel's base spring and not to its current one, so
            // writing presets one after another does not pile up.
            Assert.Equal(preset.suspensionSpringMultiplier * wheel.BaseSuspensionSpring, tyre.Spring, 0.01f);
            Assert.Equal(preset.suspensionDamperMultiplier * wheel.BaseSuspensionDamper, tyre.Damper, 0.01f);
            Assert.Equal(preset.driftMode, wheel.driftMode);
        }
        Assert.Equal(preset.angularDrag, track.Body.AngularDamping);
        Assert.Equal(preset.gearShiftingThreshold, track.Gearbox.shiftThreshold);
        Assert.All(
            track.Car.Differentials,
            differential => Assert.Equal(preset.differentialType, differential.differentialType)
        );
        Assert.Equal(
            (preset.limitSteering, preset.counterSteering),
            (track.Input.steeringLimiter, track.Input.counterSteering)
        );
    }

    [Fact]
    public void ATransportedCarArrivesAtRest()
    {
        using var track = new TestTrack();
        track.AccelerateTo(100f);
        // Lets go of the throttle, or the car would drive away from its new place during the
        // second that follows.
        track.Hold();
        track.Host.Step(3);
        var place = new Vector3(50f, 0f, -20f);
        // No car is named, so this moves the player's.
        ZEVN.Transport(place, Quaternion.Euler(0f, 90f, 0f));
        track.Host.Run(1f);

        // A second has passed since the move. A car that kept its 100 km/h would be nearly 28 m
        // away, so being within 0.3 m shows that it arrived at rest.
        Near.Equal(place, track.Body.Position, 0.3f);
        // A quarter turn about the vertical axis makes the car's forward point to world right.
        Near.Equal(Vector3.Right, track.Car.Node.Forward, 0.02f);
    }

    [Fact]
    public void ACrashRaisesOneImpact()
    {
        using var track = new TestTrack();
        Node wall = Node.Create("Wall");
        // The wall stands across the car's path and is 1 m thick, so its near face is at 24.5 m.
        wall.Position = new Vector3(0f, 1f, 25f);
        wall.Add(new BoxCollider { Size = new Vector3(10f, 4f, 1f) });
        List<float> impacts = [];
        ZEVN_Events.OnZEVNImpact += (_, impulse) => impacts.Add(impulse);

        track.Hold(Key.W);
        track.Host.RunUntil(() => impacts.Count > 0, within: 8f);
        // Runs on after the first impact, so that a second report from the same crash would be
        // caught by Assert.Single.
        track.Host.Run(0.45f);
        // Impulse over mass is the change of speed, which makes the range independent of the car's
        // weight: 12000 N·s on 1000 kg would be 12 m/s.
        Assert.InRange(Assert.Single(impacts) / track.Body.Mass, 8f, 18f);
    }

    /// <summary>A spawned car obeys each of its three switches alone, and opting out of the player's seat lasts one car.</summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void ASpawnedCarTakesTheSeatControlAndEngineItIsGiven(bool asPlayer, bool controllable, bool running)
    {
        using var track = new TestTrack();
        ZEVN_SceneManager registry = ZEVN_SceneManager.Instance;
        ZEVN_CarController car =
            ZEVN.SpawnVUX(track.Template, Vector3.Right * 5f, Quaternion.Identity, asPlayer, controllable, running)
            ?? throw new TestFailure("Nothing was spawned.");
        track.Host.Step();

        // Without the seat, the track's car stays the player's and the new one is marked never to
        // register itself. Control and engine follow their own arguments, whoever has the seat.
        Assert.Equal(
            (asPlayer ? car : track.Car, controllable, running, !asPlayer),
            (registry.activePlayerVehicle, car.canControl, car.Engine?.engineRunning, car.neverAutoRegister)
        );
        Assert.Contains(car, registry.allVehicles);

        // A car made the plain way must still take the seat, which shows that the mark went to the
        // spawned car alone and not to the template or the registry.
        ZEVN_CarController next = track.Template.Instantiate(Vector3.Right * 10f, Quaternion.Identity);
        track.Host.Step();
        Assert.Equal(next, registry.activePlayerVehicle);

        // The seat is given even where cars do not take it by themselves.
        registry.registerLastVehicleAsPlayer = false;
        ZEVN_CarController last = ZEVN.SpawnVUX(
            track.Template,
            Vector3.Left * 5f,
            Quaternion.Identity,
            asPlayer,
            true,
            true
        )!;
        track.Host.Step();
        // With automatic seating off, only an explicit request moves the player; otherwise the
        // seat stays with the car before.
        Assert.Equal(asPlayer ? last : next, registry.activePlayerVehicle);
    }

    [Fact]
    public void EachOperationReachesItsOwnPart()
    {
        // The recorder is an extra, so the car is ordered with it; the with expression makes a
        // copy and leaves the roster's entry as it was.
        using var track = new TestTrack(Roster.Pipit with { Extras = CarExtras.Recorder });
        ZEVN_CarController car = track.Car;
        ZEVN_Settings settings = ZEVN_RuntimeSettings.ZEVNSettingsInstance;

        ZEVN.SetExternalControl(car, true);
        Assert.True(car.externalControl);
        ZEVN.SetExternalControl(car, false);
        Assert.False(car.externalControl);
        ZEVN.SetEngine(car, false);
        Assert.False(track.Engine.engineRunning);
        ZEVN.SetEngine(car, true);
        Assert.True(track.Engine.engineRunning);

        // The order matters: each call asks for a type other than the one left by the call before,
        // so none can pass by doing nothing.
        foreach (
            (Action shift, ZEVN_Gearbox.TransmissionType type) in new (Action, ZEVN_Gearbox.TransmissionType)[]
            {
                (() => ZEVN.SetAutomaticGear(car, false), ZEVN_Gearbox.TransmissionType.Manual),
                (() => ZEVN.SetAutomaticGear(car, true), ZEVN_Gearbox.TransmissionType.Automatic),
                (
                    () => ZEVN.SetAutomaticGear(car, ZEVN_Gearbox.TransmissionType.Automatic_DNRP),
                    ZEVN_Gearbox.TransmissionType.Automatic_DNRP
                ),
            }
        )
        {
            shift();
            Assert.Equal(type, track.Gearbox.transmissionType);
        }

        // Choosing by index sets both the index and the override flag. Clearing is checked only by
        // the flag.
        ZEVN.SetBehavior(2);
        Assert.Equal((true, 2), (settings.overrideBehavior, settings.behaviorSelectedIndex));
        ZEVN.ClearBehavior();
        Assert.False(settings.overrideBehavior);
        ZEVN.SetMobileController(ZEVN_Settings.MobileController.Joystick);
        Assert.Equal(ZEVN_Settings.MobileController.Joystick, settings.mobileController);

        ZEVN_Recorder recorder = track.Part<ZEVN_Recorder>();
        ZEVN.StartStopRecord(car);
        Assert.Equal(ZEVN_Recorder.RecorderMode.Record, recorder.mode);
        // Gives the recorder half a second of driving to store, so that the replay below has
        // something to play.
        track.Host.Run(0.5f);
        ZEVN.StartStopRecord(car);
        Assert.Equal(ZEVN_Recorder.RecorderMode.Neutral, recorder.mode);
        ZEVN.StartStopReplay(car);
        Assert.Equal(ZEVN_Recorder.RecorderMode.Play, recorder.mode);
        // One call ends either mode: here a replay, and further down a recording just begun.
        ZEVN.StopRecordReplay(car);
        Assert.Equal(ZEVN_Recorder.RecorderMode.Neutral, recorder.mode);
        ZEVN.StartStopRecord(car);
        ZEVN.StopRecordReplay(car);
        Assert.Equal(ZEVN_Recorder.RecorderMode.Neutral, recorder.mode);

        ZEVN_Damage damage = track.Part<ZEVN_Damage>();
        ZEVN.Repair(car);
        Assert.True(damage.repairNow);
        // The step lets the damage part take up the first request before the call without a car,
        // which goes to the player's, is checked.
        track.Host.Step();
        ZEVN.Repair();
        Assert.True(damage.repairNow);

        // Only a reset stops the car where it is put down.
        foreach (bool reset in (bool[])[false, true])
        {
            // The velocity is set again on each pass and read without a step between, so only the
            // transport can have changed it: 10 is kept without a reset and 0 is left with one.
            track.Body.Velocity = Vector3.Forward * 10f;
            ZEVN.Transport(car, new Vector3(5f, 1f, 5f), Quaternion.Identity, reset);
            Assert.Equal(reset ? 0f : 10f, track.Body.Velocity.Length(), 0.001f);
        }

        ZEVN_CarController other = track.Spawn(Vector3.Right * 8f);
        ZEVN.RegisterPlayerVehicle(other, isControllable: true);
        Assert.Equal((other, true), (ZEVN_SceneManager.Instance.activePlayerVehicle, other.canControl));
        // Takes the seat back from the other car while refusing control and stopping the engine,
        // so being the player does not imply either.
        ZEVN.RegisterPlayerVehicle(car, isControllable: false, engineState: false);
        Assert.Equal(
            (car, false, false),
            (ZEVN_SceneManager.Instance.activePlayerVehicle, car.canControl, track.Engine.engineRunning)
        );
    }

    [Fact]
    public void WhatIsMissingIsLoggedAndSkipped()
    {
        // No track means no player's car, which is what lets the calls without an argument fail
        // below.
        using var host = new TestHost();
        ZEVN.SetControl(null, true);
        host.ExpectLog("ZEVN.SetControl skipped: target vehicle is null.");

        ZEVN.SetAutomaticGear(Node.Create("Shell").Add<ZEVN_CarController>(), true);
        host.ExpectLog("ZEVN.SetAutomaticGear skipped: no Gearbox on 'Shell'.");

        ZEVN.SetBehavior("Rally");
        host.ExpectLog("Behavior preset 'Rally' not found.");

        // This car has a controller and no parts, so a call gets past the null check and stops at
        // the first part it needs.
        ZEVN_CarController bare = Node.Create("Bare").Add<ZEVN_CarController>();
        foreach (
            (Action call, string said) in new (Action, string)[]
            {
                (() => ZEVN.SetEngine(null, true), "ZEVN.SetEngine skipped: target vehicle is null."),
                (() => ZEVN.SetExternalControl(null, true), "ZEVN.SetExternalControl skipped: target vehicle is null."),
                (() => ZEVN.RegisterPlayerVehicle(null), "ZEVN.RegisterPlayerVehicle skipped: target vehicle is null."),
                (
                    () => ZEVN.Transport(null, Vector3.Zero, Quaternion.Identity),
                    "ZEVN.Transport skipped: target vehicle is null."
                ),
                (() => ZEVN.Repair(), "ZEVN.Repair skipped: target vehicle is null."),
                (() => ZEVN.Repair(bare), "ZEVN.Repair skipped: no Damage on 'Bare'."),
                (() => ZEVN.StartStopRecord(bare), "ZEVN.StartStopRecord skipped: no OtherAddonsManager on 'Bare'."),
                (() => ZEVN.StopRecordReplay(null), "ZEVN.StopRecordReplay skipped: target vehicle is null."),
            }
        )
        {
            // Each message is looked for straight after its own call, so a wrong one can be traced
            // to the operation that logged it.
            call();
            host.ExpectLog(said);
        }
        // With the add-ons manager in place the call gets one stage further, and must now name the
        // recorder as missing and not the manager.
        bare.Node.AddChild("Addons").Add<ZEVN_OtherAddons>();
        ZEVN.StartStopReplay(bare);
        host.ExpectLog("ZEVN.StartStopReplay skipped: no Recorder on 'Bare'.");

        // The part switches itself off as soon as it is added under a node with no car controller
        // above it; no step is needed.
        Assert.False(Node.Create("Stray").Add<ZEVN_Clutch>().Enabled);
        host.ExpectLog("Couldn't find ZEVN_CarController in parent, this component named Stray is disabled!");
        // Steps the incomplete cars as well, so the test covers their updates and not just the
        // calls.
        host.Run(0.2f);
    }
}

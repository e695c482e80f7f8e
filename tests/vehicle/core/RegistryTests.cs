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
        ZEVN_Events.OnVehicleChangedToVehicle += changes.Add;

        ZEVN_CarController parked = track.Spawn(Vector3.Right * 5f);
        parked.Node.Active = false;
        Assert.Equal([track.Car], registry.allVehicles);
        parked.Node.Active = true;
        track.Host.Step(2);

        ZEVN_CarController next = track.Template.Instantiate(Vector3.Right * 10f, Quaternion.Identity);
        track.Host.Step(2);
        ZEVN.DeRegisterPlayerVehicle();
        ZEVN.DeRegisterPlayerVehicle();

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
        deaf.ineffectiveBehavior = true;

        ZEVN.SetBehavior("drift");
        track.Host.Step(2);

        Assert.Equal(
            [true, false, false],
            new[] { track.Car, own, deaf }.Select(car => car.AllWheelColliders[0].driftMode)
        );
        Assert.Equal(DrivingPresets.Autopilot.angularDrag, own.Rigid.AngularDamping);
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
            Assert.Equal(forward, tyre.ForwardFriction with { Stiffness = 1f });
            Assert.Equal(sideways, tyre.SidewaysFriction with { Stiffness = 1f });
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
        track.Hold();
        track.Host.Step(3);
        var place = new Vector3(50f, 0f, -20f);
        ZEVN.Transport(place, Quaternion.Euler(0f, 90f, 0f));
        track.Host.Run(1f);

        Near.Equal(place, track.Body.Position, 0.3f);
        Near.Equal(Vector3.Right, track.Car.Node.Forward, 0.02f);
    }

    [Fact]
    public void ACrashRaisesOneImpact()
    {
        using var track = new TestTrack();
        Node wall = Node.Create("Wall");
        wall.Position = new Vector3(0f, 1f, 25f);
        wall.Add(new BoxCollider { Size = new Vector3(10f, 4f, 1f) });
        List<float> impacts = [];
        ZEVN_Events.OnZEVNImpact += (_, impulse) => impacts.Add(impulse);

        track.Hold(Key.W);
        track.Host.RunUntil(() => impacts.Count > 0, within: 8f);
        track.Host.Run(0.45f);
        Assert.InRange(Assert.Single(impacts) / track.Body.Mass, 8f, 18f);
    }

    [Fact]
    public void WhatIsMissingIsLoggedAndSkipped()
    {
        using var host = new TestHost();
        ZEVN.SetControl(null, true);
        host.ExpectLog("ZEVN.SetControl skipped: target vehicle is null.");

        ZEVN.SetAutomaticGear(Node.Create("Shell").Add<ZEVN_CarController>(), true);
        host.ExpectLog("ZEVN.SetAutomaticGear skipped: no Gearbox on 'Shell'.");

        ZEVN.SetBehavior("Rally");
        host.ExpectLog("Behavior preset 'Rally' not found.");

        Assert.False(Node.Create("Stray").Add<ZEVN_Clutch>().Enabled);
        host.ExpectLog("Couldn't find ZEVN_CarController in parent, this component named Stray is disabled!");
        host.Run(0.2f);
    }
}

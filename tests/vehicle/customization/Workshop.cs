/*
 * Opens a test track with a car that can be customized, and gives tests short names for its
 * managers, its saved loadout and two common actions. Dress changes a bit of everything through
 * the managers, and Reapply loads the saved loadout and applies it to the car. StateOf describes
 * the car as lines of text taken from its meshes, decals, wheels and components, so two calls can
 * be compared as lists. Decals whose colour is fully transparent are left out of those lines, so a
 * hidden decal counts as none.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

/// <summary>A track whose car can be customized.</summary>
public static class Workshop
{
    /// <summary>
    /// Without a car given, the Pipit is used. The with expression makes a changed copy, so the
    /// description in the roster keeps its own customizing mode for other tests.
    /// </summary>
    public static TestTrack Open(
        CarDescription? car = null,
        Customizing customizing = Customizing.Previewed,
        Action<VehicleAssembly>? fit = null
    ) => new((car ?? Roster.Pipit) with { Customizing = customizing }, fit: fit);

    /// <summary>
    /// These members look their component up on each access and keep nothing, so they give what the
    /// car holds at that moment.
    /// </summary>
    extension(TestTrack track)
    {
        public ZEVN_Customizer Customizer => track.Part<ZEVN_Customizer>();
        public ZEVN_VehicleUpgrade_UpgradeManager Upgrades => track.Part<ZEVN_VehicleUpgrade_UpgradeManager>();
        public ZEVN_VehicleUpgrade_CustomizationManager Tuning =>
            track.Part<ZEVN_VehicleUpgrade_CustomizationManager>();
        public ZEVN_VehicleUpgrade_DecalManager Decals => track.Part<ZEVN_VehicleUpgrade_DecalManager>();
        // Parsed afresh from the stored preferences under the customizer's own key, so it shows
        // what was really saved, not the loadout in memory.
        public ZEVN_CustomizationLoadout Saved =>
            Json.Read<ZEVN_CustomizationLoadout>(Prefs.GetString(track.Customizer.saveFileName));

        /// <summary>Fits one of everything, through each manager's own operation.</summary>
        public void Dress()
        {
            ZEVN_VehicleUpgrade_NeonManager neon = track.Part<ZEVN_VehicleUpgrade_NeonManager>();
            track.Part<ZEVN_VehicleUpgrade_SpoilerManager>().Upgrade(2);
            track.Part<ZEVN_VehicleUpgrade_PaintManager>().Paint(Colour.Blue);
            track.Part<ZEVN_VehicleUpgrade_WheelManager>().UpdateWheel(2);
            track.Part<ZEVN_VehicleUpgrade_SirenManager>().Upgrade(0);
            neon.Upgrade(neon.neons[3]);
            // Sides 0 to 3 get decals 1 to 4. Each side has a different one, so a mix-up between
            // sides would show, and the car must offer at least five decals.
            for (int side = 0; side < 4; side++)
                track.Decals.Upgrade(side, track.Decals.decals[side + 1]);
            // Each of these raises its part by a single level and goes through the saving variant,
            // so that the loadout records it.
            track.Upgrades.UpgradeEngine();
            track.Upgrades.UpgradeBrake();
            track.Upgrades.UpgradeHandling();
            track.Upgrades.UpgradeSpeed();
            track.Upgrades.UpgradeNOS();
            track.Tuning.SetFrontCambers(-6f);
            track.Tuning.SetRearSuspensionsSpringForce(61_000f);
            track.Tuning.SetAllSuspensionsTargetPos(0.65f);
            track.Tuning.SetHeadlightsColor(Colour.Cyan);
        }

        /// <summary>Loads and applies the saved loadout, and waits for the tuning.</summary>
        public void Reapply()
        {
            // Load has to come first, because Initialize applies what was loaded. The step
            // afterwards gives the tuning time to reach the wheels, so reading the car sooner
            // could find old values.
            track.Customizer.Load();
            track.Customizer.Initialize();
            track.Host.Step();
        }
    }

    /// <summary>All that customizing can change, read from the car itself and not from its loadout.</summary>
    public static List<string> StateOf(ZEVN_CarController car) =>
        [
            .. car
                .Node.GetAllInChildren<MeshRenderer>()
                .Select(shown => $"{shown.Node.Parent?.Name} {shown.Node.Name} {shown.Material?.BaseColour}"),
            .. car
                .Node.GetAllInChildren<DecalProjector>()
                .Where(cast => cast.Material is { BaseColour.A: > 0f })
                .Select(cast => $"{cast.Node.Name} {cast.Material?.Name}"),
            .. car
                .AllWheelColliders.Select(wheel => (wheel.camber, wheel.WheelCollider))
                .Select(wheel =>
                    $"{wheel.camber} {wheel.WheelCollider.Radius} {wheel.WheelCollider.Spring} {wheel.WheelCollider.TargetPosition:F3} {wheel.WheelCollider.SuspensionDistance}"
                ),
            $"{car.Engine?.maximumTorqueAsNM} {car.Engine?.maximumSpeed} {car.RearAxle?.maxBrakeTorque} {car.Stability?.steerHelperStrength}",
            $"{car.OtherAddonsManager?.Nos?.Enabled} {car.Lights?.Headlights[^1].GetLightColor()}",
        ];
}

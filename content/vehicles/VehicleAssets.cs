/*
 * Fills a program's catalogue with the objects that the vehicle package asks for, keyed by type
 * name apart from the customization pages, which bring their own key. The settings draw the rest
 * together: their factory gathers presets, sounds, cameras and effect templates from the content
 * classes, then lets the caller's callback change them. Layers are prepared apart from that, in a
 * set-up step handed to the catalogue, since the settings give layers by name while the collision
 * rules take their indexes.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The assets that the vehicle package loads by name.</summary>
public static class VehicleAssets
{
    /// <param name="catalogue">A program's content.</param>
    /// <param name="adjust">Changes the stored settings to suit that program.</param>
    public static Catalogue Register(Catalogue catalogue, Action<ZEVN_Settings>? adjust = null) =>
        catalogue
            .AddAsset(nameof(ZEVN_GroundMaterials), Surfaces.GroundMaterials)
            .AddAsset(nameof(ZEVN_ChangableWheels), Goods.ChangeableWheels)
            .AddAsset(nameof(ZEVN_Records), () => new ZEVN_Records())
            .AddAsset(CustomizationPages.AssetName, CustomizationPages.Create)
            .AddAsset(
                nameof(ZEVN_Settings),
                () =>
                {
                    ZEVN_Settings settings = Settings();
                    // Runs once the defaults are all in place, so the caller sees complete
                    // settings and has the last word on them. A null callback leaves them as
                    // built.
                    adjust?.Invoke(settings);
                    return settings;
                }
            )
            .AddSetUp(DefineLayers);

    /// <summary>
    /// Makes a new instance on each call, and with it new nodes for the sparks, the exhaust, the
    /// blur disc, the light box and the skidmark manager. The engine clips come from a single
    /// voice, as an on and an off clip for each of four ranges from idle to high.
    /// </summary>
    private static ZEVN_Settings Settings() =>
        new()
        {
            behaviorTypes = DrivingPresets.All,
            defaultSteeringCurve = DrivingPresets.Race.steeringCurve,
            verboseLog = false,
            vehicleColliderMaterial = Surfaces.Bodywork,
            ZEVNMainCamera = DrivingCameras.Rig().Require<ZEVN_Camera>(),
            ZEVNCinematicCamera = DrivingCameras.Cinematic(),
            ZEVNFixedCamera = DrivingCameras.Roadside(),
            audioMixer = VehicleSounds.Mixer,
            engineIdleClipOn = EngineVoices.SportFour.Idle.On,
            engineIdleClipOff = EngineVoices.SportFour.Idle.Off,
            engineLowClipOn = EngineVoices.SportFour.Low.On,
            engineLowClipOff = EngineVoices.SportFour.Low.Off,
            engineMedClipOn = EngineVoices.SportFour.Medium.On,
            engineMedClipOff = EngineVoices.SportFour.Medium.Off,
            engineHighClipOn = EngineVoices.SportFour.High.On,
            engineHighClipOff = EngineVoices.SportFour.High.Off,
            engineStartClip = VehicleSounds.EngineStart,
            reversingClip = VehicleSounds.Reversing,
            windClip = VehicleSounds.Wind,
            brakeClip = VehicleSounds.Brake,
            wheelDeflateClip = VehicleSounds.WheelDeflate,
            wheelInflateClip = VehicleSounds.WheelInflate,
            wheelFlatClip = VehicleSounds.WheelFlat,
            indicatorClip = VehicleSounds.Indicator,
            bumpClip = VehicleSounds.Bump,
            NOSClip = VehicleSounds.Nitrous,
            turboClip = VehicleSounds.Turbo,
            gearClips = VehicleSounds.Gears,
            crashClips = VehicleSounds.Crashes,
            blowoutClip = VehicleSounds.BlowOffs,
            exhaustFlameClips = VehicleSounds.Backfires,
            contactParticles = Sparks.Impact(),
            scratchParticles = Sparks.Scrape(),
            wheelSparkleParticles = Sparks.Rim(),
            exhaustGas = ExhaustPipe.Create(),
            skidmarksManager = new Node(nameof(ZEVN_SkidmarksManager)).Add<ZEVN_SkidmarksManager>(),
            wheelBlur = BlurDisc.Create(),
            lightBox = LightBoxes.Template(),
        };

    private static void DefineLayers()
    {
        // A bare instance is enough to read the names from, and spares building the templates that
        // Settings() makes. It holds the default names, untouched by the caller's callback.
        var names = new ZEVN_Settings();
        // The names must be defined before their indexes are looked up below.
        foreach (
            string name in (string[])
                [
                    names.ZEVNLayer,
                    names.ZEVNWheelColliderLayer,
                    names.ZEVNDetachablePartLayer,
                    names.ZEVNPropLayer,
                    names.ZEVNObstacleLayer,
                ]
        )
            Layers.Define(name);

        // Panels lie in the way of the wheels and of each other.
        int panels = Layers.IndexOf(names.ZEVNDetachablePartLayer);
        Physics.SetLayersCollide(panels, Layers.IndexOf(names.ZEVNWheelColliderLayer), false);
        // The same index on both sides turns off contact between two panels. Contact with the prop
        // and obstacle layers is left as it was.
        Physics.SetLayersCollide(panels, panels, false);
    }
}

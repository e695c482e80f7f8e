using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The game's catalogue: its scenes and the assets that its rules load by name.</summary>
public static class GameContent
{
    public const string TrafficLayer = "QZ_TrafficCar";

    internal static LayerMask PlayerLayers => LayerMask.Of(ZEVN_RuntimeSettings.ZEVNSettingsInstance.ZEVNLayer);

    public static Catalogue Create()
    {
        var catalogue = new Catalogue();
        VehicleAssets.Register(catalogue, settings => settings.mobileControllerEnabled = true);
        catalogue
            .AddSetUp(DefineLayers)
            .AddSetUp(QZ_API.OwnKeys)
            .AddHeadStart(Physics.WarmUp)
            .AddAsset(DrivingControls.AssetName, DrivingControls.CreateForAutopilot)
            .AddAsset(nameof(QZ_Settings), Tuning)
            .AddAsset(nameof(QZ_PlayerCars), PlayerCars.Create);
        MenuScene.Register(catalogue);
        foreach (TimeOfDay time in Enum.GetValues<TimeOfDay>())
            HighwayScene.Register(catalogue, time);
        InUseScreen.Register(catalogue, "Kaltmere");
        return catalogue;
    }

    /// <summary>Every scene has a music player; all but the first remove themselves.</summary>
    public static void AddSoundtrack(Node scene) =>
        scene
            .AddChild("Soundtrack")
            .Add(
                new QZ_SoundtrackManager
                {
                    showroomSoundtracks = Music.Menu,
                    gameplaySoundtracks = Music.Race,
                    ignorePause = true,
                }
            );

    /// <summary>Adds the camera that the player sees and hears through, which follows the options.</summary>
    public static Camera AddEye(Node rig)
    {
        Node eye = rig.AddChild("Camera");
        Camera camera = eye.Add<Camera>();
        eye.Add<PostEffects>();
        eye.Add<SoundListener>();
        eye.Add<QZ_CameraSettingsApplier>();
        return camera;
    }

    /// <summary>The volumes that keep traffic apart when it is placed are only measured, so they need meet nothing.</summary>
    private static void DefineLayers()
    {
        Layers.Define(TrafficLayer);
        for (int layer = 0; layer < Layers.Count; layer++)
            Physics.SetLayersCollide(Layers.IgnoreRaycast, layer, false);
    }

    private static QZ_Settings Tuning() =>
        new()
        {
            trafficCarsLayer = TrafficLayer,
            explosionEffect = RaceEffects.Explosion(),
            resetDecal = RaceEffects.ResetMark(),
            buttonClickAudioClip = GameSounds.Click,
            buttonHoverAudioClip = GameSounds.Hover,
            nearMissAudioClip = GameSounds.NearMiss,
            labelSlideAudioClip = GameSounds.LabelSlide,
            countingPointsAudioClip = GameSounds.Counting,
            hornClip = GameSounds.Horn,
            sirenAudioClip = GameSounds.Siren,
            trafficHonkClip = GameSounds.TrafficHonk,
        };
}

using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The player's camera rig, with the roadside and cinematic cameras that it rides.</summary>
public static class DrivingCameras
{
    private static readonly Vector3 FirstRoadsideSpot = new(-5f, 2.5f, 16f);

    /// <summary>The roadside camera starts a little ahead of <paramref name="start"/>, where the car will be.</summary>
    public static ZEVN_Camera Add(Node scene, Vector3 start)
    {
        scene.AddChild(Roadside()).LocalPosition = start + FirstRoadsideSpot;
        Node cinematic = scene.AddChild(Cinematic());
        Node rig = scene.AddChild(Rig());
        rig.LocalPosition = start + new Vector3(0f, 2f, -6f);
        ZEVN_Camera camera = rig.Require<ZEVN_Camera>();
        rig.Add(new VehicleFraming(camera, cinematic.Children[0].Require<ZEVN_FOVForCinematicCamera>()));
        return camera;
    }

    public static Node Rig()
    {
        var rig = new Node(nameof(ZEVN_Camera));
        Node lens = rig.AddChild("Pivot").AddChild("Camera");
        lens.Add(
            new Camera
            {
                NearClip = 0.15f,
                FarClip = 1100f,
                Shadows = true,
            }
        );
        lens.Add<SoundListener>();
        rig.Add(
            new ZEVN_Camera
            {
                TPSDynamic = true,
                TPSPitch = 9f,
                TPSMinimumFOV = 48f,
                TPSMaximumFOV = 66f,
                TPSTiltMaximum = 8f,
                zoomScrollMultiplier = 10f,
                maximumScroll = 2f,
                useTopCameraMode = true,
                topCameraDistance = 60f,
                minimumOrtSize = 16f,
                maximumOrtSize = 26f,
            }
        );
        return rig;
    }

    public static Node Roadside() => new Node(nameof(ZEVN_FixedCamera)).Add<ZEVN_FixedCamera>().Node;

    /// <summary>Its pivot stands off to one side, for a view of the car's front quarter.</summary>
    public static Node Cinematic()
    {
        var node = new Node(nameof(ZEVN_CinematicCamera));
        Node pivot = node.AddChild("Pivot");
        VehicleFraming.Car.ApplyTo(pivot.Add<ZEVN_FOVForCinematicCamera>());
        return node.Add(new ZEVN_CinematicCamera { pivot = pivot }).Node;
    }
}

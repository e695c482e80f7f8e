using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>What the driving scenes have in common.</summary>
public static class DemoStage
{
    /// <summary>Adds the vehicle registry, and the camera rig behind <paramref name="start"/>.</summary>
    public static ZEVN_Camera Begin(Node scene, Vector3 start, bool startsWithoutCar = false)
    {
        scene
            .AddChild(nameof(ZEVN_SceneManager))
            .Add(new ZEVN_SceneManager { disableUIWhenNoPlayerVehicle = startsWithoutCar });
        return DrivingCameras.Add(scene, start);
    }

    /// <summary>The canvas lists the vehicles, which are built from the settings, so its template joins them late.</summary>
    public static void AddDrivingCanvas(Node scene) =>
        scene.AddChild((ZEVN_RuntimeSettings.ZEVNSettingsInstance.ZEVNCanvas ??= DrivingCanvas.Create()).Copy());

    /// <summary>Puts a copy of a template into the scene, where it becomes the player's vehicle.</summary>
    public static ZEVN_CarController AddPlayer(
        Node scene,
        ZEVN_CarController template,
        Vector3 position,
        float heading = 0f
    ) => scene.AddChild(template.Node.Copy()).Placed(position, heading).Require<ZEVN_CarController>();

    /// <summary>A camera that circles a car's place, and shows it some metres right of the middle, clear of a panel.</summary>
    public static ZEVN_ShowroomCamera AddShowroomCamera(
        Node scene,
        Vector3 place,
        float distance,
        float carToRight,
        float yaw
    )
    {
        const float Pitch = 7f;
        Node target = scene.AddChild("Showroom Target", place + Vector3.Up * 0.9f);
        Node rig = scene.AddChild("Showroom Camera");
        var rotation = Quaternion.Euler(Pitch, yaw, 0f);
        rig.SetLocalPose(target.Position + rotation * Vector3.Back * distance, rotation);
        rig.AddChild("Camera", Vector3.Left * carToRight)
            .Add(
                new Camera
                {
                    FieldOfView = 42f,
                    FarClip = 1100f,
                    Shadows = true,
                }
            );
        Canvas drag = Kit.NewCanvas("Showroom Drag", order: -1);
        drag.Box(Colour.Clear).Filling().With(new ZEVN_UI_MobileDrag()).BlocksPointer = true;
        rig.AddChild(drag.Node);
        return rig.Add(
            new ZEVN_ShowroomCamera
            {
                target = target,
                distance = distance,
                orbitX = yaw,
                orbitY = Pitch,
            }
        );
    }
}

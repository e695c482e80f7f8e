using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>What the driving scenes have in common.</summary>
public static class DemoStage
{
    /// <summary>Adds the vehicle registry, and the camera rig behind <paramref name="start"/>.</summary>
    public static ZEVN_Camera Begin(Node scene, Vector3 start)
    {
        scene.AddChild(nameof(ZEVN_SceneManager)).Add<ZEVN_SceneManager>();
        return DrivingCameras.Add(scene, start);
    }

    public static void AddDrivingCanvas(Node scene) => scene.AddChild(ControlsCard.Create());

    /// <summary>Puts a copy of a template into the scene, where it becomes the player's vehicle.</summary>
    public static ZEVN_CarController AddPlayer(
        Node scene,
        ZEVN_CarController template,
        Vector3 position,
        float heading = 0f
    ) => scene.AddChild(template.Node.Copy()).Placed(position, heading).Require<ZEVN_CarController>();

    /// <summary>Stands a node at a place in its parent, turned by degrees to the right.</summary>
    public static Node Placed(this Node node, Vector3 position, float heading = 0f)
    {
        node.SetLocalPose(position, Quaternion.Euler(0f, heading, 0f));
        return node;
    }
}

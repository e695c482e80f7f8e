using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Camera mounts over the bonnet, or in a cockpit, and behind the left front wheel. They are rigid, and so never shake.</summary>
internal static class CameraFitting
{
    private static readonly Vector3 FromFrontWheel = new(-0.42f, 0.3f, -1.3f);

    /// <summary>Brings more of the road under the edge of the roof.</summary>
    private static readonly Vector3 LeanForward = new(0f, -0.02f, 0.07f);
    private const float WheelViewYaw = 6f;

    public static void Fit(VehicleAssembly car)
    {
        Node mounts = car.AddAddon(new ZEVN_Exterior_Cameras()).Node;
        Vector3 eye = car.Visible.SteeringWheel is null
            ? car.Model.Mounts.BonnetCamera
            : car.Model.Mounts.DriverEye + LeanForward;
        mounts.AddChild("Hood Camera", eye).Add<ZEVN_HoodCamera>();

        Node wheel = mounts.AddChild(
            "Wheel Camera",
            car.Model.Wheels[0].Centre with { X = -car.Model.Width / 2 } + FromFrontWheel
        );
        wheel.LocalRotation = Quaternion.Euler(0f, WheelViewYaw, 0f);
        wheel.Add<ZEVN_WheelCamera>();
    }
}

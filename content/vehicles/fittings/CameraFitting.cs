using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Camera mounts over the bonnet and behind the left front wheel. They are rigid, and so never shake.</summary>
internal static class CameraFitting
{
    private static readonly Vector3 FromFrontWheel = new(-0.42f, 0.3f, -1.3f);
    private const float WheelViewYaw = 6f;

    public static void Fit(VehicleAssembly car)
    {
        Node mounts = car.AddAddon(new ZEVN_Exterior_Cameras()).Node;
        mounts.AddChild("Hood Camera", car.Model.Mounts.BonnetCamera).Add<ZEVN_HoodCamera>();

        Node wheel = mounts.AddChild(
            "Wheel Camera",
            car.Model.Wheels[0].Centre with { X = -car.Model.Width / 2 } + FromFrontWheel
        );
        wheel.LocalRotation = Quaternion.Euler(0f, WheelViewYaw, 0f);
        wheel.Add<ZEVN_WheelCamera>();
    }
}

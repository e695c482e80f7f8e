using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_DetachablePart;

namespace Kaltmere.Content;

/// <summary>A body that dents, lamps that break, and panels that come loose and fall off.</summary>
internal static class DamageFitting
{
    /// <summary>Damage is tuned for a car of so many kilograms. A heavier one takes harder blows, and is built for them.</summary>
    private const float ReferenceMass = 1200f;

    /// <summary>Keeps a panel's collider inside the body's, so that the body takes every blow.</summary>
    private const float PanelInset = 0.06f;
    private const float ThinnestPanel = 0.06f;

    public static void Fit(VehicleAssembly car)
    {
        float frailty = MathF.Sqrt(ReferenceMass / car.Description.Mass);
        ZEVN_Damage damage = car.AddPart(
            new ZEVN_Damage
            {
                saveName = car.Description.Name,
                automaticInstallation = false,
                meshFilters = [.. car.Visible.Body.GetAllInChildren<MeshRenderer>().Where(IsBodywork)],
                lights = [.. car.Root.GetAllInChildren<ZEVN_Light>()],
                wheels = [.. car.Wheels],
                recalculateNormals = true,
                minimumCollisionImpulse = 0.12f,
                creasing = 0.42f,
                maximumDamage = 0.7f,
                deformationRadius = 1.75f,
                deformationMultiplier = 2f * frailty,
                lightDamageRadius = 1.7f,
                lightDamageMultiplier = 2f * frailty,
                partDamageRadius = 1.4f,
                partDamageMultiplier = 5f * frailty,
            }
        );

        // Panels follow a tilting body by their offset from this node, so it stands at the centre of the tilt.
        damage.Node.LocalPosition = car.Addons.BodyTilt?.Node.LocalPosition ?? Vector3.Zero;
        damage.parts = [.. car.Visible.Panels.Select(panel => Hang(car, panel, damage.Node))];

        bool IsBodywork(MeshRenderer renderer) => renderer.Node.LocalPosition == Vector3.Zero;
    }

    private static ZEVN_DetachablePart Hang(VehicleAssembly car, PanelNode panel, Node holder)
    {
        panel.Node.SetParent(holder);
        Bounds room = car.Model.Boxes[0].Grown(-PanelInset);
        var box = new Bounds(room.ClosestPoint(panel.Bounds.Min), room.ClosestPoint(panel.Bounds.Max));
        panel
            .Node.AddChild("Collider")
            .Add(new BoxCollider { Centre = box.Centre, Size = Vector3.Max(box.Size, new Vector3(ThinnestPanel)) });

        ZEVN_DetachablePart part = panel.Node.Add(new ZEVN_DetachablePart { deactiveAfterSeconds = 12f });
        Joint hinge = part.SetUp();
        part.COM?.LocalPosition = box.Centre;
        hinge.Anchor = panel.Hinge;
        hinge.SetAllMotions(JointMotion.Locked);
        hinge.AngularMotionX = JointMotion.Limited;
        (part.partType, hinge.Axis, hinge.LowAngularXLimit, hinge.HighAngularXLimit) = panel.Kind switch
        {
            PanelKind.Bonnet => (DetachablePartType.Hood, Vector3.Right, -42f, -16f),
            PanelKind.FrontBumper => (DetachablePartType.Bumper_F, Vector3.Forward, -7f, 0f),
            PanelKind.RearBumper => (DetachablePartType.Bumper_R, Vector3.Forward, -7f, 0f),
            PanelKind.LeftDoor => (DetachablePartType.Door, Vector3.Up, 6f, 60f),
            _ => (DetachablePartType.Door, Vector3.Up, -60f, -6f),
        };
        if (part.partType == DetachablePartType.Door)
            hinge.SecondaryAxis = Vector3.Right;
        if (part.partType == DetachablePartType.Hood)
            part.addTorqueAfterLoose = Vector3.Left * 3.5f;
        panel.Node.Add(new PanelToss(part, car.Root));
        return part;
    }
}

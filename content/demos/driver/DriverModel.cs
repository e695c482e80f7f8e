/*
 * Models a driver from simple solids and wires it into a finished car. Seat hangs the parts under
 * the car's visible body, gives them to a DriverFigure, and lets an Animator call that figure's
 * Pose. A controller on the car's root is told the parameter names that Pose reads, so the shared
 * constants must stay the link between them. The head hangs from the torso and turns with it,
 * while the arms hang from the root, where DriverFigure works out their shoulders.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Makes the driver, in a cap and a bright jacket, and seats it in a car that has a cockpit.</summary>
internal static class DriverModel
{
    private static readonly Colour Jacket = Colour.Hex(0xF2B632);
    private static readonly Colour Jeans = Colour.Hex(0x2F4F80);
    private static readonly Colour Skin = Colour.Hex(0xE2A87E);
    private static readonly Colour Cap = Colour.Hex(0x2F7FB8);

    public static VehicleAssembly Seat(VehicleAssembly car)
    {
        Vector3 hips = car.Model.Mounts.DriverSeat;
        Node root = car.Visible.Body.AddChild("Driver", hips);
        Part(root, "Legs", Legs());
        Node torso = Part(root, "Torso", Torso());
        Node head = Part(torso, "Head", Head());
        head.LocalPosition = new Vector3(0f, 0.56f, -0.05f);

        // The root stands at the hips, so minus hips.X brings the gear knob back to x = 0 of the
        // body: a seat at −0.35 puts it 0.35 to the driver's right.
        DriverFigure figure = root.Add(
            new DriverFigure
            {
                Torso = torso,
                Head = head,
                Left = Arm(root),
                Right = Arm(root),
                GearKnob = new Vector3(-hips.X, 0.27f, 0.4f),
            }
        );
        // Pose ignores the time it is given, so the length of 1 does not shape the movement;
        // looping keeps the state running.
        root.Add(
            new Animator
            {
                PlaysWhenEnabled = true,
                States = { new AnimatorState("Driving", 1f, figure.Pose) { Loop = true } },
            }
        );
        car.Root.Add(
            new ZEVN_CharacterController
            {
                driverSteeringParameter = DriverFigure.Steering,
                driverShiftingGearParameter = DriverFigure.Shifting,
                driverDangerParameter = DriverFigure.Danger,
                driverReversingParameter = DriverFigure.Reversing,
            }
        );
        return car;
    }

    private static MeshBuilder Legs()
    {
        // Both cones meet at this point, and a sphere a little wider than their 0.065 covers the
        // joint.
        var knee = new Vector3(0.13f, 0.14f, 0.42f);
        MeshBuilder b = new MeshBuilder().Smooth().Tint(Jeans);
        return b.Mirrored(() =>
            b.Cone(new(0.09f, 0.03f, 0f), knee, 0.09f, 0.065f, 8)
                .Sphere(knee, new(0.066f), 8)
                .Cone(knee, new(0.13f, -0.08f, 0.8f), 0.062f, 0.05f, 8)
        );
    }

    private static MeshBuilder Torso()
    {
        MeshBuilder b = new MeshBuilder().Smooth().Tint(Jacket);
        // The scale flattens the round lathe from front to back. The scope ends before the neck is
        // added, so the neck is neither tilted nor squashed.
        using (b.At(Vector3.Zero, Quaternion.Euler(-6f, 0f, 0f), new Vector3(1f, 1f, 0.62f)))
            b.Lathe([(0f, -0.04f), (0.17f, -0.02f), (0.16f, 0.2f), (0.195f, 0.42f), (0.15f, 0.5f), (0f, 0.53f)], 10);
        return b.Tint(Skin).Cylinder(new(0f, 0.48f, -0.05f), new(0f, 0.6f, -0.05f), 0.045f, 8);
    }

    private static MeshBuilder Head()
    {
        MeshBuilder b = new MeshBuilder()
            .Smooth()
            .Tint(Skin)
            .Sphere(new(0f, 0.09f, 0f), new(0.083f, 0.105f, 0.092f), 10);
        b.Tint(CarColours.Black).Mirrored(() => b.Box(new(0.036f, 0.105f, 0.082f), new(0.062f, 0.034f, 0.02f)));
        b.Tint(Cap).Lathe([(0.094f, 0.135f), (0.082f, 0.18f), (0f, 0.207f)], 10);
        return b.Sphere(new(0f, 0.14f, 0.085f), new(0.07f, 0.008f, 0.06f), 8);
    }

    private static DriverFigure.Arm Arm(Node root)
    {
        // Limbs must start at their own origin and run along +z for LimbLength, because Reach
        // places the origin and turns +z toward the next joint.
        Vector3 end = Vector3.Forward * DriverFigure.LimbLength;
        // The forearm's sleeve ends at 0.85 × 0.32 = 0.272, and the hand, centred at 0.32 and
        // reaching 0.06 back, starts at 0.26, so no gap shows.
        return new(
            Part(root, "Upper arm", Sleeve(0.055f, 1f)),
            Part(root, "Forearm", Sleeve(0.047f, 0.85f).Tint(Skin).Sphere(end, new(0.035f, 0.045f, 0.06f), 8))
        );

        MeshBuilder Sleeve(float radius, float share) =>
            new MeshBuilder()
                .Smooth()
                .Tint(Jacket)
                .Sphere(Vector3.Zero, new(radius), 8)
                .Cone(Vector3.Zero, end * share, radius, radius * 0.82f, 8);
    }

    private static Node Part(Node parent, string name, MeshBuilder shape) =>
        new Piece(shape.ToMesh(name), CarMaterials.Trim).AddTo(parent).Node;
}

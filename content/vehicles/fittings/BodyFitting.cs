/*
 * Gives the root its rigid body, a box collider for each of the model's boxes, and the
 * aerodynamics, which also take the centre of mass.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Mass, colliders and aerodynamics.</summary>
internal static class BodyFitting
{
    private const float CentreOfMassShareOfHeight = 0.3f;

    public static void Fit(VehicleAssembly car)
    {
        car.Root.Add(
            new Body
            {
                Mass = car.Description.Mass,
                Interpolated = true,
                MaxAngularSpeed = car.Settings.maxAngularVelocity,
            }
        );
        AddColliders(car.Root, car.Model, car.Settings);

        ZEVN_AeroDynamics aero = car.AddPart(
            new ZEVN_AeroDynamics { airResistance = car.Description.Drag, downForce = car.Description.Downforce }
        );
        // Interpolates from the last wheel, at the rear, to the first, at the front. With axles at
        // -1.3 and 1.3, a front share of 0.6 gives 0.26, ahead of the middle, as a static balance
        // requires.
        float betweenAxles = Maths.Lerp(
            car.Model.Wheels[^1].Centre.Z,
            car.Model.Wheels[0].Centre.Z,
            car.Description.FrontWeight
        );
        aero.SetCOMOffset(new Vector3(0f, car.Model.Height * CentreOfMassShareOfHeight, betweenAxles));
    }

    /// <summary>
    /// Takes the root, model and settings separately, so it needs no vehicle assembly.
    /// </summary>
    public static void AddColliders(Node root, CarModel model, ZEVN_Settings settings)
    {
        foreach (Bounds box in model.Boxes)
            root.AddChild("Collider")
                .Add(
                    new BoxCollider
                    {
                        Centre = box.Centre,
                        Size = box.Size,
                        Material = settings.vehicleColliderMaterial,
                    }
                );
    }
}

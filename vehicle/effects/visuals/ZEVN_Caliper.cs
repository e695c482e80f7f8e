/*
 * On creation the caliper is hung from a new pivot under the wheel collider's node, and after each
 * frame that pivot is posed from the wheel model's position and the collider's steering, caster
 * and camber.
 */
namespace Kaltmere.Vehicles;

/// <summary>Keeps a brake caliper on its wheel: it rises, steers and leans with the wheel, but never spins.</summary>
public class ZEVN_Caliper : ZEVN_GenericComponent
{
    public ZEVN_WheelCollider? wheelCollider;
    public Node? newPivot;
    public Quaternion defLocalRotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        if (!wheelCollider.IsAlive())
        {
            Log.Error($"No wheel is selected for the caliper named {Node.Name}.");
            Enabled = false;
            return;
        }

        newPivot = wheelCollider.Node.AddChild("Pivot_" + Node.Name);
        Node.SetParent(newPivot);
        defLocalRotation = newPivot.LocalRotation;
    }

    protected override void OnAfterFrame()
    {
        if (newPivot is null || wheelCollider.IfAlive() is not { wheelModel: { } model } wheel)
            return;

        // Caster and camber change sign with the side of the vehicle the wheel is on.
        var side = Maths.Sign(wheel.Node.LocalPosition.X);
        // Just the model's position is read, not its rotation, so the wheel's spin cannot reach
        // the caliper.
        newPivot.SetLocalPose(
            wheel.Node.ToLocal(model.Position) + Vector3.Up * (wheel.WheelCollider.SuspensionDistance / 2f),
            defLocalRotation
                * Quaternion.Euler(side * wheel.caster, wheel.WheelCollider.SteerAngle, side * wheel.camber)
        );
    }
}

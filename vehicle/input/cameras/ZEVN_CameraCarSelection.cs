/*
 * Carries its node round the target after each frame: the yaw in x keeps growing, while the pitch
 * is taken anew from angle.
 */
namespace Kaltmere.Vehicles;

/// <summary>Circles the car on show at a fixed pitch.</summary>
public sealed class ZEVN_CameraCarSelection : ZEVN_GenericComponent
{
    public Node? target;
    public float distance = 5f;

    /// <summary>Degrees in two seconds.</summary>
    public float speed = 25f;
    public float angle = 10f;

    /// <summary>Yaw and pitch in degrees.</summary>
    public float x;
    public float y;

    protected override void OnEnabled()
    {
        if (target.IsAlive())
        {
            Node.Position = target.Position + (Node.Forward + Node.Right * 0.5f) * distance;
            Node.LookAt(target.Position);
        }
        (x, y) = (Node.EulerAngles.Y, Node.EulerAngles.X);
    }

    protected override void OnAfterFrame()
    {
        if (!target.IsAlive())
            return;
        // At the default speed of 25 this adds 12.5 degrees a second, so a full circle takes 28.8
        // seconds.
        x += speed * 0.5f * Clock.Delta;
        y = angle;
        var rotation = Quaternion.Euler(y, x, 0f);
        Node.SetPose(target.Position + rotation * Vector3.Back * distance, rotation);
    }
}

namespace Kaltmere.Platform;

/// <summary>
/// Makes its node follow another after each frame, as if it were that node's child. On a simulated body it changes
/// only where the body is shown.
/// </summary>
[Priority(1000)]
public sealed class ParentConstraint : Component
{
    /// <summary>Without one, nothing is constrained.</summary>
    public Node? Source { get; set; }

    /// <summary>In the source's local space.</summary>
    public Vector3 TranslationOffset { get; set; }

    /// <summary>The source's axes along which the node follows.</summary>
    public Axes TranslationAxes { get; set; } = Axes.All;

    /// <summary>The source's axes about which the node follows.</summary>
    public Axes RotationAxes { get; set; } = Axes.All;

    protected override void OnAfterFrame()
    {
        if (!Source.IsAlive())
            return;
        Vector3 position = Source.ToWorld(Choose(TranslationAxes, TranslationOffset, Source.ToLocal(Node.Position)));
        var pose = new Pose(position, Source.Rotation * RotationWithin(Source));
        if (Node.Get<Body>() is { IsRunning: true, Kinematic: false } body)
            body.ShowAt(pose);
        else
            Node.SetPose(pose.Position, pose.Rotation);
    }

    private static Vector3 Choose(Axes axes, Vector3 constrained, Vector3 free) =>
        new(
            (axes & Axes.X) != 0 ? constrained.X : free.X,
            (axes & Axes.Y) != 0 ? constrained.Y : free.Y,
            (axes & Axes.Z) != 0 ? constrained.Z : free.Z
        );

    private Quaternion RotationWithin(Node source)
    {
        Quaternion free = source.Rotation.Inverted() * Node.Rotation;
        return RotationAxes switch
        {
            Axes.All => Quaternion.Identity,
            Axes.None => free,
            _ => Quaternion.Euler(Choose(RotationAxes, Vector3.Zero, free.ToEuler())),
        };
    }
}

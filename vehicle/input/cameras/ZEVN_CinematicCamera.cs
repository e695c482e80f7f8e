namespace Kaltmere.Vehicles;

/// <summary>Flies ahead of the player's car, looking back at it. The rig rides on its pivot.</summary>
public sealed class ZEVN_CinematicCamera : ZEVN_Singleton<ZEVN_CinematicCamera>
{
    private const float Distance = 10f;
    private const float TurnRate = 3f;

    public Node? pivot;
    public Vector3 targetPosition;
    public float targetFOV = 60f;

    /// <summary>The pivot, made now if there is none: the rig may board before this camera's first frame.</summary>
    public Node Seat => pivot = pivot.IfAlive() ?? Node.AddChild("Pivot");

    protected override void OnFirstFrame() => pivot = Seat;

    protected override void OnFrame()
    {
        if (ZEVNSceneManager.activePlayerCamera.IfAlive()?.Vehicle is not { } car)
            return;
        Vector3 angles = Node.EulerAngles;
        var goal = Quaternion.Euler(angles.X, car.Node.EulerAngles.Y + 180f, angles.Z);
        var rotation = Quaternion.Blend(Node.Rotation, goal, Maths.ApproachShare(TurnRate, Clock.Delta));
        targetPosition = car.Node.Position + rotation * Vector3.Back * Distance;
        Node.SetPose(targetPosition, rotation);
    }
}

namespace Kaltmere.Vehicles;

/// <summary>Watches the player's car from the roadside, and moves on ahead when the car is out of range.</summary>
public sealed class ZEVN_FixedCamera : ZEVN_Singleton<ZEVN_FixedCamera>
{
    private const float CloseUpFieldOfView = 70f;
    private const float CloseUpShare = 0.1f;
    private const float ZoomEagerness = 1.5f;
    private const float LeadPerKph = 0.025f;
    private const float DriftPerKph = -0.02f;
    private const float WidestAngle = 15f;
    private const float WallClearance = 3f;
    private const float LowestPerch = 2.5f;
    private const float HighestPerch = 7.5f;
    private const float PerchShare = 0.9f;

    public Vector3 targetPosition;
    public float maxDistance = 50f;
    public float distance;
    public float minimumFOV = 20f;
    public float maximumFOV = 60f;
    public bool canTrackNow;

    private readonly RayHit[] raycastHitsBuffer = new RayHit[16];

    private ZEVN_Camera? TrackingRig => canTrackNow ? ZEVNSceneManager.activePlayerCamera.IfAlive() : null;

    /// <summary>
    /// Picks a spot ahead of the car: in front of whatever stands there, or else up in the open. It looks from the
    /// height of the lowest perch, since along the road a car's origin sees only kerbs and verges, and a lens set down
    /// in front of those would lie on the ground.
    /// </summary>
    public void ChangePosition()
    {
        if (TrackingRig?.Vehicle?.Node is not { } car)
            return;
        Vector3 ahead = Quaternion.Around(car.Up, Rng.Range(-WidestAngle, WidestAngle)) * car.Forward;
        Vector3 eye = car.Position + car.Up * LowestPerch;
        int count = Physics.RaycastAll(eye, ahead, raycastHitsBuffer, maxDistance, triggers: false);
        if (CameraOcclusion.FirstObstacle(raycastHitsBuffer.AsSpan(0, count), car) is { } wall)
        {
            Node.Position = wall.Point;
            Node.LookAt(eye);
            Node.Position += Node.Forward * WallClearance;
        }
        else
        {
            Node.Position =
                car.Position + Vector3.Up * Rng.Range(LowestPerch, HighestPerch) + ahead * (maxDistance * PerchShare);
        }
    }

    protected override void OnAfterFrame()
    {
        if (TrackingRig is not { Vehicle: { } car } rig)
            return;
        distance = Vector3.Distance(Node.Position, car.Node.Position);
        float widest = distance <= maxDistance * CloseUpShare ? CloseUpFieldOfView : maximumFOV;
        rig.targetFieldOfView = Maths.Lerp(widest, minimumFOV, distance * ZoomEagerness / maxDistance);

        Vector3 motion = car.Node.Forward * car.absoluteSpeed;
        targetPosition = car.Node.Position + motion * LeadPerKph;
        Node.Position += Node.DirectionToWorld(motion * (DriftPerKph * Clock.Delta));
        Node.LookAt(targetPosition);
        if (distance > maxDistance)
            ChangePosition();
    }
}

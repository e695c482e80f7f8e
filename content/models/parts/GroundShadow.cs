namespace Kaltmere.Content;

/// <summary>Keeps a car's contact shadow lying on the ground while the body pitches, rolls or flies.</summary>
internal sealed class GroundShadow : Component
{
    private const float RayHeight = 0.6f;
    private const float RayLength = 30f;

    /// <summary>The shadow is gone when the car is this far above the ground.</summary>
    private const float FadeHeight = 3f;

    private readonly RayHit[] _hits = new RayHit[6];

    protected override void OnAfterFrame()
    {
        if (Node.Parent is not { } car)
            return;
        int count = Physics.RaycastAll(
            car.Position + Vector3.Up * RayHeight,
            Vector3.Down,
            _hits,
            RayLength,
            triggers: false
        );
        foreach (RayHit hit in _hits.AsSpan(0, count))
        {
            if (hit.Collider.Body is not null || hit.Collider.Node.IsWithin(car))
                continue;
            Node.Position = hit.Point;
            Node.Rotation = Quaternion.Facing((car.Rotation * Vector3.Forward).OnPlane(hit.Normal), hit.Normal);
            Node.LocalScale = new Vector3(1f - Maths.InverseLerp(RayHeight + 0.2f, FadeHeight, hit.Distance)) with
            {
                Y = 1f,
            };
            return;
        }
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}

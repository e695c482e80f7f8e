namespace Kaltmere.Content;

/// <summary>A wheel's hub with the car at rest, and the size of its tyre.</summary>
public sealed record WheelPlace(Vector3 Centre, float Radius, float Width)
{
    public bool IsLeft => Centre.X < 0f;
}

namespace Kaltmere.Platform;

/// <summary>A point on a <see cref="Polyline"/>, the index of the corner that starts its segment, and that segment's vector.</summary>
public readonly record struct PolylinePlace(int Segment, Vector3 Point, Vector3 Direction);

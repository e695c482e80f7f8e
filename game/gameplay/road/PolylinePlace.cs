namespace Kaltmere;

/// <summary>A point on a line of nodes, the index of the node that starts its segment, and that segment's vector.</summary>
internal readonly record struct PolylinePlace(int Segment, Vector3 Point, Vector3 Direction);

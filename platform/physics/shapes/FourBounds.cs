/*
 * Keeps one coordinate of four boxes in a vector, so that one comparison covers four lanes; a lane
 * across the six vectors is one box. BoundsTree fills lanes with Set and calls the tests on its
 * walks. A lane that was not set holds a zero box that can still pass, so the caller masks the
 * result with the lanes in use.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Kaltmere.Platform;

/// <summary>Four bounds side by side, tested together. A test returns a bit for each lane that passes.</summary>
internal struct FourBounds
{
    private Vector4 _minX;
    private Vector4 _minY;
    private Vector4 _minZ;
    private Vector4 _maxX;
    private Vector4 _maxY;
    private Vector4 _maxZ;

    public void Set(int lane, in Bounds bounds)
    {
        (_minX[lane], _minY[lane], _minZ[lane]) = (bounds.Min.X, bounds.Min.Y, bounds.Min.Z);
        (_maxX[lane], _maxY[lane], _maxZ[lane]) = (bounds.Max.X, bounds.Max.Y, bounds.Max.Z);
    }

    public readonly uint Overlapping(in Bounds bounds) =>
        NotAbove(_minX, new Vector4(bounds.Max.X))
        & NotAbove(_minY, new Vector4(bounds.Max.Y))
        & NotAbove(_minZ, new Vector4(bounds.Max.Z))
        & NotAbove(new Vector4(bounds.Min.X), _maxX)
        & NotAbove(new Vector4(bounds.Min.Y), _maxY)
        & NotAbove(new Vector4(bounds.Min.Z), _maxZ);

    public readonly uint ReachedBy(in RaySlabs ray, float maxDistance)
    {
        (Vector4 entry, Vector4 exit) = (Vector4.Zero, new Vector4(maxDistance));
        // Taking High from the minimum and Low from the maximum widens the box by the ray's
        // radius: for a box from 2 to 4, a ray from 0 along +X with radius 0.5 gets 1.5 to 4.5.
        Narrow(_minX - new Vector4(ray.High.X), _maxX - new Vector4(ray.Low.X), ray.Inverse.X, ref entry, ref exit);
        Narrow(_minY - new Vector4(ray.High.Y), _maxY - new Vector4(ray.Low.Y), ray.Inverse.Y, ref entry, ref exit);
        Narrow(_minZ - new Vector4(ray.High.Z), _maxZ - new Vector4(ray.Low.Z), ray.Inverse.Z, ref entry, ref exit);
        return NotAbove(entry, exit);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Narrow(Vector4 toMin, Vector4 toMax, float inverse, ref Vector4 entry, ref Vector4 exit)
    {
        // A negative direction swaps the order of the two products, so the smaller one is the
        // entry.
        entry = Vector4.MaxNative(entry, Vector4.MinNative(toMin * inverse, toMax * inverse));
        exit = Vector4.MinNative(exit, Vector4.MaxNative(toMin * inverse, toMax * inverse));
    }

    private static uint NotAbove(Vector4 a, Vector4 b) =>
        Vector128.LessThanOrEqual(a.AsVector128(), b.AsVector128()).ExtractMostSignificantBits();
}

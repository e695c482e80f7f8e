using System.Diagnostics.CodeAnalysis;

namespace Kaltmere.Vehicles;

/// <summary>A box of a <see cref="ZEVN_Octree"/>. Only a leaf holds vertices.</summary>
public class ZEVN_OctreeNode(Bounds box)
{
    public readonly Bounds bounds = box;
    public readonly List<Vector3> vertices = [];

    /// <summary>Bits 0, 1 and 2 of a child's index say whether it is the upper half along x, y and z.</summary>
    public ZEVN_OctreeNode[]? children;

    [MemberNotNullWhen(false, nameof(children))]
    public bool IsLeaf => children is null;

    /// <summary>A point on a dividing plane belongs to the lower half.</summary>
    public int OctantOf(Vector3 point)
    {
        Vector3 centre = bounds.Centre;
        return (point.X > centre.X ? 1 : 0) | (point.Y > centre.Y ? 2 : 0) | (point.Z > centre.Z ? 4 : 0);
    }

    public void Subdivide()
    {
        children = new ZEVN_OctreeNode[8];
        for (var k = 0; k < children.Length; k++)
        {
            Vector3 corner = new Vector3(k & 1, k >> 1 & 1, k >> 2) * bounds.HalfSize + bounds.Min;
            children[k] = new ZEVN_OctreeNode(new Bounds(corner, corner + bounds.HalfSize));
        }
    }
}

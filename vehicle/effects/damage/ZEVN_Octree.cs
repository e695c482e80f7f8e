/*
 * Insertion walks from the root to a leaf by comparing the vertex with box centres, so one outside
 * the bounds still finds a place. An overfull leaf splits and hands its vertices down. The nearest
 * search visits the whole tree.
 */
namespace Kaltmere.Vehicles;

/// <summary>An index of a mesh's vertices, in the mesh's own space.</summary>
public class ZEVN_Octree(MeshRenderer meshFilter)
{
    public readonly ZEVN_OctreeNode root = new(meshFilter.Mesh?.Bounds ?? default);
    public int maxDepth = 20;
    public int maxVerticesPerNode = 5000;

    public void Insert(Vector3 vertex) => Insert(root, vertex, 0);

    /// <summary>Zero when the tree is empty.</summary>
    public Vector3 FindNearestVertex(Vector3 point)
    {
        var search = new NearestSearch(point);
        Visit(root, ref search);
        return search.Nearest;
    }

    private static void Visit(ZEVN_OctreeNode node, ref NearestSearch search)
    {
        search.Consider(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(node.vertices));
        foreach (ZEVN_OctreeNode child in node.children ?? [])
            Visit(child, ref search);
    }

    private void Insert(ZEVN_OctreeNode node, Vector3 vertex, int depth)
    {
        for (; !node.IsLeaf; depth++)
            node = node.children[node.OctantOf(vertex)];

        node.vertices.Add(vertex);
        // Equal vertices land in the same octant at each split, so without the depth limit 5001
        // copies of one point would divide for ever.
        if (node.vertices.Count <= maxVerticesPerNode || depth >= maxDepth)
            return;

        node.Subdivide();
        foreach (Vector3 held in node.vertices)
            Insert(node, held, depth);
        node.vertices.Clear();
    }
}

namespace Kaltmere;

/// <summary>The world-space box round a node's active meshes; of no size and at the origin when it has none.</summary>
public static class QZ_GetBounds
{
    /// <summary>Leaves out meshes on the layer that rays ignore.</summary>
    public static Bounds GetBounds(Node obj) =>
        Around(obj.GetAllInChildren<MeshRenderer>().Where(mesh => mesh.Node.Layer != Layers.IgnoreRaycast));

    public static Vector3 GetBoundsCenter(Node obj) => Around(obj.GetAllInChildren<MeshRenderer>()).Centre;

    public static Vector3 GetBoundsSize(Node obj) => Around(obj.GetAllInChildren<MeshRenderer>()).Size;

    private static Bounds Around(IEnumerable<MeshRenderer> meshes)
    {
        Bounds all = meshes.Aggregate(Bounds.Empty, (box, mesh) => box.Including(mesh.Bounds));
        return all.IsEmpty ? default : all;
    }
}

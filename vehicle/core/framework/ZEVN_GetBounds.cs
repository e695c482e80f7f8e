namespace Kaltmere.Vehicles;

/// <summary>Measures what the meshes at and below a node cover.</summary>
public static class ZEVN_GetBounds
{
    /// <summary>The world bounds of the active meshes; empty when there is none.</summary>
    public static Bounds Of(Node obj) =>
        Renderers(obj).Aggregate(Bounds.Empty, (bounds, renderer) => bounds.Including(renderer.Bounds));

    /// <summary>In world space; zero when there is no mesh.</summary>
    public static Vector3 GetBoundsCenter(Node obj) =>
        Of(obj) is { IsEmpty: false } bounds ? bounds.Centre : Vector3.Zero;

    /// <summary>The largest half-size of the bounds with the node unrotated; 0 when there is no mesh.</summary>
    public static float MaxBoundsExtent(Node obj)
    {
        Quaternion rotation = obj.LocalRotation;
        obj.Rotation = Quaternion.Identity;
        Vector3 half = Of(obj).HalfSize;
        obj.LocalRotation = rotation;
        return MathF.Max(half.X, MathF.Max(half.Y, half.Z));
    }

    /// <summary>The first of the renderers whose mesh has the longest diagonal.</summary>
    public static MeshRenderer? GetBiggestMesh(Node obj) =>
        Renderers(obj).MaxBy(renderer => renderer.Mesh?.Bounds.Size.Length());

    /// <summary>The position of a child that is put at the middle of the meshes when it is first asked for.</summary>
    internal static Vector3 MarkedCentre(Node obj, ref Node? marker)
    {
        if (!marker.IsAlive())
        {
            marker = obj.AddChild("_CenterPosition");
            if (Of(obj) is { IsEmpty: false } bounds)
                marker.Position = bounds.Centre;
        }
        return marker.Position;
    }

    private static IEnumerable<MeshRenderer> Renderers(Node obj) =>
        obj.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Mesh is not null);
}

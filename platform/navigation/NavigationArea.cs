namespace Kaltmere.Platform;

/// <summary>
/// The part of a scene in which a <see cref="PathAgent"/> can plan. A mesh is baked from the static colliders when an
/// agent of a new size first plans; colliders that change after that are not noticed.
/// </summary>
public sealed class NavigationArea : Component
{
    [Transient]
    private Dictionary<Walker, NavigationMesh>? _meshes;

    /// <summary>Of a box around the node, along the world's axes.</summary>
    public Vector3 Size { get; set; } = new(200f, 100f, 200f);

    /// <summary>The finest detail of the mesh, in metres.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>The highest kerb that can be climbed, in metres.</summary>
    public float MaxStep { get; set; } = 0.3f;

    /// <summary>In degrees.</summary>
    public float MaxSlope { get; set; } = 30f;
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>How far off the mesh either end of a path may lie, in metres; it is brought to the nearest spot.</summary>
    public float Reach { get; set; } = 8f;

    /// <summary>Ground, in world x and z, that paths keep off though nothing stands on it.</summary>
    public IReadOnlyList<Rect> KeptOff { get; set; } = [];

    internal NavigationMesh MeshFor(float radius, float height)
    {
        var walker = new Walker(radius, height, MaxStep, MaxSlope);
        _meshes ??= [];
        if (!_meshes.TryGetValue(walker, out NavigationMesh? mesh))
            _meshes[walker] = mesh = Bake(walker);
        return mesh;
    }

    private NavigationMesh Bake(Walker walker)
    {
        List<Triangle> triangles = [];
        Physics.CollectStaticTriangles(triangles, Layers);
        var floor = new FloorGrid(Bounds.Around(Node.Position, Size), CellSize);
        new FloorSurvey(floor, walker).Run(triangles);
        foreach (Rect area in KeptOff)
            floor.Clear(area);
        floor.KeepBackFromEdges(walker);
        return new NavigationMesh(floor);
    }
}

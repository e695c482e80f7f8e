using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>
/// Plans a path over the scene's <see cref="NavigationArea"/>. It moves nothing: its owner says where it is and where
/// it wants to be, and the path is worked out when it is next read.
/// </summary>
public sealed class PathAgent : Component
{
    private readonly List<Vector3> _corners = [];
    private Vector3? _position;

    [Transient]
    private (NavigationMesh? Mesh, Vector3 From, Vector3? To) _planned;

    public float Radius { get; set; } = 0.5f;

    /// <summary>The headroom that it needs.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>In m/s, for its owner's estimates of the time that a journey takes.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Where paths start; the node's position until it is set.</summary>
    public Vector3 Position
    {
        get => _position ?? Node.Position;
        set => _position = value;
    }

    public Vector3? Destination { get; set; }

    public bool IsOnMesh => Mesh?.Nearest(Position, Reach) is not null;

    /// <summary>False without a destination, off the mesh, and when the destination cannot be reached.</summary>
    public bool HasPath => !Corners.IsEmpty;

    /// <summary>From the start to the end, both included. Valid until the next plan.</summary>
    public ReadOnlySpan<Vector3> Corners
    {
        get
        {
            (NavigationMesh? Mesh, Vector3 Position, Vector3? Destination) wanted = (Mesh, Position, Destination);
            if (_planned != wanted)
                Plan((_planned = wanted).Mesh);
            return CollectionsMarshal.AsSpan(_corners);
        }
    }

    private static NavigationArea? Area => Scenes.Sole<NavigationArea>();
    private static float Reach => Area?.Reach ?? 0f;
    private NavigationMesh? Mesh => Area?.MeshFor(Radius, Height);

    private void Plan(NavigationMesh? mesh)
    {
        _corners.Clear();
        if (
            Destination is { } destination
            && mesh?.Nearest(Position, Reach) is { } start
            && mesh.Nearest(destination, Reach, start.Tile.Island) is { } goal
        )
            PerWorld<PathSearch>.Value.Find(mesh, start, goal, _corners);
    }
}

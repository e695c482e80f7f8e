using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>
/// Plans a path over the scene's <see cref="NavigationArea"/>. It moves nothing: its owner says where it is and where
/// it wants to be, and the path is worked out when it is next read.
/// </summary>
public sealed class PathAgent : Component
{
    /// <summary>How far from the mesh the agent may stand, in metres. The mesh stops a radius short of every wall.</summary>
    private const float StandingReach = 4f;

    /// <summary>How far from the agent's island a destination may lie, in metres; the path ends as near as it can.</summary>
    private const float DestinationReach = 10f;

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

    public bool IsOnMesh => Mesh?.Nearest(Position, StandingReach) is not null;

    /// <summary>False without a destination, off the mesh, and when the destination cannot be reached.</summary>
    public bool HasPath => !Corners.IsEmpty;

    /// <summary>From the start to the end, both included. Valid until the next plan.</summary>
    public ReadOnlySpan<Vector3> Corners
    {
        get
        {
            var wanted = (Mesh, Position, Destination);
            if (_planned != wanted)
                Plan((_planned = wanted).Mesh);
            return CollectionsMarshal.AsSpan(_corners);
        }
    }

    private NavigationMesh? Mesh => Scenes.Sole<NavigationArea>()?.MeshFor(Radius, Height);

    private void Plan(NavigationMesh? mesh)
    {
        _corners.Clear();
        if (
            Destination is { } destination
            && mesh?.Nearest(Position, StandingReach) is { } start
            && mesh.Nearest(destination, DestinationReach, start.Tile.Island) is { } goal
        )
            PerWorld<PathSearch>.Value.Find(mesh, start, goal, _corners);
    }
}

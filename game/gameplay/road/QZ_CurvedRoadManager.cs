/*
 * Keeps a road running ahead of the camera with a fixed set of pieces. OnCreate hides the
 * templates, and CreateRoads chains copies of them, each starting at the end of the one before.
 * Each frame AnimateRoads looks for a piece whose end lies well behind the camera, and ReAlignRoad
 * moves it to the front, where it is bent anew or laid straight. lastRoad marks the front once a
 * piece has moved, and the player's death stops the search.
 */
namespace Kaltmere;

/// <summary>The endless road: a short chain of pieces, of which the one left behind is laid again at the front.</summary>
public sealed class QZ_CurvedRoadManager : Component
{
    private const string ContainerName = "QZ_CurvedRoads";
    /// <summary>
    /// CreateRoads adds whole rounds of templates until it has this many: one template gives three
    /// pieces, two give four.
    /// </summary>
    private const int FewestPieces = 3;
    private const float PassedDistance = 50f;

    public RoadObjects[] roads = [];

    /// <summary>In the order of creation, not of the chain.</summary>
    public List<QZ_CurvedRoad> spawnedRoads = [];

    /// <summary>The piece that was last laid again.</summary>
    public QZ_CurvedRoad? lastRoad;

    /// <summary>A piece that lands nearer than this to the floating origin's limit is laid straight.</summary>
    public float straightenBeforeDistance = 500f;
    public Node? spawnedRoadsContainer;

    private bool playerCrashed;

    public delegate void onAllRoadsAligned(List<QZ_CurvedRoad> allRoads);

    public delegate void onRoadAligned(QZ_CurvedRoad road);

    public static event onAllRoadsAligned? OnAllRoadsAligned
    {
        add => Hub.AllRoadsAligned += value;
        remove => Hub.AllRoadsAligned -= value;
    }

    public static event onRoadAligned? OnRoadAligned
    {
        add => Hub.RoadAligned += value;
        remove => Hub.RoadAligned -= value;
    }

    public static QZ_CurvedRoadManager? Instance => Scenes.Sole<QZ_CurvedRoadManager>();

    private static Listeners Hub => PerWorld<Listeners>.Value;

    /// <summary>
    /// With a threshold of 50, an end 60 m straight behind the camera counts as passed; at 30 m
    /// behind it is too near, and 60 m ahead fails the direction test.
    /// </summary>
    public static bool HasCameraPassedRoad(QZ_CurvedRoad road, Node cameraTransform, float distanceThreshold)
    {
        Vector3 toEnd = EndOf(road).Position - cameraTransform.Position;
        return toEnd.Length() >= distanceThreshold && Vector3.Dot(toEnd, cameraTransform.Forward) < 0f;
    }

    public void CreateRoads()
    {
        QZ_CurvedRoad[] templates = [.. Templates()];
        if (templates.Length == 0)
        {
            Log.Error("No road templates are assigned. At least one must be set.", Node);
            return;
        }
        for (int missing = roads.Length - templates.Length; missing > 0; missing--)
            Log.Warning("A road in the array is missing a reference. Skipping.", Node);

        spawnedRoadsContainer = Scenes.FindNode(ContainerName) ?? Node.Create(ContainerName);
        spawnedRoadsContainer.SetPose(Vector3.Zero, Quaternion.Identity);
        do
        {
            foreach (QZ_CurvedRoad template in templates)
                Append(template);
        } while (spawnedRoads.Count < FewestPieces);
        // Raised from OnCreate, so a later subscriber misses it. Listeners get the live list, not
        // a copy.
        Hub.AllRoadsAligned?.Invoke(spawnedRoads);
    }

    /// <summary>Lays again the first piece that the camera has left behind, if there is one.</summary>
    public void AnimateRoads()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach (QZ_CurvedRoad road in spawnedRoads)
        {
            if (HasCameraPassedRoad(road, camera.Node, PassedDistance))
            {
                ReAlignRoad(road);
                return;
            }
        }
    }

    public void ReAlignRoad(QZ_CurvedRoad road)
    {
        // lastRoad is null until the first move, when the last piece created is the front: of A, B
        // and C, A goes to C's end, then B to A's.
        Node front = EndOf(lastRoad ?? spawnedRoads[^1]);
        road.Node.SetPose(front.Position, front.Rotation);
        lastRoad = road;
        road.Node.SiblingIndex = int.MaxValue;

        float z = road.Node.Position.Z;
        // With a limit of 5000 and the default 500, a piece at 4600 or 5400 is laid straight,
        // while one at exactly 4500 is not.
        if (
            Scenes.Sole<QZ_FixFloatingOrigin>() is { } origin
            && MathF.Abs(z - origin.zLimit) < straightenBeforeDistance
        )
        {
            road.StraightenRoad();
            origin.Trace(
                $"Road '{road.Node.Name}' STRAIGHTENED at Z={z:F1} (within {straightenBeforeDistance}m of zLimit)"
            );
        }
        else
        {
            road.RandomizeCurve();
        }
        // Raised after the bend, so listeners see the piece in its new place and shape.
        Hub.RoadAligned?.Invoke(road);
    }

    protected override void OnCreate()
    {
        foreach (QZ_CurvedRoad template in Templates())
            template.Node.Active = false;
        CreateRoads();
    }

    protected override void OnEnabled() => QZ_Events.OnPlayerDied += StopRecycling;

    protected override void OnDisabled() => QZ_Events.OnPlayerDied -= StopRecycling;

    protected override void OnFrame()
    {
        if (!playerCrashed)
            AnimateRoads();
    }

    /// <summary>
    /// A piece without an end point counts as ending at its own node.
    /// </summary>
    private static Node EndOf(QZ_CurvedRoad road) => road.endPoint ?? road.Node;

    private IEnumerable<QZ_CurvedRoad> Templates() =>
        roads.Select(entry => entry.road.IfAlive()).OfType<QZ_CurvedRoad>();

    private void Append(QZ_CurvedRoad template)
    {
        // Relies on the last piece created being the front, which holds until a piece is laid
        // again. The first piece takes its template's own place.
        Node start = spawnedRoads.Count == 0 ? template.Node : EndOf(spawnedRoads[^1]);
        Node copy = template.Node.Instantiate(start.Position, start.Rotation, spawnedRoadsContainer);
        copy.Active = true;
        QZ_CurvedRoad road = copy.Require<QZ_CurvedRoad>();
        // Comes after activation: the bend poses no bones until the copy's OnCreate has noted
        // their rest poses.
        road.RandomizeCurve();
        spawnedRoads.Add(road);
    }

    private void StopRecycling(QZ_Player player, int[] scores) => playerCrashed = true;

    public sealed class RoadObjects
    {
        public QZ_CurvedRoad? road;
    }

    private sealed class Listeners
    {
        public onAllRoadsAligned? AllRoadsAligned;
        public onRoadAligned? RoadAligned;
    }
}

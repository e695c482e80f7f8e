using Kaltmere.Vehicles;
using static Kaltmere.Content.TownPlan;

namespace Kaltmere.Content;

/// <summary>A way round the town in the right-hand lane: its waypoints, and the brake zones that set its pace.</summary>
/// <param name="Name">Of its waypoints' node.</param>
/// <param name="SpeedLimit">On the straights, in km/h.</param>
/// <param name="Turns">The junctions at which it turns, in driving order.</param>
internal sealed record TownLoop(string Name, float SpeedLimit, params Vector3[] Turns)
{
    /// <summary>From the centre line; far enough out that oncoming cars are not taken for obstacles.</summary>
    private const float Lane = HalfWidth / 2f;
    private const float WaypointSpacing = 5f;
    private const int BendSteps = 4;

    /// <summary>In km/h.</summary>
    private const float BendSpeed = 30f;

    /// <summary>How far before a bend its speed begins, in metres.</summary>
    private const float BrakingLength = 18f;

    /// <summary>A bend begins this far before its junction, where the kerb's does.</summary>
    private const float BendReach = HalfWidth + KerbRadius;

    public ZEVN_AIWaypointsContainer Lay(Node parent, Node zones)
    {
        ZEVN_AIWaypointsContainer loop = parent.AddChild(Name).Add<ZEVN_AIWaypointsContainer>();
        for (int turn = 0; turn < Turns.Length; turn++)
        {
            Vector3 start = Bend(turn + Turns.Length - 1)[^1];
            Vector3[] bend = Bend(turn);
            int steps = Maths.RoundToInt(Vector3.Distance(start, bend[0]) / WaypointSpacing);
            for (int step = 1; step < steps; step++)
                loop.AddWaypoint(Vector3.Blend(start, bend[0], (float)step / steps));
            foreach (Vector3 point in bend)
                loop.AddWaypoint(point);

            Vector3 brakingPoint = Vector3.MoveTowards(bend[0], start, BrakingLength);
            AddZone(zones, SpeedLimit, start, brakingPoint);
            AddZone(zones, BendSpeed, brakingPoint, bend[0]);
            AddZone(zones, BendSpeed, bend);
        }
        return loop;
    }

    /// <summary>As wide as the lane, so that it leaves oncoming cars alone.</summary>
    public static void AddZone(Node zones, float speed, params ReadOnlySpan<Vector3> covered)
    {
        Bounds box = Bounds.Of(covered).Grown(Lane);
        Node zone = zones.AddChild(nameof(ZEVN_AIBrakeZone), box.Centre);
        zone.Add(new BoxCollider { Size = box.Size, IsTrigger = true });
        zone.Add(new ZEVN_AIBrakeZone { targetSpeed = speed });
    }

    /// <summary>A quarter circle about the same centre as the inner kerb's.</summary>
    private Vector3[] Bend(int turn)
    {
        Vector3 junction = Turn(turn);
        Vector3 arriving = (junction - Turn(turn + Turns.Length - 1)).Normalised();
        Vector3 leaving = (Turn(turn + 1) - junction).Normalised();
        Vector3 centre = junction + (leaving - arriving) * BendReach;
        float radius = BendReach - Lane * Vector3.Cross(arriving, leaving).Y;
        return
        [
            .. Enumerable
                .Range(0, BendSteps + 1)
                .Select(step => centre + radius * Vector3.BlendAlongArc(-leaving, arriving, (float)step / BendSteps)),
        ];
    }

    private Vector3 Turn(int index) => Turns[index % Turns.Length];
}

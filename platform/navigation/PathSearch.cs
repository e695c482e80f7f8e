using static Kaltmere.Platform.NavigationMesh;

namespace Kaltmere.Platform;

/// <summary>Finds a way between two spots of one island: a best-first search over the tiles, then pulled tight.</summary>
internal sealed class PathSearch
{
    private readonly PriorityQueue<Tile, float> _open = new();
    private readonly List<Gate> _gates = [];
    private readonly List<Vector2> _bends = [];
    private int _search;

    public void Find(NavigationMesh mesh, Spot start, Spot goal, List<Vector3> corners)
    {
        _bends.Clear();
        _bends.Add(start.Point);
        if (!mesh.IsClear(start.Point, goal.Point))
        {
            FindGates(start, goal);
            PullTight(goal.Point);
        }
        _bends.Add(goal.Point);

        // The chain of tiles may not be the very shortest, which leaves bends that can be cut.
        Vector2 kept = start.Point;
        corners.Add(mesh.ToWorld(kept));
        for (int i = 1; i < _bends.Count; i++)
        {
            if (i == _bends.Count - 1 || !mesh.IsClear(kept, _bends[i + 1]))
                corners.Add(mesh.ToWorld(kept = _bends[i]));
        }
    }

    /// <summary>Positive when <paramref name="point"/> is to the left of the line from the apex through another.</summary>
    private static float Side(Vector2 apex, Vector2 through, Vector2 point) =>
        Vector2.Cross(through - apex, point - apex);

    /// <summary>Where the straight line to the goal meets a gate, or the end of the gate that comes closest to that.</summary>
    private static Vector2 Crossing(Gate gate, Vector2 from, Vector2 goal)
    {
        float behind = MathF.Abs(Side(gate.Left, gate.Right, from));
        float ahead = MathF.Abs(Side(gate.Left, gate.Right, goal));
        Vector2 aim = behind > 0f ? Vector2.Lerp(from, goal, behind / (behind + ahead)) : from;
        return Vector2.Clamp(aim, Vector2.Min(gate.Left, gate.Right), Vector2.Max(gate.Left, gate.Right));
    }

    private void FindGates(Spot start, Spot goal)
    {
        _search++;
        _open.Clear();
        start.Tile.Visit = new Visit(_search, null, start.Point, 0f);
        for (Tile tile = start.Tile; tile != goal.Tile; tile = _open.Dequeue())
        {
            if (!tile.Visit.IsFinal)
                Expand(tile, goal.Point);
        }

        _gates.Clear();
        for (Gate? gate = goal.Tile.Visit.Gate; gate is not null; gate = gate.From.Visit.Gate)
            _gates.Add(gate);
        _gates.Reverse();
    }

    private void Expand(Tile tile, Vector2 goal)
    {
        Visit here = tile.Visit = tile.Visit with { IsFinal = true };
        foreach (Gate gate in tile.Gates)
        {
            Visit known = gate.To.Visit;
            Vector2 entry = Crossing(gate, here.Entry, goal);
            float length = here.Length + Vector2.Distance(here.Entry, entry);
            float estimate = length + Vector2.Distance(entry, goal);
            if (
                known.Search == _search
                && (known.IsFinal || known.Length + Vector2.Distance(known.Entry, goal) <= estimate)
            )
                continue;
            gate.To.Visit = new Visit(_search, gate, entry, length);
            _open.Enqueue(gate.To, estimate);
        }
    }

    /// <summary>Narrows a wedge of sight through gate after gate; where one side crosses the other, the path bends.</summary>
    private void PullTight(Vector2 goal)
    {
        Vector2 apex = _bends[0];
        (Vector2 Point, int Gate) left = (apex, -1);
        (Vector2 Point, int Gate) right = left;
        for (int i = 0; i <= _gates.Count; i++)
        {
            (Vector2 newLeft, Vector2 newRight) = i < _gates.Count ? (_gates[i].Left, _gates[i].Right) : (goal, goal);
            bool roundsLeft = Side(apex, left.Point, newRight) > 0f && Side(apex, right.Point, newRight) >= 0f;
            bool roundsRight = Side(apex, right.Point, newLeft) < 0f && Side(apex, left.Point, newLeft) <= 0f;
            if (roundsLeft || roundsRight)
            {
                (apex, i) = left = right = roundsLeft ? left : right;
                _bends.Add(apex);
                continue;
            }
            if (Side(apex, right.Point, newRight) >= 0f)
                right = (newRight, i);
            if (Side(apex, left.Point, newLeft) <= 0f)
                left = (newLeft, i);
        }
    }

    /// <summary>The best way into a tile so far, and its length from the start.</summary>
    public readonly record struct Visit(int Search, Gate? Gate, Vector2 Entry, float Length, bool IsFinal = false);
}

using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>
/// Finds the floor of each cell: the lowest gentle surface that has headroom and is not inside something solid. A cell
/// has one floor, so under a bridge it is the ground and the deck is lost.
/// </summary>
internal sealed class FloorSurvey(FloorGrid grid, Walker walker)
{
    private readonly float _leastUp = MathF.Cos(walker.MaxSlope * Maths.DegToRad);

    /// <summary>What has been found in each cell of the row being surveyed.</summary>
    private readonly List<Slice>[] _cells = [.. Enumerable.Range(0, grid.Columns).Select(_ => new List<Slice>())];

    private enum Facing
    {
        Down,
        Steep,
        Up,
    }

    public void Run(List<Triangle> triangles)
    {
        var waiting = new PriorityQueue<Face, float>(
            triangles
                .Select(triangle => new Face(
                    triangle,
                    triangle.Normal,
                    Bounds.Of([triangle.A, triangle.B, triangle.C])
                ))
                .Where(face => face.Bounds.Overlaps(grid.Volume))
                .Select(face => (face, face.Bounds.Min.Z))
        );
        List<Face> crossing = [];
        for (int row = 0; row < grid.Rows; row++)
        {
            float near = grid.Volume.Min.Z + row * grid.CellSize;
            while (waiting.TryPeek(out _, out float start) && start < near + grid.CellSize)
                crossing.Add(waiting.Dequeue());
            crossing.RemoveAll(face => face.Bounds.Max.Z < near);

            foreach (Face face in crossing)
                AddSlices(face, near);
            for (int column = 0; column < grid.Columns; column++)
            {
                grid.Heights[row * grid.Columns + column] = FloorOf(CollectionsMarshal.AsSpan(_cells[column]));
                _cells[column].Clear();
            }
        }
    }

    /// <summary>The bounds grown by the part of an edge that lies between two values of z.</summary>
    private static Bounds WithEdge(Bounds bounds, Vector3 a, Vector3 b, float near, float far)
    {
        if (MathF.Max(a.Z, b.Z) < near || MathF.Min(a.Z, b.Z) > far)
            return bounds;
        if (a.Z == b.Z)
            return bounds.Including(a).Including(b);
        return bounds
            .Including(Vector3.Blend(a, b, (near - a.Z) / (b.Z - a.Z)))
            .Including(Vector3.Blend(a, b, (far - a.Z) / (b.Z - a.Z)));
    }

    private void AddSlices(Face face, float near)
    {
        (Vector3 a, Vector3 b, Vector3 c) = (face.Triangle.A, face.Triangle.B, face.Triangle.C);
        float far = near + grid.CellSize;
        Bounds strip = WithEdge(WithEdge(WithEdge(Bounds.Empty, a, b, near, far), b, c, near, far), c, a, near, far);
        if (strip.IsEmpty)
            return;

        Vector3 normal = face.Normal;
        Facing facing =
            normal.Y >= _leastUp ? Facing.Up
            : normal.Y <= -_leastUp ? Facing.Down
            : Facing.Steep;
        int last = Math.Min(grid.Columns - 1, Maths.FloorToInt(grid.ToCells(strip.Max).X));
        for (int column = Math.Max(0, Maths.FloorToInt(grid.ToCells(strip.Min).X)); column <= last; column++)
        {
            (float low, float high) = (strip.Min.Y, strip.Max.Y);
            if (facing != Facing.Steep)
            {
                float x = grid.Volume.Min.X + (column + 0.5f) * grid.CellSize;
                float onPlane = a.Y - (normal.X * (x - a.X) + normal.Z * ((near + far) / 2f - a.Z)) / normal.Y;
                low = high = Maths.Clamp(onPlane, low, high);
            }
            _cells[column].Add(new Slice(low, high, facing));
        }
    }

    private float FloorOf(ReadOnlySpan<Slice> slices)
    {
        float lowest = float.PositiveInfinity;
        foreach (Slice slice in slices)
        {
            if (slice.Facing == Facing.Up && slice.Low < lowest && IsOpenAbove(slice.Low, slices))
                lowest = slice.Low;
        }
        return float.IsFinite(lowest) ? lowest : float.NaN;
    }

    private bool IsOpenAbove(float floor, ReadOnlySpan<Slice> slices)
    {
        Slice next = new(float.PositiveInfinity, float.PositiveInfinity, Facing.Down);
        foreach (Slice slice in slices)
        {
            bool isAbove = slice.High > floor + (slice.Facing == Facing.Up ? 0f : walker.MaxStep);
            if (isAbove && (slice.Low < next.Low || (slice.Low == next.Low && slice.Facing < next.Facing)))
                next = slice;
        }

        // A top with no underside before it belongs to a solid that this floor lies within.
        return next.Facing != Facing.Up && next.Low >= floor + walker.Height;
    }

    private readonly record struct Face(Triangle Triangle, Vector3 Normal, Bounds Bounds);

    /// <summary>The heights between which a face passes through a cell.</summary>
    private readonly record struct Slice(float Low, float High, Facing Facing);
}

/*
 * Turns outlines into coverage, one float per pixel. Fill adds up horizontal spans over sixteen
 * scan lines per row, and Stroke measures how far each pixel's centre lies from an edge. Both
 * write to the same Values, so the fill has to come first, as in Icon.Rasterise: Stroke keeps the
 * larger value, whereas Fill adds to what is there.
 */
namespace Kaltmere.Platform;

/// <summary>A small anti-aliased bitmap, bottom row first: how much of each pixel a shape covers.</summary>
internal sealed class Coverage(int width, int height)
{
    private const int ScansPerRow = 16;

    public int Width => width;
    public int Height => height;

    /// <summary>Each 0..1.</summary>
    public float[] Values { get; } = new float[width * height];

    /// <summary>Fills by the non-zero rule: exact along each scan line, sampled between them.</summary>
    public void Fill(PenPath outline, Matrix3x2 toPixels)
    {
        List<(Vector2 From, Vector2 To)> edges = outline.Edges.ConvertAll(edge =>
            (From: Vector2.Transform(edge.From, toPixels), To: Vector2.Transform(edge.To, toPixels))
        );
        var crossings = new List<(float X, int Winding)>();
        for (int scan = 0; scan < height * ScansPerRow; scan++)
        {
            float y = (scan + 0.5f) / ScansPerRow;
            crossings.Clear();
            // Counting an end on the scan line as below it makes a corner shared by two edges
            // cross once, and skips level edges, which would divide by zero.
            foreach ((Vector2 from, Vector2 to) in edges)
                if (from.Y <= y != to.Y <= y)
                    crossings.Add((from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y), to.Y > from.Y ? 1 : -1));
            crossings.Sort(static (a, b) => a.X.CompareTo(b.X));

            for (int i = 0, winding = 0; i < crossings.Count - 1; i++)
                if ((winding += crossings[i].Winding) != 0)
                    AddSpan(scan / ScansPerRow, crossings[i].X, crossings[i + 1].X);
        }
    }

    /// <summary>Draws every edge with a round pen of the given radius in pixels.</summary>
    public void Stroke(PenPath outline, Matrix3x2 toPixels, float radius)
    {
        var reach = new Vector2(radius + 1);
        foreach ((Vector2 From, Vector2 To) edge in outline.Edges)
        {
            (Vector2 from, Vector2 to) = (Vector2.Transform(edge.From, toPixels), Vector2.Transform(edge.To, toPixels));
            var low = Vector2.Max(Vector2.Min(from, to) - reach, Vector2.Zero);
            var high = Vector2.Min(Vector2.Max(from, to) + reach, new Vector2(width, height));
            // The floor lets an edge of no length draw a round dot instead of dividing by zero.
            float lengthSquared = MathF.Max((to - from).LengthSquared(), 1e-6f);
            for (int y = (int)low.Y; y < high.Y; y++)
            for (int x = (int)low.X; x < high.X; x++)
            {
                Vector2 offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                float along = Maths.Clamp01(Vector2.Dot(offset, to - from) / lengthSquared);
                // With radius 1, a centre 0.5 from the line is fully covered, one at 1 is half
                // covered and one at 1.5 is clear.
                float covered = Maths.Clamp01(radius + 0.5f - (offset - (to - from) * along).Length());
                Values[y * width + x] = MathF.Max(Values[y * width + x], covered);
            }
        }
    }

    private void AddSpan(int row, float left, float right)
    {
        // A span from 1.25 to 3.5 adds 0.75, 1 and 0.5 sixteenths to pixels 1, 2 and 3.
        for (int x = Math.Max((int)left, 0); x < right && x < width; x++)
            Values[row * width + x] += (MathF.Min(right, x + 1) - MathF.Max(left, x)) / ScansPerRow;
    }
}

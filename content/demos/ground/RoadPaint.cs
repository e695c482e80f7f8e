namespace Kaltmere.Content;

/// <summary>Lines on level ground. A point's y is the world's z.</summary>
internal static class RoadPaint
{
    private const float Lift = 0.01f;
    private const float LineWidth = 0.25f;

    public static Vector3 Ground(Vector2 point) => new(point.X, Lift, point.Y);

    extension(MeshBuilder paint)
    {
        public MeshBuilder Line(Vector2 from, Vector2 to, float width = LineWidth)
        {
            Vector2 along = (to - from).Normalised();
            Vector2 right = new Vector2(along.Y, -along.X) * (width / 2);
            return paint.Quad(Ground(from - right), Ground(to - right), Ground(to + right), Ground(from + right));
        }

        public void Dashes(Vector2 from, Vector2 to, float dash, float gap, float width = 0.15f)
        {
            float length = Vector2.Distance(from, to);
            for (float start = 0f; start < length - 0.01f; start += dash + gap)
                paint.Line(
                    Vector2.Blend(from, to, start / length),
                    Vector2.Blend(from, to, (start + dash) / length),
                    width
                );
        }

        public MeshBuilder Ring(Vector2 centre, float radius, float width = LineWidth)
        {
            using (paint.At(Ground(centre)))
                return paint.Lathe([(radius + width / 2, 0f), (radius - width / 2, 0f)], sides: 72);
        }
    }
}

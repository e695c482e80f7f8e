/*
 * Adds road markings to a MeshBuilder as thin flat shapes, in whatever tint the builder has at the
 * time. Line is the base of Dashes and Hatching, while Chevron and Ring move the builder to their
 * place first. Heights come from Ground, which lifts the paint just clear of the surface below.
 */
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
            // The two points must differ, since the direction comes from their difference. Along
            // +z, (0, 1), right becomes (1, 0), so the corners keep their winding whichever way
            // the line runs.
            Vector2 along = (to - from).Normalised();
            Vector2 right = new Vector2(along.Y, -along.X) * (width / 2);
            return paint.Quad(Ground(from - right), Ground(to - right), Ground(to + right), Ground(from + right));
        }

        public void Dashes(Vector2 from, Vector2 to, float dash, float gap, float width = 0.15f)
        {
            float length = Vector2.Distance(from, to);
            // The tolerance stops a stray dash when rounding leaves start a hair short of the end.
            // With length 10, dash 2 and gap 3, dashes start at 0 and 5.
            for (float start = 0f; start < length - 0.01f; start += dash + gap)
                paint.Line(
                    Vector2.Blend(from, to, start / length),
                    Vector2.Blend(from, to, (start + dash) / length),
                    width
                );
        }

        /// <summary>Points along z.</summary>
        public void Chevron(Vector3 position)
        {
            using (paint.At(position))
                paint.Mirrored(() =>
                    paint.Quad(
                        Ground(new(0f, 1.4f)),
                        Ground(new(0f, 2.8f)),
                        Ground(new(2f, 0.8f)),
                        Ground(new(2f, -0.6f))
                    )
                );
        }

        /// <summary>A box with diagonal bars, on which nobody should linger.</summary>
        public void Hatching(Rect area)
        {
            const float Pitch = 1.6f;
            const float Border = 0.4f;
            (Vector2 min, Vector2 max) = (area.Min, area.Max);
            // These two run half a border past the corners, to fill the notches where the edges
            // meet.
            foreach (float x in (float[])[min.X, max.X])
                paint.Line(new(x, min.Y - Border / 2), new(x, max.Y + Border / 2), Border);
            foreach (float z in (float[])[min.Y, max.Y])
                paint.Line(new(min.X, z), new(max.X, z), Border);
            // Points on a bar share x + z = reach, measured from the corner. In a 4 by 2 box, a
            // reach of 3.2 runs from (1.2, 2) to (3.2, 0): Max and Min slide the ends round the
            // corners.
            for (float reach = Pitch; reach < area.Width + area.Height - Border; reach += Pitch)
                paint.Line(
                    min + new Vector2(MathF.Max(0f, reach - area.Height), MathF.Min(reach, area.Height)),
                    min + new Vector2(MathF.Min(reach, area.Width), MathF.Max(0f, reach - area.Width)),
                    Border
                );
        }

        public MeshBuilder Ring(Vector2 centre, float radius, float width = LineWidth)
        {
            // Both profile points have height 0, so the lathe makes a flat band with radius at its
            // middle.
            using (paint.At(Ground(centre)))
                return paint.Lathe([(radius + width / 2, 0f), (radius - width / 2, 0f)], sides: 72);
        }
    }
}

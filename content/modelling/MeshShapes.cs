namespace Kaltmere.Content;

/// <summary>The solids and surfaces that a <see cref="MeshBuilder"/> can add.</summary>
public static class MeshShapes
{
    extension(MeshBuilder builder)
    {
        public MeshBuilder Box(Vector3 centre, Vector3 size)
        {
            Vector3 half = size * 0.5f;
            using (builder.At(centre))
                return builder.Loft([Rectangle(half.X, -half.Y, half.Z), Rectangle(half.X, half.Y, half.Z)]);
        }

        public MeshBuilder BevelledBox(Vector3 centre, Vector3 size, float bevel)
        {
            Vector3 half = size * 0.5f;
            Vector3 inner = half - new Vector3(bevel);
            using (builder.At(centre))
                return builder.Loft([Ring(-half.Y, 0f), Ring(-inner.Y, bevel), Ring(inner.Y, bevel), Ring(half.Y, 0f)]);

            Vector3[] Ring(float y, float reach) =>
                [
                    new(inner.X + reach, y, inner.Z),
                    new(inner.X + reach, y, -inner.Z),
                    new(inner.X, y, -inner.Z - reach),
                    new(-inner.X, y, -inner.Z - reach),
                    new(-inner.X - reach, y, -inner.Z),
                    new(-inner.X - reach, y, inner.Z),
                    new(-inner.X, y, inner.Z + reach),
                    new(inner.X, y, inner.Z + reach),
                ];
        }

        /// <summary>A bar of rectangular section; its width stays level.</summary>
        public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height)
        {
            using (builder.At((from + to) * 0.5f, Quaternion.Facing(to - from)))
                return builder.Box(Vector3.Zero, new Vector3(width, height, Vector3.Distance(from, to)));
        }

        public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 12) =>
            builder.Cone(from, to, radius, radius, sides);

        public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius = 0f, int sides = 12)
        {
            using (builder.At(from, Quaternion.Between(Vector3.Up, to - from)))
                return builder.Loft([
                    Circle(fromRadius, 0f, sides),
                    Circle(toRadius, Vector3.Distance(from, to), sides),
                ]);
        }

        /// <summary>Turns a profile about the y axis. It faces outward where the profile climbs, and up where it narrows.</summary>
        public MeshBuilder Lathe(IReadOnlyList<(float Radius, float Y)> profile, int sides = 12) =>
            builder.Sheet([.. profile.Select(point => Circle(point.Radius, point.Y, sides))], closed: true);

        /// <summary>A prism along z from an outline, which may be concave and may run either way.</summary>
        public MeshBuilder Extrude(IReadOnlyList<(float X, float Y)> outline, float fromZ, float toZ) =>
            builder.Loft([
                [.. outline.Select(point => new Vector3(point.X, point.Y, fromZ))],
                [.. outline.Select(point => new Vector3(point.X, point.Y, toZ))],
            ]);

        /// <summary>A solid through flat rings of equally many points, which may run either way.</summary>
        public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, bool capped = true)
        {
            if (RunsInsideOut(rings))
                rings = [.. rings.Reverse()];
            builder.Sheet(rings, closed: true);
            return capped ? builder.Polygon([.. Enumerable.Reverse(rings[0])]).Polygon(rings[^1]) : builder;
        }

        /// <summary>A surface through rows of points, facing cross(along a row, from row to row).</summary>
        public MeshBuilder Sheet(IReadOnlyList<Vector3[]> rows, bool closed = false)
        {
            foreach ((int Row, int Column, Corner[] Corners) face in Patch.Faces(rows, closed, builder.CreaseDegrees))
                builder.Face(face.Corners);
            return builder;
        }

        /// <summary>A flat face that may be concave.</summary>
        public MeshBuilder Polygon(Vector3[] points)
        {
            foreach ((Vector3 a, Vector3 b, Vector3 c) in Patch.Triangles(points))
                builder.Triangle(a, b, c);
            return builder;
        }

        public MeshBuilder Sphere(Vector3 centre, Vector3 radii, int sides = 12) =>
            builder.Blob(centre, radii, 0, 0f, sides);

        /// <summary>A lumpy ball, for rocks and foliage; <paramref name="roughness"/> is the share by which its radius varies.</summary>
        public MeshBuilder Blob(Vector3 centre, Vector3 radii, int seed, float roughness = 0.2f, int sides = 7)
        {
            var random = new RandomSource(seed);
            int bands = Math.Max(3, (sides + 1) / 2);
            List<Vector3[]> rings = [Circle(0f, -1f, sides)];
            for (int band = 1; band < bands; band++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.PI * band / bands);
                rings.Add([
                    .. Circle(sin, -cos, sides).Select(point => point * (1f + random.Range(-roughness, roughness))),
                ]);
            }
            rings.Add(Circle(0f, 1f, sides));
            using (builder.At(centre, scale: radii))
                return builder.Sheet(rings, closed: true);
        }
    }

    private static Vector3[] Rectangle(float x, float y, float z) =>
        [new(x, y, z), new(x, y, -z), new(-x, y, -z), new(-x, y, z)];

    /// <summary>Points round the y axis, from +z toward +x.</summary>
    public static Vector3[] Circle(float radius, float y, int sides)
    {
        var points = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / sides);
            points[i] = new Vector3(radius * sin, y, radius * cos);
        }
        return points;
    }

    private static bool RunsInsideOut(IReadOnlyList<Vector3[]> rings)
    {
        float volume = 0f;
        for (int i = 1; i < rings.Count; i++)
            volume += Vector3.Dot(
                Patch.AreaVector(rings[i - 1]) + Patch.AreaVector(rings[i]),
                Bounds.Of(rings[i]).Centre - Bounds.Of(rings[i - 1]).Centre
            );
        return volume < 0f;
    }
}

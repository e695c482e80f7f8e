namespace Kaltmere.Content;

/// <summary>What is set into a wall. The wall is the plane z = 0, seen from −z; a height is that of the lower edge.</summary>
internal static class Facades
{
    public static readonly Colour Trim = Colour.Hex(0xF7F3E8);

    /// <summary>The depth of one layer, enough to keep layers apart from across the town.</summary>
    private const float Layer = 0.04f;

    private static readonly Colour Pane = Colour.Hex(0x2F4A66);
    private static readonly Colour Glint = Colour.Hex(0x5E88AC);

    /// <summary>The middles of equal bays of about that width along a wall.</summary>
    public static IEnumerable<float> Bays(float length, float width) =>
        new Frontage(Vector3.Zero, 0f, length).Plots(width).Select(plot => plot.Middle.X);

    extension(MeshBuilder b)
    {
        /// <summary>Dresses the walls of a box round the origin, given each one's length and its place: 0 is the front, 2 the back.</summary>
        public void EachWall(float width, float depth, Action<float, int> dress)
        {
            for (int wall = 0; wall < 4; wall++)
            {
                (float length, float across) = wall % 2 == 0 ? (width, depth) : (depth, width);
                var turn = Quaternion.Euler(0f, 90f * wall, 0f);
                using (b.At(turn * Vector3.Back * (across / 2f), turn))
                    dress(length, wall);
            }
        }

        public MeshBuilder Plate(Colour colour, float x, float y, float width, float height, int layer = 1)
        {
            (float left, float right, float z) = (x - width / 2f, x + width / 2f, -Layer * layer);
            return b.Tint(colour)
                .Quad(new(left, y, z), new(left, y + height, z), new(right, y + height, z), new(right, y, z));
        }

        /// <summary>One framed sheet of glass, with the sky caught in its corner.</summary>
        public MeshBuilder Glazing(float x, float y, float width, float height, Colour frame)
        {
            const float Bar = 0.11f;
            b.Plate(frame, x, y, width, height);
            (float left, float right, float z) = (x - width / 2f + Bar, x + width / 2f - Bar, -2f * Layer);
            (float bottom, float top) = (y + Bar, y + height - Bar);
            (float low, float high) = (Maths.Lerp(bottom, top, 0.35f), Maths.Lerp(bottom, top, 0.8f));
            b.Tint(Pane).Quad(new(left, bottom, z), new(left, low, z), new(right, high, z), new(right, bottom, z));
            return b.Tint(Glint).Quad(new(left, low, z), new(left, top, z), new(right, top, z), new(right, high, z));
        }

        public void Window(float x, float y, float height, Colour? shutters = null)
        {
            const float Width = 1.25f;
            b.Glazing(x, y, Width, height, Trim).Plate(Trim, x, y, 0.07f, height, layer: 3);
            b.Plate(Trim, x, y - 0.12f, Width + 0.3f, 0.14f, layer: 3);
            if (shutters is { } colour)
                b.Plate(colour, x - 0.87f, y, 0.45f, height).Plate(colour, x + 0.87f, y, 0.45f, height);
        }

        public void Door(float x, Colour colour) =>
            b.Plate(Trim, x, 0f, 1.45f, 2.5f, layer: 2)
                .Plate(colour, x, 0f, 1.1f, 2.32f, layer: 3)
                .Plate(Glint, x, 1.5f, 0.6f, 0.55f, layer: 4);

        /// <summary>Gables and two slopes that overhang them, with the ridge along z.</summary>
        public void PitchedRoof(
            float span,
            float length,
            float eaves,
            float rise,
            Colour gables,
            Colour tiles,
            float overhang = 0.45f
        )
        {
            float half = span / 2f;
            b.Tint(gables).Extrude([(-half, eaves), (0f, eaves + rise), (half, eaves)], -length / 2f, length / 2f);
            (float X, float Y) edge = (half + 0.5f, eaves - 0.5f * rise / half);
            b.Tint(tiles)
                .Mirrored(() =>
                    b.Extrude(
                        [(0f, eaves + rise), (0f, eaves + rise + 0.3f), (edge.X, edge.Y + 0.3f), edge],
                        -length / 2f - overhang,
                        length / 2f + overhang
                    )
                );
        }

        public void Chimney(Vector3 top) =>
            b.Tint(Colour.Hex(0xA8573F))
                .Box(top + Vector3.Down * 1.5f, new(0.8f, 3f, 0.8f))
                .Tint(Trim)
                .Box(top, new(1f, 0.18f, 1f));
    }
}

/*
 * Paints six car decals in code and wraps each in an alpha-blended material. Design gives every
 * drawing method a clear canvas, then turns the result into a texture. The drawings work in
 * fractions of the canvas, with v = 0.5 as the centre line, and get their outlines from Band,
 * Tongue and Mirrored. Later shapes cover earlier ones, so dark backings are painted before the
 * colours that lie on them.
 */
namespace Kaltmere.Content;

/// <summary>
/// The decals. In each, u runs from the car's nose to its tail, so that one design suits a door and a bonnet alike, and
/// light shapes have dark edges, so that it shows on any paint.
/// </summary>
internal static class DecalArt
{
    /// <summary>
    /// The canvas is not square: 0.1 is 64 pixels along u but only about 19 along v, so equal
    /// numbers do not give equal lengths.
    /// </summary>
    private const int Width = 640;
    private const int Height = 192;

    private static readonly Colour Light = CarColours.Ivory;
    private static readonly Colour Dark = CarColours.Black;
    private static readonly Colour Gold = Colour.Hex(0xFFC72C);
    private static readonly Colour Ember = Colour.Hex(0xFF7A1A);
    private static readonly Colour Crimson = Colour.Hex(0xD81E34);
    private static readonly Colour Sky = Colour.Hex(0x3CC3F5);
    private static readonly Colour Navy = Colour.Hex(0x1B3FA8);

    /// <summary>
    /// Must stay below the colours, because the drawings run during static initialisation and read
    /// them.
    /// </summary>
    public static IReadOnlyList<Material> All { get; } =
    [
        Design("Stripes", Stripes),
        Design("Rally", Rally),
        Design("Chevrons", Chevrons),
        Design("Chequers", Chequers),
        Design("Lightning", Lightning),
        Design("Flames", Flames),
    ];

    private static Material Design(string name, Action<TexturePainter> draw)
    {
        // Clear, but still dark in its colour channels, so that soft edges blend toward dark
        // rather than a foreign colour.
        var art = new TexturePainter(Width, Height, Dark.WithAlpha(0f));
        draw(art);
        return new Material(name)
        {
            Texture = art.ToTexture(name),
            Blend = BlendMode.Alpha,
            Smoothness = 0.7f,
        };
    }

    private static void Stripes(TexturePainter art)
    {
        // The dark band is 0.03 wider on each side than the light one. The backings end at 0.465
        // and begin again at 0.535, which leaves a strip of bare paint between the stripes.
        foreach (float middle in (float[])[0.32f, 0.68f])
        {
            art.Polygon(Band(0f, 1f, middle, 0.145f, lean: 0f), Dark);
            art.Polygon(Band(0f, 1f, middle, 0.115f, lean: 0f), Light);
        }
    }

    /// <summary>Three colours on a pale ground, breaking into ever shorter dashes.</summary>
    private static void Rally(TexturePainter art)
    {
        const float Lean = 0.1f;
        (float From, float To)[] dashes =
        [
            (0.05f, 0.6f),
            (0.62f, 0.73f),
            (0.755f, 0.825f),
            (0.855f, 0.895f),
            (0.93f, 0.95f),
        ];
        foreach ((float from, float to) in dashes)
        {
            // The ground reaches from 0.14 to 0.86. The coloured bands are 0.18 high with centres
            // 0.22 apart, so pale lines of 0.04 show between them.
            art.Polygon(Band(from, to, 0.5f, 0.36f, Lean), Light);
            foreach ((float middle, Colour colour) in ((float, Colour)[])[(0.28f, Crimson), (0.5f, Navy), (0.72f, Sky)])
                art.Polygon(Band(from, to, middle, 0.09f, Lean), colour);
        }
    }

    private static void Chevrons(TexturePainter art)
    {
        const int Count = 6;
        for (int i = 0; i < Count; i++)
        {
            float tip = 0.04f + 0.155f * i;
            float thickness = Maths.Lerp(0.085f, 0.02f, i / (Count - 1f));
            // Both shapes share a tip, so the extra 0.03 shows only as a dark edge on the tail
            // side.
            art.Polygon(Chevron(tip, thickness + 0.03f), Dark);
            // The blend goes 0, 0.5, 1, so the third chevron is the first in full gold.
            art.Polygon(Chevron(tip, thickness), Colour.Blend(Light, Gold, i / 2f));
        }

        static Vector2[] Chevron(float tip, float thickness) =>
            Mirrored([
                new(tip, 0.5f),
                new(tip + 0.11f, 0.9f),
                new(tip + 0.11f + thickness, 0.9f),
                new(tip + thickness, 0.5f),
            ]);
    }

    /// <summary>A waving flag, whose squares dwindle toward the nose.</summary>
    private static void Chequers(TexturePainter art)
    {
        const int Columns = 16;
        const int Rows = 4;
        for (int column = 0; column < Columns; column++)
        for (int row = 0; row < Rows; row++)
        {
            // Half a square's side, in cells: 0.125 at the nose and 0.51 at column 8, where
            // neighbours overlap slightly and no paint shows through.
            float half = 0.5f * Maths.Lerp(0.25f, 1.02f, column / 8f);
            Vector2[] square = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
            var cell = new Vector2(column + 0.5f, row + 0.5f);
            art.Polygon(
                [.. square.Select(corner => Waved((cell + corner) / new Vector2(Columns, Rows)))],
                (column + row) % 2 == 0 ? Light : Dark
            );
        }

        // Takes the flag's 0 to 1 range to the canvas. Corners are moved by position alone, so
        // adjoining squares bend together; v stays within about 0.07 to 0.93.
        static Vector2 Waved(Vector2 flag) =>
            new(0.02f + 0.9f * flag.X + 0.06f * flag.Y, 0.13f + 0.74f * flag.Y + 0.06f * MathF.Sin(flag.X * 8f));
    }

    private static void Lightning(TexturePainter art)
    {
        Vector2[] bolt =
        [
            new(0.03f, 0.42f),
            new(0.4f, 0.74f),
            new(0.37f, 0.56f),
            new(0.7f, 0.84f),
            new(0.67f, 0.64f),
            new(0.96f, 0.86f),
            new(0.9f, 0.46f),
            new(0.56f, 0.16f),
            new(0.59f, 0.42f),
            new(0.28f, 0.22f),
            new(0.31f, 0.47f),
        ];
        // The lines straddle the outline, and the gold fill comes last to hide their inner halves.
        // What remains outside is a light rim within a wider dark one.
        Edge(art, bolt, 0.024f, Dark);
        Edge(art, bolt, 0.009f, Light);
        art.Polygon(bolt, Gold);
    }

    private static void Flames(TexturePainter art)
    {
        (float Spread, float Reach)[] tongues = [(0f, 0.96f), (0.17f, 0.8f), (0.33f, 0.58f)];
        (float Length, float Girth, Colour Colour)[] layers =
        [
            (1f, 1f, Dark),
            (0.96f, 0.8f, Crimson),
            (0.8f, 0.62f, Ember),
            (0.58f, 0.45f, Gold),
        ];
        // Layers form the outer loop, so all the dark tongues are down before any colour;
        // otherwise one tongue's backing would cut across its neighbour.
        foreach ((float length, float girth, Colour colour) in layers)
        foreach ((float spread, float reach) in tongues)
        {
            Vector2[] tongue = Tongue(spread, reach, length, girth);
            art.Polygon(tongue, colour);
            // The middle tongue has no spread and is drawn once; flipping it would add a second
            // that snakes the other way.
            if (spread > 0f)
                art.Polygon([.. tongue.Select(Flipped)], colour);
        }
    }

    /// <summary>A lick of flame that leaves the middle, snakes, and ends in a point.</summary>
    private static Vector2[] Tongue(float spread, float reach, float length, float girth)
    {
        const int Steps = 24;
        return [.. Side(1f), .. Side(-1f).Reverse()];

        // The centre line depends on u alone, so a tongue's layers all follow the same curve,
        // whatever their length. The width is zero at both ends and greatest a third of the way
        // along. Thinner layers start further back: gold at 0.0475, dark at 0.02.
        IEnumerable<Vector2> Side(float side) =>
            from step in Enumerable.Range(0, Steps + 1)
            let along = (float)step / Steps
            let u = 0.02f + 0.05f * (1f - girth) + reach * length * along
            let middle = 0.5f
                + spread * MathF.Sqrt(Maths.Clamp01(u / 0.35f))
                + 0.06f * Maths.InverseLerp(0.1f, 0.5f, u) * MathF.Sin(u * 17f + spread * 6f)
            select new Vector2(u, middle + side * 0.27f * girth * MathF.Sqrt(along) * (1f - along));
    }

    /// <summary>
    /// The lean shifts a point by its v only, so bands with the same ends and lean line up along
    /// one slanted edge, whatever their height.
    /// </summary>
    private static Vector2[] Band(float from, float to, float middle, float half, float lean)
    {
        return [At(from, middle - half), At(to, middle - half), At(to, middle + half), At(from, middle + half)];

        Vector2 At(float u, float v) => new(u + lean * (v - 0.5f), v);
    }

    /// <summary>
    /// The remainder joins the last point back to the first, so the outline must not repeat its
    /// first point.
    /// </summary>
    private static void Edge(TexturePainter art, Vector2[] outline, float thickness, Colour colour)
    {
        for (int i = 0; i < outline.Length; i++)
            art.Line(outline[i], outline[(i + 1) % outline.Length], thickness, colour);
    }

    /// <summary>
    /// The first and last points must lie on the centre line and are not repeated. The rest are
    /// flipped and taken in reverse to carry the outline on round: a chevron's four points become
    /// six.
    /// </summary>
    private static Vector2[] Mirrored(Vector2[] upperHalf) =>
        [.. upperHalf, .. upperHalf[1..^1].Select(Flipped).Reverse()];

    private static Vector2 Flipped(Vector2 point) => point with { Y = 1f - point.Y };
}

/*
 * Draws the wordmark from polygon outlines into one texture and places it in the interface. Paint
 * sets the letters side by side, adds the road beneath them, then uses the painted shapes only as
 * an alpha mask over the colours from Ink. Placed converts outline units to fractions of the
 * picture for letters and road alike. The texture is painted on the first read of Picture and
 * shared from then on.
 */
namespace Kaltmere.Content;

/// <summary>The game's name in letters of its own, leaning into the wind above a strip of road.</summary>
public static class Wordmark
{
    /// <summary>
    /// Shift to the right for each unit of height, so the top of a capital moves by 2.4.
    /// </summary>
    private const float Lean = 0.24f;
    private const float LetterGap = 1.15f;
    private const float PixelsPerUnit = 15f;
    /// <summary>
    /// In outline units; at 15 pixels each the texture is 1380 by 240.
    /// </summary>
    private static readonly Vector2 Extent = new(92f, 16f);
    /// <summary>
    /// The 5 units below the letters hold the road. The left margin also keeps the road's first
    /// dash inside the picture, since leaning moves points below the baseline to the left.
    /// </summary>
    private static readonly Vector2 Baseline = new(1.4f, 5f);

    // Outlines as x, y pairs; a capital is 10 high and its stem 2.6 wide.
    private static readonly float[] K =
    [
        0,
        0,
        0,
        10,
        2.6f,
        10,
        2.6f,
        6.2f,
        3.9f,
        6.2f,
        6.9f,
        10,
        10.1f,
        10,
        6.1f,
        5.1f,
        10.1f,
        0,
        6.8f,
        0,
        3.9f,
        3.9f,
        2.6f,
        3.9f,
        2.6f,
        0,
    ];
    /// <summary>
    /// The hollow opens onto the baseline between x 2.8 and 4.1, so a single polygon without a hole
    /// can draw the letter.
    /// </summary>
    private static readonly float[] A =
    [
        0,
        0,
        4.2f,
        10,
        7.2f,
        10,
        11.4f,
        0,
        4.1f,
        0,
        5,
        2.3f,
        7.6f,
        2.3f,
        5.7f,
        7,
        2.8f,
        0,
    ];
    private static readonly float[] L = [0, 0, 0, 10, 2.6f, 10, 2.6f, 2.3f, 8, 2.3f, 8, 0];
    private static readonly float[] T = [3.4f, 0, 3.4f, 7.7f, 0, 7.7f, 0, 10, 9.4f, 10, 9.4f, 7.7f, 6, 7.7f, 6, 0];
    private static readonly float[] M =
    [
        0,
        0,
        0,
        10,
        2.8f,
        10,
        6,
        4.9f,
        9.2f,
        10,
        12,
        10,
        12,
        0,
        9.4f,
        0,
        9.4f,
        5.7f,
        6.7f,
        1.5f,
        5.3f,
        1.5f,
        2.6f,
        5.7f,
        2.6f,
        0,
    ];
    private static readonly float[] E =
    [
        0,
        0,
        0,
        10,
        8.6f,
        10,
        8.6f,
        7.7f,
        2.6f,
        7.7f,
        2.6f,
        6.1f,
        7.6f,
        6.1f,
        7.6f,
        3.9f,
        2.6f,
        3.9f,
        2.6f,
        2.3f,
        8.6f,
        2.3f,
        8.6f,
        0,
    ];
    /// <summary>
    /// As in A, the hollow has a way out, here the slit between the stem at 2.6 and the leg at 3.4.
    /// </summary>
    private static readonly float[] R =
    [
        0,
        0,
        0,
        10,
        7.9f,
        10,
        9.6f,
        8.3f,
        9.6f,
        5,
        8.2f,
        3.6f,
        7.3f,
        3.6f,
        9.8f,
        0,
        6.7f,
        0,
        3.4f,
        4.8f,
        3.4f,
        5.7f,
        6.5f,
        5.7f,
        7,
        6.2f,
        7,
        7.2f,
        6.5f,
        7.7f,
        2.6f,
        7.7f,
        2.6f,
        0,
    ];

    /// <summary>
    /// Lazy's default mode runs Paint once even when two threads ask at the same time.
    /// </summary>
    private static readonly Lazy<Texture> Painted = new(Paint);

    public static Texture Picture => Painted.Value;

    public static void AddTo(UiComponent parent, float width)
    {
        UiGroup mark = parent.Child("Wordmark", new UiGroup()).Sized(width, width * Extent.Y / Extent.X);
        mark.Glow(Theme.Ink.WithAlpha(0.9f), softness: 150).Filling(-120, -110);
        mark.Picture(Picture, 0).Filling();
    }

    private static Texture Paint()
    {
        (int width, int height) = ((int)(Extent.X * PixelsPerUnit), (int)(Extent.Y * PixelsPerUnit));
        var shapes = new TexturePainter(width, height);
        float x = 0f;
        // x is the pen position. The comparisons with T and A are by reference, which works
        // because the loop walks the same arrays.
        foreach (float[] letter in new[] { K, A, L, T, M, E, R, E })
        {
            // Closes the gaps that slanted or overhanging shapes leave: after L the pen is at
            // 32.45, and T moves back to 29.55 so that its arm reaches over the foot of L.
            x -=
                letter == T ? 2.9f
                : letter == A ? 0.5f
                : 0f;
            shapes.Polygon(Placed(letter, x), Colour.White);
            // Even entries are the x values, so the largest is the letter's width before leaning.
            // The final gap is taken off again for the road, which ends at 82.55.
            x += letter.Where((_, i) => i % 2 == 0).Max() + LetterGap;
        }
        AddRoad(shapes, x - LetterGap);

        return Texture.Paint(
            width,
            height,
            (u, v) => Ink(u, v).WithAlpha(shapes[(int)(u * width), (int)(v * height)].A)
        );
    }

    /// <summary>A centre line whose dashes lengthen with speed.</summary>
    private static void AddRoad(TexturePainter shapes, float length)
    {
        const float Top = -1.9f;
        const float Bottom = -3.3f;
        float from = 0f;
        // Each dash is 1.62 times the one before, with a gap of 1.5: the first runs from 0 to 1.2,
        // the second from 2.7 to about 4.64.
        for (float dash = 1.2f; from < length; dash *= 1.62f)
        {
            // 2.6 dashes is about this one plus the next. If they no longer fit, this one
            // stretches to the end instead of leaving a stub; the last runs from about 42 to
            // 82.55.
            float to = from + 2.6f * dash > length ? length : from + dash;
            shapes.Polygon(Placed([from, Bottom, from, Top, to, Top, to, Bottom], 0f), Colour.White);
            from = to + 1.5f;
        }
    }

    private static Colour Ink(float u, float v)
    {
        // Height above the baseline in capitals: letters span 0 to 1 and the road about -0.19 to
        // -0.33, so -0.1 separates their two gradients.
        float up = (v * Extent.Y - Baseline.Y) / 10f;
        return up < -0.1f
            ? Colour.Blend(Colour.Hex(0xFF5A1E), Theme.Accent, u * 1.3f)
            : Colour.Blend(Colour.Hex(0xAEBBD3), Colour.White, up * 1.5f);
    }

    /// <summary>
    /// The point (2.6, 10) at x 0 leans to 5, gains the baseline to become (6.4, 15), and divided
    /// by Extent gives about (0.07, 0.94).
    /// </summary>
    private static Vector2[] Placed(float[] outline, float x) =>
        [
            .. outline
                .Chunk(2)
                .Select(point => (Baseline + new Vector2(x + point[0] + Lean * point[1], point[1])) / Extent),
        ];
}

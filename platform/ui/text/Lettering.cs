namespace Kaltmere.Platform;

/// <summary>One line of text as a bitmap, bottom row first, for painting on a texture.</summary>
public sealed class Lettering
{
    /// <summary>Ems kept free below the baseline for descenders, and as much above the capitals.</summary>
    private const float Margin = 0.25f;

    private readonly Coverage _coverage;

    /// <param name="text">What to write.</param>
    /// <param name="capHeight">The height of a capital in pixels.</param>
    /// <param name="weight">The face.</param>
    public Lettering(string text, float capHeight, FontWeight weight = FontWeight.Bold)
    {
        Typeface face = Typeface.Of(weight);
        float size = capHeight / Typeface.CapHeight;
        int[] glyphs = [.. text.Select(face.GlyphOf)];
        var line = new PenPath();
        var pen = new Vector2(0f, Margin);
        for (int i = 0; i < glyphs.Length; i++)
        {
            foreach ((Vector2 from, Vector2 to) in face.OutlineOf(glyphs[i]).Edges)
                line.Edges.Add((from + pen, to + pen));
            pen.X += face.Advance(glyphs[i]) + (i + 1 < glyphs.Length ? face.Kerning(glyphs[i], glyphs[i + 1]) : 0f);
        }
        _coverage = new Coverage(Maths.CeilToInt(pen.X * size), Maths.CeilToInt(capHeight + 2f * Margin * size));
        _coverage.Fill(line, Matrix3x2.CreateScale(size));
    }

    public int Width => _coverage.Width;
    public int Height => _coverage.Height;

    /// <summary>How much of a pixel the letters cover, 0..1.</summary>
    public float this[int x, int y] => Maths.Clamp01(_coverage.Values[y * Width + x]);
}

/*
 * Read finds a glyph's data through the location table and adds its contours to a path, with each
 * point put through the given transform. Simple glyphs are unpacked in stored order: contour ends,
 * instructions, flags, x values, y values. Composite glyphs call Read again for each part with a
 * combined transform. The running position must advance by exactly the bytes consumed, or
 * everything after it is misread.
 */
namespace Kaltmere.Platform;

/// <summary>Turns the quadratic contours of a TrueType font into outlines.</summary>
internal sealed class GlyphReader(FontData data)
{
    private const int OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeats = 8,
        SameX = 16,
        SameY = 32;
    private const int WordOffsets = 1,
        OneScale = 8,
        MoreParts = 32,
        TwoScales = 64,
        FullMatrix = 128;

    private readonly int _glyphs = data.Table("glyf"u8);
    private readonly int _locations = data.Table("loca"u8);
    private readonly bool _longLocations = data.U16(data.Table("head"u8) + 50) == 1;

    public void Read(int glyph, Matrix3x2 transform, PenPath into)
    {
        // Equal neighbouring locations mean a glyph with no outline, such as a space.
        if (Location(glyph) == Location(glyph + 1))
            return;
        int at = _glyphs + Location(glyph);
        int contours = data.I16(at);
        // The 10 bytes skipped are the contour count and the bounding box. A negative count marks
        // a composite.
        if (contours < 0)
            ReadComposite(at + 10, transform, into);
        else if (contours > 0)
            ReadSimple(at + 10, contours, transform, into);
    }

    /// <summary>
    /// Short locations are stored halved: 150 means byte 300.
    /// </summary>
    private int Location(int glyph) =>
        _longLocations ? data.I32(_locations + 4 * glyph) : 2 * data.U16(_locations + 2 * glyph);

    private void ReadSimple(int ends, int contours, Matrix3x2 transform, PenPath into)
    {
        int at = ends + 2 * contours;
        // Each contour stores the index of its last point, so ends of 3 and 7 mean 8 points.
        var flags = new byte[data.U16(at - 2) + 1];
        // Steps over the instructions and their length.
        at += 2 + data.U16(at);
        for (int i = 0; i < flags.Length; )
        {
            byte flag = data.U8(at++);
            // A repeat byte of 3 makes four equal flags in all.
            for (int repeat = (flag & Repeats) != 0 ? data.U8(at++) : 0; repeat >= 0; repeat--)
                flags[i++] = flag;
        }

        int[] xs = ReadCoordinates(ref at, flags, ShortX, SameX);
        int[] ys = ReadCoordinates(ref at, flags, ShortY, SameY);
        Vector2[] points = [.. xs.Zip(ys, (x, y) => Vector2.Transform(new Vector2(x, y), transform))];
        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            int end = data.U16(ends + 2 * contour) + 1;
            AddContour(points.AsSpan(first..end), flags.AsSpan(first..end), into);
            first = end;
        }
    }

    /// <summary>
    /// Coordinates are stored as differences. A short one is a byte whose sign comes from the
    /// second flag; otherwise that flag means no change and no bytes, and without it a signed
    /// 16-bit difference follows.
    /// </summary>
    private int[] ReadCoordinates(ref int at, byte[] flags, int isShort, int sameOrPositive)
    {
        var values = new int[flags.Length];
        for (int i = 0, value = 0; i < flags.Length; i++)
        {
            if ((flags[i] & isShort) != 0)
                value += data.U8(at++) * ((flags[i] & sameOrPositive) != 0 ? 1 : -1);
            else if ((flags[i] & sameOrPositive) == 0)
                value += data.I16((at += 2) - 2);
            values[i] = value;
        }
        return values;
    }

    // Between two control points lies an implied point of the curve.
    private static void AddContour(ReadOnlySpan<Vector2> points, ReadOnlySpan<byte> flags, PenPath into)
    {
        // The path starts where the last segment will end, so that the loop closes on itself.
        into.MoveTo(
            (flags[^1] & OnCurve) != 0 ? points[^1]
            : (flags[0] & OnCurve) != 0 ? points[0]
            : (points[^1] + points[0]) / 2
        );
        for (int i = 0; i < points.Length; i++)
        {
            int next = (i + 1) % points.Length;
            if ((flags[i] & OnCurve) != 0)
                into.LineTo(points[i]);
            else
                into.CurveTo(points[i], (flags[next] & OnCurve) != 0 ? points[next] : (points[i] + points[next]) / 2);
        }
        into.Close();
    }

    private void ReadComposite(int at, Matrix3x2 transform, PenPath into)
    {
        int flags;
        do
        {
            flags = data.U16(at);
            int glyph = data.U16(at + 2);
            bool words = (flags & WordOffsets) != 0;
            Matrix3x2 part = words
                ? Matrix3x2.CreateTranslation(data.I16(at + 4), data.I16(at + 6))
                : Matrix3x2.CreateTranslation((sbyte)data.U8(at + 4), (sbyte)data.U8(at + 5));
            at += words ? 8 : 6;
            // Only the scale entries are set, so the part's offset stays unscaled.
            if ((flags & OneScale) != 0)
                part.M11 = part.M22 = NextFactor();
            else if ((flags & TwoScales) != 0)
                (part.M11, part.M22) = (NextFactor(), NextFactor());
            else if ((flags & FullMatrix) != 0)
                (part.M11, part.M12, part.M21, part.M22) = (NextFactor(), NextFactor(), NextFactor(), NextFactor());
            // The part's own transform applies first, then that of the glyph containing it.
            Read(glyph, part * transform, into);
        } while ((flags & MoreParts) != 0);

        // Factors have 14 fractional bits: 8192 is 0.5.
        float NextFactor() => data.I16((at += 2) - 2) / 16384f;
    }
}

namespace Kaltmere.Platform;

/// <summary>Every glyph and icon on screen, rasterised at the size it is shown, in one coverage texture.</summary>
public sealed class UiAtlas
{
    public const int Side = 2048;

    /// <summary>Larger shapes are rasterised at this size and stretched.</summary>
    internal const int LargestShape = 420;

    /// <summary>A glyph is kept at this many horizontal offsets within a pixel, for even spacing.</summary>
    internal const int Phases = 3;

    private const float ItalicSlant = 0.2f;
    private const int SolidBlock = 4;

    internal static readonly Vector2 SolidUv = new(SolidBlock / 2f / Side);

    private readonly Dictionary<(Typeface, int Glyph, float Size, bool Italic, int Phase), Entry> _glyphs = [];
    private readonly Dictionary<(Icon, int Size), Entry> _icons = [];
    private int _x,
        _shelfBottom,
        _shelfTop;
    private int _firstChangedRow = Side,
        _endChangedRow;

    public UiAtlas() => Clear();

    public byte[] Pixels { get; } = new byte[Side * Side];

    /// <summary>Whether a shape found no room since the last clearing.</summary>
    internal bool Overflowed { get; private set; }

    /// <summary>The rows written since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        (int _firstChangedRow, int) rows = (_firstChangedRow, Math.Max(0, _endChangedRow - _firstChangedRow));
        (_firstChangedRow, _endChangedRow) = (Side, 0);
        return rows;
    }

    internal void Clear()
    {
        _glyphs.Clear();
        _icons.Clear();
        Array.Clear(Pixels);
        (_x, _shelfBottom, _shelfTop, Overflowed) = (0, 0, 0, false);
        (_firstChangedRow, _endChangedRow) = (0, Side);
        var solid = new Coverage(SolidBlock, SolidBlock);
        Array.Fill(solid.Values, 1);
        Add(solid, Vector2.Zero);
    }

    internal Entry Glyph(Typeface face, int glyph, float size, bool italic, int phase)
    {
        (Typeface face, int glyph, float size, bool italic, int phase) key = (face, glyph, size, italic, phase);
        if (!_glyphs.TryGetValue(key, out Entry entry))
        {
            // Italics lean about the middle of a capital, so that they stay centred.
            float lean = italic ? ItalicSlant * size : 0;
            float shift = (float)phase / Phases - lean * Typeface.CapHeight / 2;
            _glyphs[key] = entry = AddGlyph(face.OutlineOf(glyph), new Matrix3x2(size, 0, lean, size, shift, 0));
        }
        return entry;
    }

    internal Entry Icon(Icon icon, int size)
    {
        if (!_icons.TryGetValue((icon, size), out Entry entry))
            _icons[(icon, size)] = entry = Add(icon.Rasterise(size), Vector2.Zero);
        return entry;
    }

    private Entry AddGlyph(PenPath outline, Matrix3x2 toPixels)
    {
        if (outline.Edges.Count == 0)
            return default;
        List<Vector2> points = outline.Edges.ConvertAll(edge => Vector2.Transform(edge.To, toPixels));
        var low = Vector2.Round(points.Aggregate(Vector2.Min), MidpointRounding.ToNegativeInfinity);
        Vector2 size = points.Aggregate(Vector2.Max) - low;
        var coverage = new Coverage((int)size.X + 1, (int)size.Y + 1);
        coverage.Fill(outline, toPixels * Matrix3x2.CreateTranslation(-low));
        return Add(coverage, low);
    }

    // Each shape owns an empty border of one pixel, so that it fades out cleanly when stretched or turned.
    private Entry Add(Coverage coverage, Vector2 offset)
    {
        (int width, int height) = (coverage.Width + 2, coverage.Height + 2);
        if (_x + width > Side)
            (_x, _shelfBottom) = (0, _shelfTop);
        if (_shelfBottom + height > Side)
        {
            Overflowed = true;
            return default;
        }

        for (int y = 0; y < coverage.Height; y++)
        for (int x = 0; x < coverage.Width; x++)
            Pixels[(_shelfBottom + 1 + y) * Side + _x + 1 + x] = (byte)(
                Maths.Clamp01(coverage.Values[y * coverage.Width + x]) * 255 + 0.5f
            );

        var entry = new Entry(new Vector2(_x, _shelfBottom), new Vector2(width, height), offset - Vector2.One);
        _x += width;
        _shelfTop = Math.Max(_shelfTop, _shelfBottom + height);
        _firstChangedRow = Math.Min(_firstChangedRow, _shelfBottom);
        _endChangedRow = Math.Max(_endChangedRow, _shelfTop);
        return entry;
    }

    /// <summary>In pixels: where a shape lies in the atlas, and where that corner lies from the shape's origin.</summary>
    internal readonly record struct Entry(Vector2 Corner, Vector2 Size, Vector2 Offset);
}

/*
 * Reads what text setting needs from a TrueType file: the glyph of a character, its advance,
 * kerning and outline. Of hands out one shared instance for each weight, and the constructor finds
 * the tables and fills the character map once. After that, callers turn characters into glyph
 * numbers with GlyphOf and pass those to the other methods, which scale font units to ems.
 */
namespace Kaltmere.Platform;

/// <summary>One weight of Inter. Every measure is in ems.</summary>
internal sealed class Typeface
{
    public const float CapHeight = 0.727f;
    public const float LineHeight = 1.25f;

    /// <summary>
    /// Of uses the weight's number as an index, so the values of FontWeight must run from 0 without
    /// gaps. A file is read when its weight is first asked for.
    /// </summary>
    private static readonly Lazy<Typeface>[] Weights =
    [
        .. Enum.GetValues<FontWeight>()
            .Select(weight => new Lazy<Typeface>(() => new(FontPackage.Read($"Inter-{weight}.ttf")))),
    ];

    private readonly FontData _data;
    private readonly GlyphReader _reader;
    private readonly KerningTable _kerning;
    private readonly Dictionary<char, int> _glyphs = [];
    private readonly float _emsPerUnit;
    private readonly int _advances;
    private readonly int _advanceCount;

    private Typeface(byte[] file)
    {
        _data = new FontData(file);
        _reader = new GlyphReader(_data);
        _kerning = new KerningTable(_data);
        _emsPerUnit = 1f / _data.U16(_data.Table("head"u8) + 18);
        _advances = _data.Table("hmtx"u8);
        _advanceCount = _data.U16(_data.Table("hhea"u8) + 34);
        ReadCharacterMap();
    }

    public static Typeface Of(FontWeight weight) => Weights[(int)weight].Value;

    /// <summary>0, the missing-glyph box, for a character that the font lacks.</summary>
    public int GlyphOf(char character) => _glyphs.TryGetValue(character, out int glyph) ? glyph : 0;

    /// <summary>
    /// Each entry takes 4 bytes and starts with the advance. Glyphs past the last entry share its
    /// advance: with 3 entries, glyph 10 reads entry 2.
    /// </summary>
    public float Advance(int glyph) => _data.U16(_advances + 4 * Math.Min(glyph, _advanceCount - 1)) * _emsPerUnit;

    public float Kerning(int left, int right) => _kerning.Between(left, right) * _emsPerUnit;

    public PenPath OutlineOf(int glyph)
    {
        var outline = new PenPath();
        _reader.Read(glyph, Matrix3x2.CreateScale(_emsPerUnit), outline);
        return outline;
    }

    private void ReadCharacterMap()
    {
        const int SegmentFormat = 4;
        int maps = _data.Table("cmap"u8);
        // The table's header takes 4 bytes, and each 8-byte record after it holds its map's offset
        // in its last 4. A font without a map of this format makes First throw.
        int map = Enumerable
            .Range(0, _data.U16(maps + 2))
            .Select(i => maps + _data.I32(maps + 8 + 8 * i))
            .First(at => _data.U16(at) == SegmentFormat);

        // Four parallel arrays: last character, first character, delta, offset into a glyph list.
        int arrayBytes = _data.U16(map + 6);
        for (int segment = map + 14; segment < map + 14 + arrayBytes; segment += 2)
        {
            // The extra 2 bytes step over a padding word between the first array and the second.
            int first = _data.U16(segment + 2 + arrayBytes);
            int delta = _data.U16(segment + 2 + 2 * arrayBytes);
            int offsetAt = segment + 2 + 3 * arrayBytes;
            int offset = _data.U16(offsetAt);
            // The code 0xFFFF only closes the list of segments and is left out.
            for (int code = first; code <= _data.U16(segment) && code < char.MaxValue; code++)
            {
                // A non-zero offset counts from the place where it is stored itself, not from the
                // start of the map.
                int glyph = offset == 0 ? code : _data.U16(offsetAt + offset + 2 * (code - first));
                // The sum wraps at 16 bits, which lets a delta be negative: −29 is read as 65507,
                // and 65 + 65507 gives 36. A 0 from the glyph list means missing and must not have
                // the delta added, or it would name some other glyph.
                if (glyph != 0)
                    _glyphs[(char)code] = (glyph + delta) & 0xFFFF;
            }
        }
    }
}

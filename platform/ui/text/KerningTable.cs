/*
 * Looks up how far a pair of glyphs should move together or apart. The constructor walks from the
 * feature list to the lookups of the first "kern" feature and keeps the offsets of the subtables
 * it can read. Between then searches those in order, reading the font's bytes directly each time.
 * A font without that feature leaves the list empty, and every pair gets 0.
 */
namespace Kaltmere.Platform;

/// <summary>The pair adjustments of a font's "kern" feature.</summary>
internal sealed class KerningTable
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    /// <summary>
    /// The left glyph's value is then a single 16-bit number, which the fixed record sizes below
    /// depend on.
    /// </summary>
    private const int AdvanceOnly = 4;

    private readonly FontData _data;
    private readonly List<int> _subtables = [];

    public KerningTable(FontData data)
    {
        _data = data;
        int table = data.Table("GPOS"u8);
        int features = data.Follow(table, 6);
        int lookups = data.Follow(table, 8);
        for (int i = 0; i < data.U16(features); i++)
        {
            if (!data.HasTag(features + 2 + 6 * i, "kern"u8))
                continue;
            // A feature record is a 4-byte tag and an offset, after a 2-byte count, hence 2 + 4 +
            // 6 * i.
            int feature = data.Follow(features, 6 + 6 * i);
            for (int j = 0; j < data.U16(feature + 2); j++)
                AddLookup(data.Follow(lookups, 2 + 2 * data.U16(feature + 4 + 2 * j)));
            return;
        }
    }

    /// <summary>The change to the left glyph's advance, in font units.</summary>
    public int Between(int left, int right)
    {
        foreach (int subtable in _subtables)
        {
            int index = CoverageIndex(_data.Follow(subtable, 2), left);
            if (index < 0)
                continue;
            // A class subtable that covers the left glyph settles the answer, even when it is 0. A
            // pair list without the right glyph lets the search go on.
            if (_data.U16(subtable) == 2)
                return ByClass(subtable, left, right);
            int pairs = _data.Follow(subtable, 10 + 2 * index);
            int pair = Find(pairs + 2, _data.U16(pairs), 4, 0, right);
            if (pair >= 0)
                return _data.I16(pair + 2);
        }
        return 0;
    }

    private void AddLookup(int lookup)
    {
        for (int i = 0; i < _data.U16(lookup + 4); i++)
        {
            (int type, int subtable) = (_data.U16(lookup), _data.Follow(lookup, 6 + 2 * i));
            // An extension only wraps another lookup type, found through a 32-bit offset, so it is
            // unwrapped before the checks.
            if (type == ExtensionLookup)
                (type, subtable) = (_data.U16(subtable + 2), subtable + _data.I32(subtable + 4));
            if (type == PairLookup && _data.U16(subtable + 4) == AdvanceOnly && _data.U16(subtable + 6) == 0)
                _subtables.Add(subtable);
        }
    }

    private int ByClass(int subtable, int left, int right)
    {
        int row = ClassOf(_data.Follow(subtable, 8), left);
        int column = ClassOf(_data.Follow(subtable, 10), right);
        // Values form a grid by class: row 2, column 3 with 10 columns is entry 23, at byte 16 +
        // 46 = 62.
        return _data.I16(subtable + 16 + 2 * (row * _data.U16(subtable + 14) + column));
    }

    private int CoverageIndex(int coverage, int glyph)
    {
        bool isList = _data.U16(coverage) == 1;
        int record = Find(coverage + 4, _data.U16(coverage + 2), isList ? 2 : 6, isList ? 0 : 2, glyph);
        if (record < 0)
            return -1;
        // In a list the position is the index. In a range from 40 with start index 7, glyph 43
        // gets 7 + 3 = 10.
        return isList ? (record - coverage - 4) / 2 : _data.U16(record + 4) + glyph - _data.U16(record);
    }

    /// <summary>
    /// Glyphs that the table doesn't list belong to class 0.
    /// </summary>
    private int ClassOf(int classes, int glyph)
    {
        if (_data.U16(classes) == 1)
        {
            int index = glyph - _data.U16(classes + 2);
            return index >= 0 && index < _data.U16(classes + 4) ? _data.U16(classes + 6 + 2 * index) : 0;
        }
        int range = Find(classes + 4, _data.U16(classes + 2), 6, 2, glyph);
        return range < 0 ? 0 : _data.U16(range + 4);
    }

    /// <summary>Searches sorted records that hold their first glyph at 0 and their last at <paramref name="lastField"/>.</summary>
    private int Find(int start, int count, int stride, int lastField, int glyph)
    {
        // A binary search, so the records must be in ascending order without overlaps. A count of
        // 0 gives -1.
        for (int low = 0, high = count - 1; low <= high; )
        {
            int middle = (low + high) / 2;
            int record = start + middle * stride;
            if (glyph < _data.U16(record))
                high = middle - 1;
            else if (glyph > _data.U16(record + lastField))
                low = middle + 1;
            else
                return record;
        }
        return -1;
    }
}

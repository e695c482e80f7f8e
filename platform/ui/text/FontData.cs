namespace Kaltmere.Platform;

/// <summary>The big-endian bytes of a TrueType file.</summary>
internal readonly struct FontData(byte[] bytes)
{
    public byte U8(int at) => bytes[at];

    public int U16(int at) => (bytes[at] << 8) | bytes[at + 1];

    public int I16(int at) => (short)U16(at);

    public int I32(int at) => (U16(at) << 16) | U16(at + 2);

    /// <summary>Follows the 16-bit offset stored <paramref name="field"/> bytes into a table.</summary>
    public int Follow(int table, int field) => table + U16(table + field);

    public bool HasTag(int at, ReadOnlySpan<byte> tag) => bytes.AsSpan(at, 4).SequenceEqual(tag);

    public int Table(ReadOnlySpan<byte> tag)
    {
        for (int i = 0; i < U16(4); i++)
            if (HasTag(12 + 16 * i, tag))
                return I32(20 + 16 * i);
        throw new InvalidDataException("The font lacks a required table.");
    }
}

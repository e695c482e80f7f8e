/*
 * Converts arrays to and from single preference strings. Three pairs of methods share the leading
 * type byte but differ after it: numbers follow as raw 4-byte values, flags as a count and packed
 * bits, strings as one length byte each, with their text behind a separator outside the Base64.
 * Writers end in Store, or in Refuse, which leaves the old entry in place. Readers go through
 * Decode and check size and type before they build the array, and TypeOf reads the type byte
 * alone.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kaltmere.Vehicles;

/// <summary>
/// Arrays in the preference store: a type byte and the packed elements, as Base64. A missing entry reads as empty;
/// so does a damaged one, after an error.
/// </summary>
internal static class PackedArrays
{
    /// <summary>
    /// The flags begin at byte 5, after the type byte and a 4-byte count.
    /// </summary>
    private const int FlagsStart = 1 + sizeof(int);
    /// <summary>
    /// Even a lone type byte encodes to four characters, so a separator found earlier, or the −1
    /// for none, means there is no block.
    /// </summary>
    private const int ShortestBase64 = 4;
    /// <summary>
    /// Not a Base64 character, so the first one ends the block even when the strings contain more
    /// of them.
    /// </summary>
    private const char Separator = '|';

    /// <summary>Flags past the stored bytes read as false, but a count that claims more than this is damage.</summary>
    private const int MostUnstoredFlags = 1024;

    /// <summary>For elements made of 4-byte numbers and nothing else.</summary>
    public static bool WriteNumbers<T>(string key, PackedArrayType type, ReadOnlySpan<T> elements)
        where T : unmanaged
    {
        byte[] block = [(byte)type, .. MemoryMarshal.AsBytes(elements)];
        SwapUnlessLittleEndian(block.AsSpan(1));
        return Store(key, block);
    }

    public static T[] ReadNumbers<T>(string key, PackedArrayType type)
        where T : unmanaged
    {
        if (!Prefs.Has(key))
            return [];
        byte[] block = Decode(Prefs.GetString(key));
        // What follows the type byte must be whole elements: for a 12-byte element, 25 bytes hold
        // two and 20 are damage. A lone type byte is a valid empty array.
        if (block.Length == 0 || (block.Length - 1) % Unsafe.SizeOf<T>() != 0)
            return Corrupt<T>(key);
        if (block[0] != (byte)type)
            return WrongType<T>(key, $"{type}");
        byte[] numbers = block[1..];
        SwapUnlessLittleEndian(numbers);
        return MemoryMarshal.Cast<byte, T>(numbers).ToArray();
    }

    public static bool WriteFlags(string key, bool[] flags)
    {
        // Rounds up to whole bytes: 10 flags take 2, which makes a block of 7.
        byte[] block = new byte[FlagsStart + (flags.Length + 7) / 8];
        block[0] = (byte)PackedArrayType.Bool;
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(1), flags.Length);
        new BitArray(flags).CopyTo(block, FlagsStart);
        return Store(key, block);
    }

    public static bool[] ReadFlags(string key)
    {
        if (!Prefs.Has(key))
            return [];
        byte[] block = Decode(Prefs.GetString(key));
        if (block.Length < FlagsStart)
            return Corrupt<bool>(key);
        if (block[0] != (byte)PackedArrayType.Bool)
            return WrongType<bool>(key, "boolean");
        int count = BinaryPrimitives.ReadInt32LittleEndian(block.AsSpan(1));
        var stored = new BitArray(block[FlagsStart..]);
        // The sign is tested first, which also keeps the subtraction from overflowing. With 2 flag
        // bytes, 16 bits are stored, so a count of 1040 passes and 1041 does not.
        if (count < 0 || count - stored.Length > MostUnstoredFlags)
            return Corrupt<bool>(key);
        return [.. Enumerable.Range(0, count).Select(i => i < stored.Length && stored[i])];
    }

    public static bool WriteStrings(string key, string?[] strings)
    {
        List<byte> block = [(byte)PackedArrayType.String];
        foreach (string? text in strings)
        {
            if (text is null)
                return Refuse($"Can't save null entries in the string array when setting {key}");
            if (text.Length > byte.MaxValue)
                return Refuse($"Strings cannot be longer than 255 characters when setting {key}");
            block.Add((byte)text.Length);
        }
        // The array "ab", "" gives the bytes 3, 2, 0 and is stored as AwIA|ab.
        return Store(key, [.. block], Separator + string.Concat(strings));
    }

    public static string[] ReadStrings(string key)
    {
        if (!Prefs.Has(key))
            return [];
        string stored = Prefs.GetString(key);
        int separator = stored.IndexOf(Separator);
        byte[] block = separator < ShortestBase64 ? [] : Decode(stored[..separator]);
        if (block.Length == 0)
            return Corrupt<string>(key);
        if (block[0] != (byte)PackedArrayType.String)
            return WrongType<string>(key, "string");

        string[] strings = new string[block.Length - 1];
        int start = separator + 1;
        for (int i = 0; i < strings.Length; i++)
        {
            int length = block[i + 1];
            // Catches text that was cut short; characters left over after the last string are
            // ignored.
            if (start + length > stored.Length)
                return Corrupt<string>(key);
            strings[i] = stored.Substring(start, length);
            start += length;
        }
        return strings;
    }

    /// <summary>Null when nothing is stored, or, after an error, when what is stored is no array.</summary>
    public static PackedArrayType? TypeOf(string key)
    {
        // Cuts off the text of a string array, which is not Base64; other arrays have no separator
        // and stay whole.
        string text = Prefs.GetString(key).Split(Separator)[0];
        if (Decode(text) is [byte type, ..])
            return (PackedArrayType)type;
        if (text.Length > 0)
            Corrupt<byte>(key);
        return null;
    }

    private static bool Store(string key, byte[] block, string tail = "")
    {
        Prefs.SetString(key, Convert.ToBase64String(block) + tail);
        return true;
    }

    /// <summary>Empty when the text is not Base64.</summary>
    private static byte[] Decode(string text)
    {
        // Base64 decodes to fewer bytes than it has characters, so this buffer is large enough.
        byte[] buffer = new byte[text.Length];
        return Convert.TryFromBase64String(text, buffer, out int length) ? buffer[..length] : [];
    }

    /// <summary>
    /// Stored numbers are little-endian on every machine. Reversing each group of four bytes is its
    /// own inverse, so writing and reading share this method.
    /// </summary>
    private static void SwapUnlessLittleEndian(Span<byte> numbers)
    {
        if (BitConverter.IsLittleEndian)
            return;
        for (int start = 0; start < numbers.Length; start += sizeof(int))
            numbers.Slice(start, sizeof(int)).Reverse();
    }

    private static T[] Corrupt<T>(string key)
    {
        Log.Error($"Corrupt preference file for {key}");
        return [];
    }

    private static T[] WrongType<T>(string key, string expected)
    {
        Log.Error($"{key} is not a {expected} array");
        return [];
    }

    /// <summary>
    /// Returns false so that a writer can log and give up in one statement.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}

/*
 * Keeps bools, longs, vectors, rotations, colours and arrays in a preference store, building on
 * its integers and on PackedArrays. A bool becomes one integer, and a long becomes two under
 * suffixed keys. A single vector, rotation or colour travels as a short float array under its own
 * key, and its getter checks the length while unpacking. The overloads with a default ask
 * Prefs.Has first and hand over to the plain getter when the key exists, so a damaged entry gives
 * the plain getter's fallback and not the caller's default.
 */
namespace Kaltmere.Vehicles;

/// <summary>
/// Richer values on top of the preference store. A default applies only to a missing key; a damaged entry is logged
/// and reads as empty or zero. Setters return whether the value was stored.
/// </summary>
public abstract class ZEVN_PrefsX
{
    /// <summary>
    /// Changing either suffix would orphan the longs already stored. SetLong writes nothing under
    /// the bare key, so Prefs.Has(key) does not tell whether a long is there.
    /// </summary>
    private const string LowHalf = "_lowBits";
    private const string HighHalf = "_highBits";

    public static bool SetBool(string name, bool value)
    {
        Prefs.SetInt(name, value ? 1 : 0);
        return true;
    }

    /// <summary>
    /// A stored 1 is true and any other stored integer is false; the default plays no part once the
    /// key exists.
    /// </summary>
    public static bool GetBool(string name, bool defaultValue = false) =>
        Prefs.Has(name) ? Prefs.GetInt(name) == 1 : defaultValue;

    public static void SetLong(string key, long value)
    {
        SplitLong(value, out int lowBits, out int highBits);
        Prefs.SetInt(key + LowHalf, lowBits);
        Prefs.SetInt(key + HighHalf, highBits);
    }

    /// <summary>
    /// The default is split as well, so that each missing half falls back to its own half of it,
    /// and two missing halves join up to the whole default.
    /// </summary>
    public static long GetLong(string key, long defaultValue = 0)
    {
        SplitLong(defaultValue, out int lowBits, out int highBits);
        // The cast to uint stops a negative low half from spreading its sign over the high half.
        // For 8589934591 the halves are low -1 and high 1; without the cast the result would be
        // -1.
        return (long)Prefs.GetInt(key + HighHalf, highBits) << 32 | (uint)Prefs.GetInt(key + LowHalf, lowBits);
    }

    /// <summary>
    /// The cast keeps the lower 32 bits and the arithmetic shift keeps the sign in the upper ones:
    /// 4294967298 gives low 2 and high 1, and -2 gives low -2 and high -1.
    /// </summary>
    public static void SplitLong(long input, out int lowBits, out int highBits) =>
        (lowBits, highBits) = ((int)input, (int)(input >> 32));

    public static bool SetVector2(string key, Vector2 value) => SetFloatArray(key, [value.X, value.Y]);

    /// <summary>
    /// Needs at least two floats and ignores further ones, so a key written by SetVector3 reads
    /// here as its X and Y. A shorter array gives zero.
    /// </summary>
    public static Vector2 GetVector2(string key) => GetFloatArray(key) is [var x, var y, ..] ? new(x, y) : Vector2.Zero;

    public static Vector2 GetVector2(string key, Vector2 defaultValue) =>
        Prefs.Has(key) ? GetVector2(key) : defaultValue;

    public static bool SetVector3(string key, Vector3 value) => SetFloatArray(key, [value.X, value.Y, value.Z]);

    public static Vector3 GetVector3(string key) =>
        GetFloatArray(key) is [var x, var y, var z, ..] ? new(x, y, z) : Vector3.Zero;

    public static Vector3 GetVector3(string key, Vector3 defaultValue) =>
        Prefs.Has(key) ? GetVector3(key) : defaultValue;

    public static bool SetQuaternion(string key, Quaternion value) =>
        SetFloatArray(key, [value.X, value.Y, value.Z, value.W]);

    /// <summary>
    /// Falls back to the identity, since four zeros would not describe a rotation.
    /// </summary>
    public static Quaternion GetQuaternion(string key) =>
        GetFloatArray(key) is [var x, var y, var z, var w, ..] ? new(x, y, z, w) : Quaternion.Identity;

    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) =>
        Prefs.Has(key) ? GetQuaternion(key) : defaultValue;

    public static bool SetColor(string key, Colour value) => SetFloatArray(key, [value.R, value.G, value.B, value.A]);

    /// <summary>
    /// Fewer than four floats give Colour.Clear, so an array of only red, green and blue does not
    /// count as a colour.
    /// </summary>
    public static Colour GetColor(string key) =>
        GetFloatArray(key) is [var r, var g, var b, var a, ..] ? new(r, g, b, a) : Colour.Clear;

    public static Colour GetColor(string key, Colour defaultValue) => Prefs.Has(key) ? GetColor(key) : defaultValue;

    public static bool SetIntArray(string key, int[] array) =>
        PackedArrays.WriteNumbers<int>(key, PackedArrayType.Int32, array);

    public static int[] GetIntArray(string key) => PackedArrays.ReadNumbers<int>(key, PackedArrayType.Int32);

    /// <summary>
    /// With the key missing, a default of 7 and a size of 3 give [7, 7, 7]. The size has no effect
    /// on a stored array, which keeps its own length.
    /// </summary>
    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetIntArray(key) : Filled(defaultValue, defaultSize);

    public static bool SetFloatArray(string key, float[] array) =>
        PackedArrays.WriteNumbers<float>(key, PackedArrayType.Float, array);

    public static float[] GetFloatArray(string key) => PackedArrays.ReadNumbers<float>(key, PackedArrayType.Float);

    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetFloatArray(key) : Filled(defaultValue, defaultSize);

    public static bool SetVector2Array(string key, Vector2[] array) =>
        PackedArrays.WriteNumbers<Vector2>(key, PackedArrayType.Vector2, array);

    public static Vector2[] GetVector2Array(string key) =>
        PackedArrays.ReadNumbers<Vector2>(key, PackedArrayType.Vector2);

    public static Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetVector2Array(key) : Filled(defaultValue, defaultSize);

    public static bool SetVector3Array(string key, Vector3[] array) =>
        PackedArrays.WriteNumbers<Vector3>(key, PackedArrayType.Vector3, array);

    public static Vector3[] GetVector3Array(string key) =>
        PackedArrays.ReadNumbers<Vector3>(key, PackedArrayType.Vector3);

    public static Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetVector3Array(key) : Filled(defaultValue, defaultSize);

    public static bool SetQuaternionArray(string key, Quaternion[] array) =>
        PackedArrays.WriteNumbers<Quaternion>(key, PackedArrayType.Quaternion, array);

    public static Quaternion[] GetQuaternionArray(string key) =>
        PackedArrays.ReadNumbers<Quaternion>(key, PackedArrayType.Quaternion);

    public static Quaternion[] GetQuaternionArray(string key, Quaternion defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetQuaternionArray(key) : Filled(defaultValue, defaultSize);

    public static bool SetColorArray(string key, Colour[] array) =>
        PackedArrays.WriteNumbers<Colour>(key, PackedArrayType.Color, array);

    public static Colour[] GetColorArray(string key) => PackedArrays.ReadNumbers<Colour>(key, PackedArrayType.Color);

    public static Colour[] GetColorArray(string key, Colour defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetColorArray(key) : Filled(defaultValue, defaultSize);

    public static bool SetBoolArray(string key, bool[] boolArray) => PackedArrays.WriteFlags(key, boolArray);

    public static bool[] GetBoolArray(string key) => PackedArrays.ReadFlags(key);

    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetBoolArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>
    /// Entries may be null on the way in, while the getter's return type promises strings without
    /// nulls.
    /// </summary>
    public static bool SetStringArray(string key, string?[] stringArray) => PackedArrays.WriteStrings(key, stringArray);

    public static string[] GetStringArray(string key) => PackedArrays.ReadStrings(key);

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        Prefs.Has(key) ? GetStringArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>Logs what kind of array a key holds.</summary>
    public static void ShowArrayType(string key)
    {
        // Nothing is logged when TypeOf finds no array type for the key.
        if (PackedArrays.TypeOf(key) is { } type)
            Log.Info($"{key} is a {type} array");
    }

    /// <summary>
    /// Builds a new array on every call, so a caller may change the result without touching another
    /// caller's default. A size of 0 gives an empty array, and a negative one makes
    /// Enumerable.Repeat throw.
    /// </summary>
    private static T[] Filled<T>(T value, int size) => [.. Enumerable.Repeat(value, size)];
}

/*
 * Pins down how ZEVN_PrefsX packs values into plain preferences, and how it reads them back. Tests
 * write through ZEVN_PrefsX and look at the raw entry in Prefs, or plant a raw entry and read it
 * through ZEVN_PrefsX. Fixed byte strings guard the layout, random samples guard the round trip,
 * and the remaining tests cover missing, damaged and refused entries. A fresh host for each test
 * takes the log entries that the failure cases expect.
 */
using CsCheck;

namespace Kaltmere.Vehicles.Tests;

public sealed class PreferenceCodecTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StoredFormsAreFixed()
    {
        ZEVN_PrefsX.SetVector3("vector", new(1, 2, 3));
        ZEVN_PrefsX.SetIntArray("ints", [-2]);
        ZEVN_PrefsX.SetColorArray("colours", [new(1, 0, 0, 2)]);
        // Nine flags are one more than a byte holds, so the layout has to show where the ninth
        // goes.
        ZEVN_PrefsX.SetBoolArray("flags", [false, true, false, false, false, false, false, false, true]);
        ZEVN_PrefsX.SetStringArray("texts", ["a|b", "", "c"]);
        ZEVN_PrefsX.SetLong("long", -2);
        ZEVN_PrefsX.SetBool("on", true);
        ZEVN_PrefsX.SetBool("off", false);

        // A lone vector is just its three floats. Arrays start with a type byte: -2 becomes 01 and
        // then FEFFFFFF, low byte first. Flags add a count, 09000000, and pack eight to a byte
        // from the lowest bit, so flag 1 gives 02 and flag 8 gives 01 in the second byte.
        Assert.Equal(
            ["000000803F0000004000004040", "01FEFFFFFF", "070000803F000000000000000000000040", "02090000000201"],
            new[] { "vector", "ints", "colours", "flags" }.Select(key =>
                Convert.ToHexString(Convert.FromBase64String(Prefs.GetString(key)))
            )
        );
        // The texts follow the first bar with nothing between them, so the part before it must
        // carry their lengths. That is why a bar inside a text, or an empty text, does no harm.
        Assert.Equal("AwMAAQ==|a|bc", Prefs.GetString("texts"));
        // A long is split into two ints under separate keys: -2 has the low half FFFFFFFE, which
        // reads as -2, and the high half FFFFFFFF, which reads as -1.
        Assert.Equal((-2, -1), (Prefs.GetInt("long_lowBits"), Prefs.GetInt("long_highBits")));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal((1, 0), (Prefs.GetInt("on", -1), Prefs.GetInt("off", -1)));
    }

    /// <summary>
    /// Attributes accept only constants, so the theory passes a name and finds the calls and the
    /// expected value here. The entries share the key "k", and a test run uses just one of them.
    /// </summary>
    private static readonly Dictionary<string, (Func<bool> Write, Func<object> Read, object Value)> Kinds = new()
    {
        ["floats"] = (
            () => ZEVN_PrefsX.SetFloatArray("k", [0.5f, -2f]),
            () => ZEVN_PrefsX.GetFloatArray("k"),
            new[] { 0.5f, -2f }
        ),
        ["ints"] = (() => ZEVN_PrefsX.SetIntArray("k", [7, -2]), () => ZEVN_PrefsX.GetIntArray("k"), new[] { 7, -2 }),
        ["vector2s"] = (
            () => ZEVN_PrefsX.SetVector2Array("k", [new(1, 2), new(3, 4)]),
            () => ZEVN_PrefsX.GetVector2Array("k"),
            new Vector2[] { new(1, 2), new(3, 4) }
        ),
        ["vector3s"] = (
            () => ZEVN_PrefsX.SetVector3Array("k", [new(1, 2, 3), new(4, 5, 6)]),
            () => ZEVN_PrefsX.GetVector3Array("k"),
            new Vector3[] { new(1, 2, 3), new(4, 5, 6) }
        ),
        ["quaternions"] = (
            () => ZEVN_PrefsX.SetQuaternionArray("k", [new(1, 2, 3, 4)]),
            () => ZEVN_PrefsX.GetQuaternionArray("k"),
            new Quaternion[] { new(1, 2, 3, 4) }
        ),
        ["colours"] = (
            () => ZEVN_PrefsX.SetColorArray("k", [new(0.5f, 0.25f, 1, 2)]),
            () => ZEVN_PrefsX.GetColorArray("k"),
            new Colour[] { new(0.5f, 0.25f, 1, 2) }
        ),
        ["vector2"] = (
            () => ZEVN_PrefsX.SetVector2("k", new(1, 2)),
            () => ZEVN_PrefsX.GetVector2("k"),
            new Vector2(1, 2)
        ),
        ["quaternion"] = (
            () => ZEVN_PrefsX.SetQuaternion("k", new(1, 2, 3, 4)),
            () => ZEVN_PrefsX.GetQuaternion("k"),
            new Quaternion(1, 2, 3, 4)
        ),
        ["colour"] = (
            () => ZEVN_PrefsX.SetColor("k", new(0.5f, 0.25f, 1, 2)),
            () => ZEVN_PrefsX.GetColor("k"),
            new Colour(0.5f, 0.25f, 1, 2)
        ),
        ["flags"] = (
            () => ZEVN_PrefsX.SetBoolArray("k", [true, false, true]),
            () => ZEVN_PrefsX.GetBoolArray("k"),
            new[] { true, false, true }
        ),
    };

    /// <summary>Each kind's stored bytes: a type byte, then each element's components as little-endian words.</summary>
    [Theory]
    [InlineData("floats", "000000003F000000C0")]
    [InlineData("ints", "0107000000FEFFFFFF")]
    [InlineData("vector2s", "040000803F000000400000404000008040")]
    [InlineData("vector3s", "050000803F0000004000004040000080400000A0400000C040")]
    [InlineData("quaternions", "060000803F000000400000404000008040")]
    [InlineData("colours", "070000003F0000803E0000803F00000040")]
    [InlineData("vector2", "000000803F00000040")]
    [InlineData("quaternion", "000000803F000000400000404000008040")]
    [InlineData("colour", "000000003F0000803E0000803F00000040")]
    [InlineData("flags", "020300000005")]
    public void EveryKindIsStoredInItsOwnLayout(string kind, string bytes)
    {
        (Func<bool> write, Func<object> read, object value) = Kinds[kind];

        Assert.True(write());
        // Single values, such as vector2, have no type byte and take four bytes for each
        // component. Flags are the other exception to plain words: true, false, true is a count of
        // 3 and then bits 0 and 2, which make 05.
        Assert.Equal(bytes, Convert.ToHexString(Convert.FromBase64String(Prefs.GetString("k"))));
        Assert.Equal(value, read());
    }

    /// <summary>
    /// The ranges include empty arrays, flags that spill over into further bytes, and texts up to
    /// 255 characters, the longest that can be stored. Samples reuse the same keys, so they must
    /// run on one thread or they would overwrite each other's entries.
    /// </summary>
    [Fact]
    public void WhatIsWrittenIsReadBack() =>
        Gen.Select(Gen.Long, Gen.Bool.Array[0, 20], Gen.String[0, 255].Array[0, 4], Gen.Float.Array[0, 5])
            .Sample(
                (number, flags, texts, floats) =>
                {
                    Quaternion[] turns = [.. floats.Select(x => new Quaternion(x, 1, 2, 3))];
                    ZEVN_PrefsX.SetLong("number", number);
                    ZEVN_PrefsX.SetBoolArray("flags", flags);
                    ZEVN_PrefsX.SetStringArray("texts", texts);
                    ZEVN_PrefsX.SetQuaternionArray("turns", turns);
                    Assert.Equal(number, ZEVN_PrefsX.GetLong("number", 7));
                    // The default would be three true flags, so an empty array that was mistaken
                    // for a missing key would show up here.
                    Assert.Equal(flags, ZEVN_PrefsX.GetBoolArray("flags", true, 3));
                    Assert.Equal(texts, ZEVN_PrefsX.GetStringArray("texts"));
                    Assert.Equal(turns, ZEVN_PrefsX.GetQuaternionArray("turns"));
                },
                threads: 1
            );

    [Fact]
    public void DefaultsApplyOnlyToMissingKeys()
    {
        // Entries that exist but are odd: a bool that is neither 0 nor 1, a long with only its low
        // half, and an array of one float where a vector will be asked for.
        Prefs.SetInt("two", 2);
        Prefs.SetInt("half_lowBits", -1);
        ZEVN_PrefsX.SetFloatArray("short", [5]);

        // Only 1 reads as true, so a stored 2 gives false and the default is not consulted.
        Assert.Equal((false, true), (ZEVN_PrefsX.GetBool("two", true), ZEVN_PrefsX.GetBool("none", true)));
        // The missing high half counts as 0 and the low half is not sign-extended: -1 there yields
        // 4294967295, not -1.
        Assert.Equal(uint.MaxValue, ZEVN_PrefsX.GetLong("half"));
        // The key exists, so the wrong size yields zero and not the default of one.
        Assert.Equal(Vector2.Zero, ZEVN_PrefsX.GetVector2("short", Vector2.One));
        // A missing array is made from the default value and length: 4 repeated twice.
        Assert.Equal([4, 4], ZEVN_PrefsX.GetIntArray("none", 4, 2));
    }

    [Theory]
    [InlineData("int", "not Base64!", "Corrupt preference file for k")]
    [InlineData("int", "", "Corrupt preference file for k")]
    [InlineData("int", "AQAA", "Corrupt preference file for k")]
    [InlineData("int", "AA==", "k is not a Int32 array")]
    [InlineData("bool", "Av////8=", "Corrupt preference file for k")]
    [InlineData("bool", "Av///38=", "Corrupt preference file for k")]
    [InlineData("bool", "AQAAAAA=", "k is not a boolean array")]
    [InlineData("string", "AwU=|abc", "Corrupt preference file for k")]
    [InlineData("string", "????|abc", "Corrupt preference file for k")]
    [InlineData("string", "AQ==|", "k is not a string array")]
    public void ADamagedEntryIsLoggedAndReadsAsEmpty(string kind, string stored, string error)
    {
        // Planted directly in Prefs, since the setters would not produce such entries under these
        // kinds.
        Prefs.SetString("k", stored);

        Array read = kind switch
        {
            "int" => ZEVN_PrefsX.GetIntArray("k"),
            "bool" => ZEVN_PrefsX.GetBoolArray("k"),
            _ => ZEVN_PrefsX.GetStringArray("k"),
        };

        // An unreadable entry and one of another type differ only in the message. Both give an
        // empty array, neither null nor an exception, so callers can loop over the result.
        Assert.Empty(read);
        _host.ExpectLog(error);
    }

    [Fact]
    public void StringsThatCannotBeStoredAreRefusedWhole()
    {
        Assert.False(ZEVN_PrefsX.SetStringArray("k", ["a", null]));
        // One character over the limit. A single bad text refuses the whole array, even though "a"
        // could be stored.
        Assert.False(ZEVN_PrefsX.SetStringArray("k", ["a", new string('x', 256)]));

        // The refusal has to come before anything is written, so that no partial entry is left
        // behind.
        Assert.False(Prefs.Has("k"));
        _host.ExpectLog("null entries");
        _host.ExpectLog("longer than 255");
    }
}

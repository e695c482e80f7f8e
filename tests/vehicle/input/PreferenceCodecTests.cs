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
        ZEVN_PrefsX.SetBoolArray("flags", [false, true, false, false, false, false, false, false, true]);
        ZEVN_PrefsX.SetStringArray("texts", ["a|b", "", "c"]);
        ZEVN_PrefsX.SetLong("long", -2);

        Assert.Equal(
            ["000000803F0000004000004040", "01FEFFFFFF", "070000803F000000000000000000000040", "02090000000201"],
            new[] { "vector", "ints", "colours", "flags" }.Select(key =>
                Convert.ToHexString(Convert.FromBase64String(Prefs.GetString(key)))
            )
        );
        Assert.Equal("AwMAAQ==|a|bc", Prefs.GetString("texts"));
        Assert.Equal((-2, -1), (Prefs.GetInt("long_lowBits"), Prefs.GetInt("long_highBits")));
    }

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
                    Assert.Equal(flags, ZEVN_PrefsX.GetBoolArray("flags", true, 3));
                    Assert.Equal(texts, ZEVN_PrefsX.GetStringArray("texts"));
                    Assert.Equal(turns, ZEVN_PrefsX.GetQuaternionArray("turns"));
                },
                threads: 1
            );

    [Fact]
    public void DefaultsApplyOnlyToMissingKeys()
    {
        Prefs.SetInt("two", 2);
        Prefs.SetInt("half_lowBits", -1);
        ZEVN_PrefsX.SetFloatArray("short", [5]);

        Assert.Equal((false, true), (ZEVN_PrefsX.GetBool("two", true), ZEVN_PrefsX.GetBool("none", true)));
        Assert.Equal(uint.MaxValue, ZEVN_PrefsX.GetLong("half"));
        Assert.Equal(Vector2.Zero, ZEVN_PrefsX.GetVector2("short", Vector2.One));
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
        Prefs.SetString("k", stored);

        Array read = kind switch
        {
            "int" => ZEVN_PrefsX.GetIntArray("k"),
            "bool" => ZEVN_PrefsX.GetBoolArray("k"),
            _ => ZEVN_PrefsX.GetStringArray("k"),
        };

        Assert.Empty(read);
        _host.ExpectLog(error);
    }

    [Fact]
    public void StringsThatCannotBeStoredAreRefusedWhole()
    {
        Assert.False(ZEVN_PrefsX.SetStringArray("k", ["a", null]));
        Assert.False(ZEVN_PrefsX.SetStringArray("k", ["a", new string('x', 256)]));

        Assert.False(Prefs.Has("k"));
        _host.ExpectLog("null entries");
        _host.ExpectLog("longer than 255");
    }
}

/*
 * Sorts preferences by type into three tables for JSON and merges them again on reading. The table
 * holding a key records its type, so 2f, written as 2, still returns as a float.
 */
using System.Text.Json.Serialization;

namespace Kaltmere.Platform;

/// <summary>The stored form of the preferences: one table for each type of value.</summary>
internal sealed class PreferenceText
{
    /// <summary>
    /// Without this, a text lacking the table would pass as a store with no such keys, not as
    /// damaged.
    /// </summary>
    [JsonRequired]
    public SortedDictionary<string, int> ints = new(StringComparer.Ordinal);

    [JsonRequired]
    public SortedDictionary<string, float> floats = new(StringComparer.Ordinal);

    [JsonRequired]
    public SortedDictionary<string, string> strings = new(StringComparer.Ordinal);

    public static string Write(Dictionary<string, object> values)
    {
        var text = new PreferenceText();
        foreach ((string key, object value) in values)
        {
            if (value is int whole)
                text.ints[key] = whole;
            else if (value is float real)
                text.floats[key] = real;
            else
                text.strings[key] = (string)value;
        }
        return Json.Write(text, indented: true);
    }

    /// <summary>Null when the text is damaged.</summary>
    public static Dictionary<string, object>? Read(string json)
    {
        // The serializer's null checks do not reach values inside a dictionary, so they are
        // checked here.
        if (!Json.TryRead(json, out PreferenceText? text) || text.strings.Values.Any(value => value is null))
            return null;
        var values = new Dictionary<string, object>();
        // A key present in several tables keeps the last one's value: strings win over floats,
        // floats over ints.
        foreach ((string key, int value) in text.ints)
            values[key] = value;
        foreach ((string key, float value) in text.floats)
            values[key] = value;
        foreach ((string key, string value) in text.strings)
            values[key] = value;
        return values;
    }
}

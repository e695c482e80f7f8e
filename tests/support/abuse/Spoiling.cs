/*
 * Rewrites a data folder in place according to one of the Ways. Spoil first rebuilds the three
 * tables of the preference file as valid JSON, then passes the JSON files in the direct subfolders
 * through SpoilText as raw text. Strings within the preferences go through SpoilText as well, so a
 * record stored as a string is damaged like a file.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kaltmere.Testing;

/// <summary>Spoils every stored value and replay in a data folder, leaving the preference file itself readable.</summary>
public static partial class Spoiling
{
    /// <summary>Any but the first four is a number, which takes the place of every number that is stored.</summary>
    public static readonly string[] Ways =
    [
        "truncated",
        "garbled",
        "retyped",
        "nulled",
        "\"NaN\"",
        "\"-Infinity\"",
        "1e30",
        "-1e30",
        "100000",
        "0",
        "-7",
    ];

    /// <summary>
    /// The number must directly follow a quoted name and its colon, so array elements do not match.
    /// The name is captured for IsWhole.
    /// </summary>
    [GeneratedRegex("""(?<="(?<name>\w+)":)-?\d[\d.eE+-]*""")]
    private static partial Regex FieldNumber { get; }

    public static void Spoil(string dataFolder, string way)
    {
        string path = Path.Combine(dataFolder, "preferences.json");
        JsonNode store = JsonNode.Parse(File.ReadAllText(path)) ?? throw new TestFailure("Nothing is stored.");
        // Formatting the node gives a stored string without its quotes, so spoil receives the bare
        // text.
        JsonObject Table(string name, Func<string, JsonNode?> spoil) =>
            [.. Entries(store[name]).Select(entry => KeyValuePair.Create(entry.Key, spoil($"{entry.Value}")))];

        // Retyping moves each table under another type's name: strings become the int 3, ints
        // become 2.5, and floats become text. Otherwise the types stay, and ints and floats change
        // only when the way is a number.
        JsonObject spoiled =
            way == "retyped"
                ? new JsonObject
                {
                    ["ints"] = Table("strings", _ => 3),
                    ["floats"] = Table("ints", _ => 2.5f),
                    ["strings"] = Table("floats", value => value),
                }
                : new JsonObject
                {
                    ["ints"] = Table("ints", value => JsonNode.Parse(IsNumber(way) ? Whole(way) : value)),
                    ["floats"] = Table("floats", value => JsonNode.Parse(IsNumber(way) ? way : value)),
                    ["strings"] = Table("strings", value => SpoilText(value, way)),
                };
        File.WriteAllText(path, spoiled.ToJsonString());

        foreach (string folder in Directory.GetDirectories(dataFolder))
        foreach (string file in Directory.GetFiles(folder, "*.json"))
            File.WriteAllText(file, SpoilText(File.ReadAllText(file), way));
    }

    private static JsonObject Entries(JsonNode? table) => table as JsonObject ?? [];

    /// <summary>
    /// The quoted ways count as numbers too, because they start with a quotation mark and not a
    /// letter.
    /// </summary>
    private static bool IsNumber(string way) => !char.IsLetter(way[0]);

    /// <summary>
    /// What does not parse as an int becomes an extreme of its sign: "1e30" gives 2147483647,
    /// "-1e30" gives -2147483648, and "100000" stays.
    /// </summary>
    private static string Whole(string number) =>
        int.TryParse(number, out _) ? number : (number.Contains('-') ? int.MinValue : int.MaxValue).Text();

    /// <summary>
    /// Nulling replaces innermost objects and string values, so {"a":{"b":1},"c":"x"} becomes
    /// {"a":null,"c":null}, while a flat object becomes null as a whole.
    /// </summary>
    private static string SpoilText(string text, string way) =>
        way switch
        {
            "truncated" => text[..(text.Length / 2)],
            "garbled" => string.Concat(text.Select((letter, at) => at % 5 == 0 ? (char)(letter * 7 % 600) : letter)),
            "retyped" => $"[{text}]",
            "nulled" => Regex.Replace(text, """\{[^{}]*\}|(?<=:)"[^"]*" """.TrimEnd(), "null"),
            _ => FieldNumber.Replace(text, field => IsWhole(field.Groups["name"].Value) ? Whole(way) : way),
        };

    /// <summary>A fraction in one of these fields would get the record refused before any of its numbers was used.</summary>
    private static bool IsWhole(string field) =>
        Regex.IsMatch(field, "^(spoiler|siren|wheel|direction|currentGear|gearState)$|Level$|Index");
}

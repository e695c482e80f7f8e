namespace Kaltmere.Vehicles;

/// <summary>JSON with one field to a line and short numbers, so that two reports compare line by line.</summary>
internal static class ReportJson
{
    public const string Null = "null";

    public static string JsonStr(string? text) => text is null ? Null : $"\"{string.Concat(text.Select(Escaped))}\"";

    public static string JsonInt(int value) => value.Text();

    public static string JsonBool(bool value) => value ? "true" : "false";

    public static string JsonFloat(float value) => float.IsFinite(value) ? value.Text("0.######") : Null;

    /// <summary>The values are JSON already; <paramref name="depth"/> is the indentation of the closing brace.</summary>
    public static string JsonObject(int depth, (string Key, string Value)[] fields) =>
        fields.Length == 0 ? "{}" : Block('{', fields.Select(each => $"{JsonStr(each.Key)}: {each.Value}"), '}', depth);

    public static string JsonArray(int depth, IEnumerable<string> values) => Block('[', values, ']', depth);

    private static string Block(char open, IEnumerable<string> lines, char close, int depth) =>
        open + string.Join(',', lines.Select(line => NewLine(depth + 1) + line)) + NewLine(depth) + close;

    private static string NewLine(int depth) => "\n" + new string(' ', 2 * depth);

    private static string Escaped(char character) =>
        character switch
        {
            '\t' => @"\t",
            '\n' => @"\n",
            '\r' => @"\r",
            '"' => "\\\"",
            '\\' => @"\\",
            < ' ' => @"\u" + ((int)character).Text("X4"),
            _ => character.ToString(),
        };
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kaltmere.Platform;

/// <summary>
/// Records as JSON: public instance fields in declaration order, vectors as x, y, z, w and colours as r, g, b, a.
/// A field missing from the text keeps its initial value.
/// </summary>
public static class Json
{
    private static readonly Type[] MathsTypes =
    [
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Colour),
    ];

    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ChooseMembers } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact)
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
    };

    public static string Write<T>(T record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Compact);

    /// <exception cref="JsonException">The text is not such a record, or holds null where the record allows none.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Compact) ?? throw new JsonException("The text holds no record.");

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record)
        where T : notnull
    {
        try
        {
            record = Read<T>(text);
            return true;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }

    private static void ChooseMembers(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        bool isMaths = MathsTypes.Contains(type.Type);
        foreach (JsonPropertyInfo member in type.Properties.ToArray())
        {
            if (isMaths ? member.Name.Length > 1 : member.AttributeProvider is not FieldInfo)
            {
                type.Properties.Remove(member);
                continue;
            }
            if (isMaths)
                member.Name = member.Name.ToLowerInvariant();
            member.IsGetNullable |= !member.PropertyType.IsValueType;
            member.Order = DepthOf(member.DeclaringType);
        }
    }

    /// <summary>Orders inherited fields before a record's own.</summary>
    private static int DepthOf(Type? type) => type is null ? 0 : 1 + DepthOf(type.BaseType);
}

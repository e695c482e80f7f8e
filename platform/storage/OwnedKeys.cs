namespace Kaltmere.Platform;

/// <summary>The keys whose type the program has declared. A stored copy that holds one as another type is damaged.</summary>
internal sealed class OwnedKeys
{
    private readonly Dictionary<string, Type> _types = [];

    /// <summary>Set once the store has been read, after which a declaration would come too late to judge it.</summary>
    public bool IsClosed { get; set; }

    public void Add(string key, Type type)
    {
        if (IsClosed)
            throw new InvalidOperationException($"The key {key} is declared after the preferences were read.");
        _types[key] = type;
    }

    /// <summary>Describes the first declared key that holds another type, or gives null.</summary>
    public string? MismatchIn(Dictionary<string, object> values)
    {
        foreach ((string key, Type type) in _types)
        {
            if (values.TryGetValue(key, out object? value) && value.GetType() != type)
                return $"it holds {key} as {NameOf(value.GetType())}, not as {NameOf(type)}";
        }
        return null;
    }

    private static string NameOf(Type type) =>
        type == typeof(int) ? "an integer"
        : type == typeof(float) ? "a fraction"
        : "a text";
}

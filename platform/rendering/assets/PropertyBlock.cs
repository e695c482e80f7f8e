namespace Kaltmere.Platform;

/// <summary>Named colours and floats: those of a material, or those that one renderer overrides.</summary>
public sealed class PropertyBlock
{
    // Blocks hold a handful of entries, where a list beats a dictionary.
    private readonly List<(string Name, Colour Value)> _colours = [];
    private readonly List<(string Name, float Value)> _floats = [];

    public bool IsEmpty => _colours.Count + _floats.Count == 0;

    /// <summary>Null where the block holds no such colour.</summary>
    public Colour? FindColour(string name) => Find(_colours, name);

    /// <summary>Null where the block holds no such float.</summary>
    public float? FindFloat(string name) => Find(_floats, name);

    public void SetColour(string name, Colour value) => Set(_colours, name, value);

    public void SetFloat(string name, float value) => Set(_floats, name, value);

    public void Clear()
    {
        _colours.Clear();
        _floats.Clear();
    }

    internal void CopyFrom(PropertyBlock source)
    {
        Clear();
        _colours.AddRange(source._colours);
        _floats.AddRange(source._floats);
    }

    private static T? Find<T>(List<(string Name, T Value)> entries, string name)
        where T : struct => IndexOf(entries, name) is >= 0 and int index ? entries[index].Value : null;

    private static void Set<T>(List<(string Name, T Value)> entries, string name, T value)
    {
        if (IndexOf(entries, name) is >= 0 and int index)
            entries[index] = (name, value);
        else
            entries.Add((name, value));
    }

    private static int IndexOf<T>(List<(string Name, T Value)> entries, string name)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Name == name)
                return i;
        return -1;
    }
}

namespace Kaltmere.Platform;

/// <summary>The names of the world's layers, which content defines. The first two are built in.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>"Ignore Raycast": physics queries pass over it unless their mask names it.</summary>
    public const int IgnoreRaycast = 1;

    private static List<string> Names => PerWorld<Table>.Value.Names;

    /// <summary>Adds the name if it is new, and returns its layer.</summary>
    public static int Define(string name)
    {
        if (!Names.Contains(name))
            Names.Add(
                Names.Count < Count ? name : throw new InvalidOperationException($"No layer is left for {name}.")
            );
        return IndexOf(name);
    }

    /// <summary>−1 for a name that is not defined.</summary>
    public static int IndexOf(string name) => Names.IndexOf(name);

    private sealed class Table
    {
        public List<string> Names { get; } = ["Default", "Ignore Raycast"];
    }
}

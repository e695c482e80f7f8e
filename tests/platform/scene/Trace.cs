namespace Kaltmere.Platform.Tests;

/// <summary>What happened, in order. Being an asset, it is shared by copies.</summary>
internal sealed class Trace : Asset
{
    private readonly List<string> _lines = [];

    public void Add(string line) => _lines.Add(line);

    /// <summary>Everything since the last call, separated by spaces.</summary>
    public string Take()
    {
        string taken = string.Join(' ', _lines);
        _lines.Clear();
        return taken;
    }
}

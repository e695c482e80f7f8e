namespace Kaltmere.Platform;

/// <summary>Data that copies of a tree share, such as a mesh, a clip or a table of settings.</summary>
public abstract class Asset(string name = "")
{
    public string Name { get; set; } = name;

    public override string ToString() => Name;
}

namespace Kaltmere.Desktop;

/// <summary>One draw call.</summary>
internal sealed class Batch
{
    public BatchKey Key { get; set; }
    public int Instances { get; set; }

    /// <summary>That of its nearest instance.</summary>
    public float Distance { get; set; }

    /// <summary>One bit for each of the frame's lamps that reaches an instance.</summary>
    public uint Lamps { get; set; }

    /// <summary>Where its instances begin in the list's buffer.</summary>
    public int FirstInstance { get; set; }
}

namespace Kaltmere.Platform;

/// <summary>One open rectangle of a navigation mesh.</summary>
internal sealed class Tile
{
    public List<Gate> Gates { get; } = [];

    /// <summary>The same for all tiles that can reach one another; 0 until that is known.</summary>
    public int Island { get; set; }

    /// <summary>How the latest search to come here did so.</summary>
    public PathSearch.Visit Visit { get; set; }
}

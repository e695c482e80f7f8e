namespace Kaltmere.Platform;

/// <summary>The edge that two tiles share, in cells, with its ends as seen on the way from one to the other.</summary>
internal sealed record Gate(Tile From, Tile To, Vector2 Left, Vector2 Right);

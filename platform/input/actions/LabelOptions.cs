namespace Kaltmere.Platform;

/// <summary>How a binding is written for a player.</summary>
[Flags]
public enum LabelOptions
{
    None = 0,
    Capitals = 1,
}

namespace Kaltmere.Platform;

/// <summary>How two materials' values make one. Where they ask for different rules, the later one here holds.</summary>
public enum SurfaceCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

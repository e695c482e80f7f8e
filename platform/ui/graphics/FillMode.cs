namespace Kaltmere.Platform;

/// <summary>How a partly filled image grows.</summary>
public enum FillMode
{
    Rightward,
    Upward,
    Clockwise,
}

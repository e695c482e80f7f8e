namespace Kaltmere.Platform;

/// <summary>What is printed on a pad's face buttons.</summary>
public enum GamepadStyle
{
    Letters,
    Shapes,
}

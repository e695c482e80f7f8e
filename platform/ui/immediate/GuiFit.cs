namespace Kaltmere.Platform;

/// <summary>The directions in which the box behind an area shrinks to the widgets in it.</summary>
public enum GuiFit
{
    None,
    Height,
    Both,
}

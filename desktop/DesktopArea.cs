namespace Kaltmere.Desktop;

/// <summary>A rectangle of the desktop, in pixels from its top left corner, as the operating system counts them.</summary>
public readonly record struct DesktopArea(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width;
    public int Bottom => Top + Height;

    /// <summary>Empty where the two do not meet.</summary>
    public DesktopArea Overlap(DesktopArea other)
    {
        (int left, int top) = (Math.Max(Left, other.Left), Math.Max(Top, other.Top));
        (int right, int bottom) = (Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        return new DesktopArea(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }

    public bool Contains(DesktopArea other) => Overlap(other) == other;
}

namespace Kaltmere.Platform;

/// <summary>An open area, row or scrolling list, and where its next widget goes. Panel units, y down.</summary>
internal record struct GuiBlock(Rect Room, Rect Clip, bool IsRow = false, bool Scrolls = false)
{
    public const float Gap = 3;

    /// <summary>How much of the room's width (in a row) or height is taken.</summary>
    public float Used;

    /// <summary>The tallest widget of a row.</summary>
    public float Tallest;

    /// <summary>For an area: which of the frame's items is the box behind it.</summary>
    public int Backing { get; init; }
    public bool Snug { get; init; }

    public readonly float FreeWidth => IsRow ? MathF.Max(Room.Width - Used, 1) : Room.Width;

    public Rect Take(float width, float height)
    {
        Rect slot = IsRow
            ? new Rect(Room.X + Used, Room.Y, width, height)
            : new Rect(Room.X, Room.Y + Used, width, height);
        Used += (IsRow ? width : height) + Gap;
        Tallest = MathF.Max(Tallest, height);
        return slot;
    }
}

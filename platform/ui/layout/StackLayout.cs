/*
 * Lays children end to end along one axis and aligns or stretches them across the other. Total
 * adds up the wanted lengths and growth weights, and both the content measurements and Arrange
 * build on it. Arrange then shares out the spare length by weight and walks the children in order,
 * keeping the distance covered so far in a running offset.
 */
namespace Kaltmere.Platform;

/// <summary>A column from the top down, or a row from left to right.</summary>
public sealed class StackLayout : Layout
{
    public bool IsRow { get; set; }

    /// <summary>Where the items lie in spare room: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Align { get; set; } = new(0, 0.5f);

    /// <summary>Items with no size of their own across the stack fill it.</summary>
    public bool Stretch { get; set; }

    private protected override float ContentWidth()
    {
        // A row's lengths don't depend on the room's width, so 0 will do here.
        if (IsRow)
            return Total(0).Length;
        float widest = 0;
        foreach (Node child in Node.Children)
            widest = MathF.Max(widest, ItemOf(child)?.WantedWidth() ?? 0);
        return widest;
    }

    /// <summary>
    /// In a row, each item is measured at its width after growth, since its height may depend on
    /// that width.
    /// </summary>
    private protected override float ContentHeight(float width)
    {
        (float length, float grow) = Total(width);
        if (!IsRow)
            return length;
        float tallest = 0;
        foreach (Node child in Node.Children)
            if (ItemOf(child) is { } item)
                tallest = MathF.Max(
                    tallest,
                    item.WantedHeight(Length(item, width) + Share(item, width - length, grow))
                );
        return tallest;
    }

    private protected override void Arrange(Rect room)
    {
        (float total, float grow) = Total(room.Width);
        float spare = (IsRow ? room.Width : room.Height) - total;
        // Growing items use up the spare room, leaving nothing to align. A column is filled from
        // the top, hence 1 - Align.Y: an Align.Y of 1 gives no offset.
        float along = grow > 0 ? 0 : spare * (IsRow ? Align.X : 1 - Align.Y);
        foreach (Node child in Node.Children)
        {
            if (ItemOf(child) is not { } item)
                continue;
            // Spare room can be negative, and then growing items shrink: with -20 to share,
            // weights 1 and 3 lose 5 and 15. No length goes below 0.
            float length = MathF.Max(Length(item, room.Width) + Share(item, spare, grow), 0);
            item.Place(Rect, IsRow ? RowSlot(item, room, along, length) : ColumnSlot(item, room, along, length));
            along += length + Spacing;
        }
    }

    /// <summary>
    /// Testing the item's own weight avoids dividing by zero when nothing grows.
    /// </summary>
    private static float Share(UiRect item, float spare, float totalGrow) =>
        item.Grow > 0 ? spare * item.Grow / totalGrow : 0;

    private Rect RowSlot(UiRect item, Rect room, float along, float width)
    {
        float height = Stretch && item.Size.Y <= 0 ? room.Height : item.WantedHeight(width);
        return new Rect(room.X + along, room.Y + (room.Height - height) * Align.Y, width, height);
    }

    private Rect ColumnSlot(UiRect item, Rect room, float along, float height)
    {
        float width = WidthInColumn(item, room.Width);
        return new Rect(room.X + (room.Width - width) * Align.X, room.Max.Y - along - height, width, height);
    }

    /// <summary>
    /// Used for both measuring and placing, so that an item's height is worked out for the width it
    /// gets.
    /// </summary>
    private float WidthInColumn(UiRect item, float room) =>
        item.Size.X > 0 ? item.Size.X
        : Stretch ? room
        : MathF.Min(item.WantedWidth(), room);

    /// <summary>An item's extent along the stack before any growth. Growing items of a given size start from it.</summary>
    private float Length(UiRect item, float roomWidth) =>
        IsRow ? item.WantedWidth() : item.WantedHeight(WidthInColumn(item, roomWidth));

    private (float Length, float Grow) Total(float roomWidth)
    {
        // Starting at -Spacing cancels the gap after the last item: three items of 20 with spacing
        // 5 give -5 + 75 = 70. An empty stack would end at -5, so the result is clamped to 0.
        float length = -Spacing,
            grow = 0;
        foreach (Node child in Node.Children)
        {
            if (ItemOf(child) is not { } item)
                continue;
            length += Length(item, roomWidth) + Spacing;
            grow += item.Grow;
        }
        return (MathF.Max(length, 0), grow);
    }
}

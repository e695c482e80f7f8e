namespace Kaltmere.Platform;

/// <summary>
/// Immediate-mode panels, described anew in every <c>OnGui</c>. Widgets stack downward in an area and rightward in a
/// row. Lengths are in panel units from the upper left of the window; a width of 0 means the natural one.
/// </summary>
public static class Gui
{
    internal const float Padding = 8;
    private const float ControlHeight = 22;
    private const float Radius = 4;
    private const float ThumbWidth = 4;
    private const float UnitsPerNotch = 40;
    private const int LongestLine = 64;

    private static readonly Colour PanelColour = Colour.Hex(0x0E1118, 0.94f);
    private static readonly Colour ControlColour = Colour.Hex(0x3A4459);
    private static readonly Colour Accent = Colour.Hex(0xFF9420);
    private static readonly Vector2 Leading = new(0, 0.5f);

    /// <summary>While off, widgets are dimmed and do not answer. On at the start of each frame.</summary>
    public static bool Enabled
    {
        get => State.Enabled;
        set => State.Enabled = value;
    }

    /// <summary>Pixels per panel unit; 1 at the start of each frame.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    /// <summary>The window's width in panel units.</summary>
    public static float Width => Screen.Size.X / Scale;
    public static float Height => Screen.Size.Y / Scale;

    /// <summary>The texts of the last frame, and where on the screen each lies.</summary>
    public static IEnumerable<(string Text, Rect ScreenArea)> Texts => State.Texts;

    private static GuiState State => GuiState.Current;

    /// <summary>The box behind a snug area is no larger than the widgets in it need.</summary>
    public static GuiScope Area(float x, float y, float width, float height, bool snug = false)
    {
        var area = new Rect(x, y, width, height);
        State.Open(new GuiBlock(area.Grown(-Padding), area) { Backing = State.ItemCount, Snug = snug });
        State.AddBox(area, new BoxStyle(PanelColour, 2 * Radius));
        return default;
    }

    /// <summary>As high as its tallest widget, and at least <paramref name="height"/>.</summary>
    public static GuiScope Row(float height = 0)
    {
        GuiBlock outer = State.Block;
        State.Open(
            new GuiBlock(outer.Room with { Y = outer.Room.Y + outer.Used }, outer.Clip, IsRow: true)
            {
                Tallest = height,
            }
        );
        return default;
    }

    /// <summary>Gives the rest of the area to a list that the mouse wheel moves by changing the offset's y.</summary>
    public static GuiScope Scroll(ref Vector2 offset)
    {
        Rect view = State.Block.Take(State.Block.FreeWidth, MathF.Max(State.Block.Room.Height - State.Block.Used, 0));
        float whole = MathF.Max(State.ScrollHeights.GetValueOrDefault(view.Min), view.Height);
        if (State.Touches(view, Mouse.Position))
            offset.Y -= Mouse.Scroll * UnitsPerNotch;
        offset.Y = Maths.Clamp(offset.Y, 0, whole - view.Height);
        if (whole > view.Height)
        {
            float shown = view.Height / whole;
            var thumb = new Rect(view.Max.X + 1, view.Y + offset.Y * shown, ThumbWidth, view.Height * shown);
            State.AddBox(thumb, new BoxStyle(Accent, Radius));
        }
        State.Open(new GuiBlock(view with { Y = view.Y - offset.Y }, view, Scrolls: true));
        return default;
    }

    public static void Space(float length) => State.Block.Used += length;

    /// <summary>Wraps at the end of the area. In a row, a width too small for the text widens to hold it.</summary>
    public static void Label(string text, GuiStyle? style = null, float width = 0)
    {
        style ??= GuiStyle.Default;
        float free = State.Block.FreeWidth;
        TextLayout layout = State.Measure(text, style, free);
        Rect slot = State.Block.Take(MathF.Max(width, layout.Width + 1), layout.Height);
        State.AddText(
            slot with
            {
                Height = MathF.Max(slot.Height, State.Block.IsRow ? State.Block.Tallest : 0),
            },
            text,
            style,
            Leading
        );
    }

    /// <summary>A label in the middle of a slot as high as a control, to stand in a row of controls.</summary>
    public static void CentredLabel(string text, GuiStyle style, float width) =>
        State.AddText(State.Block.Take(width, ControlHeight), text, style, new Vector2(0.5f));

    /// <summary>The width that is left in a row when a last widget of this width is still to come.</summary>
    public static float RoomBefore(float width) => State.Block.FreeWidth - width - GuiBlock.Gap;

    /// <returns>Whether it was clicked in this frame.</returns>
    public static bool Button(string text, float width = 0, float height = ControlHeight)
    {
        float natural = State.Block.IsRow
            ? State.Measure(text, GuiStyle.Default).Width + 2 * Padding
            : State.Block.FreeWidth;
        Rect slot = State.Block.Take(width > 0 ? width : natural, height);
        State.AddBox(slot, new BoxStyle(Lit(slot, ControlColour), Radius));
        State.AddText(slot, text, GuiStyle.Default, new Vector2(0.5f));
        return WasClicked(slot);
    }

    /// <returns>The value after this frame's click.</returns>
    public static bool Toggle(bool value, string text)
    {
        const float BoxSide = 14;
        Rect slot = State.Block.Take(BoxSide + Padding + State.Measure(text, GuiStyle.Default).Width, BoxSide + 4);
        var box = new Rect(slot.X, slot.Y + 2, BoxSide, BoxSide);
        State.AddBox(box, new BoxStyle(Lit(slot, ControlColour), Radius));
        if (value)
            State.AddBox(box.Grown(-3), new BoxStyle(Accent, Radius / 2));
        State.AddText(Rect.Between(slot.Min with { X = box.Max.X + 2 }, slot.Max), text, GuiStyle.Default, Leading);
        return value != WasClicked(slot);
    }

    /// <returns>The text after this frame's keys.</returns>
    public static string TextField(string text, float width = 0)
    {
        Rect slot = State.Block.Take(width > 0 ? width : State.Block.FreeWidth, ControlHeight);
        Rect inner = slot with { X = slot.X + Padding, Width = slot.Width - 2 * Padding };
        if (Mouse.WasPressed(MouseButton.Left) && State.Touches(slot, Mouse.Position))
            (State.Focus, State.Editor) = (slot.Min, new LineEditor { Caret = text.Length });
        State.AddBox(slot, new BoxStyle(Lit(slot, ControlColour.Shaded(0.6f)), Radius));
        if (Enabled && State.Focus == slot.Min)
        {
            State.IsTyping = true;
            text = State.Editor.Edit(text, LongestLine);
            float caret = State.Measure(text, GuiStyle.Default).CaretX(State.Editor.Caret);
            State.AddBox(new Rect(inner.X + caret, slot.Y + 3, 1, slot.Height - 6), new BoxStyle(Accent));
        }
        State.AddText(inner, text, GuiStyle.Default, Leading);
        return text;
    }

    public static void Picture(Texture texture, float width, float height) =>
        State.AddBox(State.Block.Take(width, height), new BoxStyle(Colour.White) { Texture = texture });

    private static Colour Lit(Rect slot, Colour colour) =>
        !State.Touches(slot, Mouse.Position) ? colour : colour.Shaded(Mouse.IsHeld(MouseButton.Left) ? 0.7f : 1.45f);

    private static bool WasClicked(Rect slot) =>
        Mouse.WasReleased(MouseButton.Left)
        && State.Touches(slot, Mouse.Position)
        && State.Touches(slot, State.PressedAt);
}

/*
 * Collects the boxes and texts that panels draw during a frame and paints them afterwards in the
 * order they were added. BeginFrame has to come first: it empties the lists and pushes a block for
 * the whole screen, which Block needs. Each item is stamped with the innermost block's clip and
 * with the scale and opacity of that moment. GuiScope closes blocks and passes areas to
 * FinishArea, which settles the box behind them and records what Covers tests. ToScreen turns
 * panel units, y down, into screen pixels, y up.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>What the immediate-mode panels drew in this frame, and the little that they remember between frames.</summary>
internal sealed class GuiState
{
    private readonly List<GuiItem> _items = [];
    private readonly List<GuiBlock> _blocks = [];
    private readonly List<Rect> _covered = [];
    private readonly TextLayout _layout = new();

    public LineEditor Editor;

    public static GuiState Current => PerWorld<GuiState>.Value;

    public bool Enabled { get; set; } = true;
    public float Scale { get; set; } = 1;
    public Vector2 PressedAt { get; private set; }

    /// <summary>The corner of the text field that has the keys.</summary>
    public Vector2? Focus { get; set; }
    public bool IsTyping { get; set; }

    /// <summary>The height of each scrolling list's content in the last frame, by the corner of its view.</summary>
    public Dictionary<Vector2, float> ScrollHeights { get; } = [];

    public int ItemCount => _items.Count;

    /// <summary>
    /// A reference into the list's storage, so changes made through it stick. Fetch it again after
    /// Open or Close, since adding can move the storage.
    /// </summary>
    public ref GuiBlock Block => ref CollectionsMarshal.AsSpan(_blocks)[^1];

    public IEnumerable<(string Text, Rect ScreenArea)> Texts =>
        _items.Where(item => item.Text is not null).Select(item => (item.Text ?? "", ToScreen(item.Area, item.Scale)));

    public void BeginFrame()
    {
        _items.Clear();
        _covered.Clear();
        _blocks.Clear();
        var screen = Rect.Between(default, Screen.Size);
        _blocks.Add(new GuiBlock(screen, screen));
        (Enabled, Scale, IsTyping) = (true, 1, false);
        // A press drops the focus, so a text field keeps it only if it is set again later in the
        // frame.
        if (Mouse.WasPressed(MouseButton.Left))
            (PressedAt, Focus) = (Mouse.Position, null);
    }

    public void Open(GuiBlock block) => _blocks.Add(block);

    public GuiBlock Close()
    {
        GuiBlock closed = Block;
        _blocks.RemoveAt(_blocks.Count - 1);
        return closed;
    }

    /// <summary>Shrinks a closed area's box to its widgets if it is snug, and keeps the pointer from what lies under it.</summary>
    public void FinishArea(GuiBlock area)
    {
        ref GuiItem backing = ref CollectionsMarshal.AsSpan(_items)[area.Backing];
        if (area.Snug)
        {
            // Items added after the backing box are the area's contents, so this depends on
            // drawing order. With none, the box shrinks to padding around the corner.
            Vector2 reach = area.Room.Min;
            for (int i = area.Backing + 1; i < _items.Count; i++)
                reach = Vector2.Max(reach, _items[i].Area.Max);
            backing = backing with
            {
                Area = Rect.Between(area.Room.Min, reach).Grown(Gui.Padding).ClippedTo(area.Clip),
            };
        }
        _covered.Add(ToScreen(backing.Area, backing.Scale));
    }

    public bool Covers(Vector2 screenPoint)
    {
        foreach (Rect area in _covered)
            if (area.Contains(screenPoint))
                return true;
        return false;
    }

    public bool Touches(Rect area, Vector2 screenPoint) =>
        Enabled && ToScreen(area.ClippedTo(Block.Clip), Scale).Contains(screenPoint);

    /// <summary>
    /// The result is one shared layout, valid only until the next call.
    /// </summary>
    public TextLayout Measure(string text, GuiStyle style, float maxWidth = float.PositiveInfinity)
    {
        _layout.Set(text, style.Text, maxWidth);
        return _layout;
    }

    public void AddBox(Rect area, BoxStyle box) => _items.Add(Item(area) with { Box = box });

    public void AddText(Rect area, string text, GuiStyle style, Vector2 align) =>
        _items.Add(Item(area) with { Text = text, Style = style, Align = align });

    public void Paint(UiPainter painter)
    {
        foreach (GuiItem item in _items)
        {
            if (!item.Area.Overlaps(item.Clip))
                continue;
            var toScreen = Matrix3x2.CreateScale(item.Scale);
            // The origin becomes the item's lower left corner on screen, which is why the painted
            // area starts at zero.
            toScreen.Translation = ToScreen(item.Area, item.Scale).Min;
            painter.Begin(toScreen, item.Scale, item.Opacity, ToScreen(item.Clip, item.Scale));
            Rect area = item.Area with { X = 0, Y = 0 };
            if (item is { Text: { } text, Style: { } style })
                Measure(text, style, area.Width).Paint(painter, area, item.Align, style.Colour);
            else
                painter.Box(area, item.Box);
        }
    }

    /// <summary>
    /// The flip uses the lower edge: at scale 2 on a screen 600 high, y 10 and height 20 give 600 -
    /// 60 = 540, height 40.
    /// </summary>
    private static Rect ToScreen(Rect area, float scale) =>
        new(area.X * scale, Screen.Size.Y - area.Max.Y * scale, area.Width * scale, area.Height * scale);

    private GuiItem Item(Rect area) => new(area, Block.Clip, Scale, Enabled ? 1 : 0.4f);
}

/*
 * Holds the text as its Value and shares one focus slot, UiSystem.Focus, with the other fields of
 * its world, so focusing one takes it from another. While focused, OnFrame passes the text through
 * _editor, which keeps the caret and selection between frames, then moves the Caret image to
 * match. Enter, Escape, a left press elsewhere or being disabled gives up the focus.
 */
namespace Kaltmere.Platform;

/// <summary>One line of typed text. The first click selects it all, a later one places the caret.</summary>
public sealed class TextField() : ValueControl<string>("")
{
    private const float CaretWidth = 3;
    private const float SelectionAlpha = 0.35f;

    private LineEditor _editor;
    private bool _selectedByClick;

    /// <summary>Enter was pressed in the field.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => Value;
        set => Value = value;
    }

    public int MaxLength { get; set; } = 24;

    /// <summary>A left-aligned label that shows the text.</summary>
    public Label? Display { get; set; }

    /// <summary>A child of the display, anchored at its left, that marks the caret or the selection.</summary>
    public UiImage? Caret { get; set; }

    public bool IsFocused => UiSystem.Current.Focus == this;

    public void Focus()
    {
        UiSystem.Current.Focus = this;
        // After a focus from code, the next press selects all once more instead of placing the
        // caret; OnPressed sets this to true after its own call.
        _selectedByClick = false;
        _editor = new LineEditor { Caret = Text.Length, AllSelected = Text.Length > 0 };
    }

    protected override void Show() => Display?.Text = Text;

    protected override void OnPressed(PointerEvent pointer)
    {
        if (!IsFocused || Display is null || (_editor.AllSelected && !_selectedByClick))
        {
            Focus();
            _selectedByClick = true;
            return;
        }
        float x = Display.Rect.ShareAt(pointer.Position).X * Display.Rect.Width;
        _editor = default;
        // Moves on while the middle of the next letter lies left of x: for a letter from 0 to 10,
        // x = 6 puts the caret after it and x = 4 before it.
        while (_editor.Caret < Text.Length && Display.CaretX(_editor.Caret) + Display.CaretX(_editor.Caret + 1) < 2 * x)
            _editor.Caret++;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Keyboard.WasPressed(Key.Escape) || (Mouse.WasPressed(MouseButton.Left) && !IsHovered))
            Blur();
        if (IsFocused)
            Text = _editor.Edit(Text, MaxLength);
        ShowCaret();
        if (IsFocused && (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.KeypadEnter)))
        {
            // Gives up the focus first, so a listener can focus this or another field and keep it.
            Blur();
            Submitted?.Invoke(Text);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private void Blur()
    {
        if (IsFocused)
            UiSystem.Current.Focus = null;
    }

    private void ShowCaret()
    {
        if (Caret is null || Display is null)
            return;
        bool all = _editor.AllSelected;
        Caret.Enabled = IsFocused && (all || Clock.RealNow % 1 < 0.6f);
        Caret.Alpha = all ? SelectionAlpha : 1;
        Caret.Rect.Position = new Vector2(all ? 0 : Display.CaretX(_editor.Caret), 0);
        Caret.Rect.Size = Caret.Rect.Size with { X = all ? Display.CaretX(Text.Length) : CaretWidth };
    }
}

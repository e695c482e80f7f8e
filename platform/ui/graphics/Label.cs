using System.Globalization;

namespace Kaltmere.Platform;

/// <summary>Text, centred vertically in its rectangle. A line too long for it shrinks to fit, unless it wraps.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private const int LongestNumber = 64;
    private const int ShadowCopies = 10;
    private static readonly string[] NumberFormats = ["F0", "F1", "F2", "F3", "F4"];

    private readonly char[] _number = new char[LongestNumber];
    private int _numberLength;

    /// <summary>Null while the text is a number that nobody has read yet.</summary>
    private string? _text = "";

    [Transient]
    private TextLayout? _layout;

    [Transient]
    private (TextStyle Style, float MaxWidth)? _laidOutFor;

    public string Text
    {
        get => _text ??= new string(Characters);
        set
        {
            if (value != _text)
                (_text, _laidOutFor) = (value, null);
        }
    }

    /// <summary>The em, in canvas units.</summary>
    public float Size { get; set; } = 28;
    public FontWeight Weight { get; set; }
    public bool Italic { get; set; }

    /// <summary>Extra space between letters, in ems.</summary>
    public float Tracking { get; set; }

    /// <summary>Gives all digits one width, so that a changing number stands still.</summary>
    public bool EvenDigits { get; set; }

    public TextAlign Align { get; set; }
    public bool Wrap { get; set; }

    /// <summary>Where a label that wraps is given no width, it grows no wider than this, in canvas units.</summary>
    public float WrapWidth { get; set; } = float.PositiveInfinity;

    /// <summary>A rim, heavier below, that keeps the text legible over a bright scene.</summary>
    public Colour Shadow { get; set; }

    private ReadOnlySpan<char> Characters => _text is null ? _number.AsSpan(0, _numberLength) : _text;

    /// <summary>Shows a number with 0 to 4 decimals, allocating nothing.</summary>
    public void SetNumber(float value, int decimals = 0, ReadOnlySpan<char> prefix = default)
    {
        Span<char> text = stackalloc char[LongestNumber];
        prefix.CopyTo(text);
        if (MathF.Abs(value) <= 0.5f / float.Exp10(decimals) && float.IsNegative(value))
            value = 0;
        value.TryFormat(text[prefix.Length..], out int length, NumberFormats[decimals], CultureInfo.InvariantCulture);
        text = text[..(prefix.Length + length)];
        if (text.SequenceEqual(Characters))
            return;
        text.CopyTo(_number);
        (_text, _numberLength, _laidOutFor) = (null, text.Length, null);
    }

    float IMeasurable.MeasureWidth() => LaidOut(WrapWidth).Width;

    float IMeasurable.MeasureHeight(float width) => LaidOut(width).Height;

    public override void Paint(UiPainter painter, Rect area)
    {
        if (Alpha <= 0)
            return;
        TextLayout layout = LaidOut(area.Width);
        var align = new Vector2((int)Align / 2f, 0.5f);
        float scale = Shrinkage(layout, area);
        for (int i = 0; i < ShadowCopies && Shadow.A > 0; i++)
        {
            // The copies overlap, so each must fade faster than the text does.
            (float sin, float cos) = float.SinCosPi(2f * i / ShadowCopies);
            Vector2 shift = new Vector2(cos, sin - 0.6f) * MathF.Sqrt(Size) * 0.4f;
            Colour shade = Shadow.WithAlpha(Shadow.A * MathF.Pow(Alpha, 4));
            layout.Paint(painter, area with { X = area.X + shift.X, Y = area.Y + shift.Y }, align, shade, scale);
        }
        layout.Paint(painter, area, align, Colour, scale);
    }

    /// <summary>Where a caret before the given letter of a left-aligned line stands.</summary>
    internal float CaretX(int index)
    {
        TextLayout layout = LaidOut(Rect.Area.Width);
        return layout.CaretX(index) * Shrinkage(layout, Rect.Area);
    }

    private static float Shrinkage(TextLayout layout, Rect area) =>
        layout.Width > area.Width + 0.5f ? area.Width / layout.Width : 1;

    private TextLayout LaidOut(float width)
    {
        _layout ??= new TextLayout();
        (TextStyle Style, float MaxWidth) wanted = (
            Style: new TextStyle(Size, Weight, Italic, Tracking, EvenDigits),
            MaxWidth: Wrap ? width : float.PositiveInfinity
        );
        if (_laidOutFor != wanted)
        {
            _layout.Set(Characters, wanted.Style, wanted.MaxWidth);
            _laidOutFor = wanted;
        }
        return _layout;
    }
}

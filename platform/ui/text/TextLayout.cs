/*
 * Turns a string into placed glyphs and paints them. Set walks the characters once with a pen, and
 * Append adds each letter at an x counted from the start of its line, while EndLine records each
 * finished line's width. Paint then needs only the stored letters, widths and style, so Set must
 * run first, and alignment and scale may differ with each painting.
 */
namespace Kaltmere.Platform;

/// <summary>A text set in lines. Setting it again reuses the buffers.</summary>
internal sealed class TextLayout
{
    private readonly List<Letter> _letters = [];
    private readonly List<float> _lineWidths = [];
    private TextStyle _style;

    public float Width { get; private set; }

    /// <summary>
    /// An empty text still has the height of one line, since Set ends a line even when it read no
    /// characters.
    /// </summary>
    public float Height => _lineWidths.Count * Typeface.LineHeight * _style.Size;

    /// <summary>Breaks at line feeds, and at the last space that keeps a line within <paramref name="maxWidth"/>.</summary>
    public void Set(ReadOnlySpan<char> text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        _style = style;
        _letters.Clear();
        _lineWidths.Clear();
        Width = 0;

        var face = Typeface.Of(style.Weight);
        float pen = 0;
        int lineStart = 0,
            wordStart = 0;
        foreach (char character in text)
        {
            if (character == '\n')
            {
                // The line feed itself is not stored, so after one the letter indices no longer
                // match those of the text.
                EndLine(pen);
                (pen, lineStart, wordStart) = (0, _letters.Count, _letters.Count);
                continue;
            }

            Append(face, character, startsLine: _letters.Count == lineStart, ref pen);
            // A space never wraps, however far it reaches past the limit; the next letter does. A
            // line's only letter stays put too, or a very narrow limit would leave an empty line.
            if (character == ' ')
                wordStart = _letters.Count;
            else if (pen > maxWidth + 0.01f && _letters.Count > lineStart + 1)
            {
                // When the d of "ab cd" overflows, wordStart is 3 and c and d move down. In
                // "abcd", which has no space, only the d moves.
                lineStart = wordStart = wordStart > lineStart ? wordStart : _letters.Count - 1;
                pen -= MoveToNewLine(lineStart);
            }
        }
        EndLine(pen);
    }

    /// <summary>Where a caret before the given letter of a one-line text stands.</summary>
    public float CaretX(int index) => index < _letters.Count ? _letters[index].X : Width;

    /// <param name="align">(0, 0) is the bottom left of the area, (1, 1) its top right.</param>
    public void Paint(UiPainter painter, Rect area, Vector2 align, Colour colour, float scale = 1)
    {
        var face = Typeface.Of(_style.Weight);
        float size = _style.Size * scale;
        float top = area.Y + Height * scale + (area.Height - Height * scale) * align.Y;
        // The baseline lies 0.9885 em below the top of the line, which leaves 0.2615 em both above
        // the capitals and below the baseline.
        float firstBaseline = top - (Typeface.LineHeight + Typeface.CapHeight) / 2 * size;
        foreach (Letter letter in _letters)
        {
            float left = area.X + (area.Width - _lineWidths[letter.Line] * scale) * align.X;
            var origin = new Vector2(left + letter.X * scale, firstBaseline - letter.Line * Typeface.LineHeight * size);
            painter.Glyph(face, letter.Glyph, size, _style.Italic, origin, colour);
        }
    }

    private void Append(Typeface face, char character, bool startsLine, ref float pen)
    {
        int glyph = face.GlyphOf(character);
        bool even = _style.EvenDigits && char.IsAsciiDigit(character);
        float advance = face.Advance(glyph);
        // Even digits take the cell of a 0 and stand in its middle: at size 10, a digit 0.4 em
        // wide in a cell of 0.6 starts 1 unit further right and moves the pen by 6. Kerning is off
        // for the whole text then, as it would vary with the digits.
        float cell = even ? face.Advance(face.GlyphOf('0')) : advance;
        if (!startsLine)
            pen += (_style.Tracking + (_style.EvenDigits ? 0 : face.Kerning(_letters[^1].Glyph, glyph))) * _style.Size;
        _letters.Add(new Letter(glyph, pen + (cell - advance) / 2 * _style.Size, _lineWidths.Count, character == ' '));
        pen += cell * _style.Size;
    }

    /// <returns>How far left the moved letters went.</returns>
    private float MoveToNewLine(int first)
    {
        float shift = _letters[first].X;
        // A space before the break does not count towards the line's width, so centred and
        // right-aligned lines are not pushed left. EndLine must come before the loop, because the
        // letters take the new line's index from the count of finished lines.
        EndLine(_letters[first - 1].IsSpace ? _letters[first - 1].X : shift);
        for (int i = first; i < _letters.Count; i++)
            _letters[i] = _letters[i] with { X = _letters[i].X - shift, Line = _lineWidths.Count };
        return shift;
    }

    private void EndLine(float width)
    {
        _lineWidths.Add(width);
        Width = MathF.Max(Width, width);
    }

    private readonly record struct Letter(int Glyph, float X, int Line, bool IsSpace);
}

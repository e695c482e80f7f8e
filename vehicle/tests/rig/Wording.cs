/*
 * Lets an interpolated string stand wherever a Wording is expected: the compiler constructs one
 * and calls the append overloads piece by piece, so a value that fits none of them does not
 * compile.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Kaltmere.Vehicles;

/// <summary>An interpolated text whose numbers are written by <see cref="NumberText"/>.</summary>
[InterpolatedStringHandler]
public readonly struct Wording(int literalLength, int formattedCount)
{
    private const int UsualValueLength = 6;

    /// <summary>
    /// Only a starting size, as the builder grows: 20 literal characters and two values reserve 32.
    /// </summary>
    private readonly StringBuilder _text = new(literalLength + formattedCount * UsualValueLength);

    public static implicit operator Wording(string text)
    {
        var wording = new Wording(text.Length, 0);
        wording.AppendLiteral(text);
        return wording;
    }

    public static string Of(Wording wording) => wording.ToString();

    public void AppendLiteral(string text) => _text.Append(text);

    public void AppendFormatted(string text) => _text.Append(text);

    public void AppendFormatted(int value) => _text.Append(value.Text());

    public void AppendFormatted(float value, string format) => _text.Append(value.Text(format));

    public override string ToString() => _text.ToString();
}

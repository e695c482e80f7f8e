using System.Globalization;

namespace Kaltmere.Platform;

/// <summary>Numbers as text: the same in every culture, and never "-0".</summary>
public static class NumberText
{
    /// <summary>Formats with a standard or custom format such as "F1", "N0" or "0.00".</summary>
    public static string Text(this float value, string format = "F0") =>
        WithoutNegativeZero(value.ToString(format, CultureInfo.InvariantCulture));

    public static string Text(this int value, string format = "D") =>
        value.ToString(format, CultureInfo.InvariantCulture);

    public static string Text(this long value, string format = "D") =>
        value.ToString(format, CultureInfo.InvariantCulture);

    private static string WithoutNegativeZero(string text) =>
        text.StartsWith('-') && text.Contains('0') && !text.AsSpan().ContainsAnyInRange('1', '9') ? text[1..] : text;
}

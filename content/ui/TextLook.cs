/*
 * Defines the shared text styles as immutable records, each a size, weight and colour with
 * optional settings, and derives variants by copying them.
 */
namespace Kaltmere.Content;

/// <summary>The type scale.</summary>
public sealed record TextLook(float Size, FontWeight Weight, Colour Colour)
{
    public static readonly TextLook Display = new(96, FontWeight.Bold, Theme.Text) { Italic = true, Tracking = -0.02f };
    public static readonly TextLook Title = new(56, FontWeight.Bold, Theme.Text) { Italic = true };
    public static readonly TextLook Heading = new(36, FontWeight.Bold, Theme.Text) { Italic = true };
    /// <summary>
    /// Must stay below Heading, since static fields initialise in textual order and copying a
    /// Heading that is still null would throw.
    /// </summary>
    public static readonly TextLook Number = Heading with { EvenDigits = true };
    public static readonly TextLook Action = new(26, FontWeight.Bold, Theme.Text) { Tracking = 0.04f };
    public static readonly TextLook Body = new(28, FontWeight.Medium, Theme.Text);
    public static readonly TextLook Small = new(23, FontWeight.Medium, Theme.Muted);

    /// <summary>Spaced out, for a few words in capitals over a value or a section.</summary>
    public static readonly TextLook Caption = new(21, FontWeight.SemiBold, Theme.Muted) { Tracking = 0.12f };

    public bool Italic { get; init; }
    public float Tracking { get; init; }
    public bool EvenDigits { get; init; }

    /// <summary>
    /// The copy keeps the other settings: Title in another colour is still 56, bold and italic, and
    /// Title itself is unchanged.
    /// </summary>
    public TextLook In(Colour colour) => this with { Colour = colour };

    public TextLook At(float size) => this with { Size = size };
}

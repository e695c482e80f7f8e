namespace Kaltmere.Platform;

/// <param name="Size">The em, in canvas units.</param>
/// <param name="Tracking">Extra space between letters, in ems.</param>
/// <param name="EvenDigits">Gives all digits one width, so that a changing number stands still.</param>
internal readonly record struct TextStyle(
    float Size,
    FontWeight Weight,
    bool Italic = false,
    float Tracking = 0,
    bool EvenDigits = false
);

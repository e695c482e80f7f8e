/*
 * Draws gamepad controls as vector icons, each made by Glyph from a shared outline with an
 * optional stroked mark or filled part. Lettered builds the whole set, and Shaped copies it and
 * replaces only the four face buttons, so a change to a trigger, stick or pad arm reaches both.
 * Both properties build new icons at each read; RebindingPanel reads each once while it is built.
 */
using static Kaltmere.Vehicles.ZEVN_GamepadIcons;

namespace Kaltmere.Content;

/// <summary>Pictures of a gamepad's controls.</summary>
internal static class GamepadGlyphs
{
    /// <summary>
    /// Outlines and marks share one space with its middle at 12 12, and y grows downwards: dpadUp
    /// fills from y 2, dpadDown from y 22.
    /// </summary>
    private const string Round = "O 12 12 10.5";
    private const string Pill = "M 7 6 17 6 A 17 12 6 0 180 L 7 18 A 7 12 6 180 360";
    private const string Shoulder = "M 1 18.5 1 10 Q 1 5.5 6 5.5 L 18 5.5 Q 23 5.5 23 10 L 23 18.5 Z";
    private const string Trigger = "M 4.5 22.5 4.5 10 Q 4.5 1.5 12 1.5 19.5 1.5 19.5 10 L 19.5 22.5 Z";
    private const string Stick = "O 12 12 10.5 O 12 12 7.6";
    private const string PressedStick = "O 12 12 7.6 M 9 1 12 3 15 1 M 9 23 12 21 15 23";
    /// <summary>
    /// The arms have their edges at 8.5 and 15.5. The fills of the four directions repeat these
    /// corners and meet at 12 12, so they must change together with this outline.
    /// </summary>
    private const string Cross =
        "M 8.5 2 15.5 2 15.5 8.5 22 8.5 22 15.5 15.5 15.5 15.5 22 8.5 22 8.5 15.5 2 15.5 2 8.5 8.5 8.5 Z";
    /// <summary>
    /// Both letters stay within about 4.4 of the middle, so they fit inside the 7.6 ring of the
    /// sticks as well as the shoulder and trigger outlines.
    /// </summary>
    private const string LetterL = "M 10 8.5 10 15.5 14.5 15.5";
    private const string LetterR = "M 9.7 15.5 9.7 8.5 12.4 8.5 A 12.4 10.5 2 0 180 L 9.7 12.5 M 12.3 12.5 14.6 15.5";

    /// <summary>For pads with letters on their face buttons.</summary>
    public static GamepadIcons Lettered =>
        new()
        {
            buttonSouth = Glyph(Round, "M 8 16.5 12 6.8 16 16.5 M 9.3 13.6 14.7 13.6"),
            buttonEast = Glyph(
                Round,
                "M 9 12 9 7 12.6 7 A 12.6 9.4 2.4 0 180 L 9 11.8 13 11.8 A 13 14.4 2.6 0 180 L 9 17 9 12"
            ),
            buttonWest = Glyph(Round, "M 8.5 7.3 15.5 16.7 M 15.5 7.3 8.5 16.7"),
            buttonNorth = Glyph(Round, "M 8.2 7.5 12 12.7 15.8 7.5 M 12 12.7 12 17.2"),
            startButton = Glyph(Pill, fill: "M 9.5 8.5 16 12 9.5 15.5 Z"),
            selectButton = Glyph(Pill, fill: "M 14.5 8.5 8 12 14.5 15.5 Z"),
            leftTrigger = Glyph(Trigger, LetterL),
            rightTrigger = Glyph(Trigger, LetterR),
            leftShoulder = Glyph(Shoulder, LetterL),
            rightShoulder = Glyph(Shoulder, LetterR),
            dpad = Glyph(Cross),
            dpadUp = Glyph(Cross, fill: "M 8.5 2 15.5 2 15.5 8.5 12 12 8.5 8.5 Z"),
            dpadDown = Glyph(Cross, fill: "M 8.5 22 15.5 22 15.5 15.5 12 12 8.5 15.5 Z"),
            dpadLeft = Glyph(Cross, fill: "M 2 8.5 2 15.5 8.5 15.5 12 12 8.5 8.5 Z"),
            dpadRight = Glyph(Cross, fill: "M 22 8.5 22 15.5 15.5 15.5 12 12 15.5 8.5 Z"),
            leftStick = Glyph(Stick, LetterL),
            rightStick = Glyph(Stick, LetterR),
            leftStickPress = Glyph(PressedStick, LetterL),
            rightStickPress = Glyph(PressedStick, LetterR),
        };

    /// <summary>For pads with shapes on their face buttons.</summary>
    public static GamepadIcons Shaped =>
        Lettered with
        {
            buttonSouth = Glyph(Round, "M 7.8 7.8 16.2 16.2 M 16.2 7.8 7.8 16.2"),
            buttonEast = Glyph(Round, "O 12 12 5"),
            buttonWest = Glyph(Round, "M 7.7 7.7 16.3 7.7 16.3 16.3 7.7 16.3 Z"),
            buttonNorth = Glyph(Round, "M 12 6.3 17.2 15.3 6.8 15.3 Z"),
        };

    /// <summary>
    /// The outline and the mark are joined into one path, with a space to keep their commands
    /// apart, while the fill stays a separate path.
    /// </summary>
    private static Icon Glyph(string outline, string mark = "", string fill = "") =>
        new($"{outline} {mark}", fill, 1.5f);
}

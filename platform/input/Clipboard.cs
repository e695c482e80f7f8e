/*
 * Reads and writes text through the two functions given to Connect, or through a field of the
 * current world until then.
 */
namespace Kaltmere.Platform;

/// <summary>The system's clipboard, or with no window a private one.</summary>
public sealed class Clipboard
{
    private string _text = "";
    private (Func<string> Read, Action<string> Write)? _system;

    public static string Text
    {
        get => Current._system?.Read() ?? Current._text;
        set
        {
            // Stored in either case, so that a null from Read falls back to it.
            Current._text = value;
            Current._system?.Write(value);
        }
    }

    private static Clipboard Current => PerWorld<Clipboard>.Value;

    public static void Connect(Func<string> read, Action<string> write) => Current._system = (read, write);
}

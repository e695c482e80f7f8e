using System.Text;
using Raylib_cs;

namespace Kaltmere.Desktop;

internal static class KeyboardReader
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>()
        .Where(key => key != Key.None)
        .ToDictionary(NativeKey);

    public static void Read(InputFeed feed)
    {
        // The queue also holds the presses that were over before the frame began.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0; )
        {
            if (!Keys.TryGetValue((KeyboardKey)pressed, out Key key))
                continue;
            feed.SetKey(key, down: false);
            feed.SetKey(key, down: true);
        }
        foreach ((KeyboardKey native, Key key) in Keys)
        {
            feed.SetKey(key, Raylib.IsKeyDown(native));
            if (Raylib.IsKeyPressedRepeat(native))
                feed.RepeatKey(key);
        }
        ReadText(feed);
    }

    private static void ReadText(InputFeed feed)
    {
        Span<char> units = stackalloc char[2];
        for (int typed; (typed = Raylib.GetCharPressed()) != 0; )
            if (Rune.TryCreate(typed, out Rune rune))
                foreach (char unit in units[..rune.EncodeToUtf16(units)])
                    feed.Type(unit);
    }

    private static KeyboardKey NativeKey(Key key) =>
        key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
            >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
            Key.KeypadEnter => KeyboardKey.KpEnter,
            _ => Enum.Parse<KeyboardKey>(key.ToString()),
        };
}

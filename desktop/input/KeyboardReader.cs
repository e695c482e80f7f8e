using System.Text;
using Raylib_cs;

namespace Kaltmere.Desktop;

/// <summary>Reports the keys to the world, all but F11 and Alt+Enter, which are the window's.</summary>
internal sealed class KeyboardReader
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>()
        .Where(key => key != Key.None)
        .ToDictionary(NativeKey);

    /// <summary>Set while an Enter that came with Alt is held, so that the world never sees it.</summary>
    private bool _enterIsTheWindows;

    /// <summary>Returns whether the player asked to switch full screen since the last frame.</summary>
    public bool Read(InputFeed feed)
    {
        (bool switchFullScreen, bool altPressed) = (false, false);
        // The queue also holds the presses that were over before the frame began, in the order they came.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0; )
        {
            if (!Keys.TryGetValue((KeyboardKey)pressed, out Key key))
                continue;
            altPressed |= key is Key.LeftAlt or Key.RightAlt;
            if (IsTheWindows(key, altPressed))
            {
                switchFullScreen = true;
                continue;
            }
            feed.SetKey(key, down: false);
            feed.SetKey(key, down: true);
        }
        _enterIsTheWindows &= Raylib.IsKeyDown(KeyboardKey.Enter);
        foreach ((KeyboardKey native, Key key) in Keys)
        {
            bool theWindows = key == Key.F11 || (key == Key.Enter && _enterIsTheWindows);
            feed.SetKey(key, Raylib.IsKeyDown(native) && !theWindows);
            if (Raylib.IsKeyPressedRepeat(native) && !theWindows)
                feed.RepeatKey(key);
        }
        ReadText(feed);
        return switchFullScreen;
    }

    /// <param name="altPressed">Whether an Alt key went down earlier in the frame, though it may be up again.</param>
    private bool IsTheWindows(Key key, bool altPressed)
    {
        bool altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (key == Key.Enter && (altPressed || altHeld))
            _enterIsTheWindows = true;
        return key == Key.F11 || (key == Key.Enter && _enterIsTheWindows);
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

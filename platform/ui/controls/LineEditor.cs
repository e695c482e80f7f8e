/*
 * Edit applies caret moves, then select-all, deletions and typed or pasted letters, and returns
 * the new text, while the caret and selection stay in the struct for the next frame.
 */
namespace Kaltmere.Platform;

/// <summary>Applies the frame's keys to one line of text.</summary>
internal struct LineEditor
{
    /// <summary>The index of the letter after the caret.</summary>
    public int Caret;

    /// <summary>The whole text is selected, so the next edit replaces it.</summary>
    public bool AllSelected;

    public string Edit(string text, int maxLength)
    {
        // The text may have been set from elsewhere since the last call, so a caret of 5 in a text
        // of 3 letters becomes 3.
        Caret = Math.Min(Caret, text.Length);
        MoveCaret(text);

        bool control = Keyboard.IsHeld(Key.LeftControl) || Keyboard.IsHeld(Key.RightControl);
        AllSelected |= control && Keyboard.WasPressed(Key.A);
        ReadOnlySpan<char> typed = control && Keyboard.WasTyped(Key.V) ? Clipboard.Text : Keyboard.TypedText;
        bool back = Keyboard.WasTyped(Key.Backspace),
            forward = Keyboard.WasTyped(Key.Delete);
        // Emptying the text leaves the deletions below nothing to remove, so Backspace clears a
        // selection and a letter replaces it.
        if (AllSelected && (back || forward || !typed.IsEmpty))
            (text, Caret, AllSelected) = ("", 0, false);

        if (back && Caret > 0)
            text = text.Remove(--Caret, 1);
        if (forward && Caret < text.Length)
            text = text.Remove(Caret, 1);
        // Letters past maxLength are dropped, as are control characters and surrogates, so a
        // pasted line break vanishes.
        foreach (char letter in typed)
            if (text.Length < maxLength && !char.IsControl(letter) && !char.IsSurrogate(letter))
                text = text.Insert(Caret++, letter.ToString());
        return text;
    }

    private void MoveCaret(string text)
    {
        int? moved =
            Keyboard.WasTyped(Key.Left) ? Caret - 1
            : Keyboard.WasTyped(Key.Right) ? Caret + 1
            : Keyboard.WasPressed(Key.Home) ? 0
            : Keyboard.WasPressed(Key.End) ? text.Length
            : null;
        if (moved is { } caret)
            (Caret, AllSelected) = (Math.Clamp(caret, 0, text.Length), false);
    }
}

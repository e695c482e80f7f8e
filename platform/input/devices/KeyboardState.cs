/*
 * Gathers typed characters and key repeats as they are reported and hands them to readers once per
 * Advance. Key changes go through a ButtonBank, which releases one per key each time, whereas text
 * and repeats come out all at once.
 */
namespace Kaltmere.Platform;

internal sealed class KeyboardState
{
    private readonly List<char> _incomingText = [];
    private readonly List<Key> _incomingRepeats = [];

    public ButtonBank Keys { get; } = new(Enum.GetValues<Key>().Length);
    public List<char> Text { get; } = [];
    public List<Key> Repeats { get; } = [];

    public void ReportCharacter(char character) => _incomingText.Add(character);

    public void ReportRepeat(Key key) => _incomingRepeats.Add(key);

    public void Advance()
    {
        Keys.Advance();
        Move(_incomingText, Text);
        Move(_incomingRepeats, Repeats);
    }

    private static void Move<T>(List<T> from, List<T> to)
    {
        // Clearing first makes each entry last for one Advance only.
        to.Clear();
        to.AddRange(from);
        from.Clear();
    }
}

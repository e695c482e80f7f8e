namespace Kaltmere;

/// <summary>
/// Clicks its button from the keyboard, unless the keys are going into a text field. In a run the overtake key never
/// does, since a player may still be pressing it when a screen of the run opens.
/// </summary>
public sealed class QZ_UI_KeyEnter : Component
{
    /// <summary>"Submit", "Cancel", "Left" or "Right".</summary>
    public string inputName = "Submit";

    private int enabledInFrame;

    private Button? button => field ??= Node.Get<Button>();

    private ReadOnlySpan<Key> Keys =>
        inputName switch
        {
            "Submit" => [Key.Enter, Key.KeypadEnter, Key.Space],
            "Cancel" => [Key.Escape],
            "Left" => [Key.Left, Key.A],
            "Right" => [Key.Right, Key.D],
            _ => [],
        };

    protected override void OnEnabled() => enabledInFrame = Clock.FrameCount;

    protected override void OnFrame()
    {
        // The press that opened this panel must not work it as well.
        if (Clock.FrameCount == enabledInFrame)
            return;
        foreach (Key key in Keys)
        {
            if (!Keyboard.WasPressed(key) || (UiEvents.IsTyping && key is not (Key.Enter or Key.KeypadEnter)))
                continue;
            if (IsOvertakeKey(key))
                continue;
            button?.Click();
            return;
        }
    }

    /// <summary>The overtake control may be hidden, as the readouts are once the run is over.</summary>
    private static bool IsOvertakeKey(Key key) =>
        Scenes.Find<QZ_UI_OvertakeButton>(includeInactive: true) is { } overtake && overtake.overtakeKey == key;
}

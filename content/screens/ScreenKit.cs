namespace Kaltmere.Content;

/// <summary>What the game's screens add to the theme: sounds, shortcuts and entrances.</summary>
public static class ScreenKit
{
    /// <summary>Gives every button that is clicked, not held, its sounds, and puts the canvas into the scene.</summary>
    public static void Open(this Canvas canvas, Node scene)
    {
        foreach (Button button in canvas.Node.GetAllInChildren<Button>(includeInactive: true))
            if (!IsHeldDown(button))
                button.Node.GetOrAdd<QZ_UI_ButtonSound>();
        scene.AddChild(canvas.Node);
    }

    /// <param name="button">The button to click.</param>
    /// <param name="inputName">As <see cref="QZ_UI_KeyEnter.inputName"/>.</param>
    public static Button Shortcut(this Button button, string inputName) =>
        button.With(new QZ_UI_KeyEnter { inputName = inputName });

    /// <summary>Makes a button gleam when the pointer comes over it.</summary>
    public static Button Gleaming(this Button button)
    {
        UiClip window = button.Child("Gleam", new UiClip()).Filling(6);
        window.Node.SiblingIndex = 0;
        UiImage gleam = window
            .Box(Colour.White.WithAlpha(0.35f), 0)
            .Spanning(Anchor.BottomLeft, Anchor.TopLeft)
            .Wide(90);
        gleam.Slant = Theme.Slant;
        return button.With(new QZ_UI_SliderHighlighter { slider = gleam });
    }

    /// <summary>Fades and grows into view whenever it is shown, paused or not.</summary>
    public static T Appearing<T>(this T widget)
        where T : UiComponent
    {
        widget.Node.GetOrAdd<UiGroup>();
        return widget.With(new QZ_UI_CanvasGroupFader());
    }

    public static void ExplainOvertaking(this StackLayout row)
    {
        row.Label("Hold");
        row.KeyCap("SPACE", Theme.Accent);
        row.Label("to overtake. Let go to pull back in.");
    }

    public static Label Popping(this Label label) => label.With(new QZ_UI_TextPopperOnTextChange());

    private static bool IsHeldDown(Button button) => button.Node.GetAll<IPressListener>().Count > 1;
}

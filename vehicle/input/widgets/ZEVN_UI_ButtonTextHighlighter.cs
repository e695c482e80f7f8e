/*
 * Pointer events only set the hovering flag; OnFrame moves the colour towards the one that the
 * flag selects.
 */
namespace Kaltmere.Vehicles;

/// <summary>Eases a button's text to another colour while the pointer is over it.</summary>
public sealed class ZEVN_UI_ButtonTextHighlighter : ZEVN_UIComponent, IHoverListener
{
    public Colour defaultTextColor = Colour.White;
    public Colour targetTextColor = Colour.Black;
    public float speed = 10f;
    public bool hovering;

    private Label? text;
    private Animator? animator;

    public void OnPointerEnter(PointerEvent pointer)
    {
        hovering = true;
        animator?.Play(0);
    }

    public void OnPointerExit(PointerEvent pointer) => hovering = false;

    protected override void OnCreate()
    {
        text = Node.GetInChildren<Label>();
        animator = Node.GetInChildren<Animator>();
        // The label's own colour replaces the field's value, which counts only when there is no
        // label.
        defaultTextColor = text?.Colour ?? defaultTextColor;
    }

    protected override void OnEnabled() => Rest();

    /// <summary>
    /// Blends from the present colour, so a pointer that leaves halfway turns the fade round
    /// without a jump.
    /// </summary>
    protected override void OnFrame() =>
        text?.Colour = Colour.Blend(
            text.Colour,
            hovering ? targetTextColor : defaultTextColor,
            Maths.ApproachShare(speed, Clock.Delta)
        );

    protected override void OnDisabled() => Rest();

    /// <summary>
    /// Sets the colour at once, so a button hidden while hovered does not come back highlighted.
    /// </summary>
    private void Rest()
    {
        hovering = false;
        text?.Colour = defaultTextColor;
    }
}

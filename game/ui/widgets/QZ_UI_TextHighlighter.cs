/*
 * Blends a label's colour towards a highlight while the pointer is over it, and back afterwards.
 * The pointer events only set a flag, and OnFrame eases from whatever colour the label has now, so
 * a reversal midway does not jump. Enabling and disabling snap it to the default colour.
 */
namespace Kaltmere;

/// <summary>Eases a label to another colour under the pointer.</summary>
public sealed class QZ_UI_TextHighlighter : Component, IHoverListener
{
    private const float EaseRate = 25;

    public Label? text;
    public Colour defaultColor = Colour.White;
    public Colour highlightColor = Colour.Black;

    private bool highlighting;

    /// <summary>Takes the first label below it, and that label's colour for both states.</summary>
    public void Reset()
    {
        text = Node.GetInChildren<Label>(includeInactive: true);
        // With both colours equal a hover changes nothing until highlightColor is set to another.
        if (text is not null)
            defaultColor = highlightColor = text.Colour;
        else
            Log.Error(
                $"Text component couldn't be found for this {Node.Name}! QZ_UI_TextHighlighter needs a target text to work with. Please select the text component...",
                Node
            );
    }

    public void OnPointerEnter(PointerEvent pointer) => highlighting = true;

    public void OnPointerExit(PointerEvent pointer) => highlighting = false;

    /// <summary>
    /// The label's own colour replaces the field's value, which counts only without a label. It
    /// must be read before Rest first writes defaultColor to the label.
    /// </summary>
    protected override void OnCreate() => defaultColor = text?.Colour ?? defaultColor;

    protected override void OnEnabled() => Rest();

    protected override void OnDisabled() => Rest();

    protected override void OnFrame() =>
        text?.Colour = Colour.Blend(
            text.Colour,
            highlighting ? highlightColor : defaultColor,
            Maths.ApproachShare(EaseRate, Clock.RealDelta)
        );

    private void Rest()
    {
        highlighting = false;
        text?.Colour = defaultColor;
    }
}

/*
 * Compares the label's text with the last frame's after each frame, and starts a ScalePop when it
 * differs; once the timer has run out, it keeps easing the scale back to rest.
 */
namespace Kaltmere;

/// <summary>Pops a label whenever its text changes.</summary>
public sealed class QZ_UI_TextPopperOnTextChange : Component
{
    private const float TimerRate = 3;
    private const float Swell = 1.2f;
    private const float PopSeconds = 1;

    public Label? text;

    private string oldText = "";
    private float timer;
    private Vector3 defaultScale;
    private bool interacting;

    protected override void OnAfterFrame()
    {
        text ??= Node.Require<Label>();
        if (defaultScale == Vector3.Zero)
            defaultScale = text.Node.LocalScale;
        // The timer lasts a third of a real second. Further changes renew it but start no second
        // pop while interacting is set, so a running counter swells once, not at every step.
        if (text.Text != oldText)
            timer = 1;
        oldText = text.Text;

        if (timer <= 0)
        {
            (timer, interacting) = (0, false);
            ScalePop.Settle(text.Node, defaultScale);
            return;
        }
        timer -= TimerRate * Clock.RealDelta;
        if (!interacting)
        {
            interacting = true;
            StartRoutine(ScalePop.Run(text.Node, Swell, defaultScale, PopSeconds));
        }
    }
}

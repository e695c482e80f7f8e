/*
 * Moves a gleam image across the widget when the pointer enters. The pointer events only set
 * flags; OnFrame reads them and starts the Sweep routine, which shows the gleam, moves it and
 * hides it again. Enabling and disabling both clear the flags and hide the gleam.
 */
namespace Kaltmere;

/// <summary>Sweeps a gleam across its widget, once for each hover.</summary>
public sealed class QZ_UI_SliderHighlighter : Component, IHoverListener
{
    private const float RunUp = 300;
    private const float UnitsPerSecond = 4500;
    private const float Seconds = 1;

    /// <summary>The gleam.</summary>
    public UiImage? slider;

    private Vector2 defaultPosition;
    private bool highlighting;
    private bool animating;
    private bool animatedOnce;

    public void OnPointerEnter(PointerEvent pointer) => highlighting = true;

    /// <summary>
    /// Leaving allows another sweep but does not cut short the one under way. A pointer that
    /// returns during it gets its new sweep once animating is cleared.
    /// </summary>
    public void OnPointerExit(PointerEvent pointer) => highlighting = animatedOnce = false;

    protected override void OnCreate()
    {
        if (slider is not null)
        {
            // Each sweep starts from this point less the run-up, so the end of one does not shift
            // the next.
            defaultPosition = slider.Rect.Position;
            return;
        }
        Log.Error($"Image is not selected on this component named {Node.Name}!", Node);
        Enabled = false;
    }

    protected override void OnEnabled() => Rest();

    protected override void OnDisabled() => Rest();

    protected override void OnFrame()
    {
        if (slider is not null && highlighting && !animating && !animatedOnce)
            StartRoutine(Sweep(slider));
    }

    private void Rest()
    {
        highlighting = animating = animatedOnce = false;
        slider?.Node.Active = false;
    }

    private IEnumerator<Wait> Sweep(UiImage gleam)
    {
        animating = animatedOnce = gleam.Node.Active = true;
        gleam.Rect.Position = defaultPosition - new Vector2(RunUp, 0);
        for (float left = Seconds; left > 0; left -= Clock.Delta)
        {
            // Follows the gleam's own right, so a rotated gleam travels along its tilt.
            gleam.Rect.Position += gleam.Node.Right.AsVector2() * UnitsPerSecond * Clock.RealDelta;
            yield return Wait.NextFrame;
        }
        animating = gleam.Node.Active = false;
    }
}

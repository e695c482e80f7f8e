namespace Kaltmere.Vehicles;

/// <summary>A pedal or a steering button, whose input rises while it is held and falls when it is let go.</summary>
public sealed class ZEVN_UIController : ZEVN_UIComponent, IPressListener
{
    /// <summary>0..1.</summary>
    public float input;

    /// <summary>The rise per second.</summary>
    public float sensitivity = 5f;

    /// <summary>The fall per second.</summary>
    public float gravity = 5f;
    public bool isPressing;

    private Button? button;

    public void OnPointerDown(PointerEvent pointer) => isPressing = true;

    public void OnPointerUp(PointerEvent pointer) => isPressing = false;

    protected override void OnCreate() => button = Node.Get<Button>();

    protected override void OnEnabled() => LetGo();

    protected override void OnFrame()
    {
        if (button is { Interactable: false })
            LetGo();
        else
            input = Maths.Clamp01(input + Clock.Delta * (isPressing ? sensitivity : -gravity));
    }

    protected override void OnDisabled() => LetGo();

    private void LetGo() => (input, isPressing) = (0f, false);
}

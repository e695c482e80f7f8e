/*
 * Pointer events set IsHovered and IsPressed, and OnFrame eases the face's wash towards the colour
 * that these flags call for. A press counts only on a usable control and is passed on through
 * OnPressed, which derived controls can override. Usability is worked out anew at each read by
 * walking up the parents, and VisibleGraphics multiplies Opacity into what is drawn at and below
 * the node.
 */
namespace Kaltmere.Platform;

/// <summary>A widget that the pointer works. Its face lightens under the pointer and darkens while pressed.</summary>
public abstract class Control : UiComponent, IHoverListener, IPressListener
{
    private const float DisabledOpacity = 0.38f;
    private const float WashRate = 22;
    private static readonly Colour HoverWash = Colour.White.WithAlpha(0.16f);
    private static readonly Colour PressWash = Colour.Black.WithAlpha(0.3f);

    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows hover and press; by default the one on its own node.</summary>
    public UiImage? Face
    {
        get => field ??= Node.Get<UiImage>();
        set;
    }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and under no group that is not.</summary>
    public bool IsUsable
    {
        get
        {
            for (Node? node = Node; node is not null; node = node.Parent)
                if (node.Get<UiGroup>() is { Interactable: false })
                    return false;
            return Interactable;
        }
    }

    internal float Opacity => IsUsable ? 1 : DisabledOpacity;

    void IHoverListener.OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    void IHoverListener.OnPointerExit(PointerEvent pointer) => IsHovered = false;

    void IPressListener.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPressListener.OnPointerDown(PointerEvent pointer)
    {
        IsPressed = IsUsable;
        if (IsPressed)
            OnPressed(pointer);
    }

    protected virtual void OnPressed(PointerEvent pointer) { }

    protected override void OnFrame()
    {
        if (Face is not { } face)
            return;
        // A press wins over hover. The resting wash is the hover colour at alpha 0, so only the
        // alpha differs between the two.
        Colour wash =
            IsPressed ? PressWash
            : IsHovered && IsUsable ? HoverWash
            : HoverWash.WithAlpha(0);
        var eased = Colour.Blend(face.Wash, wash, Maths.ApproachShare(WashRate, Clock.RealDelta));
        // Snaps once the alpha is within 0.004 of its goal, so the easing comes to an end.
        face.Wash = MathF.Abs(eased.A - wash.A) < 0.004f ? wash : eased;
    }

    protected override void OnDisabled()
    {
        // Clears state that would otherwise still show when the control is enabled again.
        IsHovered = IsPressed = false;
        Face?.Wash = Colour.Clear;
    }
}

/*
 * Turns the pointer's distance from the background's centre into a vector, and moves the handle to
 * match. Letting go, enabling and disabling all reset both.
 */
namespace Kaltmere.Vehicles;

/// <summary>An on-screen stick that springs back to its centre.</summary>
public sealed class ZEVN_UI_Joystick : ZEVN_UIComponent, IDragListener, IPressListener
{
    public UiRect? backgroundSprite;
    public UiRect? handleSprite;

    /// <summary>No longer than 1, which is the background's rim.</summary>
    public Vector2 inputVector;

    public float inputHorizontal => inputVector.X;

    public float inputVertical => inputVector.Y;

    /// <summary>The background's centre, in pixels.</summary>
    public Vector2 joystickPosition => backgroundSprite?.ScreenRect.Centre ?? Vector2.Zero;

    public void OnDrag(PointerEvent pointer)
    {
        // A missing background or one of no width is skipped, as the radius below is a divisor.
        if (backgroundSprite is not { ScreenRect.Width: > 0f and var diameter })
            return;

        // On a background 200 pixels wide, a pointer 50 pixels right of centre gives 50 / 100 =
        // 0.5; one 300 pixels away is cut to length 1.
        inputVector = ((pointer.Position - joystickPosition) / (diameter / 2f)).LimitedTo(1f);
        handleSprite?.Position = inputVector * backgroundSprite.Width / 2f;
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) => Recentre();

    protected override void OnEnabled() => Recentre();

    protected override void OnDisabled() => Recentre();

    private void Recentre()
    {
        inputVector = Vector2.Zero;
        handleSprite?.Position = Vector2.Zero;
    }
}

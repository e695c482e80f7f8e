/*
 * Raises Clicked for a pointer click only while IsUsable holds, whereas a call to Click skips that
 * check.
 */
namespace Kaltmere.Platform;

public sealed class Button : Control, IClickListener
{
    public event Action? Clicked;

    /// <summary>Tells the listeners, usable or not.</summary>
    public void Click() => Clicked?.Invoke();

    void IClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Click();
    }
}

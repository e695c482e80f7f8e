namespace Kaltmere.Platform;

/// <summary>Told when a pointer comes over, or leaves, its node and all below it.</summary>
public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer) { }
}

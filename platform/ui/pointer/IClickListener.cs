namespace Kaltmere.Platform;

/// <summary>Told when a pointer is pressed and released on or below its node.</summary>
public interface IClickListener
{
    void OnPointerClick(PointerEvent pointer);
}

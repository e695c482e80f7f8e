namespace Kaltmere.Platform;

/// <summary>Told of a press on or below its node, and of the release wherever that happens.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}

namespace Kaltmere.Platform;

/// <summary>Told of every move of a pointer that was pressed on or below its node.</summary>
public interface IDragListener
{
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

namespace Kaltmere.Platform;

/// <summary>The mouse with its left button, or one finger. Pixels from the bottom left of the screen.</summary>
public readonly record struct Pointer(
    int Id,
    Vector2 Position,
    Vector2 Delta,
    bool IsHeld,
    bool WasPressed,
    bool WasReleased
)
{
    public const int MouseId = 0;

    public bool IsMouse => Id == MouseId;
}

namespace Kaltmere.Platform;

/// <summary>Where a pointer is and how far it moved in this frame, in screen pixels with y up.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

namespace Kaltmere.Platform;

public enum ControlKind
{
    /// <summary>0..1: a key, a button, a trigger or one direction of a stick.</summary>
    Button,

    /// <summary>−1..1.</summary>
    Axis,

    /// <summary>A whole stick, or the movement of the mouse.</summary>
    Vector,
}

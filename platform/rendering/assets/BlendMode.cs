namespace Kaltmere.Platform;

public enum BlendMode
{
    Opaque,

    /// <summary>Opaque where alpha is at least a half, absent elsewhere.</summary>
    Cutout,
    Alpha,

    /// <summary>Adds its colour, scaled by alpha, to what lies behind.</summary>
    Additive,
}

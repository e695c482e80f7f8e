namespace Kaltmere.Desktop;

/// <summary>The order in which batches are drawn. The sky comes after the solid ones, and fills only what they left.</summary>
internal enum DrawStage
{
    Solid,
    Overlay,
    Decal,
    Transparent,
    Additive,
}

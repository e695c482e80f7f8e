namespace Kaltmere.Platform;

/// <summary>Fades, locks or opens to the pointer everything on and below its node.</summary>
public sealed class UiGroup : UiComponent
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;
}

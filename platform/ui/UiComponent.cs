namespace Kaltmere.Platform;

/// <summary>A component of a node on a canvas.</summary>
public abstract class UiComponent : Component
{
    /// <summary>The node's rectangle, added on first use.</summary>
    public UiRect Rect => field ??= Node.GetOrAdd<UiRect>();

    protected override void OnCreate() => Node.GetOrAdd<UiRect>();
}

namespace Kaltmere.Platform;

/// <summary>A component that hears when its node, or an ancestor, is moved, scaled or given another parent.</summary>
internal interface IPoseWatcher
{
    void OnPoseWritten();
}

namespace Kaltmere.Platform;

/// <summary>The ears. The one enabled last hears; with none, the main camera does.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnabled() => SoundStage.Current.Listeners.Add(this);

    protected override void OnDisabled() => SoundStage.Current.Listeners.Remove(this);
}

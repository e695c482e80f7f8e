namespace Kaltmere.Content;

/// <summary>Keeps a widget in step with something that tells nobody when it changes.</summary>
internal sealed class LiveLook(Action refresh) : Component
{
    protected override void OnEnabled() => refresh();

    protected override void OnAfterFrame() => refresh();
}

namespace Kaltmere.Content;

/// <summary>Keeps a widget's look in step with the game's state, in every frame in which its owner is shown.</summary>
internal static class Following
{
    extension<T>(T owner)
        where T : UiComponent
    {
        public T Keeping(Action refresh) => owner.With(new Follower(refresh));

        public T ShowingWhile(UiComponent widget, Func<bool> condition) =>
            owner.Keeping(() => widget.Node.Active = condition());
    }

    private sealed class Follower(Action refresh) : Component
    {
        protected override void OnAfterFrame() => refresh();
    }
}

namespace Kaltmere;

/// <summary>Starts the animator on its node when the countdown starts.</summary>
public sealed class QZ_UI_CountDown : Component
{
    public const string Trigger = "Count";

    protected override void OnEnabled() => QZ_Events.OnCountDownStarted += Count;

    protected override void OnDisabled() => QZ_Events.OnCountDownStarted -= Count;

    private void Count() => Node.Require<Animator>().Trigger(Trigger);
}

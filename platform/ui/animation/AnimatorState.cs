namespace Kaltmere.Platform;

/// <param name="Pose">Poses the animator's nodes for a time in seconds since the state began.</param>
public sealed record AnimatorState(string Name, float Seconds, Action<Animator, float> Pose)
{
    /// <summary>The trigger that starts this state, if any.</summary>
    public string? Trigger { get; init; }

    public bool Loop { get; init; }
}

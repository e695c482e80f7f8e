namespace Kaltmere.Platform;

/// <summary>Keeps a body's simulated pose apart from the one that its node shows, and reconciles the two after a write.</summary>
internal sealed class PoseTrack
{
    private const float RoundingAngle = 2e-6f;

    private Pose _previous;
    private Pose _shown;

    public Pose Current { get; set; }

    /// <summary>Whether the node shows something other than the simulated pose.</summary>
    public bool IsDisplaced { get; private set; }

    /// <summary>Marks the next position written as a fresh start, not as a shift of a body that keeps going.</summary>
    public bool Restarts { get; set; }

    public void Snap(in Pose pose) => (Current, _previous, _shown, IsDisplaced) = (pose, pose, pose, false);

    public void BeginStep() => _previous = Current;

    public Pose At(float fraction) =>
        new(
            Vector3.Lerp(_previous.Position, Current.Position, fraction),
            Quaternion.Lerp(_previous.Rotation, Current.Rotation, fraction)
        );

    public void Show(Node node, in Pose pose)
    {
        node.SetPoseUnwatched(pose.Position, pose.Rotation);
        _shown = Pose.Of(node);
        IsDisplaced = pose != Current;
        Restarts = false;
    }

    /// <returns>Whether the simulated pose changed.</returns>
    public bool Adopt(in Pose written)
    {
        bool moved = written.Position != _shown.Position;
        bool turned = !written.IsTurnedLike(_shown, RoundingAngle);
        if (moved && (turned || Restarts))
        {
            Snap(written);
        }
        else if (moved)
        {
            // The simulated pose keeps its lead on the shown one, so a world shift costs a moving body no ground.
            Current = Current with
            {
                Position = written.Position + (Current.Position - _shown.Position),
            };
            _previous = _previous with { Position = written.Position + (_previous.Position - _shown.Position) };
        }
        else if (turned)
        {
            // A turn written in a step is interpolated like any other motion of that step.
            Current = Current with
            {
                Rotation = written.Rotation,
            };
            if (!Clock.InPhysicsStep)
                _previous = _previous with { Rotation = written.Rotation };
        }
        _shown = written;
        return moved || turned;
    }
}

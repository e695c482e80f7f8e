/*
 * Drives an iterator from one Wait to the next. Start runs it at once up to its first wait, and
 * Resume carries on only if the given moment ends that wait. Nested iterators go on a stack whose
 * top one advances until it is finished. An exception from any of them stops the whole routine and
 * is logged.
 */
namespace Kaltmere.Platform;

/// <summary>A routine that has been started.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly int _epoch;
    private readonly Stack<IEnumerator<Wait>> _calls = [];
    private Wait _wait;
    private double _due;
    private int _waitingSinceFrame;
    private bool _stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _epoch = owner.RoutineEpoch;
        _calls.Push(steps);
    }

    /// <summary>
    /// A change of the owner's RoutineEpoch ends the routines started under the old one, without a
    /// call to Stop.
    /// </summary>
    public bool IsRunning => !_stopped && _calls.Count > 0 && _epoch == _owner.RoutineEpoch;

    /// <summary>Stops it, and whatever it is running, where it is.</summary>
    public void Stop() => _stopped = true;

    /// <summary>Goes on if the wait is over. <paramref name="moment"/> is game time, a physics step or the frame's end.</summary>
    internal void Resume(WaitKind moment, Timekeeper time) => Run(moment, time);

    internal void Start(Timekeeper time) => Run(null, time);

    private void Run(WaitKind? moment, Timekeeper time)
    {
        try
        {
            if (IsRunning && (moment is null || WaitIsOver(moment.Value, time)))
                RunToNextWait(time);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, _owner.Node);
        }
    }

    private bool WaitIsOver(WaitKind moment, Timekeeper time)
    {
        if (moment != WaitKind.GameTime)
            return _wait.Kind == moment;
        // These waits cannot end in the frame in which they began, so even Seconds(0) lasts until
        // the next frame.
        return time.FrameCount > _waitingSinceFrame
            && _wait.Kind switch
            {
                WaitKind.GameTime => time.Now >= _due,
                WaitKind.RealTime => time.RealNow >= _due,
                _ => ConditionHolds(),
            };
    }

    private bool ConditionHolds() => _wait.Subject is Func<bool> condition && condition();

    private void RunToNextWait(Timekeeper time)
    {
        while (IsRunning)
        {
            IEnumerator<Wait> steps = _calls.Peek();
            if (!steps.MoveNext())
            {
                _calls.Pop();
                continue;
            }
            _wait = steps.Current;
            // A nested routine, or a condition that already holds, lets the loop go on without
            // waiting.
            if (_wait.Subject is IEnumerator<Wait> nested)
                _calls.Push(nested);
            else if (!ConditionHolds())
                break;
        }
        _waitingSinceFrame = time.FrameCount;
        // Seconds(0.5) begun at 10 s falls due at 10.499999, so rounding in the summed frame times
        // does not cost another frame.
        _due = (_wait.Kind == WaitKind.RealTime ? time.RealNow : time.Now) + _wait.Duration - Timekeeper.Tolerance;
    }
}

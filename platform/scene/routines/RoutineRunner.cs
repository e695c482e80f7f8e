namespace Kaltmere.Platform;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(Timekeeper time)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Node.ActiveInScene || owner.IsDying)
        {
            routine.Stop();
            Log.Error($"{owner} cannot start a routine while its node is inactive.", owner.Node);
            return routine;
        }
        _routines.Add(routine);
        routine.Start(time);
        return routine;
    }

    public void Resume(WaitKind moment)
    {
        // A routine started from here on has only just begun its first wait.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
            _routines[i].Resume(moment, time);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}

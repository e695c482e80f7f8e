/*
 * Keeps one list of components per shared step, and another for those awaiting their first frame.
 * Enlist files a component under the steps that its type overrides, and Run gives newcomers their
 * first frame before it visits the list for the requested step.
 */
namespace Kaltmere.Platform;

/// <summary>Runs the steps that every enabled component takes together.</summary>
internal sealed class StepScheduler
{
    private readonly StepList _starting = new(Step.FirstFrame);
    private readonly StepList[] _lists =
    [
        new(Step.PhysicsStep),
        new(Step.Frame),
        new(Step.AfterFrame),
        new(Step.Gui),
        new(Step.AppPauseChanged),
        new(Step.AppQuit),
    ];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            _starting.Enlist(component);
        foreach (StepList list in _lists)
        {
            if (component.Traits.Overrides(list.Step))
                list.Enlist(component);
        }
    }

    public void StartNewcomers()
    {
        // A first frame may enable further components, which join while the visit is under way, so
        // this repeats until none is waiting.
        while (_starting.HasNewcomers)
            _starting.Visit();
    }

    public void Run(Step step)
    {
        StartNewcomers();
        RunStarted(step);
    }

    /// <summary>Passes over components that have not had their first frame.</summary>
    public void RunStarted(Step step)
    {
        foreach (StepList list in _lists)
        {
            if (list.Step == step)
                list.Visit();
        }
    }

    public void Prune()
    {
        foreach (StepList list in _lists)
            list.Prune();
    }
}

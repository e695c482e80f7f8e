namespace Kaltmere.Platform;

/// <summary>The components to visit for one step. Those enabled during a visit wait for the next one.</summary>
internal sealed class StepList(Step step)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public Step Step => step;

    public bool HasNewcomers => _joining.Count > 0;

    public void Enlist(Component component)
    {
        if ((component.ListedFor & step) != 0)
            return;
        component.ListedFor |= step;
        _joining.Add(component);
    }

    public void Visit()
    {
        AdmitNewcomers();
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            Component component = _members[i];
            if (!VisitOne(component))
                component.ListedFor &= ~step;
            else if (kept++ != i)
                _members[kept - 1] = component;
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }

    /// <summary>Lets go of destroyed components, which a step that seldom runs would otherwise hold on to.</summary>
    public void Prune()
    {
        _members.RemoveAll(component => component.IsDestroyed);
        _joining.RemoveAll(component => component.IsDestroyed);
    }

    /// <returns>Whether the component stays on the list.</returns>
    private bool VisitOne(Component component)
    {
        if (!component.IsRunning)
            return false;
        if (step == Step.FirstFrame)
        {
            component.RunFirstFrame();
            return false;
        }
        if (component.HasStarted)
            component.Run(step);
        return true;
    }

    private void AdmitNewcomers()
    {
        foreach (Component component in _joining)
            _members.Insert(~_members.BinarySearch(component, ComponentTraits.Order), component);
        _joining.Clear();
    }
}

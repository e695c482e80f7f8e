namespace Kaltmere.Platform;

/// <summary>Delivers a report to the running components of a node that override its step.</summary>
internal sealed class Listeners
{
    // A listener may add or remove components, so they are gathered first.
    private readonly List<Component> _gathered = [];

    public static bool AnyOn(Node node, Step steps)
    {
        foreach (Component component in node.Components)
        {
            if (component.Traits.Overrides(steps))
                return true;
        }
        return false;
    }

    public void Tell(Node node, Step step, object report)
    {
        foreach (Component component in node.Components)
        {
            if (component.Traits.Overrides(step))
                _gathered.Add(component);
        }
        _gathered.Sort(static (a, b) => ComponentTraits.Order.Compare(a, b));
        foreach (Component component in _gathered)
        {
            if (component.IsRunning)
                component.Run(step, report);
        }
        _gathered.Clear();
    }
}

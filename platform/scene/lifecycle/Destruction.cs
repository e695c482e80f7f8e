namespace Kaltmere.Platform;

/// <summary>Destroys nodes and components, at once or at the end of a frame.</summary>
internal sealed class Destruction
{
    private readonly List<(SceneObject Target, double Due)> _scheduled = [];

    /// <summary>Everything is disabled before anything is destroyed, and all of it is alive until the last step has run.</summary>
    public static void Destroy(ReadOnlySpan<Node> trees)
    {
        Node[] tops = [.. trees.ToArray().Where(tree => !tree.IsDying)];
        foreach (Node top in tops)
            top.IsDying = true;
        Activation.Refresh(tops);

        // A last step may hand a dying tree more components, which then have their turn.
        List<Component> destroyed = [];
        while (Condemn(tops) is { Count: > 0 } components)
        {
            components.ForEach(component => component.RunDestroyed());
            destroyed.AddRange(components);
        }

        destroyed.ForEach(component => component.IsDestroyed = true);
        foreach (Node top in tops)
        {
            top.Unlink();
            top.Tree().ForEach(node => node.IsDestroyed = true);
        }
    }

    public static void Destroy(Component component)
    {
        if (component.IsDying)
            return;
        component.IsDying = true;
        component.RunDestroyed();
        component.IsDestroyed = true;
        component.Node.Detach(component);
    }

    public void Schedule(SceneObject target, float delay) => _scheduled.Add((target, World.Current.Time.Now + delay));

    public void RunDue(double now)
    {
        // Destroying one thing may schedule another, which lengthens the list.
        int kept = 0;
        for (int i = 0; i < _scheduled.Count; i++)
        {
            (SceneObject target, double due) = _scheduled[i];
            if (due <= now + Timekeeper.Tolerance)
                target.DestroyNow();
            if (target.IsAlive())
                _scheduled[kept++] = (target, due);
        }
        _scheduled.RemoveRange(kept, _scheduled.Count - kept);
    }

    /// <summary>Marks all of the trees as dying, and lists the components that were not yet, in the order of their steps.</summary>
    private static List<Component> Condemn(Node[] trees)
    {
        List<Node> nodes = [.. trees.SelectMany(tree => tree.Tree())];
        List<Component> components =
        [
            .. nodes.SelectMany(node => node.Components).Where(component => !component.IsDying),
        ];
        nodes.ForEach(node => node.IsDying = true);
        components.ForEach(component => component.IsDying = true);
        components.Sort(ComponentTraits.Order);
        return components;
    }
}

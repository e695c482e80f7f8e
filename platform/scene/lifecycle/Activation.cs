namespace Kaltmere.Platform;

/// <summary>Brings components into line with their nodes after a tree was switched, moved or added to the scene.</summary>
internal sealed class Activation
{
    // A step may switch other nodes, so several lists can be in use at once.
    private readonly Stack<List<Component>> _spareLists = [];

    /// <summary>Changes whenever a component joins the active part of the scene.</summary>
    public int Version { get; private set; }

    public static void Start(Component component)
    {
        World.Current.Activation.Version++;
        component.Synchronise();
    }

    /// <summary>Updates all the trees first, so that no step sees one half switched.</summary>
    public static void Refresh(params ReadOnlySpan<Node> trees)
    {
        foreach (Node tree in trees)
        {
            if (tree.InScene || tree.Parent is { InScene: true })
            {
                World.Current.Activation.Apply(trees);
                return;
            }
        }
    }

    private void Apply(ReadOnlySpan<Node> trees)
    {
        List<Component> changed = _spareLists.TryPop(out List<Component>? spare) ? spare : [];
        foreach (Node tree in trees)
            tree.UpdateActivity(changed);
        Version++;
        changed.Sort(static (a, b) => ComponentTraits.Order.Compare(a, b));
        foreach (Component component in changed)
            component.Synchronise();
        changed.Clear();
        _spareLists.Push(changed);
    }
}

namespace Kaltmere.Platform;

/// <summary>
/// Finding nodes and components. A search includes the node it starts from and goes depth first, children in order.
/// Unless told otherwise it passes over the switched-off nodes below that one.
/// </summary>
public static class NodeSearch
{
    extension(Node node)
    {
        /// <summary>The first component of a class or interface on this node.</summary>
        public T? Get<T>()
            where T : class
        {
            foreach (Component component in node.Components)
            {
                if (component is T match)
                    return match;
            }
            return null;
        }

        /// <summary>A component that must be there; throws otherwise.</summary>
        public T Require<T>()
            where T : class =>
            node.Get<T>() ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");

        public T GetOrAdd<T>()
            where T : Component, new() => node.Get<T>() ?? node.Add<T>();

        public List<T> GetAll<T>()
            where T : class => [.. node.Components.OfType<T>()];

        /// <summary>Searches this node and then its ancestors, active or not.</summary>
        public T? GetInParent<T>()
            where T : class => node.Get<T>() ?? node.Parent?.GetInParent<T>();

        public T? GetInChildren<T>(bool includeInactive = false)
            where T : class
        {
            if (node.Get<T>() is { } own)
                return own;
            foreach (Node child in node.Children)
            {
                if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                    return found;
            }
            return null;
        }

        public List<T> GetAllInChildren<T>(bool includeInactive = false)
            where T : class
        {
            List<T> found = [];
            node.CollectInChildren(found, includeInactive);
            return found;
        }

        /// <summary>Appends to the caller's list.</summary>
        public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
            where T : class
        {
            foreach (Component component in node.Components)
            {
                if (component is T match)
                    found.Add(match);
            }
            foreach (Node child in node.Children)
            {
                if (includeInactive || child.Active)
                    child.CollectInChildren(found, includeInactive);
            }
        }

        /// <summary>The first direct child of that name, active or not.</summary>
        public Node? Child(string name)
        {
            foreach (Node child in node.Children)
            {
                if (child.Name == name)
                    return child;
            }
            return null;
        }

        /// <summary>The first node of that name anywhere below this one, active or not.</summary>
        public Node? Descendant(string name) => node.Tree().Skip(1).FirstOrDefault(below => below.Name == name);

        /// <summary>This node and all below it, active or not.</summary>
        public List<Node> Tree()
        {
            List<Node> nodes = [];
            CollectTree(node, nodes);
            return nodes;
        }
    }

    private static void CollectTree(Node node, List<Node> nodes)
    {
        nodes.Add(node);
        foreach (Node child in node.Children)
            CollectTree(child, nodes);
    }
}

namespace Kaltmere.Vehicles;

/// <summary>Finds components one level down only.</summary>
public static class ZEVN_TryGetComponentInChildren
{
    /// <summary>The component of the first direct child that carries one, active or not.</summary>
    public static T? Get<T>(Node parent)
        where T : Component
    {
        ListView<Node> children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The content of a slot, which is filled by <see cref="Get{T}"/> while it is empty or destroyed.</summary>
    public static T? Cached<T>(Node parent, ref T? slot)
        where T : Component => slot.IsAlive() ? slot : slot = Get<T>(parent);
}

namespace Kaltmere.Vehicles;

internal static class Descendants
{
    /// <summary>The content of a slot, which is filled from at or below a node, active or not, while it is empty.</summary>
    public static T? Cached<T>(Node node, ref T? slot)
        where T : Component => slot.IsAlive() ? slot : slot = node.GetInChildren<T>(includeInactive: true);
}

namespace Kaltmere.Vehicles;

/// <summary>Parts that are prepared on a vehicle, and shown or hidden by their nodes.</summary>
internal static class Shelf
{
    /// <summary>Whether an index chooses one of the parts, or none of them. An empty list offers no choice.</summary>
    public static bool Offers(Component?[] parts, int index) =>
        parts.Length > 0 && index >= ZEVN_CustomizationLoadout.None && index < parts.Length;

    /// <summary>-1 hides them all.</summary>
    public static void ShowOnly(Component?[] parts, int index)
    {
        for (var i = 0; i < parts.Length; i++)
            parts[i].IfAlive()?.Node.Active = i == index;
    }

    public static void ShowAll(Component?[] parts)
    {
        foreach (Component? part in parts)
            part.IfAlive()?.Node.Active = true;
    }
}

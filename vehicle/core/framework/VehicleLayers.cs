namespace Kaltmere.Vehicles;

/// <summary>Puts nodes on the layers that the settings name. An empty name leaves them where they are.</summary>
public static class VehicleLayers
{
    public static void Set(Node node, string layerName)
    {
        if (layerName.Length > 0)
            node.Layer = Layers.Define(layerName);
    }

    public static void SetTree(Node root, string layerName)
    {
        foreach (Node node in root.Tree())
            Set(node, layerName);
    }
}

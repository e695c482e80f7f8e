namespace Kaltmere.Vehicles;

/// <summary>A template for each page of a customization panel.</summary>
public class ZEVN_CustomizationSetups : Asset
{
    public Node? customization;
    public Node? decals;
    public Node? neons;
    public Node? paints;
    public Node? sirens;
    public Node? spoilers;
    public Node? upgrades;
    public Node? wheels;

    /// <summary>The stored asset.</summary>
    public static ZEVN_CustomizationSetups? Instance =>
        Assets.Find<ZEVN_CustomizationSetups>("ZEVN_CustomizationSetups");
}

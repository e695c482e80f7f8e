namespace Kaltmere.Vehicles;

/// <summary>The projector of the glow under a vehicle.</summary>
public class ZEVN_VehicleUpgrade_Neon : ZEVN_Component
{
    public DecalProjector? neonRenderer;

    /// <summary>For a new template: prepares its projector, and returns it.</summary>
    public DecalProjector SetUp() => neonRenderer = ProjectorSetUp.On(Node, settings => settings.defaultNeonMaterial);

    public void SetNeonMaterial(Material? material) => Descendants.Cached(Node, ref neonRenderer)?.Material = material;
}

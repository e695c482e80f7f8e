namespace Kaltmere.Vehicles;

/// <summary>The projector of the decal on one side of a vehicle.</summary>
public class ZEVN_VehicleUpgrade_Decal : ZEVN_Component
{
    public DecalProjector? decalRenderer;

    /// <summary>For a new template: prepares its projector, and returns it.</summary>
    public DecalProjector SetUp() => decalRenderer = ProjectorSetUp.On(Node, settings => settings.defaultDecalMaterial);

    public void SetDecal(Material? material) => Descendants.Cached(Node, ref decalRenderer)?.Material = material;
}

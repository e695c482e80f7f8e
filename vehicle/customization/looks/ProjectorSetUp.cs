namespace Kaltmere.Vehicles;

internal static class ProjectorSetUp
{
    private const float DrawDistance = 500f;

    /// <summary>The node's projector, added if need be, made ready to cast a decal or a neon glow.</summary>
    public static DecalProjector On(Node node, Func<ZEVN_Settings, Material?> defaultMaterial)
    {
        DecalProjector projector = node.GetOrAdd<DecalProjector>();
        (projector.InheritScale, projector.Pivot, projector.DrawDistance) = (true, Vector3.Zero, DrawDistance);
        if (ZEVN_Settings.Instance is { } settings && projector.Material?.Name.Contains("Default") != false)
            projector.Material = defaultMaterial(settings);
        return projector;
    }
}

namespace Kaltmere.Vehicles;

/// <summary>Finds the entry of the ground materials that a wheel is on.</summary>
public static class GroundLookup
{
    /// <summary>An unknown material gives 0, or <paramref name="previous"/> in a scene with terrains.</summary>
    public static int IndexOf(ZEVN_GroundMaterials table, SurfaceMaterial? material, Vector3 position, int previous)
    {
        for (var index = 0; index < table.frictions.Length; index++)
        {
            if (table.frictions[index].groundMaterial == material)
                return index;
        }

        if (ZEVN_SceneManager.Instance is not { terrainsInitialized: true } registry)
            return 0;

        foreach (ZEVN_GroundMaterials.TerrainFrictions entry in table.terrainFrictions)
        foreach (ZEVN_SceneManager.Terrains terrain in registry.terrains)
        {
            if (entry.groundMaterial == material && terrain.terrainCollider == material)
                return OnTerrain(entry, terrain, position) ?? previous;
        }
        return previous;
    }

    /// <summary>The texel of a terrain's layer weights, as x and z; zero without a terrain.</summary>
    public static Vector3 ConvertToSplatMapCoordinate(Terrain? terrain, Vector3 position) =>
        terrain.IfAlive()?.Data is { } data
            ? (position - terrain!.Node.Position)
                * new Vector3(data.WeightsWidth / data.Size.X, 0f, data.WeightsHeight / data.Size.Z)
            : Vector3.Zero;

    /// <summary>The last layer with any weight at the place decides.</summary>
    private static int? OnTerrain(
        ZEVN_GroundMaterials.TerrainFrictions entry,
        ZEVN_SceneManager.Terrains terrain,
        Vector3 position
    )
    {
        Vector3 texel = ConvertToSplatMapCoordinate(terrain.terrain, position);
        if (
            !terrain.terrain.IsAlive()
            || texel.X < 0f
            || texel.X >= terrain.alphamapWidth
            || texel.Z < 0f
            || texel.Z >= terrain.alphamapHeight
        )
            return null;

        for (var layer = terrain.mNumTextures - 1; layer >= 0; layer--)
        {
            if (terrain.mSplatmapData[(int)texel.Z, (int)texel.X, layer] > 0f)
                return layer < entry.splatmapIndexes.Length ? entry.splatmapIndexes[layer].index : layer;
        }
        return null;
    }
}

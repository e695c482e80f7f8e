namespace Kaltmere.Platform;

/// <summary>A landscape whose lowest corner is at its node. A <see cref="TerrainCollider"/> beside it makes it solid.</summary>
public sealed class Terrain : Component
{
    /// <summary>The enabled terrains of the scene.</summary>
    public static ListView<Terrain> Active => new(PerWorld<List<Terrain>>.Value);

    public TerrainData? Data
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                Node.Get<TerrainCollider>()?.Rebuild();
        }
    }

    protected override void OnEnabled() => PerWorld<List<Terrain>>.Value.Add(this);

    protected override void OnDisabled() => PerWorld<List<Terrain>>.Value.Remove(this);
}

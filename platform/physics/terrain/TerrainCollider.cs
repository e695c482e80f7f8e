namespace Kaltmere.Platform;

/// <summary>The surface of the <see cref="Terrain"/> on its node. It is always static, and takes no scale.</summary>
public sealed class TerrainCollider : Collider
{
    internal void Rebuild() => RequestShape();

    private protected override Shape? BuildShape(Vector3 scale) =>
        Accepts(Owner is null, "body") ? Node.Get<Terrain>()?.Data?.Surface : null;
}

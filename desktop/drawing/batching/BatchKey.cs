namespace Kaltmere.Desktop;

/// <summary>What the instances of one draw call have in common.</summary>
/// <param name="Mirrored">Whether their transforms turn the mesh inside out.</param>
/// <param name="Owner">A decal's projector, or a transparent renderer that must be sorted by itself.</param>
internal readonly record struct BatchKey(
    Mesh Mesh,
    (int Start, int Length) Indices,
    Surface Surface,
    bool Mirrored = false,
    Component? Owner = null
)
{
    public DrawStage Stage =>
        Owner is DecalProjector ? DrawStage.Decal
        : Surface.IsSolid ? DrawStage.Solid
        : Surface.Blend == BlendMode.Additive ? DrawStage.Additive
        : Surface.Overlay ? DrawStage.Overlay
        : DrawStage.Transparent;

    public override int GetHashCode() => HashCode.Combine(Mesh, Indices.Start, Owner, Surface.Smoothness);
}

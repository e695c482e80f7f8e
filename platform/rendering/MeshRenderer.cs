namespace Kaltmere.Platform;

/// <summary>Shows a mesh at its node. Part i of the mesh takes material i, or the last one where there are too few.</summary>
public class MeshRenderer : Visual<MeshRenderer>
{
    // Transient, so that an instantiated renderer makes copies of its own and leaves the original's alone.
    [Transient]
    private Material[]? _ownMaterials;

    [Transient]
    private Mesh? _ownMesh;

    private PropertyBlock? _overrides;

    /// <summary>Shared with other renderers; change <see cref="OwnMesh"/> to change this one alone.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The materials in use: shared ones, until <see cref="OwnMaterials"/> replaces them.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first of <see cref="Materials"/>. Setting it keeps the other slots.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value, .. Materials.Skip(1)];
    }

    /// <summary>Values that win over those of every material of this renderer, without copying any.</summary>
    public PropertyBlock Overrides => _overrides ??= new PropertyBlock();

    public bool HasOverrides => _overrides is { IsEmpty: false };
    public bool CastsShadows { get; set; } = true;

    /// <summary>Metres from the camera beyond which it is not drawn.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The mesh as it is drawn now, in the node's space.</summary>
    public virtual Mesh? PosedMesh => Mesh;

    /// <summary>In world space.</summary>
    public Bounds Bounds => (PosedMesh?.Bounds ?? default).Transformed(Node.Matrix);

    /// <summary>This renderer's own copies of its materials, made on the first request.</summary>
    public Material[] OwnMaterials()
    {
        if (_ownMaterials != Materials)
            Materials = _ownMaterials = Array.ConvertAll(Materials, OwnCopyOf);
        return Materials;
    }

    public Material OwnMaterial()
    {
        if (Materials.Length == 0)
            Material = new Material();
        return OwnMaterials()[0];
    }

    /// <summary>This renderer's own copy of its mesh, made on the first request; an empty one if it had none.</summary>
    public Mesh OwnMesh()
    {
        if (_ownMesh is null || _ownMesh != Mesh)
            Mesh = _ownMesh = Mesh?.Copy() ?? new Mesh();
        return _ownMesh;
    }

    private Material OwnCopyOf(Material material) =>
        _ownMaterials?.Contains(material) == true ? material : material.Copy();
}

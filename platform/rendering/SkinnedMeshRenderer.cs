using System.Buffers;

namespace Kaltmere.Platform;

/// <summary>Shows a mesh bent by bones. It is skinned again only when a bone has moved against the renderer.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    // Far from the origin, rounding alone moves a bone by about a quarter of a millimetre.
    private const float ShiftTolerance = 1e-3f;
    private const float TurnTolerance = 1e-5f;

    private Matrix4x4[] _meshToBone = [];

    [Transient]
    private Matrix4x4[]? _skin;

    [Transient]
    private Mesh? _posed;

    [Transient]
    private (Mesh Mesh, int Version) _posedFrom;

    public Node[] Bones { get; private set; } = [];

    public override Mesh? PosedMesh
    {
        get
        {
            if (Mesh is null || Bones.Length == 0 || Mesh.BoneWeights.Length != Mesh.VertexCount)
                return Mesh;
            _skin ??= new Matrix4x4[Bones.Length];
            if (FollowBones(_skin) || _posedFrom != (Mesh, Mesh.Version))
            {
                (_posed ??= new Mesh(Mesh.Name)).ShareWith(Mesh);
                Skin(Mesh, _skin, _posed);
                _posedFrom = (Mesh, Mesh.Version);
            }
            return _posed;
        }
    }

    /// <summary>Ties the mesh to the bones that its weights number. Their present pose leaves it unbent.</summary>
    public void Bind(Node[] bones)
    {
        Bones = [.. bones];
        _meshToBone = Array.ConvertAll(bones, bone => Node.Matrix * bone.Matrix.Inverted());
        _skin = null;
    }

    /// <summary>Writes the bent mesh, in the node's space, into <paramref name="target"/>.</summary>
    public void Bake(Mesh target, bool applyScale = false)
    {
        if (PosedMesh is not { } posed)
        {
            target.Clear();
            return;
        }
        target.CopyFrom(posed);
        if (applyScale)
            Skin(posed, [Matrix4x4.CreateScale(Node.Scale)], target, rigid: true);
    }

    /// <summary>Brings the bones' matrices up to date, and tells whether any of them changed.</summary>
    private bool FollowBones(Matrix4x4[] skin)
    {
        Matrix4x4 worldToMesh = Node.Matrix.Inverted();
        bool moved = false;
        for (int i = 0; i < Bones.Length; i++)
        {
            if (!Bones[i].IsAlive())
                continue;
            Matrix4x4 matrix = _meshToBone[i] * (Bones[i].Matrix * worldToMesh);
            Matrix4x4 change = matrix - skin[i];
            if (
                change.W.Length() < ShiftTolerance
                && change.X.Length() + change.Y.Length() + change.Z.Length() < TurnTolerance
            )
                continue;
            skin[i] = matrix;
            moved = true;
        }
        return moved;
    }

    private static void Skin(Mesh source, ReadOnlySpan<Matrix4x4> skin, Mesh target, bool rigid = false)
    {
        int count = source.VertexCount;
        bool hasNormals = source.Normals.Length == count;
        Vector3[] scratch = ArrayPool<Vector3>.Shared.Rent(2 * count);
        for (int i = 0; i < count; i++)
        {
            BoneWeight weight = rigid ? default : source.BoneWeights[i];
            Matrix4x4 matrix = Matrix4x4.Lerp(skin[weight.BoneA], skin[weight.BoneB], weight.ShareOfB);
            scratch[i] = Vector3.Transform(source.Vertices[i], matrix);
            if (hasNormals)
                scratch[count + i] = Vector3.TransformNormal(source.Normals[i], matrix).Normalised();
        }
        target.Vertices = scratch.AsSpan(0, count);
        target.Normals = scratch.AsSpan(count, hasNormals ? count : 0);
        ArrayPool<Vector3>.Shared.Return(scratch);
    }
}

namespace Kaltmere.Content;

/// <summary>The template of one piece of highway while it is being put together. It lies straight, along +z from the origin.</summary>
public sealed class RoadPiece
{
    public RoadPiece(int index)
    {
        Index = index;
        Length = Highway.PieceLengths[index];
        Root = new Node($"Road {index + 1}");
        // The next piece brings the bone at the joint: two bones in one place would give the path a segment with no direction.
        Bones =
        [
            .. Enumerable
                .Range(0, (int)(Length / Highway.BoneSpacing))
                .Select(i => Root.AddChild($"Bone {i}", Vector3.Forward * (i * Highway.BoneSpacing))),
        ];
    }

    public int Index { get; }
    public float Length { get; }
    public Node Root { get; }
    public Node[] Bones { get; }

    /// <summary>The bone that starts the span in which <paramref name="z"/> lies.</summary>
    public Node BoneAt(float z) => Bones[SpanAt(z)];

    /// <summary>Shows a mesh that bends with the road. A mesh without bone weights is given them from its z.</summary>
    public SkinnedMeshRenderer AddSkinned(string name, Mesh mesh, params Material[] materials)
    {
        if (mesh.BoneWeights.IsEmpty)
            mesh.BoneWeights = Array.ConvertAll(mesh.Vertices.ToArray(), vertex => WeightAt(vertex.Z));
        SkinnedMeshRenderer renderer = Root.AddChild(name)
            .Add(new SkinnedMeshRenderer { Mesh = mesh, Materials = materials });
        renderer.Bind(Bones);
        return renderer;
    }

    /// <summary>An empty node that rides on the road's bends.</summary>
    public Node AddProp(string name, Vector3 position)
    {
        Node bone = BoneAt(position.Z);
        Node prop = bone.AddChild(name, position - bone.LocalPosition);
        prop.Add(new QZ_Object { targetBone = bone });
        return prop;
    }

    private int SpanAt(float z) => Maths.Clamp(Maths.FloorToInt(z / Highway.BoneSpacing), 0, Bones.Length - 1);

    private BoneWeight WeightAt(float z)
    {
        int span = SpanAt(z);
        return new BoneWeight(
            span,
            Math.Min(span + 1, Bones.Length - 1),
            Maths.Clamp01(z / Highway.BoneSpacing - span)
        );
    }
}

namespace Kaltmere;

/// <summary>One piece of highway: meshes skinned to a row of bones, which bend while the piece's ends stay put.</summary>
public sealed class QZ_CurvedRoad : Component
{
    private const string EndPointName = "EndPoint";

    /// <summary>The spine, from the piece's start to its end.</summary>
    public Node[] bones = [];
    public bool useRandomizedCurves = true;

    /// <summary>The limits of a bend's size: a factor on <see cref="randomVector"/>, not an angle.</summary>
    public float minimumCurveAngle = 30f,
        maximumCurveAngle = 90f;

    /// <summary>Where the next piece starts.</summary>
    public Node? endPoint;

    /// <summary>A bend's strength from the start (0) to the end (1).</summary>
    public Curve curve = Curve.Eased((0f, 0f), (0.5f, 1f), (1f, 0f));

    /// <summary>The signed size of the present bend.</summary>
    public float randomCurveInput = 1f;

    /// <summary>The largest <see cref="randomVector"/> along each axis.</summary>
    public Vector3 curveVector = Vector3.One;
    public Vector3 randomVector = Vector3.One;

    /// <summary>How far from the centre line a car may stray before it is pushed back.</summary>
    public float roadWidth = 5.5f;
    public SkinnedColliders[] skinnedColliders = [];

    private Vector3[] initialPositions = [];
    private Quaternion[] initialRotations = [];

    public static List<Node> SortByZPosition(List<Node> pathPoints) => NodeLine.SortByZ(pathPoints);

    public void StraightenRoad()
    {
        randomCurveInput = 0f;
        randomVector = Vector3.Zero;
        UpdateEverything();
    }

    public void RandomizeCurve()
    {
        if (!useRandomizedCurves)
            return;
        randomVector = new Vector3(
            Rng.Range(-curveVector.X, curveVector.X),
            Rng.Range(-curveVector.Y, curveVector.Y),
            Rng.Range(-curveVector.Z, curveVector.Z)
        );
        float magnitude = Rng.Range(minimumCurveAngle, maximumCurveAngle);
        randomCurveInput = Rng.Range(0, 2) == 1 ? -magnitude : magnitude;
        UpdateEverything();
    }

    /// <summary>Poses the bones for the present bend and bakes the colliders.</summary>
    public void UpdateEverything()
    {
        if (initialPositions.Length == 0)
            return;
        OffsetBones();
        AimBones();
        UpdateColliders();
    }

    public void UpdateColliders()
    {
        foreach (SkinnedColliders pair in skinnedColliders)
        {
            pair.bakedMesh ??= new Mesh("Baked road");
            pair.skinnedMeshRenderer.Bake(pair.bakedMesh, applyScale: true);
            pair.meshCollider.Mesh = pair.bakedMesh;
        }
    }

    /// <summary>Puts the end point as far ahead as the piece's meshes are long.</summary>
    public void SetEndPosition()
    {
        endPoint = Node.Child(EndPointName) ?? Node.AddChild(EndPointName);
        endPoint.SetPose(Node.Position + Node.Forward * QZ_GetBounds.GetBoundsSize(Node).Z, Node.Rotation);
    }

    public void FindBones() => bones = [.. Node.Children.Where(child => child.Name.Contains("Bone"))];

    public void CheckBonesOrder() => bones = [.. SortByZPosition([.. bones])];

    /// <summary>Adds a bone half-way between each two.</summary>
    public void SmoothBones()
    {
        if (bones.Length < 2)
            return;
        Node parent = bones[0].Parent ?? Node;
        List<Node> smoothed = [bones[0]];
        foreach ((Node bone, Node next) in bones.Zip(bones.Skip(1)))
        {
            Node middle = parent.AddChild(bone.Name + "_sub");
            middle.SetPose((bone.Position + next.Position) / 2f, Quaternion.Blend(bone.Rotation, next.Rotation, 0.5f));
            smoothed.AddRange(middle, next);
        }
        bones = [.. smoothed];
    }

    protected override void OnCreate()
    {
        initialPositions = [.. bones.Select(bone => bone.LocalPosition)];
        initialRotations = [.. bones.Select(bone => bone.LocalRotation)];
    }

    private void OffsetBones()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            float strength = i == 0 ? 0f : curve.Evaluate(i / (bones.Length - 1f));
            bones[i]
                .SetLocalPose(initialPositions[i] + strength * randomVector * randomCurveInput, initialRotations[i]);
        }
    }

    /// <summary>Each bone faces the next, and the last faces the same way as the one before it.</summary>
    private void AimBones()
    {
        if (bones.Length < 2)
            return;
        for (int i = 0; i < bones.Length; i++)
        {
            int from = Math.Min(i, bones.Length - 2);
            bones[i].Rotation = Quaternion.Facing(bones[from + 1].Position - bones[from].Position, Node.Up);
        }
    }

    /// <summary>A bending mesh and the collider that takes its shape.</summary>
    public sealed class SkinnedColliders
    {
        public required SkinnedMeshRenderer skinnedMeshRenderer;
        public required MeshCollider meshCollider;

        [Transient]
        public Mesh? bakedMesh;
    }
}

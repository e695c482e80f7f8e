namespace Kaltmere.Vehicles;

/// <summary>The tyre marks on one kind of ground: a ring of sections, each linked to the one before it in its strip.</summary>
public class ZEVN_Skidmarks : ZEVN_GenericComponent
{
    /// <summary>In place of a mark's number: there is none, so the next section starts a strip.</summary>
    public const int NoMark = -1;

    private const int SmallestRing = 128;
    private const float ZeroSquared = 1e-10f;

    /// <summary>Whether the mesh is being built in the background.</summary>
    public bool asyncDrawing;
    public Mesh? mesh;
    public int maxMarks = 1024;

    /// <summary>In metres.</summary>
    public float groundOffset = 0.02f;

    /// <summary>The least squared distance between two sections, in m².</summary>
    public float minDistance = 0.04f;

    /// <summary>Of the marks; their opacity is their intensity.</summary>
    public Colour colour = Colour.Black;

    /// <summary>Sections added since the last clean. Section n lives in slot n modulo the ring's size.</summary>
    public int numMarks;
    public MarkSection[] skidmarks = [];
    public bool updated;

    [Transient]
    private readonly SkidmarkQuads _quads = new();

    /// <summary>Returns the new section's number, <paramref name="lastIndex"/> if it would be too close, or <see cref="NoMark"/>.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, float width, int lastIndex)
    {
        if (intensity < 0f || pos.LengthSquared() < ZeroSquared || normal.LengthSquared() < ZeroSquared)
            return NoMark;

        // A number from before a clean names a slot that another strip is about to take.
        if (lastIndex < 0 || lastIndex >= numMarks)
            lastIndex = NoMark;
        else if (Vector3.DistanceSquared(pos, Section(lastIndex).pos) < minDistance)
            return lastIndex;

        var section = new MarkSection
        {
            pos = pos + normal * groundOffset,
            normal = normal,
            intensity = MathF.Min(intensity, 1f),
            lastIndex = lastIndex,
        };
        if (lastIndex != NoMark)
            SpreadEdges(ref section, ref Section(lastIndex), width);

        Section(numMarks) = section;
        updated = true;
        return numMarks++;
    }

    public void Clean() => (numMarks, updated) = (0, true);

    protected override void OnCreate()
    {
        Node.Position = Vector3.Zero;
        maxMarks = Math.Max(maxMarks, SmallestRing);
        skidmarks = new MarkSection[maxMarks];
        mesh = Node.GetOrAdd<MeshRenderer>().OwnMesh();
    }

    protected override void OnEnabled() => updated = false;

    protected override void OnDisabled() => updated = false;

    protected override void OnAfterFrame()
    {
        if (mesh is null || _quads.IsBuilding)
            return;

        if (asyncDrawing)
            _quads.WriteTo(mesh);
        asyncDrawing = false;

        // A request that was made during a rebuild has waited until now.
        if (!updated)
            return;

        updated = false;
        _quads.Take(skidmarks, numMarks, colour);
        if (ZEVN_SceneManager.multithreadingSupported)
            Draw();
        else
            DrawRaw(mesh);
    }

    private static void SpreadEdges(ref MarkSection section, ref MarkSection previous, float width)
    {
        Vector3 across = Vector3.Cross(section.pos - previous.pos, section.normal).Normalised() * (width / 2f);
        (section.posl, section.posr) = (section.pos + across, section.pos - across);
        if (previous.lastIndex == NoMark)
            (previous.posl, previous.posr) = (section.posl, section.posr);
    }

    private ref MarkSection Section(int number) => ref skidmarks[number % skidmarks.Length];

    private void DrawRaw(Mesh target)
    {
        _quads.Build();
        _quads.WriteTo(target);
    }

    private void Draw()
    {
        asyncDrawing = true;
        _quads.BuildInBackground();
    }

    /// <summary>One cut across a strip, in world space.</summary>
    public struct MarkSection
    {
        public Vector3 pos;
        public Vector3 normal;

        // The left and right edges.
        public Vector3 posl;
        public Vector3 posr;

        /// <summary>The opacity, 0..1.</summary>
        public float intensity;

        /// <summary>The number of the strip's previous section.</summary>
        public int lastIndex;
    }
}

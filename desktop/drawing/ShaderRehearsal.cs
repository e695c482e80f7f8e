namespace Kaltmere.Desktop;

/// <summary>
/// A driver compiles a shader when something is first drawn with it, and that frame stalls. So in a scene's first
/// frames this draws a triangle of no size in each way that the scene may come to need, one way in each frame.
/// </summary>
internal sealed class ShaderRehearsal : IDisposable
{
    private static readonly Mesh Speck = new("Speck") { Vertices = [Vector3.Zero], Triangles = [0, 0, 0] };

    /// <summary>Masks of no lamp, a few and all.</summary>
    private static readonly uint[] LampSets = [0, 1, uint.MaxValue];

    private readonly BatchList _batches;
    private readonly SurfacePass _surfaces;
    private readonly Queue<(BatchKey Key, uint Lamps)> _waiting = [];
    private readonly HashSet<Variant> _rehearsed = [];
    private int _cameraId;
    private (QualityProfile Quality, bool Shadows, int Storage) _options;

    public ShaderRehearsal(Gpu gpu, Lighting lighting)
    {
        _batches = new BatchList(gpu);
        _surfaces = new SurfacePass(gpu, _batches, lighting);
    }

    /// <param name="storage">That of the target which is bound.</param>
    public void DrawNext(in View view, QualityProfile quality, bool shadows, int storage)
    {
        if (_options != (quality, shadows, storage))
        {
            (_options, _cameraId) = ((quality, shadows, storage), 0);
            _rehearsed.Clear();
        }
        if (_cameraId != view.Camera.Id)
        {
            _cameraId = view.Camera.Id;
            SurveyScene();
            return;
        }
        while (_waiting.TryDequeue(out (BatchKey Key, uint Lamps) next))
        {
            if (!_rehearsed.Add(new Variant(next.Key, next.Lamps)))
                continue;
            _batches.Clear();
            _batches.Add(next.Key, default, 0f, next.Lamps);
            _surfaces.Draw(_batches.Finish(), view.Eye, shadows, quality);
            return;
        }
    }

    public void Dispose() => _batches.Dispose();

    private static Surface SurfaceOf(Material material) => Surface.Of(material, null, out _, out _);

    private void SurveyScene()
    {
        _waiting.Clear();
        foreach (ParticleEmitter emitter in Scenes.FindAll<ParticleEmitter>(includeInactive: true))
            Expect(SpriteGatherer.KeyOf(emitter).Surface);
        foreach (MeshRenderer renderer in Scenes.FindAll<MeshRenderer>(includeInactive: true))
        foreach (Material material in renderer.Materials.OfType<Material>())
        {
            Expect(SurfaceOf(material));
            if (material.Blur == BlurMode.Streak)
                Expect(SurfaceOf(material) with { Streak = 1f });
        }
    }

    private void Expect(Surface surface)
    {
        foreach (uint lamps in LampSets.AsSpan(0, surface.Lit ? LampSets.Length : 1))
            _waiting.Enqueue((new BatchKey(Speck, (0, Speck.Triangles.Length), surface), lamps));
    }

    /// <summary>A software rasteriser compiles the blending and the texture's sampling into the shader as well.</summary>
    private readonly record struct Variant(ShaderFeatures Features, bool Solid, (bool, bool)? Sampling, uint Lamps)
    {
        public Variant(in BatchKey key, uint lamps)
            : this(
                key.Surface.Features,
                key.Surface.IsSolid,
                key.Surface.Texture is { } texture ? (texture.Repeat, texture.Mipmaps) : null,
                lamps
            ) { }
    }
}

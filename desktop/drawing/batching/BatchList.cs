using System.Runtime.InteropServices;

namespace Kaltmere.Desktop;

/// <summary>Gathers instances into draw calls and puts those in order. Its memory is reused from frame to frame.</summary>
internal sealed unsafe class BatchList(Gpu gpu) : IDisposable
{
    private readonly Dictionary<BatchKey, Batch> _byKey = [];
    private readonly List<Batch> _batches = [];
    private readonly Stack<Batch> _spare = [];
    private readonly List<(Batch Batch, Instance Instance)> _added = [];
    private readonly List<Instance> _instances = [];
    private readonly uint _buffer = Gl.Make(Gl.GenBuffers);

    public void Clear()
    {
        foreach (Batch batch in _batches)
        {
            batch.Key = default;
            _spare.Push(batch);
        }
        _batches.Clear();
        _byKey.Clear();
        _added.Clear();
    }

    public void Add(in BatchKey key, in Instance instance, float distance, uint lamps = 0)
    {
        ref Batch? batch = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, key, out _);
        if (batch is null)
        {
            batch = _spare.TryPop(out Batch? spare) ? spare : new Batch();
            (batch.Key, batch.Distance, batch.Lamps, batch.Instances) = (key, distance, 0, 0);
            _batches.Add(batch);
        }
        _added.Add((batch, instance));
        batch.Instances++;
        batch.Distance = MathF.Min(batch.Distance, distance);
        batch.Lamps |= lamps;
    }

    /// <summary>Sends the instances to the GPU, and returns the batches in the order in which to draw them.</summary>
    public ReadOnlySpan<Batch> Finish()
    {
        _batches.Sort(DrawingOrder);
        int end = 0;
        foreach (Batch batch in _batches)
            batch.FirstInstance = end += batch.Instances;

        // Each batch's run is filled from its end, which leaves the mark at its start.
        CollectionsMarshal.SetCount(_instances, end);
        for (int i = end - 1; i >= 0; i--)
            _instances[--_added[i].Batch.FirstInstance] = _added[i].Instance;
        Gl.Fill<Instance>(GlCode.ArrayBuffer, _buffer, CollectionsMarshal.AsSpan(_instances), GlCode.StreamDraw);
        return CollectionsMarshal.AsSpan(_batches);
    }

    public void Draw(Batch batch) =>
        gpu.Draw(batch.Key.Mesh, batch.Key.Indices, _buffer, batch.FirstInstance, batch.Instances);

    public void Dispose() => Gl.Free(Gl.DeleteBuffers, _buffer);

    /// <summary>Solid things go front to back, so that hidden pixels are never shaded; the rest back to front.</summary>
    private static int DrawingOrder(Batch a, Batch b)
    {
        (DrawStage stage, DrawStage other) = (a.Key.Stage, b.Key.Stage);
        if (stage != other)
            return stage - other;
        int nearFirst = a.Distance.CompareTo(b.Distance);
        return nearFirst == 0 ? a.Key.Indices.Start - b.Key.Indices.Start
            : stage == DrawStage.Solid ? nearFirst
            : -nearFirst;
    }
}

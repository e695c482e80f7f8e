namespace Kaltmere.Desktop;

/// <summary>The GPU's copies of assets. A copy is made when first drawn, and freed once nothing has drawn it for a while.</summary>
internal abstract class GpuCache<TAsset, TCopy> : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int IdleFrames = 240;

    private readonly Dictionary<TAsset, (TCopy Copy, int LastFrame)> _copies = [];
    private int _frame;

    public int Count => _copies.Count;

    public void FreeIdle()
    {
        _frame++;
        foreach ((TAsset asset, (TCopy copy, int lastFrame)) in _copies)
        {
            if (_frame - lastFrame <= IdleFrames)
                continue;
            copy.Dispose();
            _copies.Remove(asset);
        }
    }

    public void Dispose()
    {
        foreach ((TCopy copy, _) in _copies.Values)
            copy.Dispose();
        _copies.Clear();
    }

    protected abstract TCopy Create();

    protected TCopy CopyOf(TAsset asset)
    {
        TCopy copy = _copies.TryGetValue(asset, out (TCopy Copy, int LastFrame) known) ? known.Copy : Create();
        _copies[asset] = (copy, _frame);
        return copy;
    }
}

using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>A component that takes part in the picture: listed with others of its kind while it is enabled.</summary>
public abstract class Visual<T> : Component
    where T : Visual<T>
{
    [Transient]
    private List<T>? _list;

    [Transient]
    private int _slot;

    /// <summary>The enabled ones, in no particular order. Enabling or disabling one spoils the span.</summary>
    public static ReadOnlySpan<T> All => CollectionsMarshal.AsSpan(PerWorld<Listing>.Value);

    protected override void OnEnabled()
    {
        _list = PerWorld<Listing>.Value;
        _slot = _list.Count;
        _list.Add((T)this);
    }

    protected override void OnDisabled()
    {
        if (_list is null)
            return;
        T last = _list[^1];
        last._slot = _slot;
        _list[_slot] = last;
        _list.RemoveAt(_list.Count - 1);
        _list = null;
    }

    private sealed class Listing : List<T>;
}

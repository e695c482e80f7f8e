namespace Kaltmere.Platform;

/// <summary>Remembers the scene's one component of a type, or that a search for it found nothing.</summary>
internal sealed class SoleCache<T>
    where T : Component
{
    private T? _found;
    private int _missedAtVersion = -1;

    // One that went with the old scene would keep most of that scene in memory.
    public SoleCache() => Scenes.Loaded += () => _found = _found.IfAlive();

    public T? Find()
    {
        if (_found.IsAlive())
            return _found;
        int version = World.Current.Activation.Version;
        _found = version == _missedAtVersion ? null : Scenes.Find<T>();
        if (_found is null)
            _missedAtVersion = version;
        return _found;
    }

    public T Add(string nodeName, T component)
    {
        _found = component;
        return Node.Create(nodeName).Add(component);
    }
}

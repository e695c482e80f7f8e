namespace Kaltmere.Platform;

/// <summary>The enabled actions and running rebindings. Their callbacks may add and remove listeners.</summary>
internal sealed class InputListeners
{
    private readonly List<IInputListener> _listeners = [];
    private readonly List<IInputListener> _due = [];

    public void Add(IInputListener listener) => _listeners.Add(listener);

    public void Remove(IInputListener listener) => _listeners.Remove(listener);

    public void Poll()
    {
        _due.AddRange(_listeners);
        foreach (IInputListener listener in _due)
            Log.Guard(static due => due.Poll(), listener);
        _due.Clear();
    }
}

namespace Kaltmere.Vehicles;

/// <summary>The link from a drivetrain stage to the next. Listeners wired in a template follow it into each copy.</summary>
public class ZEVN_Event_Output
{
    private Action<ZEVN_Output>? _listeners;

    public int ListenerCount => _listeners?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<ZEVN_Output> listener) => _listeners += listener;

    public void RemoveListener(Action<ZEVN_Output> listener) => _listeners -= listener;

    public void Invoke(ZEVN_Output output) => _listeners?.Invoke(output);
}

namespace Kaltmere.Platform;

/// <summary>A control that holds a value and tells of each change, whoever makes it.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    private T _value = initial;

    public event Action<T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            T? before = _value;
            SetSilently(value);
            if (!EqualityComparer<T>.Default.Equals(before, _value))
                Changed?.Invoke(_value);
        }
    }

    /// <summary>Shows a value without telling the listeners.</summary>
    public void SetSilently(T value)
    {
        _value = Limited(value);
        Show();
    }

    protected virtual T Limited(T value) => value;

    protected abstract void Show();

    protected override void OnEnabled() => SetSilently(_value);
}

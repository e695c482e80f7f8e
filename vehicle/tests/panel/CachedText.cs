namespace Kaltmere.Vehicles;

/// <summary>A label's text, which is worded anew only when its value changes.</summary>
internal sealed class CachedText<T>(Func<T, Wording> word)
{
    private (T Value, string Text)? _last;

    public string For(T value)
    {
        if (_last is not { } last || !EqualityComparer<T>.Default.Equals(last.Value, value))
            _last = last = (value, word(value).ToString());
        return last.Text;
    }
}

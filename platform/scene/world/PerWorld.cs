namespace Kaltmere.Platform;

/// <summary>State that would otherwise be static: made on first use, and dropped and disposed with the world.</summary>
public static class PerWorld<T>
    where T : class, new()
{
    private static T? _value;

    public static T Value => _value ?? Create();

    private static T Create()
    {
        World world = World.Current;
        T value = _value = new T();
        world.AtEnd(() =>
        {
            try
            {
                (value as IDisposable)?.Dispose();
            }
            finally
            {
                _value = null;
            }
        });
        return value;
    }
}

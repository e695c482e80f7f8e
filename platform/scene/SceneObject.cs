namespace Kaltmere.Platform;

/// <summary>A node or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneObject
{
    private static int _lastId;

    /// <summary>Unique, and greater for objects made later.</summary>
    public int Id { get; private set; } = NextId();

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys this at the end of the frame in which <paramref name="delay"/> seconds of game time are up.</summary>
    public void Destroy(float delay = 0f) => World.Current.Destruction.Schedule(this, delay);

    public abstract void DestroyNow();

    private protected T ShallowCopy<T>()
        where T : SceneObject
    {
        var copy = (T)MemberwiseClone();
        copy.Id = NextId();
        return copy;
    }

    private static int NextId() => Interlocked.Increment(ref _lastId);
}

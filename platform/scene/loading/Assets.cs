namespace Kaltmere.Platform;

/// <summary>The catalogue's assets and templates by name. Each is made once per world, when first asked for.</summary>
public static class Assets
{
    /// <summary>Null when the catalogue has no such asset.</summary>
    public static T? Find<T>(string name)
        where T : class
    {
        Dictionary<string, object> made = PerWorld<Cache>.Value.Made;
        if (!made.TryGetValue(name, out object? asset) && World.Current.Options.Catalogue.MakeAsset(name) is { } fresh)
            asset = made[name] = fresh;
        return asset as T;
    }

    /// <summary>An asset that must exist; throws otherwise.</summary>
    public static T Load<T>(string name)
        where T : class =>
        Find<T>(name) ?? throw new KeyNotFoundException($"The catalogue has no {typeof(T).Name} named {name}.");

    /// <summary>Lets a made asset go; it is made afresh if it is asked for again. What refers to it keeps it.</summary>
    public static void Forget(string name) => PerWorld<Cache>.Value.Made.Remove(name);

    /// <summary>A deep copy that can be changed freely. Other assets and templates that it refers to stay shared.</summary>
    public static T CopyOf<T>(T asset)
        where T : Asset => DeepCopier.CopyAsset(asset);

    private sealed class Cache
    {
        public Dictionary<string, object> Made { get; } = [];
    }
}

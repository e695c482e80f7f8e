namespace Kaltmere.Platform;

/// <summary>Loading scenes, and finding things in the one that is loaded. A load takes effect before the next frame.</summary>
public static class Scenes
{
    /// <summary>Raised when a new scene's components have been created and enabled.</summary>
    public static event Action? Loaded
    {
        add => Loader.Loaded += value;
        remove => Loader.Loaded -= value;
    }

    public static IReadOnlyList<SceneRecipe> All => World.Current.Options.Catalogue.Scenes;

    /// <summary>Empty before the first scene.</summary>
    public static string CurrentName => Loader.Current?.Name ?? "";

    /// <summary>The place in the catalogue; −1 before the first scene.</summary>
    public static int CurrentIndex => IndexOf(CurrentName);

    /// <summary>The scene on its way, until it has been built; null when none is.</summary>
    public static SceneLoad? Loading => Loader.Pending;

    public static ListView<Node> Roots => new(World.Current.Roots);

    private static SceneLoader Loader => World.Current.Loader;

    /// <summary>−1 for a name that the catalogue lacks.</summary>
    public static int IndexOf(string name)
    {
        for (int index = 0; index < All.Count; index++)
        {
            if (All[index].Name == name)
                return index;
        }
        return -1;
    }

    public static void Load(string name) => Request(IndexOf(name), name, inBackground: false);

    public static void Load(int index) => Request(index, index.Text(), inBackground: false);

    /// <summary>
    /// Prepares the scene over several frames while the old one runs on. A request for the scene that is already on its
    /// way returns that load, which goes on. Null, with an error, for an unknown scene.
    /// </summary>
    public static SceneLoad? LoadInBackground(string name) => Request(IndexOf(name), name, inBackground: true);

    /// <inheritdoc cref="LoadInBackground(string)"/>
    public static SceneLoad? LoadInBackground(int index) => Request(index, index.Text(), inBackground: true);

    /// <summary>The first such component on an active node, whether or not it is enabled.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (Node root in Roots)
        {
            if ((includeInactive || root.ActiveInScene) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. Roots
                .Where(root => includeInactive || root.ActiveInScene)
                .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
        ];

    /// <summary>The first active node of that name.</summary>
    public static Node? FindNode(string name) =>
        Roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.ActiveInScene && node.Name == name);

    /// <summary>The scene's one <typeparamref name="T"/>: found on first use and kept while it lives. Cheap even when there is none.</summary>
    public static T? Sole<T>()
        where T : Component => PerWorld<SoleCache<T>>.Value.Find();

    /// <summary>Like <see cref="Sole{T}"/>, but adds one on a new node of that name when the scene has none.</summary>
    public static T SoleOrNew<T>(string nodeName)
        where T : Component, new() => Sole<T>() ?? PerWorld<SoleCache<T>>.Value.Add(nodeName, new T());

    private static SceneLoad? Request(int index, string label, bool inBackground)
    {
        if (index >= 0 && index < All.Count)
            return Loader.Request(All[index], inBackground);
        Log.Error($"There is no scene \"{label}\".");
        return null;
    }
}

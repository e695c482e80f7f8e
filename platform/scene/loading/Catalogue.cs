namespace Kaltmere.Platform;

/// <summary>A program's content: its scenes in order, and how to make each named asset.</summary>
public sealed class Catalogue
{
    private readonly List<SceneRecipe> _scenes = [];
    private readonly Dictionary<string, Func<object>> _assets = [];
    private readonly List<Action> _headStarts = [];
    private Action? _setUp;

    public IReadOnlyList<SceneRecipe> Scenes => _scenes;

    /// <summary>The scene that a second copy of the program opens on, telling that the first is running; null for the first scene.</summary>
    public string? InUseScene { get; private set; }

    /// <inheritdoc cref="SceneRecipe"/>
    public Catalogue AddScene(string name, Action<Node> build, params IReadOnlyList<Action> preparations)
    {
        _scenes.Add(new SceneRecipe(name, build, preparations));
        return this;
    }

    /// <summary>Adds the scene that a second copy of the program shows instead of the first, and touches no file.</summary>
    public Catalogue AddInUseScene(string name, Action<Node> build)
    {
        InUseScene = name;
        return AddScene(name, build);
    }

    /// <summary>Adds an asset or a template, replacing any of the same name.</summary>
    public Catalogue AddAsset(string name, Func<object> make)
    {
        _assets[name] = make;
        return this;
    }

    /// <summary>Adds something to do as each world begins, such as defining layers.</summary>
    public Catalogue AddSetUp(Action setUp)
    {
        _setUp += setUp;
        return this;
    }

    /// <summary>
    /// Adds work that other cores can do while the program opens: making something that is kept for the whole process.
    /// It must not touch the world, and nothing may depend on its having run.
    /// </summary>
    public Catalogue AddHeadStart(Action work)
    {
        _headStarts.Add(work);
        return this;
    }

    /// <summary>A fault in this work is not reported here: it comes again when the thing is asked for.</summary>
    public void BeginHeadStart() => _headStarts.ForEach(work => Task.Run(work));

    internal void SetUp() => _setUp?.Invoke();

    internal object? MakeAsset(string name)
    {
        object? made = _assets.GetValueOrDefault(name)?.Invoke();
        if (made is Asset { Name: "" } asset)
            asset.Name = name;
        return made;
    }
}

namespace Kaltmere.Platform;

/// <summary>Swaps scenes between frames.</summary>
internal sealed class SceneLoader(World world)
{
    /// <summary>A dying component may make a node, which then has to go as well; this bounds a chain of such.</summary>
    private const int MostUnloadRounds = 8;

    private SceneLoad? _pending;

    public event Action? Loaded;

    public SceneRecipe? Current { get; private set; }

    /// <summary>The load under way, if any.</summary>
    public SceneLoad? Pending => _pending;

    /// <summary>
    /// The latest request replaces one that is still under way, unless both are for the same scene: that load then goes
    /// on, and finishes at once when the new request cannot wait.
    /// </summary>
    public SceneLoad Request(SceneRecipe recipe, bool inBackground)
    {
        if (_pending is { } underway && underway.Recipe == recipe)
        {
            if (!inBackground)
                underway.Hurry();
            return underway;
        }
        return _pending = new SceneLoad(recipe, inBackground);
    }

    public void Advance()
    {
        if (_pending is not { } load || !load.Prepare())
            return;
        _pending = null;
        Unload(includeSurvivors: false);
        Current = load.Recipe;
        world.Time.SceneStart = world.Time.Now;
        Build(load.Recipe);
        load.IsDone = true;
        Log.Guard(Loaded);
    }

    public void Unload(bool includeSurvivors)
    {
        for (int round = 0; round < MostUnloadRounds; round++)
            Destruction.Destroy([.. world.Roots.Where(root => includeSurvivors || !root.SurvivesSceneLoads)]);
        world.Steps.Prune();
    }

    private static void Build(SceneRecipe recipe)
    {
        var holder = new Node(recipe.Name);
        Log.Guard(recipe.Build, holder, holder);
        if (holder.Components.Count > 0)
            Log.Warning("Components on a scene's holder never run: put them on a child.", holder);
        Node[] roots = [.. holder.Children];
        foreach (Node root in roots)
        {
            root.Link(null);
            root.EnterScene();
        }
        Activation.Refresh(roots);
    }
}

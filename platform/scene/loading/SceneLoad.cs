namespace Kaltmere.Platform;

/// <summary>A scene that is on its way.</summary>
public sealed class SceneLoad
{
    private bool _inBackground;
    private int _prepared;

    internal SceneLoad(SceneRecipe recipe, bool inBackground) => (Recipe, _inBackground) = (recipe, inBackground);

    /// <summary>The share of the work that is done, 0..1.</summary>
    public float Progress => IsDone ? 1f : _prepared / (Recipe.Preparations.Count + 1f);

    public bool IsDone { get; internal set; }

    internal SceneRecipe Recipe { get; }

    /// <summary>Does the rest of the preparations in the next frame.</summary>
    internal void Hurry() => _inBackground = false;

    /// <summary>Does this frame's share of the preparations, and tells whether the scene can be built now.</summary>
    internal bool Prepare()
    {
        while (_prepared < Recipe.Preparations.Count)
        {
            Log.Guard(Recipe.Preparations[_prepared++]);
            if (_inBackground)
                return false;
        }
        return true;
    }
}

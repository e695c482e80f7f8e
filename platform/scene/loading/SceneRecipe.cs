namespace Kaltmere.Platform;

/// <summary>How a scene is made.</summary>
/// <param name="Name">What the scene is loaded by.</param>
/// <param name="Build">Adds children to a holder outside the scene. They become the scene's roots and start together.</param>
/// <param name="Preparations">Slow work to do beforehand, such as making meshes. A background load does one per frame.</param>
public sealed record SceneRecipe(string Name, Action<Node> Build, IReadOnlyList<Action> Preparations);

/*
 * Passes an id read and a search by type on to the engine's own members.
 */
namespace Kaltmere;

public static class QZ_Compat
{
    /// <summary>Unique among live objects.</summary>
    public static int GetStableId(this SceneObject sceneObject) => sceneObject.Id;

    public static List<T> FindObjects<T>(bool inactive)
        where T : class => Scenes.FindAll<T>(inactive);
}

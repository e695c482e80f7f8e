namespace Kaltmere;

/// <summary>A component of which a scene has one; asking for it in a scene that has none makes it.</summary>
public abstract class QZ_Singleton<T> : Component
    where T : Component, new()
{
    private static readonly Lock m_Lock = new();
    private static readonly string NodeName = typeof(T).ToString();

    public static T Instance
    {
        get
        {
            lock (m_Lock)
                return Scenes.SoleOrNew<T>(NodeName);
        }
    }
}

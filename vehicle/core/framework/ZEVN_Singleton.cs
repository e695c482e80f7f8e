namespace Kaltmere.Vehicles;

/// <summary>A component of which a scene holds one, found or created on first use.</summary>
public abstract class ZEVN_Singleton<T> : ZEVN_GenericComponent
    where T : Component, new()
{
    public static T Instance => Scenes.SoleOrNew<T>(typeof(T).Name);

    /// <summary>The instance if there is one. Unlike <see cref="Instance"/> it is safe while a scene is torn down.</summary>
    public static T? Existing => Scenes.Sole<T>();
}

namespace Kaltmere;

/// <summary>Lists nodes that serve only to lay a scene out. It does nothing to them itself.</summary>
public sealed class QZ_DisableBeforePlay : Component
{
    public Node[] targetObjectsToDisable = [];

    public static QZ_DisableBeforePlay? Instance => Scenes.Sole<QZ_DisableBeforePlay>();
}

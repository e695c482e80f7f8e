namespace Kaltmere;

/// <summary>Keeps its node facing along the road near the player.</summary>
public sealed class QZ_PathDirection : Component
{
    public static QZ_PathDirection Instance => Scenes.SoleOrNew<QZ_PathDirection>(nameof(QZ_PathDirection));

    protected override void OnFrame() => QZ_PathManager.Instance.FaceAlongPath(Node);
}

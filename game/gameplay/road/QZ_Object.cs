namespace Kaltmere;

/// <summary>A prop that rides on a road bone, and so follows the bends.</summary>
public sealed class QZ_Object : Component
{
    public Node? targetBone;

    /// <summary>Attaches the prop to the bone that starts the nearest stretch of road in the scene.</summary>
    public void FindClosest()
    {
        List<Node> bones = NodeLine.SortByZ([
            .. QZ_Compat.FindObjects<QZ_CurvedRoad>(inactive: false).SelectMany(road => road.bones),
        ]);
        targetBone = NodeLine.Nearest(bones, Node.Position) is { } place ? bones[place.Segment] : null;
        Attach();
    }

    protected override void OnEnabled() => Attach();

    private void Attach()
    {
        if (targetBone.IsAlive())
            Node.SetParent(targetBone);
    }
}

/*
 * Checks how a node's world pose follows from its ancestors, and that a bad pose or parent is
 * logged and leaves the tree as it was.
 */
namespace Kaltmere.Platform.Tests;

public sealed class PoseTests
{
    [Fact]
    public void AChildFollowsItsAncestorsAndKeepsItsPlaceWhenReparented()
    {
        var root = new Node("Root") { LocalScale = new Vector3(2f) };
        Node leaf = root.AddChild("Middle", Vector3.Up).AddChild("Leaf", Vector3.Forward);
        // Forward is +Z: the root's scale of 2 doubles both offsets of one, up and forward.
        Assert.Equal(new Vector3(0f, 2f, 2f), leaf.Position);

        root.SetPose(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        // The quarter turn carries +Z to +X, so the leaf's offset (0, 2, 2) becomes (2, 2, 0) from
        // the root at x = 10.
        Near.Equal(new Vector3(12f, 2f, 0f), leaf.Position);
        Near.Equal(leaf.ToWorld(Vector3.One), Vector3.Transform(Vector3.One, leaf.Matrix));
        Near.Equal(Vector3.One, leaf.ToLocal(leaf.ToWorld(Vector3.One)));

        leaf.SetParent(new Node("Other") { LocalPosition = Vector3.One, LocalEulerAngles = new Vector3(30f, 10f, 5f) });
        // The new parent is moved and turned, so the local pose must change for the world pose to
        // stay.
        Near.Equal(new Vector3(12f, 2f, 0f), leaf.Position);
        Near.Equal(Vector3.Right, leaf.Forward);
        Near.Equal(new Vector3(2f), leaf.Scale);
    }

    [Fact]
    public void ANonFinitePoseAndACycleAreRefused()
    {
        using var host = new TestHost();
        Node parent = Node.Create("Parent");
        Node child = parent.AddChild("Child", Vector3.One);

        child.Position = new Vector3(float.NaN);
        host.ExpectLog("Parent/Child");
        parent.SetParent(child);
        host.ExpectLog("cannot become a child");

        Assert.Equal(Vector3.One, child.Position);
        Assert.Null(parent.Parent);
    }
}

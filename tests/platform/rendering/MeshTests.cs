/*
 * Checks the geometry that meshes compute: the separate triangle parts, the normals, and the
 * vertices that bones carry along. The skinning test works on an instantiated copy, so the first
 * road also shows that the bones of one do not move the other.
 */
namespace Kaltmere.Platform.Tests;

public sealed class MeshTests
{
    [Fact]
    public void ReplacingAPartLeavesTheOthersAsTheyWere()
    {
        var mesh = new Mesh();
        mesh.SetTriangles(2, [6, 7, 8]);
        mesh.SetTriangles(0, [0, 1, 2]);
        // Triangles joins the parts in order of their index, here 0 and 2, so part 1 gets six
        // indices. It must keep them when part 0 is emptied next.
        mesh.SetTriangles(1, mesh.Triangles);
        mesh.SetTriangles(0, []);

        Mesh copy = mesh.Copy();
        Assert.Equal([0, 1, 2, 6, 7, 8], copy.GetTriangles(1).ToArray());
        Assert.Equal([6, 7, 8], copy.GetTriangles(2).ToArray());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]
    public void ATriangleThatIsClockwiseFromAboveFacesUpHoweverSmall(float size)
    {
        // The edges' cross product is size² × (0, 1, -1). At a size of 0.001 it is about a
        // millionth long and must still be normalised, not taken for an empty triangle.
        var mesh = new Mesh { Vertices = [Vector3.Zero, new(0, size, size), new(size, 0, 0)], Triangles = [0, 1, 2] };
        mesh.RecalculateNormals();
        Near.Equal(new Vector3(0, 1, -1).Normalised(), mesh.Normals[1]);
    }

    [Fact]
    public void BonesBendAMeshInItsOwnSpaceAndMovingTheWholeDoesNotSkinItAgain()
    {
        using var host = new TestHost();
        Node road = Node.Create("Road");
        road.SetPose(new Vector3(5, 0, 100), Quaternion.Euler(0, 90, 0));
        Node far = road.AddChild("Far", new Vector3(0, 0, 10));
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, new(0, 0, 5), new(1, 0, 10)],
            BoneWeights = [new(0), new(0, 1, 0.5f), new(1)],
            Triangles = [0, 1, 2],
        };
        road.Add(new SkinnedMeshRenderer { Mesh = mesh }).Bind([road.AddChild("Near"), far]);
        Node copy = road.Instantiate();
        SkinnedMeshRenderer skin = copy.Require<SkinnedMeshRenderer>();
        var baked = new Mesh();

        skin.Bones[1].LocalPosition += new Vector3(4, 0, 0);
        skin.Bake(baked);
        // The middle vertex hangs half on each bone, so it follows 2 of the 4 units.
        Near.Equal(new Vector3(2, 0, 5), baked.Vertices[1]);
        // The road is turned by 90°, which maps its x to the world's -z. The last vertex now has x
        // = 1 + 4, so the bounds reach 100 - 5; the first road still has 100 - 1.
        Assert.Equal(95, skin.Bounds.Min.Z, 0.001f);
        Assert.Equal(99, road.Require<SkinnedMeshRenderer>().Bounds.Min.Z, 0.001f);
        // A bone that moves by two centimetres takes the mesh with it.
        skin.Bones[1].LocalPosition += new Vector3(0.02f, 0, 0);
        skin.Bake(baked);
        Near.Equal(new Vector3(2.01f, 0, 5), baked.Vertices[1]);
        skin.Bones[1].LocalPosition -= new Vector3(0.02f, 0, 0);

        int? version = skin.PosedMesh?.Version;
        copy.Position += new Vector3(0, 0, 1900.37f);
        Assert.Equal(version, skin.PosedMesh?.Version);

        skin.Bones[1].LocalRotation = Quaternion.Euler(0, 90, 0);
        copy.LocalScale = new Vector3(2);
        skin.Bake(baked, applyScale: true);
        // The last vertex sits 1 beside its bone, and the turn swings that to 1 behind it: (4, 0,
        // 10) becomes (4, 0, 9), then doubles with the scale.
        Near.Equal(new Vector3(8, 0, 18), baked.Vertices[2], 0.005f);
    }
}

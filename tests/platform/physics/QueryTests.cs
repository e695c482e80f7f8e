/*
 * Asks the physics world for rays, sphere casts, overlaps and static triangles, and checks the
 * answers against simple geometry. The queries fill the two arrays below and return how many
 * entries count, so a test reads only that many. Most queries follow the building or changing of
 * the scene without a step between, so they have to see it as it stands.
 */
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Platform.Tests;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// Two places for up to four candidates: a cast that filled them in any order but by distance
    /// would give the wrong pair.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[2];
    private readonly Collider[] _found = new Collider[4];

    [Fact]
    public void RaysFindTheNearestHitsThatTheFilterAdmits()
    {
        Collider far = Block(Vector3.Forward * 30f, Vector3.One);
        Collider ball = Loose(new SphereCollider(), Vector3.Forward * 10f).Node.Require<Collider>();
        Collider trigger = Block(Vector3.Forward * 20f, Vector3.One);
        trigger.IsTrigger = true;
        Collider ignored = Block(Vector3.Forward * 5f, Vector3.One);
        ignored.Node.Layer = Layers.IgnoreRaycast;
        Block(Vector3.Zero, Vector3.One);

        Assert.Equal([ball, trigger], Cast(null, triggers: true));
        // The direction passed in has length 3, yet the hit lies at 10 - 0.5, so the length of the
        // direction must not scale the result. The block around the ray's start is not reported.
        Near(Vector3.Forward * 9.5f, _hits[0].Point);
        Near(Vector3.Back, _hits[0].Normal);
        Assert.Equal([ball, far], Cast(null, triggers: false));
        Assert.Equal([ignored, ball], Cast(LayerMask.All, triggers: true));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, out _, maxDistance: 9f));

        ball.Enabled = false;
        far.Node.Position = Vector3.Forward * 15f;
        // Moving far from 30 to 15 puts it ahead of the trigger at 20, with no step run in
        // between.
        Assert.Equal([far, trigger], Cast(null, triggers: true));

        IEnumerable<Collider> Cast(LayerMask? mask, bool triggers) =>
            _hits[..Physics.RaycastAll(Vector3.Zero, Vector3.Forward * 3f, _hits, mask: mask, triggers: triggers)]
                .Select(hit => hit.Collider);
    }

    [Fact]
    public void ATerrainIsHitAtItsHeightEverywhereAndOnlyFromAbove()
    {
        var random = new RandomSource(3);
        // Nine rows along z and seventeen columns along x, which over 32 by 16 m makes cells of 2
        // m.
        float[,] heights = new float[9, 17];
        for (int i = 0; i < heights.Length; i++)
            heights[i / 17, i % 17] = random.Range(0f, 1f);
        var data = new TerrainData(new Vector3(32f, 5f, 16f), heights, new float[2, 3, 4]);
        Node land = Node.Create("Land");
        land.Add(new Terrain { Data = data });
        land.Add<TerrainCollider>();

        // Samples lie 0.5 m apart from edge to edge, so they fall on corners, on cell borders and
        // inside cells.
        for (int i = 0; i < 65 * 33; i++)
        {
            (float x, float z) = (i % 65 * 0.5f, i / 65 * 0.5f);
            Assert.True(Physics.Raycast(new Vector3(x, 9f, z), Vector3.Down, out RayHit hit));
            Assert.Equal(data.HeightAt(x, z), hit.Point.Y, 1e-3f);
        }
        Assert.False(Physics.Raycast(new Vector3(5f, -1f, 5f), Vector3.Up, out _));
        Assert.Single(Terrain.Active);

        // Its weights go by row along z, then by column along x, then by layer.
        Assert.Equal((3, 2, 4), (data.WeightsWidth, data.WeightsHeight, data.LayerCount));
    }

    [Fact]
    public void ARewrittenMeshCountsOnceItIsAssignedAgain()
    {
        MeshCollider road = Grid(new Vector3(-5f, 0f, -5f), 1, 1, 10f);
        Body box = Box(Vector3.Up * 0.5f, Vector3.One);
        Host.RunUntil(() => box.Asleep);
        Mesh mesh = Assert.IsType<Mesh>(road.Mesh);
        mesh.Vertices = Array.ConvertAll(mesh.Vertices.ToArray(), vertex => vertex + Vector3.Down);
        // The vertices were changed within the same mesh object, so the collider is given null and
        // then the mesh again. The sleeping box must then wake and follow the ground down by 1 m.
        road.Mesh = null;
        road.Mesh = mesh;
        Host.Run(2f);
        Near(Vector3.Down * 0.5f, box.Position, 0.005f);
    }

    [Fact]
    public void SphereCastsAndOverlapsGoByShapeAndNotByBounds()
    {
        Block(Vector3.Forward * 10f, Vector3.One * 2f).Node.Rotation = Quaternion.Euler(0f, 45f, 0f);
        Grid(new Vector3(-20f, -3f, -20f), 4, 4, 10f);

        Assert.Equal(1, Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.Forward, _hits));
        // The cube is turned so that an edge faces the sphere at 10 - sqrt(2); the radius takes
        // off another 0.5.
        Assert.Equal(9.5f - MathF.Sqrt(2f), _hits[0].Distance, 0.005f);
        Assert.Equal(0, Physics.SphereCastAll(Vector3.Right * 2f, 0.5f, Vector3.Forward, _hits));
        Assert.Equal(1, Physics.SphereCastAll(Vector3.Zero, 0.5f, new Vector3(1f, -1f, 0f), _hits));
        Near(new Vector3(2.5f, -3f, 0f), _hits[0].Point, 0.005f);

        var corner = new Vector3(1.3f, 0f, 11.3f);
        // The point is inside the cube's bounds, which reach sqrt(2) from its centre, but 1.3 *
        // sqrt(2) - 1 = 0.84 from its nearest face. So 0.8 misses and 0.9 touches, while 3.1 also
        // reaches the mesh 3 m below.
        Assert.Equal(0, Physics.OverlapSphere(corner, 0.8f, _found));
        Assert.Equal(1, Physics.OverlapSphere(corner, 0.9f, _found));
        Assert.Equal(2, Physics.OverlapSphere(corner, 3.1f, _found));
        Assert.Equal(0, Physics.OverlapSphere(corner, 3.1f, _found, LayerMask.Of(Layers.IgnoreRaycast)));
        // Turned one way, the box has its thin side towards the cube and falls short of that 0.84;
        // turned the other way, its long side reaches in.
        Assert.Equal(0, Physics.OverlapBox(corner, new Vector3(3f, 1f, 0.5f), Quaternion.Euler(0f, 45f, 0f), _found));
        Assert.Equal(1, Physics.OverlapBox(corner, new Vector3(3f, 1f, 0.5f), Quaternion.Euler(0f, -45f, 0f), _found));
    }

    [Fact]
    public void AHullWrapsAnyCloudClosely()
    {
        var random = new RandomSource(9);
        for (int cloud = 0; cloud < 40; cloud++)
        {
            // Every other cloud lies on a lattice, where many points share a plane or a line.
            Vector3[] points = [.. Enumerable.Range(0, 200).Select(_ => Point(snaps: cloud % 2 == 0))];
            Node node = Node.Create("Hull");
            node.Add(
                new MeshCollider
                {
                    Mesh = new Mesh("Cloud") { Vertices = points },
                    Convex = true,
                }
            );
            List<Triangle> surface = [];
            Physics.CollectStaticTriangles(surface);

            // The area vectors of a closed surface with consistent winding add up to zero, so a
            // gap or a flipped triangle shows up as a remainder.
            Near(
                Vector3.Zero,
                surface.Aggregate(Vector3.Zero, (sum, t) => sum + Vector3.Cross(t.B - t.A, t.C - t.A)),
                0.01f
            );
            Assert.All(points, point => Assert.Equal(1, Physics.OverlapSphere(point, 0.15f, _found)));
            // No point lies higher than 1, so a tight hull stays clear of a sphere whose lowest
            // point is at 1.05. This keeps an oversized hull from passing.
            Assert.Equal(0, Physics.OverlapSphere(Vector3.Up * 1.2f, 0.15f, _found));
            node.DestroyNow();
        }

        Vector3 Point(bool snaps)
        {
            Vector3 point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)).LimitedTo(
                1f
            );
            return snaps ? Vector3.Round(point * 3f) / 3f : point;
        }
    }

    [Fact]
    public void AColliderWithNoShapeHidesNothing()
    {
        for (int i = 0; i < 12; i++)
        {
            // Empty colliders are mixed in among the blocks, so one that upset the search
            // structure would make a ray miss its neighbour.
            Node.Create("Empty").Add<MeshCollider>();
            PhysicsProps.Block(Vector3.Right * (3f * i), Vector3.One);
        }
        PhysicsProps.Loose(new MeshCollider(), Vector3.Up * 3f);
        Host.Step(2);

        for (int i = 0; i < 12; i++)
            Assert.True(Physics.Raycast(new Vector3(3f * i, 9f, 0f), Vector3.Down, out _));
        Assert.Equal(1, Physics.OverlapSphere(Vector3.Zero, 1f, _found));
    }

    [Fact]
    public void StaticTrianglesAreTheSolidSceneryInWorldSpace()
    {
        Block(Vector3.Right * 10f, Vector3.One);
        // The negative scale mirrors the grid and would turn its triangles over, yet their normals
        // must still point up.
        Grid(Vector3.Up, 2, 2, 1f).Node.LocalScale = new Vector3(-1f, 1f, 1f);
        Block(Vector3.Zero, Vector3.One).IsTrigger = true;
        Box(Vector3.Zero, Vector3.One);
        List<Triangle> triangles = [];
        Physics.CollectStaticTriangles(triangles);

        // Twelve triangles for the box and two for each of the four cells. The trigger and the box
        // with a body add none.
        Assert.Equal(12 + 8, triangles.Count);
        // Each face lies 0.5 from the block's centre, so the positive sign shows that its normal
        // points outwards.
        Assert.All(triangles[..12], t => Assert.Equal(0.5f, Vector3.Dot(t.Normal, t.A - Vector3.Right * 10f), 1e-4f));
        Assert.All(triangles[12..], t => Near(Vector3.Up, t.Normal));
    }
}

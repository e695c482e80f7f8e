namespace Kaltmere.Game.Tests;

public sealed class RoadTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(5, 5)]
    public void TheChainHasAtLeastThreePiecesEndToEnd(int templates, int pieces)
    {
        QZ_CurvedRoadManager chain = Lay([null, .. Enumerable.Range(0, templates).Select(_ => Piece())]);
        _host.ExpectLog("A road in the array is missing a reference. Skipping.");
        Assert.Equal(
            Enumerable.Range(0, pieces).Select(i => 100f * i),
            chain.spawnedRoads.Select(road => road.Node.Position.Z)
        );
        Assert.All(
            chain.spawnedRoads,
            road =>
            {
                Assert.Equal(road.randomVector.X * road.randomCurveInput, road.bones[2].Position.X, 1e-4f);
                Assert.Equal((0f, 0f), (road.bones[0].Position.X, road.bones[^1].Position.X));
            }
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void WithNoTemplateThereIsAnErrorAndNoChain(int emptyEntries)
    {
        Assert.Empty(Lay(new QZ_CurvedRoad?[emptyEntries]).spawnedRoads);
        _host.ExpectLog("No road templates");
    }

    [Fact]
    public void PassedPiecesMoveOneAFrameAndLieStraightNearTheLimit()
    {
        QZ_CurvedRoadManager chain = Lay([Piece()]);
        chain.straightenBeforeDistance = 100f;
        Node.Create("Origin").Add(new QZ_FixFloatingOrigin { zLimit = 400f });
        Node camera = Node.Create("Camera").Add<Camera>().Node;
        foreach (
            (float cameraZ, float[] starts) in ((float, float[])[])
                [(149f, [0f, 100f, 200f]), (250f, [300f, 100f, 200f]), (250f, [300f, 400f, 200f])]
        )
        {
            camera.Position = Vector3.Forward * cameraZ;
            _host.Step();
            Assert.Equal(starts, chain.spawnedRoads.Select(road => road.Node.Position.Z));
        }
        Assert.NotEqual(0f, chain.spawnedRoads[0].bones[2].Position.X);
        Assert.Equal(0f, chain.spawnedRoads[1].bones[2].Position.X);
    }

    [Theory]
    [InlineData(30f, 0f, 1f, 30f)]
    [InlineData(30f, 45f, 1f, 75f)]
    [InlineData(30f, 20f, -1f, 10f)]
    [InlineData(30f, 50f, -1f, -20f)]
    [InlineData(270f, 60f, 1f, 330f)]
    public void LookingAheadWalksALaneEitherWayAndOnPastItsEnds(
        float from,
        float lookAhead,
        float direction,
        float expected
    )
    {
        QZ_CurvedRoad straight = Piece();
        straight.useRandomizedCurves = false;
        Lay([straight]);
        QZ_LaneManager lanes = Assert.Single(Scenes.FindAll<QZ_LaneManager>());
        Vector3 point = lanes.FindPointAheadOnLane(
            lanes.lanes[0].lane,
            new Vector3(3f, 1f, from),
            lookAhead,
            Vector3.Forward * direction,
            out bool valid
        );
        Assert.True(valid);
        Assert.Equal(0f, Vector3.Distance(new Vector3(-1.61f, 0f, expected), point), 1e-3f);
    }

    [Fact]
    public void APropFollowsTheBoneThatItFinds()
    {
        QZ_CurvedRoad road = Lay([Piece()]).spawnedRoads[1];
        road.StraightenRoad();
        QZ_Object prop = Node.Create("Prop").Add<QZ_Object>();
        prop.Node.Position = new Vector3(6f, 0f, 151f);
        prop.FindClosest();
        road.RandomizeCurve();
        Assert.Equal(0f, Vector3.Distance(road.bones[2].ToWorld(new Vector3(6f, 0f, 1f)), prop.Node.Position), 1e-3f);
    }

    private static QZ_CurvedRoad Piece()
    {
        var root = new Node("Piece");
        foreach (float z in (float[])[0f, 100f, 50f])
            root.AddChild("Bone", Vector3.Forward * z);
        QZ_CurvedRoad road = root.Add(
            new QZ_CurvedRoad
            {
                endPoint = root.AddChild("EndPoint", Vector3.Forward * 100f),
                curveVector = Vector3.Right * 0.1f,
            }
        );
        road.FindBones();
        road.CheckBonesOrder();
        road.SmoothBones();
        return road;
    }

    private static QZ_CurvedRoadManager Lay(QZ_CurvedRoad?[] templates)
    {
        var scene = new Node("Highway");
        QZ_CurvedRoadManager chain = scene.Add(
            new QZ_CurvedRoadManager
            {
                roads = [.. templates.Select(road => new QZ_CurvedRoadManager.RoadObjects { road = road })],
            }
        );
        scene.AddChild("Lanes").Add<QZ_LaneManager>().CreateLanes();
        scene.AddChild("Path").Add<QZ_PathManager>();
        scene.AddToScene();
        return chain;
    }
}

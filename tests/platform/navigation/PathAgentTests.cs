/*
 * Lays blocks, ramps and barriers on a floor and checks the paths an agent finds among them. The
 * constructor makes the floor, the navigation area and the agent; each test then adds its
 * obstacles and asks Plan for corners, where an empty array means no path. Obstacles come after
 * the area exists but before the first plan of the test.
 */
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Platform.Tests;

public sealed class PathAgentTests : IDisposable
{
    private const float Radius = 1.2f;

    private readonly TestHost _host = new();
    private readonly PathAgent _agent;
    private readonly NavigationArea _area;

    public PathAgentTests()
    {
        Floor();
        _area = Node.Create("Area").Add(new NavigationArea { Size = new Vector3(120f, 60f, 120f) });
        _agent = Node.Create("Agent").Add(new PathAgent { Radius = Radius, Height = 3f });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APathRoundABlockBendsOnlyAtItsCornersAndTakesTheShorterSide(bool keptOffGround)
    {
        // Both variants cover the same ground, x from −14 to 6 and z from −10 to 10. From x = 0
        // the right side is nearer, so the path bends at 6 plus the agent's radius.
        if (keptOffGround)
            _area.KeptOff = [new Rect(-14f, -10f, 20f, 20f)];
        else
            Block(new Vector3(-4f, 5f, 0f), new Vector3(20f, 10f, 20f));
        Vector3[] path = Plan(new(0f, 0f, -30f), new(0f, 0f, 30f));

        Assert.Equal(4, path.Length);
        Near.Equal(new Vector3(6f + Radius, 0f, -10f - Radius), path[1], 1.2f);
        Near.Equal(new Vector3(6f + Radius, 0f, 10f + Radius), path[2], 1.2f);
        // This line passes the block at x above 12, clear of its edge, so just the two ends
        // remain.
        Assert.Equal(2, Plan(new(20f, 0f, -30f), new(9f, 0f, 30f)).Length);
    }

    [Theory]
    [InlineData("kerb", 0f, 0.15f, 0f, true)]
    [InlineData("wall", 0f, 0.6f, 0f, false)]
    [InlineData("low beam", 2f, 2.5f, 0f, false)]
    [InlineData("bridge", 4f, 5f, 0f, true)]
    [InlineData("wall with a narrow gap", 0f, 5f, 2.2f, false)]
    [InlineData("wall with a gateway", 0f, 5f, 4.5f, true)]
    [InlineData("kerb for a climber", 0f, 0.6f, 0f, true, 1f)]
    [InlineData("wall for a climber", 0f, 1.2f, 0f, false, 1f)]
    public void OnlyWhatTheAgentFitsThroughCanBeCrossed(
        string barrier,
        float bottom,
        float top,
        float gap,
        bool crosses,
        float maxStep = 0.3f
    )
    {
        _area.MaxStep = maxStep;
        // The two halves leave an opening of the given gap around x = 0 and reach far beyond the
        // area's edge at 60, so there is no way round. The agent needs 2 × 1.2 = 2.4 of width,
        // which 2.2 denies, and 3 of height, which a beam at 2 denies.
        foreach (float side in (float[])[-1f, 1f])
            Block(new Vector3(side * (50f + gap / 2f), (bottom + top) / 2f, 0f), new Vector3(100f, top - bottom, 2f));
        Assert.True(crosses == Plan(new(20f, 0f, -30f), new(20f, 0f, 30f)).Length > 0, barrier);
    }

    [Theory]
    [InlineData(24f, 0.3f, true)]
    [InlineData(4f, 1f, false)]
    public void OnlyAGentleRampLeadsOntoARoof(float length, float maxStep, bool leads)
    {
        // A step of a metre leaves the steep ramp to the slope limit alone.
        _area.MaxStep = maxStep;
        Block(new Vector3(0f, 2.5f, 30f), new Vector3(20f, 5f, 20f));
        // The ramp climbs 5 over the given length: about 12 degrees for 24, about 51 for 4. It
        // then stays level up to the roof's edge.
        Grid(new Vector3(-4f, 0f, -5f), 2, 7, 4f, (_, z) => MathF.Min(5f, (z + 5f) * 5f / length));
        Vector3[] path = Plan(new(30f, 0f, 30f), new(0f, 5f, 35f));

        Assert.Equal(leads, path.Length > 0);
        if (!leads)
            return;
        // The start is beside the building, so a path that really uses the ramp must first go back
        // to its foot near z = −5.
        Assert.Contains(path, corner => corner.Z < -2f);
        Near.Equal(new Vector3(0f, 5f, 35f), path[^1], 0.05f);
    }

    [Fact]
    public void EndsJustOffTheMeshAreBroughtOntoItButFarOnesHaveNoPath()
    {
        Block(new Vector3(0f, 10f, 0f), new Vector3(40f, 20f, 40f));
        // The start is closer to the wall than the radius and the end lies 3 inside the block;
        // both must be moved out to at least 21.2.
        Vector3[] path = Plan(new(20.5f, 0f, 0f), new(0f, 0f, 17f));
        Assert.InRange(path[0].X, 20f + Radius, 22.1f);
        Assert.InRange(path[^1].Z, 20f + Radius, 22.1f);

        // The block's centre is too deep to be moved out, yet the agent itself stands on the mesh.
        // At 300 it is outside the area, so the flag turns false.
        Assert.Empty(Plan(new(30f, 0f, 0f), Vector3.Zero));
        Assert.True(_agent.IsOnMesh);
        Assert.Empty(Plan(new(300f, 0f, 0f), new(30f, 0f, 0f)));
        Assert.False(_agent.IsOnMesh);
    }

    [Fact]
    public void AmongScatteredBlocksEveryPathKeepsClearAndIsNearlyAsShortBothWays()
    {
        var random = new Random(7);
        Vector3 Somewhere() => new(random.NextSingle() * 100f - 50f, 0f, random.NextSingle() * 100f - 50f);
        for (int i = 0; i < 40; i++)
            Block(Somewhere(), new Vector3(3f, 8f, 7f)).Node.Rotation = Quaternion.Euler(0f, i * 37f, 0f);

        var touched = new Collider[1];
        int found = 0;
        for (int trip = 0; trip < 300; trip++)
        {
            // Ends that landed on top of a block are skipped, as are trips without a path. The
            // count at the end keeps too many skips from passing unnoticed.
            if (Plan(Somewhere(), Somewhere()) is not [var start, .., var end] path || start.Y + end.Y > 1f)
                continue;
            found++;
            // Walks each leg in steps of a fiftieth with a sphere slightly thinner than the agent.
            // Its centre is 2 up, so its underside at 0.9 clears the floor.
            foreach ((Vector3 from, Vector3 to) in path.Zip(path.Skip(1)))
            {
                for (float along = 0f; along <= 1f; along += 0.02f)
                    Assert.Equal(
                        0,
                        Physics.OverlapSphere(Vector3.Blend(from, to, along) + 2f * Vector3.Up, Radius - 0.1f, touched)
                    );
            }
            Assert.InRange(Length(path), 0f, 1.2f * Length(Plan(end, start)) + 0.1f);
        }
        Assert.True(found > 230, $"Only {found} paths were found.");
    }

    public void Dispose() => _host.Dispose();

    private static float Length(Vector3[] path) => path.Zip(path.Skip(1), Vector3.Distance).Sum();

    /// <summary>
    /// Corners are read straight after both ends are set, with no host step. The copy matters:
    /// planning the way back must not alter the path already returned.
    /// </summary>
    private Vector3[] Plan(Vector3 from, Vector3 to)
    {
        (_agent.Position, _agent.Destination) = (from, to);
        return _agent.Corners.ToArray();
    }
}

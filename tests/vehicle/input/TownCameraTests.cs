/*
 * Opens the demo town on a test host and checks where the camera ends up, in fixed mode and in the
 * mode the scene starts with. xUnit builds a new instance for each test, so each gets its own
 * host, already run for a while, and Dispose ends it. Both tests place the car with ZEVN.Transport
 * and let the host advance before they read the lens.
 */
using Kaltmere.Content;
using static Kaltmere.Vehicles.ZEVN_Camera;

namespace Kaltmere.Vehicles.Tests;

/// <summary>The rig among the kerbs, lamp posts and shop fronts of the town.</summary>
public sealed class TownCameraTests : IDisposable
{
    private readonly TestHost _host = new TestHost(DemoContent.Create()).Open(TownScene.Name);

    public TownCameraTests() => _host.Run(2f);

    private static ZEVN_Camera Rig => ZEVN_SceneManager.Instance.activePlayerCamera ?? throw new TestFailure("No rig.");
    private static ZEVN_CarController Car => Rig.Vehicle ?? throw new TestFailure("The rig has no target.");
    private static Camera Lens => Camera.Main ?? throw new TestFailure("No camera.");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRoadsideCameraStandsClearOfTheGroundWhereverTheCarIs()
    {
        Rig.ChangeCamera(CameraMode.FIXED);
        _host.Step();
        // The fixed seed gives the same forty placements at every run, so a failure can be
        // repeated.
        var random = new Random(7);
        List<float> heights = [];
        for (int placement = 0; placement < 40; placement++)
        {
            (Vector3 position, float heading) = SomewhereOnTheStreets(random);
            ZEVN.Transport(position, Quaternion.Euler(0f, heading, 0f));
            _host.Step();
            // Called once a step has passed with the car at its new place; another step follows
            // before the lens is read.
            ZEVN_FixedCamera.Instance.ChangePosition();
            _host.Step();
            heights.Add(HeightAboveGround(Lens.Node.Position));
        }
        // Two of the forty may fall short of 1 m. A ray that hits nothing gives 0 and counts as
        // short.
        Assert.True(heights.Count(height => height >= 1f) >= 38, string.Join(" ", heights));
    }

    [Fact]
    public void AfterReversingIntoALampPostTheChaseCameraLooksOverTheRoofNotFromInside()
    {
        Node post = Scenes
            .FindAll<CapsuleCollider>()
            .Select(collider => collider.Node)
            .Where(node => node.Name == "Post")
            .MinBy(node => Vector3.Distance(node.Position, new Vector3(TownPlan.Avenues[1], 0f, -40f)))!;
        // Points from the post toward the avenue's centre line: +1 along X when the post has the
        // smaller X, −1 when it has the larger.
        var roadward = new Vector3(MathF.Sign(TownPlan.Avenues[1] - post.Position.X), 0f, 0f);
        // The car faces the road with the post 5 m behind its centre, so reversing takes it
        // straight back into the post.
        ZEVN.Transport(post.Position.Flat() + roadward * 5f, Quaternion.Facing(roadward));
        _host.Run(1f);
        _host.HoldKey(Key.S);
        _host.Run(3f);
        _host.ReleaseKey(Key.S);
        _host.Run(2f);

        Vector3 lens = Car.Node.ToLocal(Lens.Node.Position);
        CarModel body = CarModels.Tourer;
        // Shows that the car did end up against the post; otherwise the camera checks below could
        // pass with nothing in the way.
        Assert.True(Vector3.Distance(Car.Node.Position.Flat(), post.Position.Flat()) < body.Length / 2f + 0.6f);
        Assert.True(lens.Z < -1f && MathF.Abs(lens.X) < 1f, $"The camera is behind the car, at {lens}.");
        Assert.True(lens.Y > body.Height || lens.Z < -body.Length / 2f, $"The camera is outside the body, at {lens}.");
    }

    /// <summary>Metres down to whatever is below; 0 when nothing is, as beneath the ground.</summary>
    private static float HeightAboveGround(Vector3 point) =>
        Physics.Raycast(point, Vector3.Down, out RayHit hit, 100f) ? hit.Distance : 0f;

    /// <summary>A point in a lane of one of the avenues or streets, heading along it.</summary>
    private static (Vector3 Position, float Heading) SomewhereOnTheStreets(Random random)
    {
        float lane = random.Next(2) == 0 ? -TownPlan.LaneCentre : TownPlan.LaneCentre;
        float along = (float)random.NextDouble();
        if (random.Next(2) == 0)
        {
            float x = TownPlan.Avenues[random.Next(TownPlan.Avenues.Count)];
            float z = Maths.Lerp(TownPlan.Streets[0], TownPlan.Streets[^1], along);
            return (new Vector3(x + lane, 0f, z), lane > 0f ? 0f : 180f);
        }
        float across = TownPlan.Streets[random.Next(TownPlan.Streets.Count)];
        // Heading 90 runs along +X, whose right-hand side is −Z, so the lane is subtracted here
        // but added on an avenue: both keep the car on the right.
        return (
            new Vector3(Maths.Lerp(TownPlan.Avenues[0], TownPlan.Avenues[^1], along), 0f, across - lane),
            lane > 0f ? 90f : -90f
        );
    }
}

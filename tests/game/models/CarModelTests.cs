/*
 * Builds the game's car models and checks what other code needs from them: sound meshes, lamps on
 * their lenses, panels, open wheel arches and a level shadow. The main theory passes each model by
 * name and looks it up again before building it; the other tests cover the roster cars and the
 * shadow alone. Each test opens its own host and disposes of it at the end.
 */
using Kaltmere.Content;
using Kaltmere.Testing;

namespace Kaltmere.Tests;

public class CarModelTests
{
    private static readonly CarModel[] Models =
    [
        .. CarModels.Roster,
        CarModels.Police,
        CarModels.Tourer,
        CarModels.Tractor,
        CarModels.SemiTrailer,
        .. TrafficModels.All,
    ];

    public static TheoryData<string> Names => [.. Models.Select(model => model.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryModelIsSoundAndWithinItsBudget(string name)
    {
        using var host = new TestHost();
        // Single throws on a repeated name, so names have to be unique across the roster, the
        // special vehicles and the traffic.
        CarModel model = Models.Single(candidate => candidate.Name == name);
        Node car = Node.Create(name);
        CarNodes nodes = model.Build(car);
        MeshRenderer[] renderers = [.. car.GetAllInChildren<MeshRenderer>()];
        Mesh[] meshes = [.. renderers.Select(renderer => renderer.Mesh).OfType<Mesh>()];

        Assert.All(
            meshes,
            mesh => Assert.All(mesh.Normals.ToArray(), normal => Assert.Equal(1f, normal.Length(), 0.01f))
        );
        // A renderer with no mesh fails here, because null never equals an array's length,
        // although OfType left it out of the list above.
        Assert.All(renderers, renderer => Assert.Equal(renderer.Mesh?.PartCount, renderer.Materials.Length));
        Assert.InRange(
            meshes.Sum(mesh => mesh.Triangles.Length / 3),
            500,
            TrafficModels.All.Contains(model) ? 2_000 : 14_000
        );
        Assert.Same(model.Paint, nodes.Paintwork.Material);

        Assert.Contains(model.Lamps, lamp => lamp is { Kind: LampKind.Brake, IsFront: false });
        // A lamp whose kind has no lens gives null, which Assert.True rejects just as it does
        // false.
        Assert.All(
            model.Lamps,
            lamp =>
                Assert.True(
                    nodes.Lens(lamp.Kind)?.Bounds.Grown(0.12f).Contains(lamp.Position),
                    $"{lamp} is off its lens"
                )
        );
    }

    [Fact]
    public void RosterCarsHaveOpenArchesAndEverythingThatTheGarageAndDamageUse()
    {
        using var host = new TestHost();
        foreach (CarModel model in CarModels.Roster)
        {
            CarNodes nodes = model.Build(Node.Create(model.Name));

            Assert.Equal(
                [PanelKind.Bonnet, PanelKind.FrontBumper, PanelKind.RearBumper],
                nodes.Panels.Select(panel => panel.Kind)
            );
            Assert.Equal(10, model.Lamps.Count);
            Assert.Equal(2, nodes.Lens(LampKind.Reverse)?.Materials.Length);
            Assert.NotEmpty(model.Mounts.Exhausts);
            WheelPlace wheel = model.Wheels[1];
            // OnPlane drops the sideways part, leaving the distance from the axle, so no paintwork
            // vertex within the tyre's width may lie nearer than the wheel's radius.
            Assert.DoesNotContain(
                nodes.Paintwork.Mesh!.Vertices.ToArray(),
                point =>
                    MathF.Abs(point.X - wheel.Centre.X) < wheel.Width / 2f
                    && (point - wheel.Centre).OnPlane(Vector3.Right).Length() < wheel.Radius
            );
        }
    }

    [Fact]
    public void TheShadowStaysOnTheGroundUnderATiltedCar()
    {
        using var host = new TestHost();
        // The box is 2 high and centred on the origin, so the ground's top is at y = 1, where the
        // shadow is expected.
        Node.Create("Ground").Add(new BoxCollider { Size = new Vector3(50f, 2f, 50f) });
        Node car = Node.Create("Car");
        Node shadow = CarModels.Pipit.Build(car).Shadow;
        (car.Position, car.Rotation) = (new Vector3(3f, 1.5f, 4f), Quaternion.Euler(10f, 40f, 5f));

        host.Step();

        Assert.True(Vector3.Distance(new(3f, 1f, 4f), shadow.Position) < 0.01f);
        // Only the 40° heading carries over; the tilts of 10° and 5° must not reach the shadow.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 40f, 0f), shadow.Rotation) < 0.5f);
    }
}

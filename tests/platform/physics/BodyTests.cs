/*
 * Holds the motion of bodies against mechanics worked out by hand: free fall, spin, pushes,
 * damping, mass distribution, waking and refused input. A test places props in the world that
 * PhysicsTest opens, advances it with Host.Step or Host.Run, and then compares the body's state
 * with a figure. Steps last 0.02 s, and several of the expected values depend on that.
 */
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Platform.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void FallsFreely()
    {
        Body box = Box(Vector3.Zero, Vector3.One);
        Host.Run(2f);
        // A hundred steps that each moved the box by its end-of-step speed would fall 1% too far,
        // 19.82 m instead of 19.62 m, so this tolerance of half a per cent rules that scheme out.
        Within(0.005f, -0.5f * G * 4f, box.Position.Y);
        Within(0.001f, -G * 2f, box.Velocity.Y);
    }

    [Fact]
    public void SpinsUpUnderTorqueAsItsInertiaSaysAndStopsAtItsLimit()
    {
        Body box = Box(Vector3.Zero, new Vector3(1f, 2f, 3f), mass: 12f);
        box.Rotation = Quaternion.Euler(0f, 0f, 90f);
        // Each axis gets m/12 times the squares of the other two sides: 12/12 * (4 + 9) = 13 about
        // X. The turn of 90 degrees changes nothing, as Inertia goes by the body's own axes.
        Near(new Vector3(13f, 10f, 5f), box.Inertia);

        box.UsesGravity = false;
        EachStep(() =>
        {
            box.AddLocalTorque(Vector3.Up * 10f);
            box.AddLocalForce(Vector3.Up * 12f);
        });
        Host.Run(2f);
        // The body's own up now points to world left. Torque 10 over inertia 10 and force 12 over
        // mass 12 both give a rate of 1, hence 2 after 2 s and a turn of 0.5 * 1 * 4 = 2 radians.
        Near(Vector3.Left * 2f, box.AngularVelocity, 0.01f);
        Near(Vector3.Left * 2f, box.Velocity, 0.01f);
        Within(0.005f, 2f * Maths.RadToDeg, Quaternion.Angle(Quaternion.Euler(0f, 0f, 90f), box.Rotation));
        Host.Run(8f);
        Within(0.001f, box.MaxAngularSpeed, box.AngularVelocity.Length());

        // A sudden spin is held to the limit within the step too.
        Quaternion before = box.Rotation;
        box.AddTorque(Vector3.Up * 100f, Push.VelocityChange);
        Host.Step();
        Assert.InRange(
            Quaternion.Angle(before, box.Rotation),
            0f,
            box.MaxAngularSpeed * 0.02f * Maths.RadToDeg + 0.01f
        );
    }

    [Theory]
    [InlineData(Push.Force, 0.02f)]
    [InlineData(Push.Acceleration, 0.12f)]
    [InlineData(Push.Impulse, 1f)]
    [InlineData(Push.VelocityChange, 6f)]
    public void APushOffCentreMovesAndTurnsItOnce(Push mode, float speed)
    {
        Body box = Box(Vector3.Zero, Vector3.One, mass: 6f);
        box.AddForceAt(Vector3.Forward * 6f, Vector3.Left * 0.1f, mode);
        // Two steps more than the push needs: a force still acting after its own step would give
        // 0.06, not 0.02.
        Host.Step(3);
        Within(0.001f, speed, box.Velocity.Z);
        // As an impulse, the lever of 0.1 m gives 0.1 * 6 = 0.6 of turning, and a unit cube of 6
        // kg has inertia 6/12 * 2 = 1. The other modes keep the same ratio.
        Within(0.001f, speed * 0.6f, box.AngularVelocity.Y);
    }

    [Fact]
    public void DampingAndFrozenAxesShapeTheMotion()
    {
        Body box = Box(Vector3.Zero, Vector3.One);
        (box.LinearDamping, box.Frozen) = (1f, Freeze.PositionY | Freeze.RotationX);
        (box.Velocity, box.AngularVelocity) = (Vector3.One, Vector3.One);
        Host.Step(10);
        // Damping takes 1 * 0.02 of the speed at each step, which leaves about 0.82 after ten.
        // Gravity is still on, so the frozen Y has to hold against it.
        Near(new Vector3(1f, 0f, 1f) * MathF.Pow(0.98f, 10f), box.Velocity);
        Near(new Vector3(0f, 1f, 1f), box.AngularVelocity);
    }

    [Fact]
    public void ItsSolidCollidersGiveItsMassDistributionAsTheyChange()
    {
        Body body = Loose(new SphereCollider { Radius = 1f }, Vector3.Zero, mass: 10f);
        Near(new Vector3(4f), body.Inertia);

        Node twin = body.Node.AddChild("Twin", Vector3.Right * 4f);
        twin.LocalScale = new Vector3(2f);
        SphereCollider collider = twin.Add<SphereCollider>();
        Near(Vector3.Right * 2f, body.CentreOfMass);
        // Both spheres have radius 1, so they share the 10 kg equally. Each gives 0.4 * 5 = 2
        // about X, and 5 * 2 * 2 = 20 more about Y and Z for its distance from the common centre.
        Near(new Vector3(4f, 44f, 44f), body.Inertia);
        twin.LocalPosition = Vector3.Up * 2f;
        Near(Vector3.Up, body.CentreOfMass);
        collider.IsTrigger = true;
        Near(Vector3.Zero, body.CentreOfMass);
    }

    [Fact]
    public void ACentreAndInertiaThatAreSetOutweighItsColliders()
    {
        Body box = Box(Vector3.Zero, Vector3.One, mass: 10f);
        (box.UsesGravity, box.CentreOfMass, box.Inertia) = (false, Vector3.Right * 0.5f, new Vector3(1f, 2f, 3f));
        // This goes through the centre that was set and so must add no spin. The spin of 3 is the
        // torque's alone: 6 over the set inertia of 2.
        box.AddForceAt(Vector3.Forward * 10f, Vector3.Right * 0.5f, Push.Impulse);
        box.AddTorque(Vector3.Up * 6f, Push.Impulse);
        Host.Step();
        Near(Vector3.Forward, box.Velocity);
        Near(Vector3.Up * 3f, box.AngularVelocity);

        box.ResetInertia();
        Near(new Vector3(10f / 6f), box.Inertia);
    }

    [Theory]
    [InlineData("push")]
    [InlineData("velocity")]
    [InlineData("move")]
    public void ASleeperWakesWhenPushedOrMoved(string how)
    {
        Floor();
        Body box = Box(Vector3.Up * 0.5f, Vector3.One);
        box.Sleep();
        Host.Step(5);
        if (how == "push")
            box.AddForce(Vector3.Up * 5f, Push.VelocityChange);
        if (how == "velocity")
            box.Velocity = Vector3.Up * 5f;
        if (how == "move")
            box.Position += Vector3.Up;
        Host.Run(0.1f);
        Assert.False(box.Asleep);
        Assert.True(box.Position.Y > 0.6f && box.Velocity.Y != 0f);
    }

    [Fact]
    public void BadInputIsRefusedByNameAndHarmsNothing()
    {
        Floor();
        Body below = Box(Vector3.Up * 0.5f, Vector3.One);
        Body victim = Box(Vector3.Up * 1.5f, Vector3.One);
        victim.Node.Name = "Victim";
        Action[] abuses =
        [
            () => victim.AddForce(new Vector3(float.NaN)),
            () => victim.AddForce(new Vector3(float.MaxValue)),
            () => victim.AddForceAt(Vector3.One, new Vector3(float.PositiveInfinity)),
            () => victim.Velocity = new Vector3(float.NaN),
            () => victim.Position = new Vector3(float.NaN),
            () => victim.Mass = 0f,
            () => victim.Node.Add(new Wheel { Radius = -1f, Enabled = false }),
            () => victim.Node.Add(new MeshCollider { Mesh = new Mesh("Empty") }),
            () => victim.Node.Add(new MeshCollider { Mesh = Flat() }),
        ];
        foreach (Action abuse in abuses)
        {
            abuse();
            // Stepping before the log is checked lets a refusal come either at the call or when
            // the value is first used, and gives a bad number time to spread to the box below.
            Host.Step(5);
            Host.ExpectLog("Victim");
        }
        Near(Vector3.Up * 0.5f, below.Position, 0.01f);
        Near(Vector3.Up * 1.5f, victim.Position, 0.01f);

        // The heights are all zero, so the points lie in one plane and enclose no volume.
        static Mesh Flat() => new TerrainData(Vector3.One, new float[3, 3], new float[1, 1, 1]).BuildMesh();
    }

    [Fact]
    public void TheSameSceneGivesTheSameBits()
    {
        List<(Vector3, Quaternion)> first = Play();
        Host.Restart();
        Assert.Equal(first, Play());

        List<(Vector3, Quaternion)> Play()
        {
            Grid(new Vector3(-40f, 0f, -40f), 20, 20, 4f, (x, z) => 0.2f * MathF.Sin(x + z));
            var car = new PlainCar(new Vector3(0f, 1f, -15f));
            car.Drive(600f);
            List<Body> bodies = [car.Body];
            for (int i = 0; i < 20; i++)
                bodies.Add(
                    Loose(
                        i % 2 == 0 ? new BoxCollider() : new CapsuleCollider(),
                        new Vector3(i % 3 * 0.4f, 2f + i * 2f, 0f),
                        20f
                    )
                );
            Host.Run(6f);
            return bodies.ConvertAll(body => (body.Position, body.Rotation));
        }
    }
}

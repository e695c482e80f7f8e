/*
 * Checks that joints hold what is locked, stop at their limits and pass forces on as their mass
 * scale says. The tests start from Hinge, which locks every motion, and then free or limit those
 * they need. With no ConnectedBody set, a joint holds its body to the world; the later tests tie a
 * panel or a trailer to a car instead. Many of the checks run during the motion, as a joint may
 * give way for a moment and recover by the end.
 */
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Platform.Tests;

public sealed class JointTests : PhysicsTest
{
    [Fact]
    public void APendulumKeepsItsPeriodAndItsSwing()
    {
        const float Length = 2f;
        Body bob = Loose(new SphereCollider { Radius = 0.05f }, Quaternion.Euler(0f, 0f, 8f) * Vector3.Down * Length);
        float amplitude = bob.Position.X;
        // The anchor is in the bob's own space, so minus its position is the world origin, 2 m
        // away along the rod.
        Hinge(bob, -bob.Position).AngularMotionZ = JointMotion.Free;
        float seconds = 0f;
        for (int half = 0; half < 20; half++)
        {
            // The bob is at rest at the end of a swing. One step gives its velocity a sign, which
            // the next reversal is measured against, and that step's 0.02 s is added to the time.
            Host.Step();
            float way = Maths.Sign(bob.Velocity.X);
            seconds += 0.02f + Host.RunUntil(() => bob.Velocity.X * way < 0f);
        }
        // Twenty half swings are ten periods of about 2.84 s. The swing of 8 degrees lengthens the
        // period by only about 0.12%, well within the tolerance.
        Within(0.005f, MathF.Tau * MathF.Sqrt(Length / G), seconds / 10f);
        // After an even number of half swings the bob is back on the side where it started.
        Within(0.05f, amplitude, bob.Position.X);
    }

    [Theory]
    [InlineData(0, 1f, 70f)]
    [InlineData(0, -1f, 20f)]
    [InlineData(1, 1f, 120f)]
    [InlineData(2, -1f, 35f)]
    public void ALimitedTurnStopsAtItsLimit(int axis, float way, float degrees)
    {
        Body door = Box(Vector3.Zero, Vector3.One, 10f);
        door.UsesGravity = false;
        Joint joint = Hinge(door, Vector3.One * 0.5f);
        (joint.LowAngularXLimit, joint.HighAngularXLimit, joint.AngularYLimit, joint.AngularZLimit) = (
            -20f,
            70f,
            120f,
            35f
        );
        joint.AngularMotionX = axis == 0 ? JointMotion.Limited : JointMotion.Locked;
        joint.AngularMotionY = axis == 1 ? JointMotion.Limited : JointMotion.Locked;
        joint.AngularMotionZ = axis == 2 ? JointMotion.Limited : JointMotion.Locked;
        Vector3 about = default;
        about[axis] = way;
        // The extra 10 about all three axes also strains the locked ones, which must not yield. On
        // the tested axis it leaves 60 one way or -40 the other.
        EachStep(() => door.AddTorque(about * 50f + Vector3.One * 10f));
        Host.Run(3f);
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Around(about, degrees), door.Rotation), 0.2f);
        Near(Vector3.One * 0.5f, door.Node.ToWorld(Vector3.One * 0.5f));
    }

    [Fact]
    public void ASliderStopsAtItsLimitAndASleeperFallsWhenFreed()
    {
        Body press = Box(Vector3.Zero, Vector3.One, 100f);
        Joint joint = Hinge(press, Vector3.Zero);
        (joint.Axis, joint.MotionX, joint.LinearLimit) = (Vector3.Up, JointMotion.Limited, 1.5f);
        Host.RunUntil(() => press.Asleep);
        Near(Vector3.Down * 1.5f, press.Position);
        joint.SetAllMotions(JointMotion.Free);
        Host.Run(1f);
        // The press sleeps on its limit, so freeing the joint must wake it. A second of fall then
        // takes it from -1.5 to about -6.4.
        Assert.True(press.Position.Y < -6f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ALockedPanelRidesThroughACrash(float connectedMassScale)
    {
        Floor();
        // The block covers x from 0.5 to 2.5 and the car reaches 0.9, so the blow falls on one
        // side and also twists the car.
        Block(new Vector3(1.5f, 1f, 20f), new Vector3(2f, 4f, 2f));
        Body car = Box(Vector3.Up * 0.6f, CarSize, 1500f);
        Vector3 seat = new(0f, 0.6f, 1.2f);
        Body panel = Box(car.Position + seat, new Vector3(1.5f, 0.05f, 1.2f), 10f);
        panel.Node.SetParent(car.Node);
        Joint joint = Hinge(panel, Vector3.Back * 0.6f);
        (joint.ConnectedBody, joint.ConnectedMassScale) = (car, connectedMassScale);
        car.Velocity = panel.Velocity = Vector3.Forward * 50f;
        ReportLog log = car.Node.Add<ReportLog>();
        Host.Run(
            3f,
            () =>
            {
                // A part that its carrier does not feel is held exactly.
                Near(seat, panel.Node.LocalPosition, connectedMassScale == 0f ? 1e-4f : 0.005f);
                Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, panel.Node.LocalRotation), 0.3f);
            }
        );
        Assert.Contains(log.Begun, hit => hit.Impulse.Length() > 20_000f);
        // The panel is centred on the car's top face at y = 1.2 and overlaps it from the start, so
        // joined bodies must not collide with each other.
        Assert.DoesNotContain(log.Begun, hit => hit.Other == panel.Node);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ACarrierFeelsItsPartAsTheMassScaleSays(float connectedMassScale)
    {
        Physics.Gravity = Vector3.Zero;
        Body car = Box(Vector3.Zero, CarSize, 1500f);
        Body panel = Box(Vector3.Zero, new Vector3(1.5f, 0.05f, 1.2f), 500f);
        panel.Node.SetParent(car.Node);
        Joint joint = Hinge(panel, Vector3.Zero);
        (joint.ConnectedBody, joint.ConnectedMassScale) = (car, connectedMassScale);
        EachStep(() => panel.AddForce(Vector3.Right * 2000f));
        // The panel stays in place in both cases; the mass scale only decides whether the car
        // takes part in the push.
        Host.Run(1f, () => Near(Vector3.Zero, panel.Node.LocalPosition, 1e-4f));
        // Feeling it, the car shares 2000 N with its part: 2000 kg in all, for a second.
        Assert.Equal(connectedMassScale * 1f, car.Velocity.X, 0.01f);
    }

    [Fact]
    public void ATrailerTowsSteadilyAndFollowsRoundABend()
    {
        Floor();
        var car = new PlainCar(Vector3.Up * PlainCar.RideHeight);
        Body trailer = Box(new Vector3(0f, PlainCar.RideHeight, -5f), new Vector3(1.8f, 0.7f, 3f), 1000f);
        foreach (float side in new[] { -0.9f, 0.9f })
            trailer.Node.AddChild("Wheel", new Vector3(side, -0.15f, -0.4f)).Add<Wheel>();
        Joint hitch = Hinge(trailer, Vector3.Forward * 2.6f);
        hitch.ConnectedBody = car.Body;
        (hitch.AngularMotionX, hitch.AngularMotionY, hitch.AngularMotionZ) = (
            JointMotion.Limited,
            JointMotion.Free,
            JointMotion.Limited
        );
        (hitch.LowAngularXLimit, hitch.HighAngularXLimit, hitch.AngularZLimit) = (-20f, 20f, 10f);
        car.HoldSpeed(15f);

        foreach (float steer in new[] { 0f, 2f })
        {
            car.Steer(steer);
            Host.Run(
                20f,
                () => Near(car.Node.ToWorld(hitch.ConnectedAnchor), trailer.Node.ToWorld(hitch.Anchor), 0.005f)
            );
            // After 20 s the bend is steady and both turn at one rate. A trailer that swayed would
            // break this even while its hitch held.
            Host.Run(2f, () => Near(car.Body.AngularVelocity, trailer.AngularVelocity, 0.005f));
            Within(0.05f, 15f, trailer.Velocity.Length());
        }
    }

    /// <summary>
    /// Callers change axis, limits, motions and connected body afterwards, so the joint has to take
    /// up settings made after it was added.
    /// </summary>
    private static Joint Hinge(Body body, Vector3 anchor)
    {
        Joint joint = body.Node.Add(new Joint { Anchor = anchor });
        joint.SetAllMotions(JointMotion.Locked);
        return joint;
    }
}

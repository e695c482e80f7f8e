/*
 * Checks the pose a node shows between physics steps, and what happens when it is written from
 * outside. The constructor sends a weightless, interpolated box forward and runs ten frames, so
 * each test begins with the motion under way. Frames outnumber physics steps, so the tests compare
 * node poses frame by frame.
 */
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Platform.Tests;

/// <summary>Interpolation, and poses written from outside.</summary>
public sealed class BodyPoseTests : PhysicsTest
{
    private const float FrameRate = 144f;
    private const float Speed = 50f;

    private readonly Body _body;

    public BodyPoseTests()
    {
        Host.FrameRate = FrameRate;
        _body = Box(Vector3.Zero, Vector3.One);
        (_body.UsesGravity, _body.Interpolated, _body.Velocity) = (false, true, Vector3.Forward * Speed);
        Host.Step(10);
    }

    [Fact]
    public void GlidesEvenlyWhileItsRotationIsSetInEveryStep()
    {
        float yaw = 0f;
        EachStep(() => _body.Node.Rotation = Quaternion.Euler(0f, yaw += 1f, 0f));
        Host.Step(10);
        for (int i = 0; i < 100; i++)
        {
            (Vector3 position, Quaternion rotation) = (_body.Node.Position, _body.Node.Rotation);
            Host.Step();
            Within(0.01f, Speed / FrameRate, _body.Node.Position.Z - position.Z);
            // The 50 here is physics steps a second, not Speed: one degree per step gives 50 ÷
            // 144, about 0.35 degrees a frame.
            Within(0.02f, 50f / FrameRate, Quaternion.Angle(rotation, _body.Node.Rotation));
        }
    }

    [Fact]
    public void ShiftingAnAncestorCostsNoGroundAndLeavesNoSmear()
    {
        Node container = Node.Create("Container");
        _body.Node.SetParent(container);
        for (int i = 0; i < 10; i++)
        {
            container.Position += Vector3.Back * 200f;
            // Read after the shift, so the difference below holds the body's own travel and not
            // the 200 units.
            float z = _body.Node.Position.Z;
            // The ray is cast before the next step, so the collider must already have followed the
            // container.
            Assert.True(Physics.Raycast(_body.Position + Vector3.Up * 5f, Vector3.Down, out _));
            Host.Step();
            Within(0.01f, Speed / FrameRate, _body.Node.Position.Z - z);
        }
    }

    [Fact]
    public void PlacingAndStoppingItPutsItExactlyThere()
    {
        _body.Node.Position = Vector3.Right * 100f;
        _body.Velocity = Vector3.Zero;
        // Checked in each frame, because blending from the old pose would show the box somewhere
        // on the way.
        Host.Run(0.1f, () => Near(Vector3.Right * 100f, _body.Node.Position));
    }

    [Fact]
    public void AParentConstraintShowsAPanelOnItsSourceWithoutMovingItsBody()
    {
        Node tilt = _body.Node.AddChild("Tilt");
        tilt.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        Node panel = _body.Node.AddChild("Panel", Vector3.Right);
        Body panelBody = panel.Add<Body>();
        panel.Add(new Joint { ConnectedBody = _body, ConnectedMassScale = 0f }).SetAllMotions(JointMotion.Locked);
        ParentConstraint constraint = panel.Add(
            new ParentConstraint { Source = tilt, TranslationOffset = Vector3.Right }
        );

        // The tilt turns the offset from right to up, so the node is shown above while the locked
        // body stays at the right. Disabling the constraint must bring the node back to its body.
        Host.Run(0.5f, () => Near(Vector3.Up, panel.LocalPosition));
        Near(Vector3.Right, panelBody.Position - _body.Position);
        constraint.Enabled = false;
        Host.Run(0.5f, () => Near(Vector3.Right, panel.LocalPosition));
    }
}

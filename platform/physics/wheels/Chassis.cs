namespace Kaltmere.Platform;

/// <summary>
/// A body's wheels. Ahead of the main solver it plays the step through in short sub-steps against the ground that the
/// rays found, and hands the body the average of the forces that took.
/// </summary>
internal sealed class Chassis(Body body)
{
    /// <summary>The wheels pull against each other through the body, so one pass does not settle them.</summary>
    private const int Iterations = 2;

    /// <summary>A change of velocity from outside, in m/s, that counts as a placement and not as a nudge.</summary>
    private const float PlacementJump = 3f;

    private readonly List<Wheel> _wheels = [];
    private readonly List<Collider> _near = [];
    private readonly Motion _trial = new();
    private Vector3 _lastVelocity;

    public bool HasWheels => _wheels.Count > 0;

    public void Add(Wheel wheel)
    {
        _wheels.Add(wheel);
        body.Wake();
    }

    public void Remove(Wheel wheel) => _wheels.Remove(wheel);

    public void NoteVelocity() => _lastVelocity = body.Motion.Velocity;

    public void Step(PhysicsWorld world, float seconds)
    {
        Motion motion = body.Motion;
        foreach (Wheel wheel in _wheels)
        {
            if (wheel.MotorTorque != 0f)
                body.Wake();
        }
        if (!HasWheels || body.Asleep)
            return;

        ShareMass();
        FindGround(world, seconds);
        _trial.CopyFrom(motion);
        int count = body.WheelSubSteps.At(motion.Velocity.Length());
        for (int i = 0; i < count; i++)
            SubStep(seconds / count);

        foreach (Wheel wheel in _wheels)
            wheel.Corner.Finish(seconds);
        motion.Acceleration = (_trial.Velocity - motion.Velocity) / seconds;
        motion.SpinAcceleration = (_trial.Spin - motion.Spin) / seconds;
    }

    private void SubStep(float seconds)
    {
        _trial.Velocity += _trial.Acceleration * seconds;
        _trial.Spin += _trial.SpinAcceleration * seconds;
        foreach (Wheel wheel in _wheels)
        {
            wheel.Corner.WarmStart(_trial);
            wheel.Corner.Prepare(seconds);
        }
        for (int i = 0; i < Iterations; i++)
        {
            foreach (Wheel wheel in _wheels)
                wheel.Corner.Solve(_trial);
        }
        foreach (Wheel wheel in _wheels)
            wheel.Corner.Advance(_trial, seconds);
    }

    /// <summary>The most even shares that balance about the centre of mass: mᵢ = M (1/n + a·dᵢ), dᵢ from the wheels' middle.</summary>
    private void ShareMass()
    {
        // Keeps the sums solvable for wheels that stand in a line.
        const float Ridge = 1e-3f;

        Vector3 middle = Vector3.Zero;
        foreach (Wheel wheel in _wheels)
            middle += wheel.LocalPose.Position / _wheels.Count;
        (float xx, float xz, float zz) = (Ridge, 0f, Ridge);
        foreach (Wheel wheel in _wheels)
        {
            Vector3 d = wheel.LocalPose.Position - middle;
            (xx, xz, zz) = (xx + d.X * d.X, xz + d.X * d.Z, zz + d.Z * d.Z);
        }
        Vector3 centre = body.CentreOfMass - middle;
        Vector3 lean =
            new Vector3(zz * centre.X - xz * centre.Z, 0f, xx * centre.Z - xz * centre.X) / (xx * zz - xz * xz);

        float sum = 0f;
        foreach (Wheel wheel in _wheels)
        {
            float share = 1f / _wheels.Count + Vector3.Dot(lean, wheel.LocalPose.Position - middle);
            sum += wheel.Corner.SprungMass = MathF.Max(share, 0.01f);
        }
        foreach (Wheel wheel in _wheels)
            wheel.Corner.SprungMass *= body.Mass / sum;
    }

    private void FindGround(PhysicsWorld world, float seconds)
    {
        bool placed = Vector3.Distance(body.Motion.Velocity, _lastVelocity) > PlacementJump;
        float gravity = body.UsesGravity ? world.Gravity.Length() : 0f;
        Bounds reach = Bounds.Empty;
        foreach (Wheel wheel in _wheels)
            reach = reach.Including(wheel.Corner.Aim(wheel, body, placed, gravity, seconds));

        world.BroadPhase.FindOverlapping(reach, _near);
        foreach (Wheel wheel in _wheels)
        {
            foreach (Collider collider in _near)
            {
                if (
                    !collider.IsTrigger
                    && world.Filter.Allows(wheel, collider)
                    && !CollisionFilter.AreJoined(body, collider.Owner)
                )
                    wheel.Corner.Probe(collider);
            }
            wheel.Corner.Land(body.Motion);
        }
    }
}

namespace Kaltmere.Platform;

/// <summary>A body as the solvers see it during one step, in world space. A new one cannot be moved.</summary>
internal sealed class Motion
{
    public Vector3 Velocity;
    public Vector3 Spin;
    public Vector3 Acceleration;
    public Vector3 SpinAcceleration;

    /// <summary>How far the centre of mass has moved since the step began.</summary>
    public Vector3 Travel;

    /// <summary>The axis times the radians turned since the step began.</summary>
    public Vector3 Turn;

    /// <summary>Per axis; zero along a frozen one.</summary>
    public Vector3 InverseMass;
    public Matrix4x4 InverseInertia;
    public float MaxSpin;

    /// <summary>The centre of mass when the step began.</summary>
    public Vector3 Centre;
    public Quaternion StartRotation = Quaternion.Identity;

    public Quaternion Rotation
    {
        get
        {
            float angle = Turn.Length();
            return angle < 1e-9f
                ? StartRotation
                : Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Turn / angle, angle) * StartRotation);
        }
    }

    /// <summary>The change of spin that an angular impulse makes.</summary>
    public Vector3 SpinFrom(Vector3 angularImpulse) => Vector3.TransformNormal(angularImpulse, InverseInertia);

    public Vector3 VelocityAt(Vector3 arm) => Velocity + Vector3.Cross(Spin, arm);

    /// <summary>Where the centre of mass is heading in a step if nothing is in its way.</summary>
    public Vector3 FreeTravel(float seconds) => (Velocity + Acceleration * seconds) * seconds;

    public void Accelerate(float seconds)
    {
        Velocity += Acceleration * seconds;
        Spin = (Spin + SpinAcceleration * seconds).LimitedTo(MaxSpin);
    }

    public void Move(float seconds)
    {
        Travel += Velocity * seconds;
        Turn += Spin * seconds;
    }

    /// <summary>Takes over another's velocities, accelerations and response to impulses.</summary>
    public void CopyFrom(Motion other)
    {
        (Velocity, Spin) = (other.Velocity, other.Spin);
        (Acceleration, SpinAcceleration) = (other.Acceleration, other.SpinAcceleration);
        (InverseMass, InverseInertia) = (other.InverseMass, other.InverseInertia);
    }

    public void Stop() => Velocity = Spin = Acceleration = SpinAcceleration = Vector3.Zero;

    /// <summary>Sets the response to impulses, and takes the frozen axes out of the velocities.</summary>
    public void SetMass(float mass, Vector3 inertia, Freeze frozen)
    {
        Vector3 moves = FreeAxes((int)frozen);
        Vector3 turns = FreeAxes((int)frozen >> 3);
        Velocity *= moves;
        Spin *= turns;
        InverseMass = moves / mass;

        // I⁻¹ = Σ aᵢ aᵢᵀ / Iᵢ over the body's axes aᵢ.
        var axes = Matrix4x4.CreateFromQuaternion(StartRotation);
        var mask = new Vector4(turns, 0f);
        (Vector4 x, Vector4 y, Vector4 z) = (axes.X * mask, axes.Y * mask, axes.Z * mask);
        (Vector4 perX, Vector4 perY, Vector4 perZ) = (x / inertia.X, y / inertia.Y, z / inertia.Z);
        InverseInertia.X = perX * x.X + perY * y.X + perZ * z.X;
        InverseInertia.Y = perX * x.Y + perY * y.Y + perZ * z.Y;
        InverseInertia.Z = perX * x.Z + perY * y.Z + perZ * z.Z;
    }

    private static Vector3 FreeAxes(int frozenBits) => new(~frozenBits & 1, ~frozenBits >> 1 & 1, ~frozenBits >> 2 & 1);
}

namespace Kaltmere.Testing;

/// <summary>A box on four of the platform's wheels, with no drivetrain.</summary>
public sealed class PlainCar
{
    public const float Mass = 1350f;
    public const float Wheelbase = 2.6f;
    public const float Track = 1.6f;

    /// <summary>How high its node rests above level ground.</summary>
    public const float RideHeight = 0.6f;

    public PlainCar(Vector3 position)
    {
        Body = PhysicsProps.Box(position, new Vector3(1.8f, 0.7f, 4.2f), Mass);
        Body.Node.Name = "Car";
        Body.CentreOfMass = new Vector3(0f, -0.15f, 0.1f);
        Wheels = [AddWheel(-1f, 1f), AddWheel(1f, 1f), AddWheel(-1f, -1f), AddWheel(1f, -1f)];
    }

    public Body Body { get; }
    public Node Node => Body.Node;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public Wheel[] Wheels { get; }

    public void Steer(float degrees) => Wheels[0].SteerAngle = Wheels[1].SteerAngle = degrees;

    public void Drive(float torque) => Wheels[2].MotorTorque = Wheels[3].MotorTorque = torque;

    public void Brake(float torque) => Array.ForEach(Wheels, wheel => wheel.BrakeTorque = torque);

    /// <summary>From now on the rear wheels are driven toward a speed in m/s.</summary>
    public void HoldSpeed(float speed) => Node.Add(new Cruise(this, speed));

    /// <summary>Its tyres are rated for a quarter of its weight each.</summary>
    private Wheel AddWheel(float side, float end)
    {
        Wheel wheel = Node.AddChild("Wheel", new Vector3(side * Track / 2f, -0.15f, end * Wheelbase / 2f)).Add<Wheel>();
        wheel.RatedLoad = Mass * Maths.Gravity / 4f;
        return wheel;
    }

    private sealed class Cruise(PlainCar car, float speed) : Component
    {
        protected override void OnPhysicsStep() =>
            car.Drive(Maths.Clamp((speed - car.Body.Velocity.Length()) * 500f, -500f, 500f));
    }
}

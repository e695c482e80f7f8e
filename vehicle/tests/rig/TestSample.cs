using System.Runtime.CompilerServices;

namespace Kaltmere.Vehicles;

/// <summary>A vehicle's motion at one moment. Wheels are in the order of <see cref="WheelNames"/>.</summary>
public struct TestSample
{
    public const int FrontLeft = 0;
    public const int FrontRight = 1;
    public const int RearLeft = 2;
    public const int RearRight = 3;
    public const int Wheels = 4;

    /// <summary>In (m/s)²; a slower vehicle has no slip angle.</summary>
    private const float LeastSquaredSpeed = 0.1f;

    /// <summary>In N·m; a wheel with more than this counts as driven.</summary>
    private const float LeastDrive = 1f;

    public float time;

    /// <summary>In km/h, never negative.</summary>
    public float speed;
    public Vector3 position;

    /// <summary>β: the degrees from the nose to the velocity, positive when that points to the right.</summary>
    public float slipAngle;

    /// <summary>In degrees a second, positive to the right.</summary>
    public float yawRate;
    public float lateralG;
    public bool espEngaged;
    public bool absEngaged;
    public bool tcsEngaged;
    public InlineArray4<float> forwardSlip;
    public InlineArray4<float> sidewaysSlip;
    public InlineArray4<float> brakeTorque;
    public InlineArray4<float> motorTorque;

    public static IReadOnlyList<string> WheelNames { get; } = ["FL", "FR", "RL", "RR"];

    /// <summary>The vehicle as it is now; the sample's time counts from <paramref name="startTime"/>.</summary>
    public static TestSample TakeSample(ZEVN_CarController? car, float startTime = 0f)
    {
        var sample = new TestSample { time = Clock.Now - startTime };
        if (car is null)
            return sample;

        var yaw = car.Rigid.AngularVelocity.Y;
        sample.speed = car.absoluteSpeed;
        sample.position = car.Node.Position;
        sample.slipAngle = SlipAngle(car.Node.Forward, car.Rigid.Velocity);
        sample.yawRate = yaw * Maths.RadToDeg;
        sample.lateralG = car.absoluteSpeed / Maths.MpsToKph * yaw / Maths.Gravity;
        if (car.Stability is { } stability)
        {
            sample.espEngaged = stability.ESPEngaged;
            sample.absEngaged = stability.ABSEngaged;
            sample.tcsEngaged = stability.TCSEngaged;
            sample.FillWheelSample(FrontLeft, car.FrontAxle?.leftWheelCollider);
            sample.FillWheelSample(FrontRight, car.FrontAxle?.rightWheelCollider);
            sample.FillWheelSample(RearLeft, car.RearAxle?.leftWheelCollider);
            sample.FillWheelSample(RearRight, car.RearAxle?.rightWheelCollider);
        }
        return sample;
    }

    internal readonly bool IsDriven(int wheel) => MathF.Abs(motorTorque[wheel]) > LeastDrive;

    private static float SlipAngle(Vector3 forward, Vector3 velocity) =>
        velocity.LengthSquared() > LeastSquaredSpeed ? Vector3.SignedAngle(forward, velocity, Vector3.Up) : 0f;

    private void FillWheelSample(int index, ZEVN_WheelCollider? wheel)
    {
        if (!wheel.IsAlive())
            return;

        forwardSlip[index] = wheel.ForwardSlip;
        sidewaysSlip[index] = wheel.SidewaysSlip;
        brakeTorque[index] = wheel.WheelCollider.BrakeTorque;
        motorTorque[index] = wheel.WheelCollider.MotorTorque;
    }
}

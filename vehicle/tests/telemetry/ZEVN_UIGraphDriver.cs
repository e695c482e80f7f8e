/*
 * Live channels and static curves both end up in targetGraph. Physics steps add up simulated time,
 * and each frame turns the velocity change over that time into a g-force, reads every binding's
 * channel from the player's car and pushes one sample per binding. The curve methods stand apart
 * from this path and run only when called.
 */
namespace Kaltmere.Vehicles;

/// <summary>Feeds a graph from the player's vehicle in every frame, or shows one of its curves there.</summary>
public sealed class ZEVN_UIGraphDriver : ZEVN_UIComponent
{
    public enum DataChannel
    {
        EngineRPM,
        Speed,
        ThrottleInput,
        BrakeInput,
        SteerInput,
        ProducedTorque,
        ForwardSlip,
        SidewaysSlip,
        GForce_Longitudinal,
        GForce_Lateral,
    }

    private const int CurveResolution = 64;
    private const float SteeringCurveTopSpeed = 200f;

    public ZEVN_UIGraph? targetGraph;
    public List<ChannelBinding> bindings = [];

    private ZEVN_CarController? _cachedVehicle;
    private Vector3 _previousVelocity;
    private Vector3 _gForce;

    /// <summary>Simulated since the last frame. Velocity changes only in a step, and a frame may hold none or several.</summary>
    private float _steppedSeconds;

    /// <summary>
    /// Plots the engine's curve between its own minimum and maximum RPM; without a vehicle, an
    /// engine or a graph, nothing happens.
    /// </summary>
    public void ShowTorqueCurve(int seriesIndex)
    {
        if (PlayerVehicle?.Node.GetInChildren<ZEVN_Engine>() is { } engine)
            targetGraph?.SetStaticCurve(
                seriesIndex,
                engine.NMCurve,
                engine.minEngineRPM,
                engine.maxEngineRPM,
                CurveResolution
            );
    }

    public void ShowSteeringCurve(int seriesIndex) =>
        targetGraph?.SetStaticCurve(
            seriesIndex,
            PlayerVehicle?.Inputs?.steeringCurve,
            0f,
            SteeringCurveTopSpeed,
            CurveResolution
        );

    protected override void OnPhysicsStep() => _steppedSeconds += Clock.StepLength;

    protected override void OnFrame()
    {
        // An early return leaves both the stored velocity and the summed time untouched, so they
        // still cover the same span when sampling resumes.
        if (targetGraph is null || PlayerVehicle is not { } car)
            return;

        Vector3 velocity = car.Rigid.Velocity;
        // A new car starts from its current velocity; otherwise the difference between two cars'
        // speeds would show as a huge spike.
        if (car != _cachedVehicle)
            (_cachedVehicle, _previousVelocity, _gForce) = (car, velocity, Vector3.Zero);

        // A frame without a step keeps the last reading, which avoids dividing by zero. A change
        // of 0.5 over two steps of 0.01 gives 0.5 / 0.02 = 25, then divided by gravity.
        if (_steppedSeconds > 0f)
            _gForce = (velocity - _previousVelocity) / _steppedSeconds / Maths.Gravity;
        foreach (ChannelBinding binding in bindings)
            targetGraph.PushSample(binding.targetSeriesIndex, Read(binding.channel, car, _gForce));
        (_previousVelocity, _steppedSeconds) = (velocity, 0f);
    }

    /// <summary>
    /// The g-force is in world axes, so projecting it on the car's forward and right gives signed
    /// values: braking while moving forward reads negative.
    /// </summary>
    private static float Read(DataChannel channel, ZEVN_CarController car, Vector3 gForce) =>
        channel switch
        {
            DataChannel.EngineRPM => car.engineRPM,
            DataChannel.Speed => car.speed,
            DataChannel.ThrottleInput => car.throttleInput_V,
            DataChannel.BrakeInput => car.brakeInput_V,
            DataChannel.SteerInput => car.steerInput_V,
            DataChannel.ProducedTorque => car.producedEngineTorque,
            DataChannel.ForwardSlip => MeanOverWheels(car, static wheel => wheel.ForwardSlip),
            DataChannel.SidewaysSlip => MeanOverWheels(car, static wheel => wheel.SidewaysSlip),
            DataChannel.GForce_Longitudinal => Vector3.Dot(gForce, car.Node.Forward),
            DataChannel.GForce_Lateral => Vector3.Dot(gForce, car.Node.Right),
            _ => 0f,
        };

    /// <summary>
    /// Slip keeps its sign, so wheels at 0.2 and -0.2 cancel out.
    /// </summary>
    private static float MeanOverWheels(ZEVN_CarController car, Func<ZEVN_WheelCollider, float> read)
    {
        Mean mean = default;
        foreach (ZEVN_WheelCollider wheel in car.AllWheelColliders)
            mean.Add(read(wheel));
        return mean.Value;
    }

    public sealed class ChannelBinding
    {
        public DataChannel channel;
        public int targetSeriesIndex;
    }
}

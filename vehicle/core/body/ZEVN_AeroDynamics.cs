/*
 * Gives the body its centre of mass and inertia on the first frame, then works on it in each
 * physics step: damping, drag, downforce on grounded wheels and the countdown to righting. The
 * step does not look at the inertia override fields, so RecomputeInertia has to be called after
 * they change. Without a CarController the body is left alone.
 */
namespace Kaltmere.Vehicles;

/// <summary>
/// Owns the centre of mass and the inertia, applies downforce and drag, and rights an overturned vehicle. Its node
/// must lie at the vehicle's origin.
/// </summary>
[Priority(-3)]
public class ZEVN_AeroDynamics : ZEVN_Component
{
    public enum InertiaTensorMode
    {
        Multiplier,
        AbsoluteOverride,
    }

    public const float MinInertiaComponent = 0.0001f;

    private const float LeastInertiaScale = 0.05f;
    private const float ResetLift = 3f;

    public float downForce = 10f;
    public float airResistance = 10f;
    public float wheelResistance = 10f;
    public bool ignoreRigidbodyDragOnAccelerate;

    /// <summary>Whether the body follows <see cref="COM"/> in every step.</summary>
    public bool dynamicCOM;

    // x pitch, y yaw, z roll; in kg·m² but for the scale.
    public bool overrideInertiaTensor;
    public InertiaTensorMode inertiaTensorMode = InertiaTensorMode.Multiplier;
    public Vector3 inertiaTensorScale = Vector3.One;
    public Vector3 inertiaTensorAbsolute = new(2000f, 2030f, 400f);
    public Vector3 lastAutoInertiaTensor = Vector3.One;
    public Vector3 lastAppliedInertiaTensor = Vector3.One;

    public bool autoReset = true;
    public float autoResetTime = 3f;
    public float autoResetTimer;

    private Node? com;
    private float? defaultDrag;

    /// <summary>The node that marks the centre of mass; made on first use.</summary>
    public Node COM
    {
        get
        {
            // A dead node is looked up again by name before a new one is made, so a "COM" child
            // that already exists keeps its position.
            if (!com.IsAlive())
                com = Node.Child("COM");
            return com ??= Node.AddChild("COM", EstimateCentreOfMass());
        }
        set => com = value;
    }

    public static Vector3 ClampInertia(Vector3 inertia) => Vector3.Max(inertia, new Vector3(MinInertiaComponent));

    /// <summary>Puts the centre of mass at 30 % of the vehicle's height.</summary>
    public void RecalculateCOM() => COM.LocalPosition = EstimateCentreOfMass();

    public void SetCOMOffset(Vector3 offset)
    {
        COM.LocalPosition = offset;
        ApplyCentreOfMass();
    }

    public void RecomputeInertia()
    {
        if (CarController?.Rigid is not { } body)
            return;

        // Going back to the automatic inertia first keeps the scale from compounding: a scale of 2
        // applied twice would otherwise give 4.
        body.ResetInertia();
        lastAutoInertiaTensor = body.Inertia;
        if (overrideInertiaTensor)
            body.Inertia = ClampInertia(OverriddenInertia(lastAutoInertiaTensor));
        lastAppliedInertiaTensor = body.Inertia;
    }

    public override void Reload() => autoResetTimer = 0f;

    protected override void Attach(ZEVN_CarController car) => car.AeroDynamics = this;

    protected override void OnFirstFrame()
    {
        // The centre of mass goes in first, since a body's inertia is reckoned about that point.
        ApplyCentreOfMass();
        RecomputeInertia();
    }

    protected override void OnPhysicsStep()
    {
        if (CarController is not { Rigid: var body } car)
            return;

        if (dynamicCOM)
            ApplyCentreOfMass();

        // Stored once, on the first step, so that throttle scales the same base each time: 0.05 at
        // throttle 0.6 gives 0.02.
        var damping = defaultDrag ??= body.LinearDamping;
        if (ignoreRigidbodyDragOnAccelerate)
            body.LinearDamping = damping * (1f - car.throttleInput_V);

        var forwardSpeed = Vector3.Dot(body.Velocity, Node.Forward);
        // The threshold keeps a zero velocity from being normalised. Forward speed alone sets the
        // strength: 20 m/s with airResistance 10 gives 400 * 10 * 0.025 = 100.
        if (body.Velocity.LengthSquared() > 0.01f)
            body.AddForceAt(
                -body.Velocity.Normalised() * (forwardSpeed * forwardSpeed * airResistance * 0.025f),
                COM.Position
            );
        if (car.IsGrounded)
            PressAndRoll(car, forwardSpeed);
        if (autoReset && ZEVNSettings.autoReset)
            RightIfOverturned(car);
    }

    /// <summary>
    /// With bounds centred at 0.8 and a half height of 0.75 this gives 0.8 - 0.3 = 0.5, measured
    /// from a bottom at 0.05.
    /// </summary>
    private Vector3 EstimateCentreOfMass() =>
        CarController is { } car && ZEVN_GetBounds.Of(car.Node) is { IsEmpty: false } bounds
            ? new Vector3(0f, Node.ToLocal(bounds.Centre).Y - 0.4f * bounds.HalfSize.Y, 0f)
            : new Vector3(0f, -0.25f, 0f);

    private void ApplyCentreOfMass() => CarController?.Rigid.CentreOfMass = Node.ToLocal(COM.Position);

    private Vector3 OverriddenInertia(Vector3 automatic)
    {
        if (inertiaTensorMode == InertiaTensorMode.AbsoluteOverride)
            return inertiaTensorAbsolute == Vector3.Zero ? automatic : inertiaTensorAbsolute;
        // A zero vector counts as unset. Otherwise each axis has a floor, so a scale of (0, 1, 2)
        // acts as (0.05, 1, 2).
        return inertiaTensorScale == Vector3.Zero
            ? automatic
            : automatic * Vector3.Max(inertiaTensorScale, new Vector3(LeastInertiaScale));
    }

    private void PressAndRoll(ZEVN_CarController car, float forwardSpeed)
    {
        ZEVN_WheelCollider[] wheels = car.AllWheelColliders;
        // The square makes reversing press down too. At 20 m/s, downForce 10 gives 600, or 150 on
        // each of four wheels.
        Vector3 press = -Node.Up * (forwardSpeed * forwardSpeed * downForce * 0.15f / wheels.Length);
        foreach (ZEVN_WheelCollider wheel in wheels)
            car.Rigid.AddForceAt(press, wheel.Node.Position);

        // Rolling resistance has a fixed size, so below this speed it would push a standing
        // vehicle about.
        if (MathF.Abs(forwardSpeed) > 0.1f)
            car.Rigid.AddLocalForce(Vector3.Back * (Maths.Sign(forwardSpeed) * 20f * wheelResistance));
    }

    private void RightIfOverturned(ZEVN_CarController car)
    {
        // A roll between 60 and 300 is a lean of more than 60° to either side; 290 stands for -70.
        if (
            car.absoluteSpeed >= 8f
            || car.Rigid.Kinematic
            || car.Node.EulerAngles is not { Z: > 60f and < 300f } angles
        )
            return;

        autoResetTimer += Clock.StepLength;
        if (autoResetTimer <= autoResetTime)
            return;

        // The heading is kept while pitch and roll are dropped, and the lift makes room to turn
        // over.
        car.Node.SetPose(car.Node.Position + Vector3.Up * ResetLift, Quaternion.Euler(0f, angles.Y, 0f));
        autoResetTimer = 0f;
    }
}

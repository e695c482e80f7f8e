/*
 * Reads the car once a frame and passes the animator three switches and a steering value. Shifts
 * and knocks are brief, so each sets a level to 1 that later frames fade, and its switch stays on
 * while the level is above one half.
 */
namespace Kaltmere.Vehicles;

/// <summary>Tells a driver figure's animator what the vehicle on the same node is doing.</summary>
public sealed class ZEVN_CharacterController : ZEVN_GenericComponent
{
    /// <summary>Per second, for the steering and for the fading of a shift or a knock.</summary>
    private const float Rate = 5f;

    // In m/s.
    private const float StartsReversingAt = -2f;
    private const float StopsReversingAt = -1f;
    private const float LeastImpact = 2.5f;

    public ZEVN_CarController? carController;
    public Animator? animator;
    public string driverSteeringParameter = "";
    public string driverShiftingGearParameter = "";
    public string driverDangerParameter = "";
    public string driverReversingParameter = "";
    public float steerInput;

    /// <summary>The vehicle's forward velocity, in m/s.</summary>
    public float directionInput;
    public bool reversing;
    public float impactInput;
    public float gearInput;

    protected override void OnFirstFrame()
    {
        // An animator given beforehand is kept, while the car is looked up regardless.
        animator ??= Node.GetInChildren<Animator>();
        carController = Node.Get<ZEVN_CarController>();
    }

    protected override void OnFrame()
    {
        if (carController is not { } car)
            return;

        float fade = Rate * Clock.Delta;
        steerInput = Maths.Approach(steerInput, car.steerInput_V, Rate, Clock.Delta);
        directionInput = Node.DirectionToLocal(car.Rigid.Velocity).Z;
        impactInput = Maths.Clamp01(impactInput - fade);
        // Between the two thresholds the last answer stands, which keeps the switch from
        // flickering: at -1.5 m/s a car already reversing still counts as reversing, and one just
        // starting to roll back does not.
        reversing = directionInput <= (reversing ? StopsReversingAt : StartsReversingAt);
        gearInput = car.shiftingNow ? 1f : Maths.Clamp01(gearInput - fade);

        animator?.SetBool(driverReversingParameter, reversing);
        animator?.SetBool(driverDangerParameter, impactInput > 0.5f);
        animator?.SetBool(driverShiftingGearParameter, gearInput > 0.5f);
        animator?.SetFloat(driverSteeringParameter, steerInput);
    }

    protected override void OnContactBegin(Contact contact)
    {
        // A lighter contact leaves a running fade alone. At 5 per second, a knock shows as danger
        // for about 0.1 s.
        if (contact.RelativeVelocity.Length() >= LeastImpact)
            impactInput = 1f;
    }
}

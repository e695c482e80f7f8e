/*
 * Turns the car's steering angle, engine speed and road speed into rotations of cockpit parts. The
 * first frame stores each needle's rest rotation and sets the lights' modes; after that, each
 * frame steers the wheel, moves the two needles and sets the interior lights from the low beam
 * switch. Rotations are built from a stored rest pose, so errors do not add up from frame to
 * frame.
 */
namespace Kaltmere.Vehicles;

/// <summary>Moves a cockpit's steering wheel and needles, and lights it along with the low beams.</summary>
public class ZEVN_Visual_Dashboard : ZEVN_Addon
{
    public enum SteeringWheelRotateAround
    {
        XAxis,
        YAxis,
        ZAxis,
    }

    private const float RatePerSmoother = 3f;
    /// <summary>
    /// Both axis enums are cast to an index into this array, so their members must stay in the
    /// order X, Y, Z.
    /// </summary>
    private static readonly Vector3[] AxisByIndex = [Vector3.Right, Vector3.Up, Vector3.Forward];

    public Node? steeringWheel;
    public SteeringWheelRotateAround steeringWheelRotateAround = SteeringWheelRotateAround.ZAxis;

    /// <summary>Degrees of the steering wheel for each degree of the road wheels.</summary>
    public float steeringAngleMultiplier = 3f;
    public float steeringAngleSmoother = 5f;
    public RPMDial rPMDial = new();
    public RPMDial speedDial = new();
    public InteriorLight[] interiorLights = [];

    private Quaternion? orgSteeringWheelRot;

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.Dashboard = this;

    protected override void OnFirstFrame()
    {
        rPMDial.Init();
        speedDial.Init();
        foreach (InteriorLight light in interiorLights)
            light.Init();
    }

    protected override void OnFrame()
    {
        if (CarController is not { } car)
            return;

        if (steeringWheel.IsAlive())
            Steer(steeringWheel, car.steerAngle);
        rPMDial.ShowReading(car.engineRPM);
        speedDial.ShowReading(MathF.Abs(car.speed));
        // Without light switches the needles have still moved, and the interior lights keep their
        // last state.
        if (car.Lights is not { } switches)
            return;

        foreach (InteriorLight light in interiorLights)
            light.SetLit(switches.lowBeamHeadlights);
    }

    private void Steer(Node wheel, float steerAngle)
    {
        // With the default multiplier, 30 degrees at the road wheels become 90 degrees about the
        // negated axis.
        var turn = Quaternion.Around(
            -AxisByIndex[(int)steeringWheelRotateAround],
            steerAngle * steeringAngleMultiplier
        );
        // The rest rotation is taken on the first call, before anything is written to the wheel.
        // The goal is that rest rotation times the turn, approached at 5 * 3 = 15 per second by
        // default.
        wheel.LocalRotation = Quaternion.Blend(
            wheel.LocalRotation,
            (orgSteeringWheelRot ??= wheel.LocalRotation) * turn,
            Maths.ApproachShare(steeringAngleSmoother * RatePerSmoother, Clock.Delta)
        );
    }

    /// <summary>A needle, with a readout if wanted.</summary>
    public class RPMDial
    {
        public enum RotateAround
        {
            X,
            Y,
            Z,
        }

        public Node? dial;

        /// <summary>Degrees for each unit of the reading.</summary>
        public float multiplier = 0.05f;
        public RotateAround rotateAround = RotateAround.Z;
        public Quaternion dialOrgRotation = Quaternion.Identity;
        public Label? text;

        /// <summary>
        /// NaN equals nothing, not even itself, so the first reading is written whatever its value.
        /// </summary>
        private float _written = float.NaN;

        /// <summary>
        /// Without a dial the rotation set beforehand is kept.
        /// </summary>
        public void Init() => dialOrgRotation = dial?.LocalRotation ?? dialOrgRotation;

        public void ShowReading(float value)
        {
            // The readout depends on the needle too: with no live dial, the text is not updated
            // either.
            if (!dial.IsAlive())
                return;

            // At the default multiplier, a reading of 3,000 turns the needle 150 degrees from
            // rest.
            dial.LocalRotation =
                dialOrgRotation * Quaternion.Around(AxisByIndex[(int)rotateAround], -multiplier * value);
            if (text is not null && MathF.Round(value) != _written)
                text.Text = (_written = MathF.Round(value)).Text();
        }
    }

    public class InteriorLight
    {
        public Light? lightSource;
        public float intensity = 1f;
        public LightMode renderMode = LightMode.Automatic;

        public void Init() => lightSource?.Mode = renderMode;

        public void SetLit(bool on)
        {
            // The light stays enabled when unlit, and goes dark through an intensity of zero.
            lightSource?.Enabled = true;
            lightSource?.Intensity = on ? intensity : 0f;
        }
    }
}

/*
 * Poses a seated driver from one number and three flags held by an animator. Pose eases the flags
 * into stored weights, turns the torso and head, then bends both arms with Reach, which solves
 * each as two equal halves. The torso must be turned before the arms are solved, because Reach
 * takes the shoulder's place from its rotation. Arm poses are in the figure's own space, so the
 * arm nodes must not hang from the torso.
 */
namespace Kaltmere.Content;

/// <summary>A driver who steers, changes gear, looks back to reverse and flinches at a knock. Its origin is the hips.</summary>
public sealed class DriverFigure : Component
{
    public const string Steering = "Steering";
    public const string Shifting = "Shifting";
    public const string Danger = "Danger";
    public const string Reversing = "Reversing";

    /// <summary>Of each half of an arm.</summary>
    public const float LimbLength = 0.32f;

    private const float BlendRate = 10f;
    private const float WheelDegrees = 80f;
    private const float WheelRadius = 0.165f;

    private static readonly Vector3 Shoulder = new(0.19f, 0.45f, -0.04f);
    private static readonly Vector3 Guard = new(0.12f, 0.66f, 0.3f);
    private static readonly Vector3 OnOtherSeat = new(0.5f, 0.5f, -0.16f);

    private float _shifting;
    private float _danger;
    private float _reversing;

    public required Node Torso { get; init; }
    public required Node Head { get; init; }
    public required Arm Left { get; init; }
    public required Arm Right { get; init; }
    public Vector3 GearKnob { get; init; }

    /// <summary>The pose of the animator's one looping state.</summary>
    public void Pose(Animator animator, float seconds)
    {
        // The weights carry over from frame to frame and head for 0 or 1, so a flag that flips
        // midway turns the movement back smoothly. Steering is used as it comes.
        _shifting = Blend(_shifting, animator.GetBool(Shifting));
        _danger = Blend(_danger, animator.GetBool(Danger));
        _reversing = Blend(_reversing, animator.GetBool(Reversing));
        float steer = animator.GetFloat(Steering);

        Torso.LocalRotation = Quaternion.Euler(18f * _danger, 25f * _reversing, -5f * steer);
        Head.LocalRotation = Quaternion.Euler(25f * _danger, Maths.Lerp(22f * steer, 100f, _reversing), 0f);

        // The later blend wins: with both weights at 1 the hand lies on the other seat, not on the
        // gear knob.
        Vector3 free = Vector3.Blend(Vector3.Blend(OnWheel(1f, steer), GearKnob, _shifting), OnOtherSeat, _reversing);
        Reach(Left, -1f, OnWheel(-1f, steer));
        Reach(Right, 1f, free);
    }

    private static float Blend(float weight, bool isOn) =>
        Maths.Approach(weight, isOn ? 1f : 0f, BlendRate, Clock.Delta);

    private static Vector3 OnWheel(float side, float steer) =>
        Cockpit.WheelHub
        + Quaternion.Euler(Cockpit.WheelTilt, 0f, -WheelDegrees * steer) * Vector3.Right * (side * WheelRadius);

    /// <summary>Bends the elbow down and outward by as much as brings the hand to its place.</summary>
    private void Reach(Arm arm, float side, Vector3 place)
    {
        var mirror = new Vector3(side, 1f, 1f);
        Vector3 shoulder = Torso.LocalRotation * (Shoulder * mirror);
        // A place farther off than 0.64 m is pulled in to a straight arm's reach, so that a
        // triangle exists.
        Vector3 span = (Vector3.Blend(place, Guard * mirror, _danger) - shoulder).LimitedTo(2f * LimbLength);
        // Pythagoras on half the span: a span of 0.4 gives √(0.1024 − 0.04), about 0.25 m of bend,
        // and a full 0.64 gives none. The Max keeps rounding from yielding the root of a negative.
        float bend = MathF.Sqrt(MathF.Max(0f, LimbLength * LimbLength - span.LengthSquared() / 4f));
        // Flattening the hint onto the plane across the span puts the elbow at right angles to its
        // middle, which keeps both halves at LimbLength.
        Vector3 elbow = shoulder + span / 2f + new Vector3(0.4f * side, -1f, 0f).OnPlane(span).Normalised() * bend;
        arm.Upper.SetLocalPose(shoulder, Quaternion.Facing(elbow - shoulder));
        arm.Lower.SetLocalPose(elbow, Quaternion.Facing(shoulder + span - elbow));
    }

    /// <summary>Each half lies along its own +z.</summary>
    public sealed record Arm(Node Upper, Node Lower);
}

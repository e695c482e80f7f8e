/*
 * Makes one disc per wheel collider from the settings' template and keeps it over the wheel model
 * after each frame. CreateRenderers fills wheelBlurRenderers and blurIntensity, which share an
 * index; OnAfterFrame then adds up the spin, fades the blur and passes both to Show. Show sets the
 * material's blur and calls Align, which poses the template's root and the disc inside it. Toggle
 * and Reload use the same helpers to place the discs outside that loop.
 */
namespace Kaltmere.Vehicles;

/// <summary>Lays a blurred disc over each wheel, and fades it in with the wheel's speed.</summary>
public class ZEVN_WheelBlur : ZEVN_Addon
{
    private const float FullBlurRpm = 2000f;
    /// <summary>
    /// One rpm is 6 degrees per second, so this counts a fifth of the wheel's turn. With
    /// rotationSpeed at 0.25, 1,000 rpm spins the disc by 1,200 * 0.25 = 300 degrees per second.
    /// </summary>
    private const float DegreesPerSecondAtOneRpm = 6f / 5f;
    private static readonly Quaternion FacingLeft = Quaternion.Euler(0f, 0f, 90f);
    private static readonly Quaternion FacingRight = Quaternion.Euler(0f, 180f, 90f);

    public Wheel[] wheelBlurRenderers = [];

    /// <summary>Replaces the template's material when set.</summary>
    public Material? targetMaterial;

    /// <summary>From a right wheel's centre to its disc; mirrored on the left.</summary>
    public Vector3 offset = new(0.1f, 0f, 0f);

    /// <summary>Of the disc, 0..0.2.</summary>
    public float scale = 0.06f;
    public float rotationSpeed = 0.25f;

    /// <summary>For each wheel; 1 at 2,000 rpm, and more beyond.</summary>
    public float[] blurIntensity = [];

    /// <summary>The rate of the fade, per second.</summary>
    public float smoothness = 20f;

    public void CreateRenderers()
    {
        DestroyRenderers();
        wheelBlurRenderers = Array.ConvertAll(CarController?.AllWheelColliders ?? [], CreateDisc);
        // Must be as long as the disc array, because OnAfterFrame indexes both with the same
        // counter.
        blurIntensity = new float[wheelBlurRenderers.Length];
    }

    public void DestroyRenderers()
    {
        // Whatever hangs under this node is destroyed, not just the discs, so nothing else should
        // be parented here. The loop walks a copy because destroying children may change the list.
        foreach (Node? child in Node.Children.ToArray())
            child.Destroy();
        wheelBlurRenderers = [];
    }

    /// <summary>Puts each disc on the middle of its wheel's meshes, unspun.</summary>
    public void Toggle()
    {
        foreach (Wheel entry in wheelBlurRenderers)
        {
            if (entry.wheelCollider.wheelModel is { } model)
                Align(entry, ZEVN_GetBounds.GetBoundsCenter(model), spin: 0f);
        }
    }

    public override void Reload()
    {
        foreach (Wheel entry in wheelBlurRenderers)
        {
            entry.wheelRPM = 0f;
            Show(entry, blur: 0f);
        }
    }

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.WheelBlur = this;

    protected override void OnFirstFrame() => CreateRenderers();

    protected override void OnAfterFrame()
    {
        for (var i = 0; i < wheelBlurRenderers.Length; i++)
        {
            Wheel entry = wheelBlurRenderers[i];
            var rpm = entry.wheelCollider.WheelCollider.Rpm;
            entry.wheelRPM += Clock.Delta * rpm * DegreesPerSecondAtOneRpm;
            // The sign is dropped, so -1,000 rpm aims for a blur of 0.5 just as 1,000 does.
            blurIntensity[i] = Maths.Approach(blurIntensity[i], MathF.Abs(rpm / FullBlurRpm), smoothness, Clock.Delta);
            Show(entry, blurIntensity[i]);
        }
    }

    private Wheel CreateDisc(ZEVN_WheelCollider wheel)
    {
        MeshRenderer? disc = ZEVNSettings
            .wheelBlur?.Instantiate(Node.Position, Node.Rotation, Node)
            .GetInChildren<MeshRenderer>();
        if (targetMaterial is not null)
            disc?.Material = targetMaterial;
        return new Wheel(wheel) { blurredWheel = disc };
    }

    private void Show(Wheel entry, float blur)
    {
        // If the disc or the wheel model is gone, the entry is left as it is.
        if (entry.blurredWheel.IfAlive() is not { } disc || entry.wheelCollider.wheelModel.IfAlive() is not { } model)
            return;

        disc.Enabled = entry.wheelCollider.IsUsable;
        disc.Overrides.SetFloat(MaterialNames.BlurIntensity, blur);
        Align(entry, model.Position, entry.wheelRPM * rotationSpeed);
    }

    private void Align(Wheel entry, Vector3 hub, float spin)
    {
        // The holder is the template's root, which takes the wheel's place and angles; the disc
        // below it takes just its facing and size.
        if (entry.blurredWheel?.Node is not { Parent: { } holder } disc || CarController is not { } car)
            return;

        (ZEVN_WheelCollider? wheel, Vector3 place) = (entry.wheelCollider, Node.ToLocal(hub));
        // A wheel at exactly zero counts as left. With the default offset, a left wheel at X =
        // -0.8 gets its disc at -0.9.
        var side = place.X <= 0f ? -1f : 1f;
        // The inverse of this node's rotation comes first because the pose is local to this node,
        // while the car's rotation is in world space.
        holder.SetLocalPose(
            place + offset * side,
            Node.Rotation.Inverted()
                * car.Node.Rotation
                * Quaternion.Around(Vector3.Forward, side * wheel.camber)
                * Quaternion.Euler(spin, wheel.WheelCollider.SteerAngle, 0f)
        );
        disc.LocalRotation = side < 0f ? FacingLeft : FacingRight;
        disc.LocalScale = new Vector3(scale);
    }

    public class Wheel(ZEVN_WheelCollider wheel)
    {
        /// <summary>The disc: a child of the template, facing up.</summary>
        public MeshRenderer? blurredWheel;
        public ZEVN_WheelCollider wheelCollider = wheel;

        /// <summary>The spin so far, in degrees.</summary>
        public float wheelRPM;
    }
}

namespace Kaltmere.Vehicles;

/// <summary>
/// A body panel on a joint. It is held fast until blows wear it down; then it has the freedom that its joint was built
/// with, and at last it falls off.
/// </summary>
public class ZEVN_DetachablePart : ZEVN_Component
{
    public enum DetachablePartType
    {
        Hood,
        Trunk,
        Door,
        Bumper_F,
        Bumper_R,
        Other,
    }

    private const float DamagePerImpulse = 5f;
    private const float PanelMass = 10f;

    private static readonly Dictionary<DetachablePartType, float> damageMultipliers = new()
    {
        [DetachablePartType.Hood] = 1f,
        [DetachablePartType.Trunk] = 1.2f,
        [DetachablePartType.Door] = 0.8f,
        [DetachablePartType.Bumper_F] = 1.5f,
        [DetachablePartType.Bumper_R] = 1.5f,
        [DetachablePartType.Other] = 1f,
    };

    /// <summary>The joint as it was built.</summary>
    public ZEVN_Joint jointProperties = new();

    /// <summary>Marks the centre of mass.</summary>
    public Node? COM;
    public Collider[] partColliders = [];
    public DetachablePartType partType;
    public bool lockAtStart = true;
    public float strength = 100f;
    public float orgStrength = 100f;
    public bool isDetachable = true;

    // The strengths at which it comes loose and falls off.
    public int loosePoint = 50;
    public int detachPoint;
    public float deactiveAfterSeconds = 5f;

    /// <summary>While loose: the local torque for each m/s of forward speed.</summary>
    public Vector3 addTorqueAfterLoose;
    public bool useDamageWeighting = true;

    /// <summary>It has fallen off.</summary>
    public bool broken;

    private Joint? joint;
    private Body? rigid;
    private ParentConstraint? _constraint;

    public Joint? Joint
    {
        get => joint.IsAlive() ? joint : joint = Node.Get<Joint>();
        set => joint = value;
    }

    public Body Rigid => rigid.IsAlive() ? rigid : rigid = Node.GetOrAdd<Body>();

    /// <summary>For a new template: gives the panel a body, and a joint that the body above does not feel.</summary>
    public Joint SetUp()
    {
        COM ??= Node.AddChild("COM");
        (Rigid.Mass, Rigid.LinearDamping, Rigid.AngularDamping, Rigid.Interpolated) = (PanelMass, 0f, 0.05f, false);
        if (partColliders.Length == 0)
            partColliders = [.. Node.GetAllInChildren<Collider>(includeInactive: true)];

        Joint holder = Joint ??= Node.Add<Joint>();
        (holder.ConnectedBody, holder.MassScale, holder.ConnectedMassScale) = (
            Node.Parent?.GetInParent<Body>(),
            1f,
            0f
        );
        return holder;
    }

    public void OnHit(float impulse)
    {
        if (!Enabled || broken)
            return;

        var weight = useDamageWeighting ? damageMultipliers[partType] : 1f;
        strength = MathF.Max(0f, strength - impulse * DamagePerImpulse * weight);
        CheckJoint();
    }

    /// <summary>Lets the panel loose, or drops it, if its strength says so.</summary>
    public void CheckJoint()
    {
        if (broken || Joint is not { } holder)
            return;

        if (isDetachable && strength <= detachPoint)
        {
            broken = true;
            ZEVN_Joint.LoosePart(holder);
            Node.SetParent(null);
            StartRoutine(DisablePart());
            _constraint?.Enabled = false;
        }
        else if (strength <= loosePoint)
        {
            jointProperties.SetMotions(holder);
            Constrain(Axes.Y, Axes.None);
        }
    }

    public void OnRepair()
    {
        (broken, strength) = (false, orgStrength);
        // A panel that never had a joint has no place on record to go back to.
        if (jointProperties.orgParent is null)
            return;

        Joint holder = Joint ??= Node.Add(new Joint { ConnectedMassScale = 0f });
        jointProperties.SetProperties(holder);
        ZEVN_Joint.LockPart(holder);
        Node.Active = true;
        Constrain(Axes.All, Axes.All);
        if (Node.ActiveInScene)
            StartRoutine(FixInterpolation());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreatePivot();
        _constraint = Node.Add(
            new ParentConstraint
            {
                Source = CarController?.OtherAddonsManager?.BodyTilt?._tiltRoot,
                TranslationOffset = Node.LocalPosition,
            }
        );
        orgStrength = strength;

        partColliders = [.. Node.GetAllInChildren<Collider>(includeInactive: true)];
        foreach (Collider collider in partColliders)
            collider.ExcludedLayers |= LayerMask.Of(ZEVNSettings.ZEVNLayer);
        if (COM.IsAlive())
            Rigid.CentreOfMass = Node.ToLocal(COM.Position);

        if (Joint is not { } holder)
        {
            Log.Warning($"The joint of the detachable part {Node.Name} was not found, so the part is disabled.");
            Enabled = false;
            return;
        }
        GetJointProperties(holder);
        VehicleLayers.SetTree(Node, ZEVNSettings.ZEVNDetachablePartLayer);
    }

    /// <summary>The flapping torque belongs to the physics step: loads added between steps would pile up with the frames.</summary>
    protected override void OnPhysicsStep()
    {
        if (!broken && strength <= loosePoint && addTorqueAfterLoose != Vector3.Zero)
            Rigid.AddLocalTorque(addTorqueAfterLoose * Node.DirectionToLocal(Rigid.Velocity).Z);
    }

    /// <summary>Moves the panel's origin to its hinge, leaving all that it holds in place.</summary>
    private void CreatePivot()
    {
        if (Joint is not { } holder)
            return;

        Vector3 hinge = Node.ToWorld(holder.Anchor);
        foreach (Node child in Node.Children)
            child.LocalPosition -= holder.Anchor;
        Node.Position = hinge;
        holder.Anchor = Vector3.Zero;
        holder.AutoConnectedAnchor = false;
    }

    private void GetJointProperties(Joint holder)
    {
        jointProperties = new ZEVN_Joint();
        jointProperties.GetProperties(holder);
        if (lockAtStart)
            ZEVN_Joint.LockPart(holder);
    }

    private void Constrain(Axes translation, Axes rotation)
    {
        if (_constraint is { } constraint)
            (constraint.TranslationAxes, constraint.RotationAxes, constraint.Enabled) = (translation, rotation, true);
    }

    private IEnumerator<Wait> DisablePart()
    {
        yield return Wait.Seconds(deactiveAfterSeconds);
        if (broken)
            Node.Active = false;
    }

    private IEnumerator<Wait> FixInterpolation()
    {
        yield return Wait.PhysicsStep;
        Rigid.Interpolated = true;
        yield return Wait.PhysicsStep;
        Rigid.Interpolated = false;
    }
}

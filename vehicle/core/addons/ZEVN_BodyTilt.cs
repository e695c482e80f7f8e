/*
 * Separates what is seen from what collides, then rotates only the former. On the first frame the
 * targets go under a tilt root, and copies of their colliders go to holders beside it that don't
 * lean. After that, each frame turns the body's spin into a pitch and a roll, blends them with the
 * last tilt and sets the result as the root's rotation.
 */
namespace Kaltmere.Vehicles;

/// <summary>Leans the visible body about this node's origin as the vehicle turns and pitches. No collider moves.</summary>
[Priority(10)]
public class ZEVN_BodyTilt : ZEVN_Addon
{
    public Node?[] tiltTargets = [];

    /// <summary>The most roll, in degrees; pitch reaches half of it.</summary>
    public float maxTiltAngle = 7f;
    public float forwardTiltMultiplier = 5f;
    public float sidewaysTiltMultiplier = 5f;

    /// <summary>A rate per second; 0 or less follows at once.</summary>
    public float tiltSmoothSpeed = 5f;

    /// <summary>
    /// In degrees, kept between frames because each blend starts from the last tilt.
    /// </summary>
    private Vector3 _currentTiltEuler;
    private Node? _tiltRootInstance;

    /// <summary>
    /// Made on first use, and made again if it has been destroyed.
    /// </summary>
    public Node _tiltRoot =>
        _tiltRootInstance.IsAlive() ? _tiltRootInstance : _tiltRootInstance = Node.AddChild("TiltRoot");

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.BodyTilt = this;

    protected override void OnFirstFrame()
    {
        foreach (Node? target in tiltTargets)
        {
            if (!target.IsAlive())
                continue;

            target.SetParent(_tiltRoot);
            // The holder is a child of this node and not of the tilt root, which is what keeps the
            // copies still.
            MoveColliders(target, Node.AddChild(target.Name + "_Colliders"));
        }

        // Comes after the moves so that the new holders are in the tree, and before the wheel and
        // part layers, which it would otherwise overwrite.
        VehicleLayers.SetTree(Node, ZEVNSettings.ZEVNLayer);
        foreach (ZEVN_WheelCollider wheel in Node.GetAllInChildren<ZEVN_WheelCollider>(includeInactive: true))
            VehicleLayers.Set(wheel.Node, ZEVNSettings.ZEVNWheelColliderLayer);
        foreach (ZEVN_DetachablePart part in Node.GetAllInChildren<ZEVN_DetachablePart>(includeInactive: true))
            VehicleLayers.Set(part.Node, ZEVNSettings.ZEVNDetachablePartLayer);
    }

    protected override void OnFrame()
    {
        if (CarController is not { Rigid: var body } car)
            return;

        Vector3 spin = Node.DirectionToLocal(body.AngularVelocity);
        // Flips the roll in reverse, where the same yaw pulls the body to the other side.
        var heading = Maths.Sign(Vector3.Dot(body.Velocity, car.Node.Forward));
        // With the default values, a spin of 0.1 gives 1.75 degrees of pitch, and 0.2 reaches the
        // limit of 3.5.
        var pitch = Maths.Clamp(spin.X * forwardTiltMultiplier * 3.5f, -maxTiltAngle / 2f, maxTiltAngle / 2f);
        var roll = Maths.Clamp(heading * spin.Y * sidewaysTiltMultiplier * 0.75f, -maxTiltAngle, maxTiltAngle);
        _currentTiltEuler = Vector3.Blend(
            _currentTiltEuler,
            new Vector3(pitch, 0f, roll),
            tiltSmoothSpeed > 0f ? Maths.ApproachShare(tiltSmoothSpeed, Clock.Delta) : 1f
        );
        _tiltRoot.LocalRotation = Quaternion.Euler(_currentTiltEuler);
    }

    private static void MoveColliders(Node target, Node holder)
    {
        foreach (Collider source in target.GetAllInChildren<Collider>(includeInactive: true))
        {
            if (SameShape(source) is { } copy)
            {
                (copy.IsTrigger, copy.Material) = (source.IsTrigger, source.Material);
                Node node = holder.AddChild(source.Node.Name + "_Collider");
                node.SetPose(source.Node.Position, source.Node.Rotation);
                // World scale is used as local scale, so the copy matches the source's size only
                // while the holder itself is unscaled.
                node.LocalScale = source.Node.Scale;
                node.Add(copy);
            }
            else
            {
                Log.Warning(
                    $"[CarTilt] Unsupported collider type '{source.GetType().Name}' on '{source.Node.Name}'. It will be destroyed."
                );
            }
            // Also done when no copy could be made, since a collider left here would lean with the
            // body.
            source.DestroyNow();
        }
    }

    /// <summary>
    /// Copies the shape alone; MoveColliders adds the trigger flag, material and pose. A type
    /// without a case here gives null and loses its collider.
    /// </summary>
    private static Collider? SameShape(Collider source) =>
        source switch
        {
            BoxCollider box => new BoxCollider { Centre = box.Centre, Size = box.Size },
            SphereCollider sphere => new SphereCollider { Centre = sphere.Centre, Radius = sphere.Radius },
            CapsuleCollider capsule => new CapsuleCollider
            {
                Centre = capsule.Centre,
                Radius = capsule.Radius,
                Height = capsule.Height,
                Axis = capsule.Axis,
            },
            MeshCollider mesh => new MeshCollider { Convex = mesh.Convex, Mesh = mesh.Mesh },
            _ => null,
        };
}

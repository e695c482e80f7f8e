/*
 * A panel's joint is read into these fields while it still has its built freedom, and may then be
 * locked. Wear puts back only the recorded motions, falling off frees them all, and a repair puts
 * back place, settings and limits before locking again. The recording has to come before the first
 * lock, because it copies whatever motions the joint has at that moment.
 */
namespace Kaltmere.Vehicles;

/// <summary>A joint's settings and its node's place, kept so that they can be put back.</summary>
public class ZEVN_Joint
{
    public Body? connectedBody;
    public Vector3 anchor;
    public Vector3 axis;

    public JointMotion jointMotionAngularX;
    public JointMotion jointMotionAngularY;
    public JointMotion jointMotionAngularZ;
    public JointMotion jointMotionX;
    public JointMotion jointMotionY;
    public JointMotion jointMotionZ;

    public float linearLimit;
    public float lowAngularXLimit;
    public float highAngularXLimit;
    public float angularYLimit;
    public float angularZLimit;

    public Vector3 orgLocalPosition;
    public Quaternion orgLocalRotation = Quaternion.Identity;
    /// <summary>
    /// Null also tells ZEVN_DetachablePart.OnRepair that no place was recorded, and it then leaves
    /// the joint alone.
    /// </summary>
    public Node? orgParent;

    public static void LockPart(Joint joint) => joint.SetAllMotions(JointMotion.Locked);

    public static void LoosePart(Joint joint) => joint.SetAllMotions(JointMotion.Free);

    public void GetProperties(Joint joint)
    {
        (connectedBody, anchor, axis) = (joint.ConnectedBody, joint.Anchor, joint.Axis);
        (jointMotionX, jointMotionY, jointMotionZ) = (joint.MotionX, joint.MotionY, joint.MotionZ);
        jointMotionAngularX = joint.AngularMotionX;
        jointMotionAngularY = joint.AngularMotionY;
        jointMotionAngularZ = joint.AngularMotionZ;
        linearLimit = joint.LinearLimit;
        (lowAngularXLimit, highAngularXLimit) = (joint.LowAngularXLimit, joint.HighAngularXLimit);
        (angularYLimit, angularZLimit) = (joint.AngularYLimit, joint.AngularZLimit);
        (orgLocalPosition, orgLocalRotation) = (joint.Node.LocalPosition, joint.Node.LocalRotation);
        orgParent = joint.Node.Parent;
    }

    public void SetProperties(Joint targetJoint)
    {
        // The parent goes first because the recorded pose is local to it; under another parent the
        // same numbers would mean another place.
        targetJoint.Node.SetParent(orgParent.IfAlive());
        targetJoint.Node.SetLocalPose(orgLocalPosition, orgLocalRotation);
        (targetJoint.ConnectedBody, targetJoint.Anchor, targetJoint.Axis) = (connectedBody, anchor, axis);
        SetMotions(targetJoint);
        targetJoint.LinearLimit = linearLimit;
        (targetJoint.LowAngularXLimit, targetJoint.HighAngularXLimit) = (lowAngularXLimit, highAngularXLimit);
        (targetJoint.AngularYLimit, targetJoint.AngularZLimit) = (angularYLimit, angularZLimit);
    }

    /// <summary>
    /// Changes the joint's freedom without moving its node, so CheckJoint can loosen a panel where
    /// it hangs.
    /// </summary>
    public void SetMotions(Joint targetJoint)
    {
        (targetJoint.MotionX, targetJoint.MotionY, targetJoint.MotionZ) = (jointMotionX, jointMotionY, jointMotionZ);
        targetJoint.AngularMotionX = jointMotionAngularX;
        targetJoint.AngularMotionY = jointMotionAngularY;
        targetJoint.AngularMotionZ = jointMotionAngularZ;
    }
}

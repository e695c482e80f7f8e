/*
 * Builds a trailer template in one pass: body values and joint limits first, then the child nodes.
 * A centre of mass, attacher or wheel holder that exists is kept. The joint motions chosen here
 * are the ones that the controller stores at start and restores on coupling.
 */
namespace Kaltmere.Vehicles;

public partial class ZEVN_TrailerController
{
    /// <summary>For a new template: gives it a body, a ball hitch, an attacher and its markers.</summary>
    public void SetUp()
    {
        (Rigid.Mass, Rigid.LinearDamping, Rigid.AngularDamping) = (1000f, 0.025f, 0.5f);
        Rigid.Interpolated = true;
        SetUpJoint();

        COM ??= Node.AddChild("COM");
        attacher ??= NewAttacher();
        // Needs the attacher to exist by now, since it takes its position.
        trailerConnectionPoint = Node.AddChild(ConnectionPointName);
        trailerConnectionPoint.Position = attacher.Node.Position;
        foreach (var name in (string[])["Wheel Models", "Wheel Colliders"])
        {
            if (Node.Child(name) is null)
                Node.AddChild(name);
        }
    }

    private void SetUpJoint()
    {
        (Joint.Axis, Joint.SecondaryAxis) = (Vector3.Right, Vector3.Zero);
        Joint.MotionX = Joint.MotionY = Joint.MotionZ = JointMotion.Locked;
        Joint.AngularMotionX = Joint.AngularMotionZ = JointMotion.Limited;
        // Yaw stays free so that the trailer can follow through corners; LimitFolding pushes back
        // beyond maxAngle instead.
        Joint.AngularMotionY = JointMotion.Free;
        (Joint.LowAngularXLimit, Joint.HighAngularXLimit, Joint.AngularZLimit) = (-20f, 20f, 10f);
        Joint.AutoConnectedAnchor = false;
        Joint.AxesInWorldSpace = true;
    }

    private ZEVN_TrailerAttacher NewAttacher()
    {
        Node node = Node.AddChild(nameof(ZEVN_TrailerAttacher), new Vector3(0f, 0f, 2.5f));
        node.LocalScale = new Vector3(1f, 0.5f, 0.1f);
        ZEVN_TrailerAttacher added = node.Add<ZEVN_TrailerAttacher>();
        // Runs once the node is under the trailer, because the trigger's size depends on whether a
        // vehicle is among the parents.
        added.SetUp();
        return added;
    }
}

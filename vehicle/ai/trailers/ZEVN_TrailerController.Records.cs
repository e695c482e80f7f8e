/*
 * Holds what the trailer controller keeps for its wheels and its joint. The physics step drives
 * the wheels through the torque, brake and steering calls, while the joint's motions are stored on
 * the first frame, freed on uncoupling and put back on coupling.
 */
namespace Kaltmere.Vehicles;

public partial class ZEVN_TrailerController
{
    public class TrailerWheel
    {
        /// <summary>Metres that a steering wheel moves across and along the trailer for each degree.</summary>
        private static readonly Vector2 ShiftPerDegree = new(0.01f, 0.015f);

        public Wheel? wheelCollider;
        public Node? wheelModel;
        public bool steering;

        /// <summary>In degrees either way.</summary>
        public float maxSteerAngle = 40f;

        /// <summary>Where a steering wheel sits when straight; zero until it first steers.</summary>
        public Vector3 localPosition;

        public void Torque(float torque) => wheelCollider?.MotorTorque = torque;

        public void Brake(float brakeTorque) => wheelCollider?.BrakeTorque = brakeTorque;

        internal void SteerBy(float degrees)
        {
            if (wheelCollider is null)
                return;
            // Captured before the first shift and then kept, so that later shifts start from the
            // straight position and don't add up.
            if (localPosition == Vector3.Zero)
                localPosition = wheelCollider.Node.LocalPosition;

            var angle = Maths.Clamp(wheelCollider.SteerAngle + degrees, -maxSteerAngle, maxSteerAngle);
            // At 20 degrees, a wheel at X = -1 moves to -1.2 and 0.3 forward, while one at X = 1
            // moves to 0.8 and 0.3 back.
            var shift = new Vector3(ShiftPerDegree.X, 0f, ShiftPerDegree.Y * Maths.Sign(localPosition.X));
            wheelCollider.SteerAngle = angle;
            wheelCollider.Node.LocalPosition = localPosition - angle * shift;
        }
    }

    /// <summary>The motions that the joint has while towing.</summary>
    public class JointRestrictions
    {
        /// <summary>
        /// The controller's first frame replaces these defaults with the joint's own motions,
        /// through Get.
        /// </summary>
        public JointMotion motionX = JointMotion.Free;
        public JointMotion motionY = JointMotion.Free;
        public JointMotion motionZ = JointMotion.Free;
        public JointMotion angularMotionX = JointMotion.Limited;
        public JointMotion angularMotionY = JointMotion.Free;
        public JointMotion angularMotionZ = JointMotion.Limited;

        /// <summary>
        /// Must run before the first Reset, or Set would later bring back a joint that is free in
        /// all its motions.
        /// </summary>
        public void Get(Joint joint)
        {
            (motionX, motionY, motionZ) = (joint.MotionX, joint.MotionY, joint.MotionZ);
            angularMotionX = joint.AngularMotionX;
            angularMotionY = joint.AngularMotionY;
            angularMotionZ = joint.AngularMotionZ;
        }

        public void Set(Joint joint)
        {
            (joint.MotionX, joint.MotionY, joint.MotionZ) = (motionX, motionY, motionZ);
            joint.AngularMotionX = angularMotionX;
            joint.AngularMotionY = angularMotionY;
            joint.AngularMotionZ = angularMotionZ;
        }

        /// <summary>
        /// Leaves the stored motions untouched for the next Set.
        /// </summary>
        public void Reset(Joint joint) => joint.SetAllMotions(JointMotion.Free);
    }
}

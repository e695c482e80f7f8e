namespace Kaltmere.Vehicles;

/// <summary>Applies the final drive and splits the torque between an axle's wheels, favouring the slower one.</summary>
[Priority(-4)]
public class ZEVN_Differential : ZEVN_Component
{
    public enum DifferentialType
    {
        Open,
        Limited,
        FullLocked,
        Direct,
    }

    /// <summary>Freezes the split.</summary>
    public bool overrideDifferential;
    public DifferentialType differentialType = DifferentialType.Limited;

    /// <summary>0 acts as open, 100 as locked.</summary>
    public float limitedSlipRatio = 80f;
    public float finalDriveRatio = 3.73f;
    public float receivedTorqueAsNM;
    public float producedTorqueAsNM;
    public float leftWheelRPM;
    public float rightWheelRPM;

    /// <summary>The wheels' difference in speed over their sum, 0..1.</summary>
    public float wheelSlipRatio;

    /// <summary>How far below one half the left wheel's share lies.</summary>
    public float leftWheelSlipRatio;

    /// <summary>How far below one half the right wheel's share lies.</summary>
    public float rightWheelSlipRatio;
    public float outputLeft;
    public float outputRight;
    public ZEVN_Axle? connectedAxle;

    /// <summary>The connected axle, while this differential is at work.</summary>
    public ZEVN_Axle? DrivenAxle => IsRunning && connectedAxle.IsAlive() ? connectedAxle : null;

    public void ReceiveOutput(ZEVN_Output output) => receivedTorqueAsNM = output.NM;

    public void OverrideDifferential(float targetOutputLeft, float targetOutputRight)
    {
        overrideDifferential = true;
        Deliver(targetOutputLeft, targetOutputRight);
    }

    public void DisableOverride() => overrideDifferential = false;

    public override void Reload()
    {
        receivedTorqueAsNM = producedTorqueAsNM = outputLeft = outputRight = 0f;
        leftWheelRPM = rightWheelRPM = wheelSlipRatio = leftWheelSlipRatio = rightWheelSlipRatio = 0f;

        // An axle keeps its last torque, and would go on driving with it.
        connectedAxle?.ReceiveOutput(0f, 0f);
    }

    protected override void Attach(ZEVN_CarController car) => car.UpdateDifferentials();

    protected override void OnPhysicsStep()
    {
        if (!connectedAxle.IsAlive())
            return;

        if (!overrideDifferential)
            Split(connectedAxle);

        var torque = receivedTorqueAsNM * finalDriveRatio;
        Deliver((0.5f - leftWheelSlipRatio) * torque, (0.5f - rightWheelSlipRatio) * torque);
    }

    private static float RpmOf(ZEVN_WheelCollider? wheel) =>
        wheel is { IsRunning: true } ? MathF.Abs(wheel.WheelCollider.Rpm) : 0f;

    private void Split(ZEVN_Axle axle)
    {
        leftWheelRPM = RpmOf(axle.leftWheelCollider);
        rightWheelRPM = RpmOf(axle.rightWheelCollider);
        var sum = leftWheelRPM + rightWheelRPM;
        var difference = leftWheelRPM - rightWheelRPM;
        wheelSlipRatio = sum > 0f ? Maths.Clamp01(MathF.Abs(difference) / sum) : 0f;

        var freedom = differentialType switch
        {
            DifferentialType.Open => 1f,
            DifferentialType.Limited => 1f - limitedSlipRatio / 100f,
            _ => 0f,
        };
        leftWheelSlipRatio = Maths.Sign(difference) * wheelSlipRatio * freedom;
        rightWheelSlipRatio = -leftWheelSlipRatio;
    }

    private void Deliver(float left, float right)
    {
        (outputLeft, outputRight) = (left, right);
        producedTorqueAsNM = left + right;
        connectedAxle?.isPower = true;
        connectedAxle?.ReceiveOutput(left, right);
    }
}

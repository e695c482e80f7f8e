namespace Kaltmere.Vehicles;

/// <summary>The message that carries torque from one stage of the drivetrain to the next.</summary>
public class ZEVN_Output
{
    public float NM;
    public float RPM;
}

namespace Kaltmere.Platform;

/// <summary>What has been pushed onto a body for the next step, either along or about the world's axes.</summary>
internal struct Loads
{
    public Vector3 Force;
    public Vector3 Acceleration;
    public Vector3 Impulse;
    public Vector3 VelocityChange;

    public void Add(Vector3 vector, Push mode)
    {
        switch (mode)
        {
            case Push.Force:
                Force += vector;
                break;
            case Push.Acceleration:
                Acceleration += vector;
                break;
            case Push.Impulse:
                Impulse += vector;
                break;
            case Push.VelocityChange:
                VelocityChange += vector;
                break;
        }
    }
}

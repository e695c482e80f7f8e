namespace Kaltmere.Content;

/// <summary>The axles that the engine drives.</summary>
[Flags]
public enum DriveLayout
{
    Front = 1,
    Rear = 2,
    All = Front | Rear,
}

namespace Kaltmere.Content;

/// <summary>Where things are fitted to a car.</summary>
public sealed record CarMounts
{
    public Vector3 Spoiler { get; init; }
    public Vector3 Siren { get; init; }
    public Vector3 BonnetCamera { get; init; }

    /// <summary>The driver's hips.</summary>
    public Vector3 DriverSeat { get; init; }
    public Vector3 DriverEye { get; init; }

    /// <summary>A tractor's coupling plate, a trailer's pin, or else a tow ball.</summary>
    public Vector3 Hitch { get; init; }

    /// <summary>The mouths of the pipes, which blow toward -z.</summary>
    public IReadOnlyList<Vector3> Exhausts { get; init; } = [];
}

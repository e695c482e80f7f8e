namespace Kaltmere.Content;

/// <summary>The add-ons that not every car carries.</summary>
[Flags]
public enum CarExtras
{
    None = 0,
    FuelTank = 1,
    Limiter = 2,
    BodyTilt = 4,
    DetailLevels = 8,
    Coupling = 16,
    Recorder = 32,
}

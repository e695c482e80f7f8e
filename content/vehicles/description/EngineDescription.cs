namespace Kaltmere.Content;

/// <param name="Torque">At its peak and before any boost, in N·m.</param>
/// <param name="PeakRpm">Where the torque peaks.</param>
/// <param name="Redline">In RPM.</param>
/// <param name="Turbo">Adds a quarter to the torque at full boost.</param>
public sealed record EngineDescription(float Torque, float PeakRpm, float Redline, bool Turbo = false)
{
    public EngineVoice Voice { get; init; } = EngineVoices.SportFour;
}

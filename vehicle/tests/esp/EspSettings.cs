/*
 * Holds a copy of five settings of the stability program, which Of takes and WriteTo puts back; a
 * new setting has to be added to the record and to both methods. Being a record struct, it
 * compares by value, so EspTelemetry can use it as the key of its cached texts.
 */
namespace Kaltmere.Vehicles;

/// <summary>The settings of the stability program that a test puts back when it ends.</summary>
internal readonly record struct EspSettings(
    ZEVN_Stability.ESPMode Mode,
    float PreserveSpeedFactor,
    float Intensity,
    float Deadband,
    float DeactivationDeadband
)
{
    /// <summary>
    /// Four of the five are floats in a row, so two of them swapped here would still compile.
    /// </summary>
    public static EspSettings Of(ZEVN_Stability stability) =>
        new(
            stability.espMode,
            stability.preserveSpeedFactor,
            stability.ESPIntensity,
            stability.espDeadband,
            stability.espDeactivationDeadband
        );

    public void WriteTo(ZEVN_Stability stability)
    {
        stability.espMode = Mode;
        stability.preserveSpeedFactor = PreserveSpeedFactor;
        stability.ESPIntensity = Intensity;
        stability.espDeadband = Deadband;
        stability.espDeactivationDeadband = DeactivationDeadband;
    }
}

/*
 * Looks up a car's customizer and whether the preference store holds an entry under its
 * saveFileName.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

internal static class Loadouts
{
    /// <summary>Warns when the car has none.</summary>
    public static ZEVN_Customizer? CustomizerOf(ZEVN_CarController car)
    {
        if (car.Customizer is null)
            Log.Warning(
                $"Customizer couldn't be found on this player vehicle named {car.Node.Name}, please add customizer component through the ZEVN_CarController!"
            );
        return car.Customizer;
    }

    /// <summary>
    /// False, without a warning, when the car or its customizer is missing.
    /// </summary>
    public static bool IsStoredFor(ZEVN_CarController? car) =>
        car?.Customizer is { } customizer && Prefs.Has(customizer.saveFileName);
}

/*
 * Does nothing without the Coupling flag; otherwise the coupling is moved to the hitch before its
 * SetUp runs.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>A trailer coupling, at the model's hitch.</summary>
internal static class CouplingFitting
{
    public static void Fit(VehicleAssembly car)
    {
        if (!car.Description.Extras.HasFlag(CarExtras.Coupling))
            return;

        ZEVN_TrailerAttacher coupling = car.AddAddon(new ZEVN_TrailerAttacher());
        coupling.Node.LocalPosition = car.Model.Mounts.Hitch;
        coupling.SetUp();
    }
}

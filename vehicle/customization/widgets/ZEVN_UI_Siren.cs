/*
 * Passes its index to the siren manager, or does nothing without one.
 */
namespace Kaltmere.Vehicles;

/// <summary>Fits a siren.</summary>
public class ZEVN_UI_Siren : CustomizationWidget
{
    public int index;

    public void Upgrade() => Customizer?.SirenManager?.Upgrade(index);
}

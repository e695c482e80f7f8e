/*
 * Passes its material to the neon manager, or does nothing without one.
 */
namespace Kaltmere.Vehicles;

/// <summary>Fits a neon glow.</summary>
public class ZEVN_UI_Neon : CustomizationWidget
{
    public Material? material;

    public void Upgrade() => Customizer?.NeonManager?.Upgrade(material);
}

/*
 * Passes its index to the spoiler manager, or does nothing without one.
 */
namespace Kaltmere.Vehicles;

/// <summary>Fits a spoiler.</summary>
public class ZEVN_UI_Spoiler : CustomizationWidget
{
    public int index;

    public void OnClick() => Customizer?.SpoilerManager?.Upgrade(index);
}

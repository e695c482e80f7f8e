namespace Kaltmere.Vehicles;

/// <summary>A widget that acts on the player's vehicle, and silently does nothing while that lacks what it needs.</summary>
public abstract class CustomizationWidget : ZEVN_UIComponent
{
    protected ZEVN_Customizer? Customizer => PlayerVehicle?.Customizer;
}

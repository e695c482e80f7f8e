namespace Kaltmere.Vehicles;

/// <summary>Returns the vehicle to stock.</summary>
public class ZEVN_UI_DeleteCustomization : CustomizationWidget
{
    public void OnClick() => Customizer?.Delete();
}

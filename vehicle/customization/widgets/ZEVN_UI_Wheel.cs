namespace Kaltmere.Vehicles;

/// <summary>Fits a set of wheels.</summary>
public class ZEVN_UI_Wheel : CustomizationWidget
{
    public int wheelIndex;

    public void OnClick() => Customizer?.WheelManager?.UpdateWheel(wheelIndex);
}

namespace Kaltmere.Vehicles;

/// <summary>Fits a decal to one side.</summary>
public class ZEVN_UI_Decal : CustomizationWidget
{
    /// <summary>0 front, 1 back, 2 left, 3 right.</summary>
    public int location;
    public Material? material;

    public void SetLocation(int location) => this.location = location;

    public void Upgrade() => Customizer?.DecalManager?.Upgrade(location, material);
}

namespace Kaltmere.Vehicles;

/// <summary>Points every decal button, shown or not, at one side.</summary>
public class ZEVN_UI_DecalSetLocation : CustomizationWidget
{
    /// <summary>0 front, 1 back, 2 left, 3 right.</summary>
    public int location;

    public void SetLocation(int location) => this.location = location;

    public void Upgrade()
    {
        foreach (ZEVN_UI_Decal decal in Scenes.FindAll<ZEVN_UI_Decal>(includeInactive: true))
            decal.SetLocation(location);
    }
}

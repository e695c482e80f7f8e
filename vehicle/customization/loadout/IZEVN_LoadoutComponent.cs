namespace Kaltmere.Vehicles;

public interface IZEVN_LoadoutComponent
{
    /// <summary>Copies a manager's state into the loadout.</summary>
    void UpdateLoadout(Component? component);
}

namespace Kaltmere.Vehicles;

/// <summary>The base of the package's widgets.</summary>
public abstract class ZEVN_UIComponent : Component
{
    private ZEVN_Settings? _ZEVNSettings;

    public ZEVN_Settings ZEVNSettings => _ZEVNSettings ??= ZEVN_RuntimeSettings.ZEVNSettingsInstance;

    public ZEVN_SceneManager ZEVNSceneManager => ZEVN_SceneManager.Instance;

    /// <summary>The player's vehicle, if there is one.</summary>
    protected ZEVN_CarController? PlayerVehicle => ZEVNSceneManager.activePlayerVehicle.IfAlive();
}

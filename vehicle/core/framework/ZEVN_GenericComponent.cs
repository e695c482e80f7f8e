namespace Kaltmere.Vehicles;

/// <summary>The base of the package's components that belong to a scene rather than to a vehicle.</summary>
public abstract class ZEVN_GenericComponent : Component
{
    private ZEVN_Settings? _ZEVNSettings;
    private ZEVN_GroundMaterials? _ZEVNGroundMaterials;

    public ZEVN_Settings ZEVNSettings => _ZEVNSettings ??= ZEVN_RuntimeSettings.ZEVNSettingsInstance;

    public ZEVN_GroundMaterials ZEVNGroundMaterials =>
        _ZEVNGroundMaterials ??= ZEVN_RuntimeSettings.ZEVNGroundMaterialsInstance;

    public ZEVN_SceneManager ZEVNSceneManager => ZEVN_SceneManager.Instance;
}

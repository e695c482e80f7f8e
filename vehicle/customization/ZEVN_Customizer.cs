namespace Kaltmere.Vehicles;

/// <summary>
/// Owns a vehicle's loadout and the managers below it. <see cref="Load"/> and <see cref="Save"/> move the loadout
/// between the store and memory; <see cref="Initialize()"/> puts it on the vehicle.
/// </summary>
[Priority(10)]
public class ZEVN_Customizer : ZEVN_Component
{
    /// <summary>When the loadout is applied.</summary>
    public enum InitializeMethod
    {
        Creation,
        Enable,
        FirstFrame,
        DelayedPhysicsStep,
    }

    /// <summary>The loadout's key in the preference store. It is made unique at creation.</summary>
    public string saveFileName = "";

    /// <summary>Has no effect: <see cref="initializeMethod"/> decides.</summary>
    public bool autoInitialize = true;
    public bool autoLoadLoadout = true;

    /// <summary>Whether the managers save after every change.</summary>
    public bool autoSave = true;
    public InitializeMethod initializeMethod = InitializeMethod.FirstFrame;

    /// <summary>Null after a failed load; read it through <see cref="GetLoadout"/>.</summary>
    public ZEVN_CustomizationLoadout? loadout = new();

    private ZEVN_VehicleUpgrade_PaintManager? _paintManager;
    private ZEVN_VehicleUpgrade_WheelManager? _wheelManager;
    private ZEVN_VehicleUpgrade_UpgradeManager? _upgradeManager;
    private ZEVN_VehicleUpgrade_SpoilerManager? _spoilerManager;
    private ZEVN_VehicleUpgrade_SirenManager? _sirenManager;
    private ZEVN_VehicleUpgrade_CustomizationManager? _customizationManager;
    private ZEVN_VehicleUpgrade_DecalManager? _decalManager;
    private ZEVN_VehicleUpgrade_NeonManager? _neonManager;

    public ZEVN_VehicleUpgrade_PaintManager? PaintManager => Descendants.Cached(Node, ref _paintManager);
    public ZEVN_VehicleUpgrade_WheelManager? WheelManager => Descendants.Cached(Node, ref _wheelManager);
    public ZEVN_VehicleUpgrade_UpgradeManager? UpgradeManager => Descendants.Cached(Node, ref _upgradeManager);
    public ZEVN_VehicleUpgrade_SpoilerManager? SpoilerManager => Descendants.Cached(Node, ref _spoilerManager);
    public ZEVN_VehicleUpgrade_SirenManager? SirenManager => Descendants.Cached(Node, ref _sirenManager);
    public ZEVN_VehicleUpgrade_CustomizationManager? CustomizationManager =>
        Descendants.Cached(Node, ref _customizationManager);
    public ZEVN_VehicleUpgrade_DecalManager? DecalManager => Descendants.Cached(Node, ref _decalManager);
    public ZEVN_VehicleUpgrade_NeonManager? NeonManager => Descendants.Cached(Node, ref _neonManager);

    /// <summary>For a new template: takes the vehicle's name as the save key.</summary>
    public void SetUp() => saveFileName = Node.GetInParent<ZEVN_CarController>()?.Node.Name ?? "";

    public ZEVN_CustomizationLoadout GetLoadout() => loadout ??= new();

    /// <summary>Reads the saved loadout, if there is one, without applying it.</summary>
    public void Load()
    {
        if (Prefs.Has(saveFileName))
            loadout = ZEVN_CustomizationLoadout.Read(Prefs.GetString(saveFileName));
    }

    public void Save() => Prefs.SetString(saveFileName, Json.Write(GetLoadout()));

    /// <summary>Applies the loadout to the vehicle. The tuning follows at the end of the frame.</summary>
    public void Initialize()
    {
        loadout ??= new();
        PaintManager?.Initialize();
        WheelManager?.Initialize();
        UpgradeManager?.Initialize();
        SpoilerManager?.Initialize();
        SirenManager?.Initialize();
        CustomizationManager?.Initialize();
        DecalManager?.Initialize();
        NeonManager?.Initialize();
    }

    /// <summary>Forgets the loadout and returns the vehicle to stock. With auto-save, the tuning saves it afresh.</summary>
    public void Delete()
    {
        Prefs.Delete(saveFileName);
        loadout = new();
        PaintManager?.Restore();
        WheelManager?.Restore();
        UpgradeManager?.Restore();
        SpoilerManager?.Restore();
        SirenManager?.Restore();
        CustomizationManager?.Restore();
        DecalManager?.Restore();
        NeonManager?.Restore();
    }

    public void HideAll()
    {
        SpoilerManager?.DisableAll();
        SirenManager?.DisableAll();
        DecalManager?.DisableAll();
        NeonManager?.DisableAll();
    }

    public void ShowAll()
    {
        SpoilerManager?.EnableAll();
        SirenManager?.EnableAll();
        DecalManager?.EnableAll();
        NeonManager?.EnableAll();
    }

    /// <summary>Lets another vehicle take this one's key before this one is gone.</summary>
    public void ReleaseSaveKey() => SaveKeys.Current.Release(this);

    protected override void Attach(ZEVN_CarController car) => car.Customizer = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        SaveKeys.Current.EnsureUniqueSaveFileName(this);
        if (autoLoadLoadout)
            Load();
        if (initializeMethod == InitializeMethod.Creation)
            Initialize();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (initializeMethod == InitializeMethod.Enable)
            Initialize();
    }

    protected override void OnFirstFrame()
    {
        if (initializeMethod == InitializeMethod.FirstFrame)
            Initialize();
        else if (initializeMethod == InitializeMethod.DelayedPhysicsStep)
            StartRoutine(InitializeAfterStep());
    }

    protected override void OnDestroyed() => ReleaseSaveKey();

    private IEnumerator<Wait> InitializeAfterStep()
    {
        yield return Wait.PhysicsStep;
        Initialize();
    }
}

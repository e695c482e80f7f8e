namespace Kaltmere.Vehicles;

/// <summary>
/// Turns collisions into dents, displaced wheels, broken lamps and loose panels, and puts all back on repair. A
/// collision changes only the arrays; the next frame shows them.
/// </summary>
public partial class ZEVN_Damage : ZEVN_Component
{
    public bool initialized;

    /// <summary>The stem of the key that the damage is saved under.</summary>
    public string saveName = "";

    public MeshRenderer?[] meshFilters = [];
    public ZEVN_Light?[] lights = [];
    public ZEVN_DetachablePart?[] parts = [];

    /// <summary>The vehicle's wheels, in the vehicle's order.</summary>
    public ZEVN_WheelCollider?[] wheels = [];

    /// <summary>Whether the four arrays above are collected from the vehicle before the first frame.</summary>
    public bool automaticInstallation = true;
    public LayerMask damageFilter = LayerMask.All;

    /// <summary>The metres that a vertex can move, and past which a wheel comes off; 0 switches both off.</summary>
    public float maximumDamage = 0.75f;
    public bool processInactiveObjects;

    public bool meshDeformation = true;
    public float deformationRadius = 0.75f;
    public float deformationMultiplier = 1f;

    /// <summary>
    /// How deep dented metal is shown to wrinkle, as a share of the dent's depth, up to 8 cm. Wrinkles take no vertex
    /// beyond <see cref="maximumDamage"/>, and the arrays never hold them.
    /// </summary>
    public float creasing;

    /// <summary>In units of 7,500 N·s.</summary>
    public float minimumCollisionImpulse = 0.5f;

    /// <summary>In metres: the tolerance of a repair.</summary>
    public float minimumVertDistanceForDamagedMesh = 0.002f;

    public OriginalMeshVerts[] originalMeshData = [];
    public OriginalMeshVerts[] damagedMeshData = [];
    public OriginalWheelPos[] originalWheelData = [];
    public OriginalWheelPos[] damagedWheelData = [];
    public DamageData damageData = new();

    /// <summary>Asks for a repair in the next frame. It is served only while <see cref="repaired"/> is false.</summary>
    public bool repairNow;
    public bool repaired = true;

    /// <summary>Damage has been worked out and waits to be shown.</summary>
    public bool deformingNow;
    public bool deformed;
    public bool recalculateNormals;

    public bool wheelDamage = true;
    public float wheelDamageRadius = 2f;
    public float wheelDamageMultiplier = 1f;
    public bool wheelDetachment = true;

    /// <summary>The seconds after the start during which no wheel comes off.</summary>
    public float spawnDetachGrace = 1f;

    public bool lightDamage = true;
    public float lightDamageRadius = 0.75f;
    public float lightDamageMultiplier = 1f;

    public bool partDamage = true;
    public float partDamageRadius = 1f;
    public float partDamageMultiplier = 1f;

    /// <summary>The first point of the last collision that did damage.</summary>
    public ContactPoint contactPoint;

    /// <summary>One for each mesh, built when it is first needed.</summary>
    public ZEVN_Octree?[] octrees = [];

    [Transient]
    private CancellationTokenSource? cancellationTokenSource;
    private DentedMesh?[] _dentedMeshes = [];
    private float _spawnTime = -999f;

    /// <summary>Whether the store holds anything for <see cref="Load"/> to read.</summary>
    public bool IsSaved => Prefs.Has(ZEVN_DamageData.KeyOf(saveName));

    public void Save()
    {
        if (!initialized || CarController is not { } car)
            return;

        if (ZEVN_SceneManager.multithreadingSupported)
            ZEVN_DamageData.SaveDamage(car, saveName);
        else
            ZEVN_DamageData.SaveDamageRaw(car, saveName);
    }

    public void Load()
    {
        if (!initialized || CarController is not { } car)
            return;

        if (ZEVN_SceneManager.multithreadingSupported)
            ZEVN_DamageData.LoadDamage(car, saveName);
        else
            ZEVN_DamageData.LoadDamageRaw(car, saveName);
    }

    public void Delete() => Prefs.Delete(ZEVN_DamageData.KeyOf(saveName));

    /// <summary>Shows the damage that the arrays hold.</summary>
    public void CheckDamageRaw() => Apply(CancellationToken.None);

    /// <summary>Like <see cref="CheckDamageRaw"/>, but gives up if the component is disabled or destroyed meanwhile.</summary>
    public void CheckDamage() => Apply((cancellationTokenSource ??= new()).Token);

    public void CheckRepair()
    {
        if (!initialized || CarController is not { } car)
            return;

        (repairNow, repaired) = (false, true);
        for (var i = 0; i < _dentedMeshes.Length; i++)
        {
            originalMeshData[i].meshVerts.AsSpan().CopyTo(damagedMeshData[i].meshVerts);
            ShowMesh(i);
        }
        for (var i = 0; i < originalWheelData.Length; i++)
            RepairWheel(car.AllWheelColliders[i].IfAlive(), i);
        foreach (ZEVN_DetachablePart? part in parts)
            part.IfAlive()?.OnRepair();
        foreach (ZEVN_Light lamp in car.Lights?.lights ?? [])
            lamp.IfAlive()?.OnRepair();

        if (repaired)
            ZEVN_Events.Event_OnZEVNRepaired(car);
    }

    public override void Reload()
    {
        repairNow = deformingNow = false;
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = null;
        contactPoint = default;
    }

    internal void MarkDamaged() => (repairNow, repaired, deformingNow, deformed) = (false, false, true, false);

    protected override void Attach(ZEVN_CarController car) => car.Damage = this;

    protected override void OnFirstFrame()
    {
        if (CarController is not { } car)
            return;

        if (!initialized)
        {
            if (automaticInstallation)
                CollectTargets(car);
            CheckMeshData();
            CheckWheelData(car);
        }
        (initialized, _spawnTime) = (true, Clock.Now);
    }

    protected override void OnFrame()
    {
        if (repairNow && !repaired)
            CheckRepair();
        if (deformed || !deformingNow)
            return;

        if (ZEVN_SceneManager.multithreadingSupported)
            CheckDamage();
        else
            CheckDamageRaw();
    }

    protected override void OnDestroyed() => cancellationTokenSource?.Cancel();

    private void CollectTargets(ZEVN_CarController car)
    {
        meshFilters =
        [
            .. All<MeshRenderer>().Where(renderer => renderer.Mesh is not null && !IsOfAWheel(renderer.Node)),
        ];
        parts = [.. All<ZEVN_DetachablePart>()];
        lights = [.. All<ZEVN_Light>()];
        wheels = [.. All<ZEVN_WheelCollider>()];

        List<T> All<T>()
            where T : class => car.Node.GetAllInChildren<T>(processInactiveObjects);

        bool IsOfAWheel(Node node) =>
            car.AllWheelColliders.Any(wheel => wheel.wheelModel is { } model && node.IsWithin(model));
    }

    private void CheckMeshData()
    {
        originalMeshData = Array.ConvertAll(meshFilters, Snapshot);
        damagedMeshData = Array.ConvertAll(meshFilters, Snapshot);
        _dentedMeshes = Array.ConvertAll(meshFilters, renderer => renderer is null ? null : new DentedMesh(renderer));
        octrees = new ZEVN_Octree?[meshFilters.Length];

        static OriginalMeshVerts Snapshot(MeshRenderer? renderer) =>
            new() { meshVerts = renderer?.Mesh?.Vertices.ToArray() ?? [] };
    }

    private void CheckWheelData(ZEVN_CarController car)
    {
        originalWheelData = Array.ConvertAll(
            car.AllWheelColliders,
            wheel => new OriginalWheelPos
            {
                wheelPosition = wheel.Node.LocalPosition,
                wheelRotation = wheel.Node.LocalRotation,
            }
        );
        damagedWheelData = [.. originalWheelData];
    }

    private void Apply(CancellationToken cancellation)
    {
        if (!initialized || CarController is not { } car)
            return;

        (deformingNow, deformed) = (false, true);
        ZEVN_Events.Event_OnZEVNDamaged(car);
        for (var i = 0; i < _dentedMeshes.Length; i++)
        {
            if (cancellation.IsCancellationRequested)
                return;
            ShowMesh(i);
        }
        for (var i = 0; i < damagedWheelData.Length; i++)
            car.AllWheelColliders[i].IfAlive()?.Node.LocalPosition = damagedWheelData[i].wheelPosition;
    }

    private void ShowMesh(int i) =>
        _dentedMeshes[i]
            ?.Show(
                damagedMeshData[i].meshVerts,
                originalMeshData[i].meshVerts,
                creasing,
                maximumDamage,
                recalculateNormals
            );

    private void RepairWheel(ZEVN_WheelCollider? wheel, int i)
    {
        if (wheel is null)
            return;

        Vector3 home = damagedWheelData[i].wheelPosition = originalWheelData[i].wheelPosition;
        wheel.Node.SetLocalPose(home, Quaternion.Identity);
        repaired &= Vector3.Distance(wheel.Node.LocalPosition, home) < minimumVertDistanceForDamagedMesh;
        wheel.OnRepair();
        wheel.Inflate();
    }
}

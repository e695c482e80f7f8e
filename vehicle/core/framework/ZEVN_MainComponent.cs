/*
 * On creation, collects the parts at and below the vehicle's node, inactive ones included, and
 * initialises them in two passes, customization managers last. Afterwards the properties serve as
 * the vehicle's directory: single parts are looked up among the direct children and kept, while
 * differentials and wheel colliders are gathered from the whole tree. The axle queries start from
 * the axle list that the axle manager holds and work out their answer on each read.
 */
namespace Kaltmere.Vehicles;

/// <summary>The base of the car controller: finds the vehicle's parts, keeps them, and initialises them on creation.</summary>
public abstract class ZEVN_MainComponent : Component
{
    public List<IZEVN_Component> components = [];
    public IZEVN_UpgradeComponent[] upgradeComponents = [];

    /// <summary>
    /// Each role has a list of its own, so a caller may hold the powered and the braked axles
    /// together. A second read of the same role empties and refills the list that the first read
    /// returned, so it must not happen inside a loop over that list.
    /// </summary>
    private readonly List<ZEVN_Axle> _poweredAxles = [];
    private readonly List<ZEVN_Axle> _brakedAxles = [];
    private readonly List<ZEVN_Axle> _steeredAxles = [];
    private readonly List<ZEVN_Axle> _handbrakedAxles = [];
    private ZEVN_Settings? _ZEVNSettings;
    private Body? _rigid;
    private ZEVN_Input? _inputs;
    private ZEVN_Engine? _engine;
    private ZEVN_Clutch? _clutch;
    private ZEVN_Gearbox? _gearbox;
    /// <summary>
    /// Null means not searched yet. An empty array counts as an answer here, whereas an empty wheel
    /// collider array is searched for again.
    /// </summary>
    private ZEVN_Differential[]? _differentials;
    private ZEVN_Axles? _axles;
    private ZEVN_AeroDynamics? _aero;
    private ZEVN_Audio? _audio;
    private ZEVN_Lights? _lights;
    private ZEVN_Stability? _stability;
    private ZEVN_Damage? _damage;
    private ZEVN_Particles? _particles;
    private ZEVN_OtherAddons? _otherAddons;
    private ZEVN_WheelCollider[] _allWheelColliders = [];
    private ZEVN_Customizer? _customizer;
    private ZEVN_Lod? _LOD;
    private Node? _centerPosition;

    public ZEVN_Settings ZEVNSettings => _ZEVNSettings ??= ZEVN_RuntimeSettings.ZEVNSettingsInstance;

    /// <summary>
    /// Null when the derived class is not a ZEVN_CarController; the parts are then initialised with
    /// null.
    /// </summary>
    public ZEVN_CarController? CarController => this as ZEVN_CarController;

    /// <summary>The vehicle's body. A vehicle cannot do without one, so it is added when missing.</summary>
    public Body Rigid => _rigid.IsAlive() ? _rigid : _rigid = Node.Get<Body>() ?? Node.Add<Body>();

    /// <summary>
    /// Like the other single parts, this is found only on a direct child of the vehicle's node, not
    /// deeper. An assigned part is returned for as long as it is alive; after that the next read
    /// searches again.
    /// </summary>
    public ZEVN_Input? Inputs
    {
        get => DirectChild(ref _inputs);
        set => _inputs = value;
    }

    public ZEVN_Engine? Engine
    {
        get => DirectChild(ref _engine);
        set => _engine = value;
    }

    public ZEVN_Clutch? Clutch
    {
        get => DirectChild(ref _clutch);
        set => _clutch = value;
    }

    public ZEVN_Gearbox? Gearbox
    {
        get => DirectChild(ref _gearbox);
        set => _gearbox = value;
    }

    public ZEVN_Axles? AxleManager
    {
        get => DirectChild(ref _axles);
        set => _axles = value;
    }

    public ZEVN_AeroDynamics? AeroDynamics
    {
        get => DirectChild(ref _aero);
        set => _aero = value;
    }

    public ZEVN_Audio? Audio
    {
        get => DirectChild(ref _audio);
        set => _audio = value;
    }

    public ZEVN_Lights? Lights
    {
        get => DirectChild(ref _lights);
        set => _lights = value;
    }

    public ZEVN_Damage? Damage
    {
        get => DirectChild(ref _damage);
        set => _damage = value;
    }

    public ZEVN_Particles? Particles
    {
        get => DirectChild(ref _particles);
        set => _particles = value;
    }

    public ZEVN_Stability? Stability
    {
        get => DirectChild(ref _stability);
        set => _stability = value;
    }

    public ZEVN_Customizer? Customizer
    {
        get => DirectChild(ref _customizer);
        set => _customizer = value;
    }

    public ZEVN_Lod? LOD
    {
        get => DirectChild(ref _LOD);
        set => _LOD = value;
    }

    /// <summary>
    /// Add-ons read this while they attach and disable themselves when it gives null.
    /// </summary>
    public ZEVN_OtherAddons? OtherAddonsManager
    {
        get => DirectChild(ref _otherAddons);
        set => _otherAddons = value;
    }

    /// <summary>
    /// Searched once, on the first read. Differentials added or removed later show up only after
    /// UpdateDifferentials or an assignment.
    /// </summary>
    public ZEVN_Differential[] Differentials
    {
        get => _differentials ??= All<ZEVN_Differential>();
        set => _differentials = value;
    }

    /// <summary>
    /// An empty array is searched for again on every read, so wheels that are added late are still
    /// found. Once any are found, the array is kept as it is.
    /// </summary>
    public ZEVN_WheelCollider[] AllWheelColliders
    {
        get => _allWheelColliders.Length > 0 ? _allWheelColliders : _allWheelColliders = All<ZEVN_WheelCollider>();
        set => _allWheelColliders = value;
    }

    /// <summary>The axle list's axles; none without an axle list.</summary>
    public ReadOnlySpan<ZEVN_Axle> AllAxles =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(AxleManager?.Axles);

    /// <summary>None on a vehicle with fewer than two axles.</summary>
    public ZEVN_Axle? FrontAxle => OutermostAxle(towards: 1f);

    /// <summary>None on a vehicle with fewer than two axles.</summary>
    public ZEVN_Axle? RearAxle => OutermostAxle(towards: -1f);

    /// <summary>Like the other three role lists, this is one list that every read refills.</summary>
    public List<ZEVN_Axle> PoweredAxles => Refill(_poweredAxles, static axle => axle.isPower);

    /// <summary>
    /// The role flag is tested on each read, so switching it on an axle shows in the next read
    /// without any notification.
    /// </summary>
    public List<ZEVN_Axle> BrakedAxles => Refill(_brakedAxles, static axle => axle.isBrake);

    public List<ZEVN_Axle> SteeredAxles => Refill(_steeredAxles, static axle => axle.isSteer);

    public List<ZEVN_Axle> HandbrakedAxles => Refill(_handbrakedAxles, static axle => axle.isHandbrake);

    /// <summary>How many differentials drive an axle.</summary>
    public int ActiveDifferentials
    {
        get
        {
            var count = 0;
            foreach (ZEVN_Differential differential in Differentials)
            {
                if (differential.DrivenAxle is not null)
                    count++;
            }
            return count;
        }
    }

    /// <summary>The middle of the vehicle's meshes, in world space.</summary>
    public Vector3 CenterPosition => ZEVN_GetBounds.MarkedCentre(Node, ref _centerPosition);

    /// <summary>
    /// Puts a new array in place; an array that a caller took from Differentials earlier does not
    /// change.
    /// </summary>
    public void UpdateDifferentials() => _differentials = All<ZEVN_Differential>();

    /// <summary>
    /// May be called again after parts were added: it rebuilds both collections and initialises
    /// every part anew, so a part's Initialize has to bear repetition.
    /// </summary>
    public void GetAllComponents()
    {
        components = [.. All<IZEVN_Component>()];
        upgradeComponents = All<IZEVN_UpgradeComponent>();
        foreach (IZEVN_Component component in components)
            component.Initialize(CarController);
        // A manager that implements both interfaces is initialised in each pass. By the second one
        // every part has been through its Initialize, so the manager can rely on them.
        foreach (IZEVN_UpgradeComponent component in upgradeComponents)
            component.Initialize(CarController);
    }

    protected override void OnCreate() => GetAllComponents();

    /// <summary>
    /// The slot is passed by reference so that a found part lands in the caller's field. A missing
    /// part leaves it null, and the search over the children is repeated on the next read.
    /// </summary>
    private T? DirectChild<T>(ref T? slot)
        where T : Component => ZEVN_TryGetComponentInChildren.Cached(Node, ref slot);

    /// <summary>
    /// The constraint is class rather than Component so that the search also works for the two part
    /// interfaces.
    /// </summary>
    private T[] All<T>()
        where T : class => [.. Node.GetAllInChildren<T>(includeInactive: true)];

    /// <summary>
    /// Destroyed axles that are still in the axle list are left out.
    /// </summary>
    private List<ZEVN_Axle> Refill(List<ZEVN_Axle> list, Func<ZEVN_Axle, bool> hasRole)
    {
        list.Clear();
        // The span looks straight into the axle list's storage, so the role test must not add or
        // remove axles.
        foreach (ZEVN_Axle axle in AllAxles)
        {
            if (axle.IsAlive() && hasRole(axle))
                list.Add(axle);
        }
        return list;
    }

    /// <summary>
    /// Multiplying by the direction lets one search for the largest value serve both ends. With
    /// left wheels at Z 1.4 and −1.3, towards 1 compares 1.4 with −1.3 and picks the first axle;
    /// towards −1 compares −1.4 with 1.3 and picks the second.
    /// </summary>
    private ZEVN_Axle? OutermostAxle(float towards)
    {
        ReadOnlySpan<ZEVN_Axle> axles = AllAxles;
        if (axles.Length < 2)
            return null;

        ZEVN_Axle? outermost = null;
        var farthest = float.NegativeInfinity;
        foreach (ZEVN_Axle axle in axles)
        {
            // An axle without a live left wheel has no position to compare. It still counts
            // towards the minimum of two, so with one usable axle left both ends give that axle,
            // and with none the result is null.
            if (!axle.leftWheelCollider.IsAlive())
                continue;

            var reach = towards * axle.leftWheelCollider.Node.LocalPosition.Z;
            // With equal reach the later axle in the list wins.
            if (reach >= farthest)
                (outermost, farthest) = (axle, reach);
        }
        return outermost;
    }
}

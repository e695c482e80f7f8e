/*
 * Gives the rest of the vehicle one place to reach its optional add-ons, such as the fuel tank or
 * the limiter. Attach puts this object in the car's OtherAddonsManager, and callers go through
 * that to the properties. Each property keeps its add-on in a field of its own, and its getter
 * sends that field through DirectChild, which runs the cached lookup on this node. A result may be
 * null, so callers must check before use.
 */
namespace Kaltmere.Vehicles;

/// <summary>The registry of a vehicle's add-ons, which are its direct children.</summary>
[Priority(-5)]
public class ZEVN_OtherAddons : ZEVN_Component
{
    private ZEVN_Nos? _nos;
    private ZEVN_Exhausts? _exhausts;
    private ZEVN_WheelBlur? _wheelBlur;
    private ZEVN_Visual_Dashboard? _dashboard;
    private ZEVN_Recorder? _recorder;
    private ZEVN_Limiter? _limiter;
    private ZEVN_Exterior_Cameras? _exteriorCameras;
    private ZEVN_TrailerAttacher? _trailAttacher;
    private ZEVN_AI? _AI;
    private ZEVN_FuelTank? _fuelTank;
    private ZEVN_BodyTilt? _bodyTilt;

    /// <summary>
    /// The setter stores what it is given, null included, without checking that it is a child of
    /// this node; the next read passes that value to the lookup.
    /// </summary>
    public ZEVN_Nos? Nos
    {
        get => DirectChild(ref _nos);
        set => _nos = value;
    }

    public ZEVN_Exhausts? Exhausts
    {
        get => DirectChild(ref _exhausts);
        set => _exhausts = value;
    }

    public ZEVN_WheelBlur? WheelBlur
    {
        get => DirectChild(ref _wheelBlur);
        set => _wheelBlur = value;
    }

    public ZEVN_Visual_Dashboard? Dashboard
    {
        get => DirectChild(ref _dashboard);
        set => _dashboard = value;
    }

    public ZEVN_Recorder? Recorder
    {
        get => DirectChild(ref _recorder);
        set => _recorder = value;
    }

    public ZEVN_Limiter? Limiter
    {
        get => DirectChild(ref _limiter);
        set => _limiter = value;
    }

    public ZEVN_Exterior_Cameras? ExteriorCameras
    {
        get => DirectChild(ref _exteriorCameras);
        set => _exteriorCameras = value;
    }

    public ZEVN_TrailerAttacher? TrailAttacher
    {
        get => DirectChild(ref _trailAttacher);
        set => _trailAttacher = value;
    }

    public ZEVN_AI? AI
    {
        get => DirectChild(ref _AI);
        set => _AI = value;
    }

    public ZEVN_FuelTank? FuelTank
    {
        get => DirectChild(ref _fuelTank);
        set => _fuelTank = value;
    }

    public ZEVN_BodyTilt? BodyTilt
    {
        get => DirectChild(ref _bodyTilt);
        set => _bodyTilt = value;
    }

    protected override void Attach(ZEVN_CarController car) => car.OtherAddonsManager = this;

    /// <summary>
    /// The field goes in by reference so that the lookup can write to it, which means that reading
    /// a property can change this object's state.
    /// </summary>
    private T? DirectChild<T>(ref T? slot)
        where T : Component => ZEVN_TryGetComponentInChildren.Cached(Node, ref slot);
}

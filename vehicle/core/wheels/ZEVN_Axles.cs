namespace Kaltmere.Vehicles;

/// <summary>A vehicle's list of axles.</summary>
[Priority(-5)]
public class ZEVN_Axles : ZEVN_Component
{
    private List<ZEVN_Axle> _axles = [];

    /// <summary>While the list is empty, it is filled with the axles below this node.</summary>
    public List<ZEVN_Axle> Axles
    {
        get
        {
            if (_axles.Count == 0)
                Node.CollectInChildren(_axles, includeInactive: true);
            return _axles;
        }
        set => _axles = value;
    }

    /// <summary>For a new template: unless it has axles, adds a steered front one and a handbraked rear one.</summary>
    public void SetUp()
    {
        _axles = [];
        if (Axles.Count > 0)
            return;

        AddAxle("ZEVN_Axle_Front", new ZEVN_Axle { isSteer = true, isBrake = true });
        AddAxle(
            "ZEVN_Axle_Rear",
            new ZEVN_Axle
            {
                isBrake = true,
                isHandbrake = true,
                brakeMultiplier = 0.65f,
            }
        );
    }

    /// <summary>For a template: adds an axle with its two wheels.</summary>
    public void AddAxle(string name, ZEVN_Axle axle)
    {
        Axles.Add(axle);
        Node.AddChild(name).Add(axle).SetUp();
    }

    protected override void Attach(ZEVN_CarController car) => car.AxleManager = this;
}

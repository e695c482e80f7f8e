namespace Kaltmere.Vehicles;

/// <summary>A loose object that wheels ignore, and that is cleared away a while after a hard knock.</summary>
public sealed class ZEVN_Prop : ZEVN_GenericComponent
{
    /// <summary>In newton-seconds.</summary>
    private const float HardKnock = 100f;

    /// <summary>In seconds; 0 or less keeps it for good.</summary>
    public float destroyAfterCollision = 3f;

    /// <summary>Readies a template.</summary>
    public void SetUp()
    {
        MoveToPropLayer();
        IgnoreWheels();
    }

    protected override void OnCreate() => IgnoreWheels();

    protected override void OnEnabled()
    {
        MoveToPropLayer();
        Node.Get<Body>()?.Sleep();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (destroyAfterCollision > 0f && contact.Impulse.Length() >= HardKnock)
            Node.Destroy(destroyAfterCollision);
    }

    private void MoveToPropLayer()
    {
        if (ZEVNSettings.setLayers)
            VehicleLayers.Set(Node, ZEVNSettings.ZEVNPropLayer);
    }

    private void IgnoreWheels()
    {
        if (ZEVNSettings.ZEVNWheelColliderLayer.Length == 0)
            return;
        var wheels = LayerMask.Of(Layers.Define(ZEVNSettings.ZEVNWheelColliderLayer));
        foreach (Collider collider in Node.GetAllInChildren<Collider>(includeInactive: true))
            collider.ExcludedLayers |= wheels;
    }
}

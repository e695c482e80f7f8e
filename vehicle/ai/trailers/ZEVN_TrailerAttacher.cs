namespace Kaltmere.Vehicles;

/// <summary>One half of a coupling: a trigger on a vehicle or on a trailer. The two couple when they meet.</summary>
public class ZEVN_TrailerAttacher : ZEVN_Addon
{
    private static readonly Vector3 SizeOnTrailer = new(1f, 0.5f, 0.1f);
    private static readonly Vector3 SizeOnVehicle = new(0.2f, 0.75f, 0.1f);

    public BoxCollider? trigger;

    /// <summary>On a vehicle, the trailer last met, even one that refused to couple; none after uncoupling.</summary>
    public ZEVN_TrailerController? attachedTrailer;

    private ZEVN_TrailerController? _trailer;

    /// <summary>The trailer that this is a part of; none on a vehicle.</summary>
    public ZEVN_TrailerController? Trailer =>
        _trailer = _trailer.IfAlive() ?? Node.GetInParent<ZEVN_TrailerController>();

    protected override bool NeedsVehicle => false;

    /// <summary>For a new template: gives it its trigger.</summary>
    public void SetUp()
    {
        Node.Layer = Layers.IgnoreRaycast;
        trigger = Node.Get<BoxCollider>() ?? Node.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Node.GetInParent<ZEVN_CarController>() is null ? SizeOnTrailer : SizeOnVehicle;
    }

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.TrailAttacher = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<ZEVN_TrailerAttacher>()?.Trailer is not { } trailer)
            return;

        attachedTrailer = trailer;
        if (CarController is { } car)
            trailer.AttachTrailer(car);
    }
}

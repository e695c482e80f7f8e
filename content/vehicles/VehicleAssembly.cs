using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>A vehicle's template while it is being built, with what a fitting needs to add its part.</summary>
public sealed class VehicleAssembly
{
    internal VehicleAssembly(CarDescription description)
    {
        Description = description;
        Root = new Node(description.Name) { Layer = Layers.Define(Settings.ZEVNLayer) };
        Controller = Root.Add<ZEVN_CarController>();
        Visible = Model.Build(Root);
        Addons = AddPart(new ZEVN_OtherAddons());
        Axles = AddPart(new ZEVN_Axles());
    }

    public CarDescription Description { get; }
    public CarModel Model => Description.Model;
    public ZEVN_Settings Settings { get; } = ZEVN_Settings.Instance ?? new();

    /// <summary>Its origin is on the ground under the middle of the car at rest.</summary>
    public Node Root { get; }
    public ZEVN_CarController Controller { get; }
    public CarNodes Visible { get; }
    public ZEVN_OtherAddons Addons { get; }

    /// <summary>From the front back.</summary>
    public ZEVN_Axles Axles { get; }

    /// <summary>In the order of the model's wheels.</summary>
    public IReadOnlyList<ZEVN_WheelCollider> Wheels => Axles.Node.GetAllInChildren<ZEVN_WheelCollider>();

    /// <summary>Puts a part on a child of the root that is named after it.</summary>
    public T AddPart<T>(T part)
        where T : Component => Root.AddChild(typeof(T).Name).Add(part);

    /// <summary>Puts an add-on on a child of the add-on registry that is named after it.</summary>
    public T AddAddon<T>(T addon)
        where T : Component => Addons.Node.AddChild(typeof(T).Name).Add(addon);
}

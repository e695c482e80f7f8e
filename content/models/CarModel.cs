/*
 * Turns a CarDesign into finished pieces once, then adds nodes that show them each time Build is
 * called. The constructor runs the design through a CarShop, splits the result into bodywork,
 * loose panels, lenses and a wheel, and measures the vehicle. Build hangs those pieces below a
 * parent and hands back the nodes in a CarNodes. Traffic takes a lighter path: whole axles, no
 * calipers and no GroundShadow component.
 */
namespace Kaltmere.Content;

/// <summary>
/// A vehicle's looks and measurements. Its origin is on the ground under the middle of the body, with the car at rest.
/// </summary>
public sealed class CarModel : Asset
{
    private readonly CarDesign _design;
    private readonly Piece _bodywork;
    private readonly Piece _shadow;
    private readonly (PanelKind Kind, Piece Piece)[] _panels;
    private readonly (LampKind Kind, Piece Piece)[] _lenses;
    /// <summary>
    /// A left-hand wheel that AddAtHubs mirrors for the right, or for traffic an axle that AddAxles
    /// places at x = 0.
    /// </summary>
    private readonly Piece _wheel;

    internal CarModel(CarDesign design)
    {
        var car = new CarShop(design);
        _design = design;
        Name = design.Name;
        Paint = CarMaterials.NewPaint(design.Name, design.Paint);
        // Null asks for the fixed body, the part that belongs to no panel; the next line asks for
        // each panel by its kind.
        _bodywork = car.Parts.Bodywork(null, Paint);
        _panels = [.. car.Parts.Panels.Select(kind => (kind, car.Parts.Bodywork(kind, Paint)))];
        _lenses = [.. car.Parts.Lenses()];

        // Side -1 comes first, so axles [1.45, -1.33] give front left, front right, rear left,
        // rear right. AddAtHubs relies on these pairs for its names, and Wheels[1] below is the
        // first axle's right wheel.
        Wheels = [.. design.Axles.SelectMany(z => (WheelPlace[])[design.Wheel(-1f, z), design.Wheel(1f, z)])];
        _wheel = design.IsTraffic
            ? WheelModels.Axle(Wheels[1])
            : WheelModels.Wheel(design.Rims, design.WheelRadius, design.WheelWidth);
        Lamps = car.Lamps;
        Mounts = car.Mounts;
        Boxes = design.Boxes();
        Hull = design.Hull();
        // Aggregate has no seed, so a design must give at least one box or this throws. Height is
        // the top above the ground, not the size of the box, because the boxes start clear of the
        // ground.
        Bounds whole = Boxes.Aggregate((all, box) => all.Including(box));
        (Width, Height, Length) = (whole.Size.X, whole.Max.Y, whole.Size.Z);
        _shadow = ShadowModel.Under(whole);
    }

    public float Length { get; }

    /// <summary>Without the mirrors.</summary>
    public float Width { get; }
    public float Height { get; }
    public Material Paint { get; }

    /// <summary>Left then right, from the front axle back.</summary>
    public IReadOnlyList<WheelPlace> Wheels { get; }

    /// <summary>For colliders, clear of the ground: the lower body, then the cabin and the load.</summary>
    public IReadOnlyList<Bounds> Boxes { get; }

    /// <summary>The points of one convex collider.</summary>
    public IReadOnlyList<Vector3> Hull { get; }
    public IReadOnlyList<LampPlace> Lamps { get; }
    public CarMounts Mounts { get; }

    /// <summary>Adds what is seen of the car below <paramref name="parent"/>: no physics and no lights.</summary>
    public CarNodes Build(Node parent)
    {
        Node body = parent.AddChild("Body");
        MeshRenderer paintwork = _bodywork.AddTo(body);
        Dictionary<LampKind, MeshRenderer> lenses = _lenses.ToDictionary(
            lens => lens.Kind,
            lens => lens.Piece.AddTo(body)
        );
        // Traffic shows both indicators with one renderer, found here under either key. The lookup
        // throws if the design gave no IndicatorRight lens.
        if (_design.IsTraffic)
            lenses[LampKind.IndicatorLeft] = lenses[LampKind.IndicatorRight];
        if (_design.HasLightBar)
        {
            MeshRenderer[] halves = Accessories.AddLightBar(body, Mounts.Siren);
            (lenses[LampKind.SirenRed], lenses[LampKind.SirenBlue]) = (halves[0], halves[1]);
        }
        // Holds the steering wheel, rev needle and speed needle in that order. Without a cockpit
        // it is null, which leaves the three properties null too.
        Node[]? controls = _design.HasCockpit ? Cockpit.AddControls(body, Mounts.DriverSeat) : null;

        Node shadow = _shadow.AddTo(parent).Node;
        if (!_design.IsTraffic)
            shadow.Add<GroundShadow>();

        return new CarNodes
        {
            Body = body,
            Paintwork = paintwork,
            Lenses = lenses,
            Panels = [.. _panels.Select(panel => AddPanel(body, panel.Kind, panel.Piece))],
            Shadow = shadow,
            Wheels = _design.IsTraffic ? AddAxles(parent) : AddAtHubs(parent, "Wheel", _wheel),
            Calipers = _design.IsTraffic
                ? []
                : AddAtHubs(
                    parent,
                    "Caliper",
                    WheelModels.Caliper(_design.WheelRadius, _design.WheelWidth, _design.Calipers)
                ),
            SteeringWheel = controls?[0],
            RevNeedle = controls?[1],
            SpeedNeedle = controls?[2],
        };
    }

    private static PanelNode AddPanel(Node body, PanelKind kind, Piece piece)
    {
        Node node = body.AddChild(kind.ToString());
        piece.AddTo(node);
        Bounds bounds = piece.Mesh.Bounds;
        // With +z forward, the bonnet turns at its rear top edge, a door at its front outer edge
        // and a bumper at its left end.
        Vector3 hinge = kind switch
        {
            PanelKind.Bonnet => new Vector3(0f, bounds.Max.Y, bounds.Min.Z),
            PanelKind.LeftDoor => new Vector3(bounds.Min.X, bounds.Centre.Y, bounds.Max.Z),
            PanelKind.RightDoor => new Vector3(bounds.Max.X, bounds.Centre.Y, bounds.Max.Z),
            _ => bounds.Centre with { X = bounds.Min.X },
        };
        return new PanelNode(kind, node, bounds, hinge);
    }

    private Node[] AddAxles(Node parent) =>
        [.. _design.Axles.Select(z => _wheel.AddTo(parent, new Vector3(0f, _design.WheelRadius, z)).Node)];

    private Node[] AddAtHubs(Node parent, string name, Piece leftHanded) =>
        [
            .. Wheels.Select(
                (wheel, index) =>
                {
                    // Integer division pairs the wheels: indices 0 and 1 give 1L and 1R, indices 2
                    // and 3 give 2L and 2R.
                    Node hub = parent.AddChild($"{name} {index / 2 + 1}{(wheel.IsLeft ? 'L' : 'R')}");
                    hub.LocalPosition = wheel.Centre;
                    // The mirroring scale goes on the piece's own child node, so the hub itself
                    // stays unscaled.
                    leftHanded.AddTo(hub).Node.LocalScale = new Vector3(wheel.IsLeft ? 1f : -1f, 1f, 1f);
                    return hub;
                }
            ),
        ];
}

/*
 * Builds a whole car in the constructor, working on a skin that covers only the right half. The
 * views (Front, Rear, Side and Top) all cut and colour that one shared skin, while loose fittings
 * go straight into Parts. Panels are parted first, then the design dresses the car, the cockpit is
 * hollowed out and the wheel arches are cut. Only then are the facets copied into Parts with their
 * reflections, so later changes to the skin would not reach the meshes.
 */
namespace Kaltmere.Content;

/// <summary>Makes a car from its design: lofts the skin, parts the panels, lets the design dress it and opens the arches.</summary>
internal sealed class CarShop
{
    private const float ArchLip = 0.045f;
    private const float BumperShare = 0.5f;

    private readonly Skin _skin = new();

    public CarShop(CarDesign design)
    {
        // Set first, because Face and the steps below read it.
        Design = design;
        Parts = new CarParts(pairedLamps: design.IsTraffic);
        Mounts = StandardMounts(design);
        // The last argument is a depth along the view's outward direction. This view reaches 0.62
        // back from the nose; the rear one negates z, because it looks along the other axis, and
        // reaches 0.42 in from the tail.
        Front = Face(Vector3.Right, Vector3.Up, Vector3.Forward, design.Front - 0.62f);
        Rear = Face(Vector3.Right, Vector3.Up, Vector3.Back, -design.Rear - 0.42f);
        Top = Face(Vector3.Right, Vector3.Forward, Vector3.Up, 0.55f);
        Side = CarFace.Side(_skin, Zone.Body | Zone.Load) with { IsPlain = design.IsTraffic };

        _skin.Facets.AddRange(design.Body.Loft(design.Axles, Zone.Body, design.IsTraffic));
        _skin.Facets.AddRange(design.Load?.Loft(design.Axles, Zone.Load, design.IsTraffic) ?? []);
        design.Cabin?.Loft(_skin, design);
        if (design is { HasPanels: true, Cabin: { } cabin })
            PartPanels(cabin);
        // The design gets a shop that is still being built: panels exist and Mounts may be
        // replaced, but Lamps is not set yet and the arches are still closed.
        design.Dress(this);
        if (design is { HasCockpit: true, Cabin: { } interior })
            OpenCockpit(interior);
        foreach (float axle in design.Axles)
            OpenArch(axle);

        // Read from the finished skin, so only lenses drawn on it get a lamp place, not those
        // added straight to Parts.
        Lamps = FindLamps();
        foreach (Facet facet in _skin.Facets)
            Parts.OnBothSides(facet.Finish, facet.Colour, builder => builder.Face(facet.Corners), facet.Panel);
        // Comes last so that it shades loose fittings as well as the copied skin.
        Parts.Recolour(BakeLight);
    }

    public CarDesign Design { get; }
    public CarParts Parts { get; }
    public CarFace Front { get; }
    public CarFace Rear { get; }
    public CarFace Side { get; }
    public CarFace Top { get; }
    public CarMounts Mounts { get; set; }
    public IReadOnlyList<LampPlace> Lamps { get; }

    /// <summary>The bumper that a fitting at this place comes off with, if any.</summary>
    public PanelKind? BumperAt(Vector3 point) =>
        Design.HasPanels && point.Y < BumperTop(point.Z)
            ? (point.Z > 0f ? PanelKind.FrontBumper : PanelKind.RearBumper)
            : null;

    private static CarMounts StandardMounts(CarDesign design)
    {
        BodyShape body = design.Body;
        var mounts = new CarMounts { Hitch = new Vector3(0f, 0.4f, design.Rear - 0.1f) };
        if (design.Cabin is not { } cabin)
            return mounts;

        // The boot point lies 0.3 ahead of the tail's top edge. The spoiler goes there if the rear
        // window's foot is not too far behind it and the roof ends well ahead; otherwise it goes
        // on the roof. With boot at -1.9, RearFoot must be above -2.05 and RearTop above -1.4.
        float boot = body.Tail.Z + body.Tail.Lean + 0.3f,
            roofEnd = cabin.RearTop + 0.16f,
            roofMiddle = (cabin.ScreenTop + cabin.RearTop) / 2f;
        var eye = new Vector3(-0.36f, cabin.Height - 0.22f, cabin.ScreenTop - 0.55f);
        return mounts with
        {
            Spoiler =
                boot < cabin.RearFoot + 0.15f && cabin.RearTop > boot + 0.5f
                    ? new(0f, body.HeightAt(0.45f, boot), boot)
                    : new(0f, cabin.RoofAt(0.45f, roofEnd), roofEnd),
            Siren = new(0f, cabin.RoofAt(0f, roofMiddle), roofMiddle),
            BonnetCamera = new(0f, body.HeightAt(0f, cabin.ScreenFoot) + 0.3f, cabin.ScreenFoot),
            DriverEye = eye,
            DriverSeat = eye + new Vector3(0f, -0.66f, 0.05f),
        };
    }

    private CarFace Face(Vector3 u, Vector3 v, Vector3 outward, float nearest) =>
        new(_skin, u, v, outward, nearest, Zone.Body | Zone.Load) { IsPlain = Design.IsTraffic };

    /// <summary>Darkens paint toward the sills and lightens glass toward the roof, which shapes a car even in flat light.</summary>
    private Colour BakeLight(Finish finish, Vector3 point, Colour colour)
    {
        // Full colour is reached 0.55 above the floor; halfway up, the factor is 0.86.
        if (finish == Finish.Paint)
            return colour.Shaded(
                Maths.Lerp(0.72f, 1f, Maths.InverseLerp(Design.Body.Floor, Design.Body.Floor + 0.55f, point.Y))
            );
        // Glass is known by its exact colour, not its finish, so glass given another tint stays as
        // it is.
        if (colour == CarColours.Glass && Design.Cabin is { } cabin)
            return Colour.Blend(
                colour,
                CarColours.SkyInGlass,
                Maths.InverseLerp(Design.Body.Belt.Evaluate(point.Z), cabin.Height, point.Y)
            );
        return colour;
    }

    /// <summary>
    /// Only the sign of z matters: it picks the nose or the tail. With the floor at 0.2 and the
    /// belt at 0.8 there, the bumper ends at 0.5.
    /// </summary>
    private float BumperTop(float z) =>
        Maths.Lerp(Design.Body.Floor, Design.Body.Belt.Evaluate(z > 0f ? Design.Front : Design.Rear), BumperShare);

    private void PartPanels(CabinShape cabin)
    {
        float arch = Design.ArchRadius + ArchLip,
            halfWidth = Design.Body.HalfWidth;
        var bonnet = Outline.Across(
            halfWidth - 0.3f,
            cabin.ScreenFoot + 0.05f,
            Design.Front - Design.Body.Nose.Lean - 0.3f,
            halfWidth - 0.42f
        );
        Part(PanelKind.Bonnet, Top, bonnet, point => point with { Y = point.Y - 0.09f });
        // Draws the gap along the bonnet's side edge, from its second point to its third.
        Top.Seam((bonnet.Points[1].X, bonnet.Points[1].Y), (bonnet.Points[2].X, bonnet.Points[2].Y));
        Part(
            PanelKind.FrontBumper,
            Front.DownTo(Design.Axles[0] + arch),
            Outline.Across(2f, 0f, BumperTop(1f)),
            TowardMiddle
        );
        // Depth runs toward the tail, so z changes sign: with the last axle at -1.3 and arch at
        // 0.4, the depth is 1.7 and the bumper covers z below -1.7, clear of the wheel arch.
        Part(
            PanelKind.RearBumper,
            Rear.DownTo(arch - Design.Axles[^1]),
            Outline.Across(2f, 0f, BumperTop(-1f)),
            TowardMiddle
        );
        // The door gets no layer beneath, since the cockpit lies behind it.
        if (Design.HasCockpit)
            Part(
                PanelKind.RightDoor,
                Side.DownTo(halfWidth - 0.26f),
                Outline.Box(Mounts.DriverSeat.Z - 0.3f, cabin.ScreenFoot - 0.25f, 0.3f, 2f),
                null
            );

        static Vector3 TowardMiddle(Vector3 point) => point * new Vector3(0.9f, 1f, 0.96f);
    }

    /// <summary>Makes an area a panel, with a dark back and, where <paramref name="sink"/> puts it, a dark layer beneath.</summary>
    private void Part(PanelKind kind, CarFace face, Outline outline, Func<Vector3, Vector3>? sink)
    {
        List<Facet> panel = face.Cut(outline);
        if (sink is not null)
        {
            // New facets with their own corner arrays, so sinking them leaves the panel where it
            // is. They have no Panel and therefore stay on the body when the panel comes off.
            List<Facet> beneath = panel.ConvertAll(facet =>
                new Facet([.. facet.Corners], Zone.Hidden).Coat(Finish.Trim, CarColours.Black)
            );
            _skin.Displace(beneath, face.Region(outline), sink, Finish.Trim, CarColours.Black);
            _skin.Facets.AddRange(beneath);
        }
        // Must come before the linings are made, because Lining copies Panel.
        panel.ForEach(facet => facet.Panel = kind);
        _skin.Facets.AddRange(panel.Select(facet => facet.Lining(CarColours.Plastic)));
    }

    private void OpenCockpit(CabinShape cabin)
    {
        float halfWidth = Design.Body.HalfWidth - 0.26f,
            floor = Mounts.DriverSeat.Y - 0.16f;
        // Limited to Zone.Body so that the cut passes under the roof and leaves the cabin alone.
        Top.On(Zone.Body)
            .Well(
                Outline.Across(halfWidth, Design.Axles[^1] + Design.ArchRadius, cabin.ScreenFoot - 0.25f),
                floor,
                CarColours.Plastic
            );
        // Blackens the body surface left around the well. The well's floor is already Zone.Hidden,
        // so it keeps its own colour.
        Top.On(Zone.Body)
            .Patch(Outline.Across(halfWidth, cabin.RearFoot + 0.1f, cabin.ScreenFoot - 0.12f), CarColours.Black);
        // The well's side walls would stay in the doorway when a door came off.
        foreach (
            Facet wall in _skin.Facets.Where(facet =>
                facet.Colour == CarColours.Plastic
                && facet.Corners[0].Normal.X < -0.99f
                && facet.Bounds.Centre.Z > Mounts.DriverSeat.Z - 0.3f
            )
        )
            wall.Panel = PanelKind.RightDoor;
        // Backs the cabin so that it shows from inside; clear glass is left see-through. FindAll
        // finishes its list before anything is added, so the skin is not changed while being read.
        _skin.Facets.AddRange(
            _skin
                .Facets.FindAll(facet => facet.Zone == Zone.Cabin && facet.Finish != Finish.ClearGlass)
                .Select(facet => facet.Lining(CarColours.Gunmetal))
        );
        Cockpit.Furnish(Parts, Mounts.DriverSeat, halfWidth);
    }

    private void OpenArch(float axle)
    {
        int segments = Design.IsTraffic ? 6 : 10;
        float wellX = Design.Body.HalfWidth - Design.WheelWidth - 0.05f;
        CarFace flank = Side.DownTo(wellX);
        // The lip goes on before the opening is cut through it, which leaves a raised ring as wide
        // as ArchLip.
        if (!Design.IsTraffic)
            RaiseLip(flank, Outline.Arch(axle, Design.WheelRadius, Design.ArchRadius + ArchLip, segments));

        Plane[] opening = flank.Region(Outline.Arch(axle, Design.WheelRadius, Design.ArchRadius, segments));
        // Takes facets of every zone, so linings and the layers beneath panels are cut away from
        // the wheel too.
        List<Facet> well = _skin.Cut(opening, _ => true);
        // Without a panel, the well stays on the body when a bumper comes off.
        well.ForEach(facet => facet.Coat(Finish.Trim, CarColours.Cavity).Panel = null);
        _skin.Displace(well, opening, point => point with { X = wellX }, Finish.Trim, CarColours.Cavity);
        well.ForEach(facet => facet.Zone = Zone.Hidden);
    }

    private void RaiseLip(CarFace flank, Outline outline)
    {
        const float Flare = 0.026f;
        // A set colour makes a trim flare; otherwise the raised area keeps its coat and its new
        // edges are paint.
        if (Design.Arches is { } colour)
            flank.Patch(outline, colour, depth: -Flare);
        else
            _skin.Displace(
                flank.Cut(outline),
                flank.Region(outline),
                point => point + Vector3.Right * Flare,
                Finish.Paint,
                Colour.White
            );
    }

    private List<LampPlace> FindLamps()
    {
        List<LampPlace> lamps = [];
        foreach (
            IGrouping<(Finish Finish, bool Ahead), Facet> lens in _skin
                .Facets.Where(facet => facet.Finish >= Finish.Head)
                .GroupBy(facet => (facet.Finish, Ahead: facet.Bounds.Centre.Z > 0f))
        )
        {
            Bounds bounds = lens.Aggregate(Bounds.Empty, (all, facet) => all.Including(facet.Bounds));
            // Keeps the light near the outer end of a wide lens. One from 0 to 0.8 gives 0.6
            // rather than its centre, 0.4; one from 0.5 to 0.7 gives its centre, 0.6.
            float x = MathF.Max(bounds.Centre.X, bounds.Max.X - 0.2f);
            Vector3 right =
                (lens.Key.Ahead ? Front : Rear).PointAt(x, bounds.Centre.Y)
                + Vector3.Forward * (lens.Key.Ahead ? 0.03f : -0.03f);
            lamps.Add(new LampPlace(CarParts.LampOf(lens.Key.Finish, left: true), right with { X = -x }));
            lamps.Add(new LampPlace(CarParts.LampOf(lens.Key.Finish, left: false), right));
        }
        // The sort is stable, so left stays before right within a kind and end.
        return [.. lamps.OrderBy(lamp => lamp.Kind).ThenByDescending(lamp => lamp.IsFront)];
    }
}

namespace Kaltmere.Content;

/// <summary>
/// One straight-on view of a car, to draw on. Outlines are (x, y) at the front and rear, (z, y) on the side and
/// (x, z) on top. What is drawn on the right half shows on the left too.
/// </summary>
internal sealed record CarFace(Skin Skin, Vector3 U, Vector3 V, Vector3 Outward, float Nearest, Zone Zones)
{
    private const float Bezel = 0.014f;
    private const float SeamWidth = 0.012f;

    /// <summary>Leaves out recesses, bezels and seams, to save triangles.</summary>
    public bool IsPlain { get; init; }

    public static CarFace Side(Skin skin, Zone zones) =>
        new(skin, Vector3.Forward, Vector3.Up, Vector3.Right, 0.4f, zones);

    /// <summary>The same view of other stretches of the car.</summary>
    public CarFace On(Zone zones) => this with { Zones = zones };

    /// <summary>The same view, reaching only as deep as <paramref name="depth"/> along it.</summary>
    public CarFace DownTo(float depth) => this with { Nearest = depth };

    public Plane[] Region(Outline outline) =>
        [
            new(-Outward, Nearest),
            .. outline.Points.Select(
                (point, i) =>
                    new Plane(
                        U * outline.Outward(i).X + V * outline.Outward(i).Y,
                        -Vector2.Dot(outline.Outward(i), point)
                    )
            ),
        ];

    public List<Facet> Cut(Outline outline) => Skin.Cut(Region(outline), IsSeen);

    /// <summary>The outermost point of the surface at a place in the view.</summary>
    public Vector3 PointAt(float u, float v)
    {
        IEnumerable<Corner> near = Skin.Probe(Region(Outline.Disc(u, v, 0.06f, 4)), IsSeen);
        return U * u
            + V * v
            + Outward * near.Select(corner => Vector3.Dot(corner.Position, Outward)).DefaultIfEmpty(Nearest).Max();
    }

    /// <summary>An area of another colour, sunk by <paramref name="depth"/> or, when that is negative, raised.</summary>
    public CarFace Patch(Outline outline, Colour colour, Finish finish = Finish.Trim, float depth = 0f)
    {
        List<Facet> area = Cut(outline);
        area.ForEach(facet => facet.Coat(finish, colour));
        if (depth != 0f && !IsPlain)
            Skin.Displace(area, Region(outline), point => point - Outward * depth, finish, colour.Shaded(0.8f));
        return this;
    }

    /// <summary>Covers only paint, so it passes under glass, lamps and trim.</summary>
    public CarFace Stripe(Outline outline, Colour colour, Finish finish = Finish.Gloss)
    {
        Skin.Cut(Region(outline), facet => facet.Finish == Finish.Paint && IsSeen(facet))
            .ForEach(facet => facet.Coat(finish, colour));
        return this;
    }

    /// <summary>The gap between two panels.</summary>
    public CarFace Seam((float U, float V) from, (float U, float V) to)
    {
        Vector2 aside = new Vector2(to.V - from.V, from.U - to.U).Normalised() * SeamWidth;
        var strip = new Outline(from, to, (to.U + aside.X, to.V + aside.Y), (from.U + aside.X, from.V + aside.Y));
        return IsPlain ? this : Stripe(strip, Colour.White.Shaded(0.4f), Finish.Paint);
    }

    public CarFace Housing(Outline outline) => Patch(outline, CarColours.Black, Finish.Gloss);

    public CarFace Lens(Finish lamp, Outline outline) =>
        Patch(
            outline,
            lamp switch
            {
                Finish.Brake => CarColours.LampRed,
                Finish.Indicator => CarColours.LampAmber,
                _ => CarColours.LampWhite,
            },
            lamp
        );

    /// <summary>A lens in a dark surround.</summary>
    public CarFace Lamp(Finish lamp, Outline outline) =>
        (IsPlain ? this : Housing(outline.Grown(Bezel))).Lens(lamp, outline);

    /// <summary>A tail lamp whose rim glows brighter than its middle.</summary>
    public CarFace Halo(Outline outline, float rim = 0.025f) =>
        Lens(Finish.Brake, outline).Patch(outline.Grown(-rim), CarColours.DeepRed, Finish.Brake);

    /// <summary>A dark opening with level bars.</summary>
    public CarFace Grille(Outline outline, int bars = 0, Colour? barColour = null)
    {
        Plane[] region = Region(outline);
        Rect extent = outline.Extent;
        Patch(outline, CarColours.Cavity, depth: 0.035f);
        for (int i = 1; i <= bars; i++)
        {
            float v = extent.Y + extent.Height * i / (bars + 1),
                half = extent.Height / (bars + 1) * 0.17f;
            Plane[] bar = [.. region, new(V, -v - half), new(-V, v - half)];
            Skin.Cut(bar, IsSeen).ForEach(facet => facet.Coat(Finish.Trim, barColour ?? CarColours.Gunmetal));
        }
        return this;
    }

    /// <summary>A hollow with a level floor at <paramref name="floor"/> along the view.</summary>
    public CarFace Well(Outline outline, float floor, Colour colour)
    {
        List<Facet> area = Cut(outline);
        Skin.Displace(area, Region(outline), point => point.OnPlane(Outward) + Outward * floor, Finish.Trim, colour);
        area.ForEach(facet => facet.Coat(Finish.Trim, colour.Shaded(0.75f)).Zone = Zone.Hidden);
        return this;
    }

    private bool IsSeen(Facet facet) =>
        (facet.Zone & Zones) != 0 && Vector3.Dot(facet.Corners[0].Normal, Outward) > -0.45f;
}

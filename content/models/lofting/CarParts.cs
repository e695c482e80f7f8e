/*
 * Gathers a car's geometry into shared mesh builders, one for each panel and finish and one for
 * each lamp kind and side, then combines them into finished pieces. A builder comes into being
 * when Builder or OnBothSides first asks for it. Bodywork and Lenses combine what has gathered by
 * then, so they belong after the last addition and after Recolour.
 */
namespace Kaltmere.Content;

/// <summary>A car's faces, sorted into the meshes that they will become.</summary>
/// <param name="pairedLamps">Whether the lenses of both sides glow as one.</param>
internal sealed class CarParts(bool pairedLamps)
{
    private static readonly Vector3 Reflected = new(-1f, 1f, 1f);

    /// <summary>
    /// Sorted by panel, then finish, so a panel's parts come out in the order of the Finish values.
    /// </summary>
    private readonly SortedDictionary<(PanelKind? Panel, Finish Finish), MeshBuilder> _bodywork = [];
    private readonly SortedDictionary<(LampKind Kind, bool Right), MeshBuilder> _lenses = [];

    public IEnumerable<PanelKind> Panels => _bodywork.Keys.Select(key => key.Panel).OfType<PanelKind>().Distinct();

    public static LampKind LampOf(Finish finish, bool left) =>
        finish switch
        {
            Finish.Head => LampKind.Head,
            Finish.Brake => LampKind.Brake,
            Finish.Reverse => LampKind.Reverse,
            _ => left ? LampKind.IndicatorLeft : LampKind.IndicatorRight,
        };

    /// <summary>Adds something on the right of the car and its reflection on the left.</summary>
    public void OnBothSides(Finish finish, Colour colour, Action<MeshBuilder> add, PanelKind? panel = null)
    {
        add(Builder(finish, colour, panel));
        MeshBuilder left = Builder(
            finish,
            colour,
            panel == PanelKind.RightDoor ? PanelKind.LeftDoor : panel,
            left: true
        );
        using (left.At(Vector3.Zero, scale: Reflected))
            add(left);
    }

    public MeshBuilder Builder(Finish finish, Colour colour, PanelKind? panel = null, bool left = false)
    {
        // With paired lamps the left lenses join the right side's builder, so both indicators
        // become IndicatorRight.
        left &= !pairedLamps;
        MeshBuilder builder =
            finish >= Finish.Head ? Find(_lenses, (LampOf(finish, left), !left)) : Find(_bodywork, (panel, finish));
        // Builders are shared, so shading and tint are set again for each request.
        return builder.Flat().Tint(colour);
    }

    public void Recolour(Func<Finish, Vector3, Colour, Colour> colourAt)
    {
        // Only bodywork is recoloured; lenses keep their tint.
        foreach (((PanelKind? Panel, Finish Finish) key, MeshBuilder? builder) in _bodywork)
            builder.Recolour((point, colour) => colourAt(key.Finish, point, colour));
    }

    /// <summary>A panel, or with null the rest of the body. Paint comes first.</summary>
    public Piece Bodywork(PanelKind? panel, Material paint)
    {
        var parts = _bodywork.Where(part => part.Key.Panel == panel).ToList();
        Material[] byFinish = [paint, CarMaterials.Trim, CarMaterials.Gloss, CarMaterials.ClearGlass];
        Mesh mesh = MeshBuilder.Combine(
            panel is null ? "Bodywork" : $"{panel} skin",
            parts.ConvertAll(part => part.Value)
        );
        // Materials run parallel to the combined builders. The cast works because byFinish follows
        // the first four Finish values.
        return new Piece(mesh, [.. parts.Select(part => byFinish[(int)part.Key.Finish])]);
    }

    /// <summary>
    /// The two sides of a kind stay separate parts of one mesh, so each needs its own material
    /// entry.
    /// </summary>
    public IEnumerable<(LampKind, Piece)> Lenses() =>
        from lens in _lenses
        group lens.Value by lens.Key.Kind into sides
        let mesh = MeshBuilder.Combine($"{sides.Key} lens", [.. sides])
        let material = sides.Key == LampKind.Head ? CarMaterials.Lens : CarMaterials.TintedLens
        select (sides.Key, new Piece(mesh, [.. sides.Select(_ => material)]) { CastsShadows = false });

    private static MeshBuilder Find<TKey>(IDictionary<TKey, MeshBuilder> builders, TKey key) =>
        builders.TryGetValue(key, out MeshBuilder? builder) ? builder : builders[key] = new MeshBuilder();
}

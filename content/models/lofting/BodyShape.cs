namespace Kaltmere.Content;

/// <summary>A car below its windows, or a lorry's load. Lengths are metres in the model's space.</summary>
internal sealed record BodyShape(float Width, float Floor, End Nose, End Tail)
{
    /// <summary>The set-back of the top's edge from the widest line.</summary>
    public const float ShoulderWidth = 0.13f;
    private const float ShoulderHeight = 0.15f;
    private const float HaunchLength = 0.7f;

    /// <summary>From the sill to the top. <c>Height</c> is a share of the flank; <c>Rise</c> of the shoulder above it.</summary>
    private static readonly Level[] Section =
    [
        new(0f, 0f, SideInset: 0.05f, EndInset: 0.07f, Lean: 0f, Essential: true),
        new(0.14f, 0f, 0.012f, 0.02f, 0f, false),
        new(0.34f, 0f, 0.03f, 0.005f, 0f, false),
        new(0.62f, 0f, 0.014f, 0f, 0f, true),
        new(0.72f, 0f, 0.008f, 0.025f, 0.1f, false),
        new(1f, 0f, 0f, 0.03f, 0.5f, true),
        new(1f, 0.6f, 0.03f, 0.04f, 0.85f, true),
        new(1f, 0.9f, 0.075f, 0.065f, 1f, false),
        new(1f, 1f, ShoulderWidth, 0.11f, 1f, true),
    ];

    /// <summary>The height of the shoulder line along z.</summary>
    public required Curve Belt { get; init; }

    /// <summary>How far the middle stands above the shoulders along z; negative sinks it between the wings.</summary>
    public Curve Crown { get; init; } = Curve.Constant(0.04f);

    /// <summary>How much narrower each side is away from the axles.</summary>
    public float Waist { get; init; }

    /// <summary>Scales the curves of the section: 1 for a car, near 0 for a box.</summary>
    public float Roundness { get; init; } = 1f;

    public float HalfWidth => Width / 2f;

    public float HeightAt(float x, float z) =>
        Belt.Evaluate(z) + Crown.Evaluate(z) * (1f - MathF.Pow(Maths.Clamp01(x / (HalfWidth - ShoulderWidth)), 2f));

    public float HalfWidthAt(float z, float[] axles) =>
        HalfWidth - Waist * (1f - axles.Max(axle => MathF.Exp(-MathF.Pow((z - axle) / HaunchLength, 2f))));

    public IEnumerable<Facet> Loft(float[] axles, Zone zone, bool coarse)
    {
        Contour plan = (coarse, Roundness < 1f) switch
        {
            (true, true) => new(1, 2, 1),
            (true, false) => new(1, 2, 5),
            (false, true) => new(3, 2, 8),
            (false, false) => new(3, 4, 14),
        };
        Vector3[] top = Array.ConvertAll(Trace(Section[^1]), point => point with { Y = HeightAt(point.X, point.Z) });
        Vector3[][] contours = [.. Section.Where(level => level.Essential || !coarse).Select(Raise)];
        Vector3[] keel = Array.ConvertAll(contours[0], point => point with { X = 0f });

        return Contour
            .Walls(contours, zone)
            .Select(face => face.Facet)
            .Concat(plan.Lid(top, HeightAt, zone))
            .Concat(
                Contour
                    .Walls([keel, contours[0]], Zone.Hidden)
                    .Select(face => face.Facet.Coat(Finish.Trim, CarColours.Cavity))
            );

        Vector3[] Trace(Level level) =>
            plan.Trace(
                Inset(Nose, level, 1f),
                Inset(Tail, level, -1f),
                z => HalfWidthAt(z, axles) - level.SideInset * Roundness
            );

        Vector3[] Raise(Level level) =>
            [
                .. Trace(level)
                    .Select(
                        (point, i) =>
                            point with
                            {
                                Y =
                                    Maths.Lerp(FloorAt(point.Z), top[i].Y - ShoulderHeight * Roundness, level.Height)
                                    + level.Rise * ShoulderHeight * Roundness,
                            }
                    ),
            ];
    }

    private float FloorAt(float z) =>
        Floor
        + Nose.Lift * Maths.InverseLerp(Nose.Z - 0.6f, Nose.Z, z)
        + Tail.Lift * Maths.InverseLerp(Tail.Z + 0.7f, Tail.Z, z);

    private End Inset(End end, Level level, float outward) =>
        end with
        {
            Z = end.Z - outward * (level.EndInset * Roundness + level.Lean * end.Lean),
            Radius = end.Radius - level.SideInset * Roundness * 0.6f,
        };

    private sealed record Level(float Height, float Rise, float SideInset, float EndInset, float Lean, bool Essential);
}

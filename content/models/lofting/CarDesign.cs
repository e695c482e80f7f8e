namespace Kaltmere.Content;

/// <summary>The description that a <see cref="CarModel"/> is lofted from.</summary>
internal sealed record CarDesign(string Name, Colour Paint)
{
    /// <summary>Colliders keep this far above the ground, so that a diving nose does not catch on it.</summary>
    private const float Clearance = 0.24f;

    public required BodyShape Body { get; init; }
    public CabinShape? Cabin { get; init; }

    /// <summary>A box behind or above the body.</summary>
    public BodyShape? Load { get; init; }

    /// <summary>Their places along z, front first.</summary>
    public required float[] Axles { get; init; }
    public float WheelRadius { get; init; } = WheelModels.StandardRadius;
    public float WheelWidth { get; init; } = WheelModels.StandardWidth;
    public RimStyle Rims { get; init; }
    public Colour Calipers { get; init; } = CarColours.LampRed;

    /// <summary>Wheel-arch lips of their own colour; null for body paint.</summary>
    public Colour? Arches { get; init; }

    /// <summary>Draws the lamps, grilles and whatever else gives the car its face.</summary>
    public required Action<CarShop> Dress { get; init; }

    /// <summary>Few triangles and meshes, and nothing that comes off.</summary>
    public bool IsTraffic { get; init; }
    public bool HasPanels
    {
        get => field && !IsTraffic;
        init;
    } = true;

    /// <summary>Doors, clear glass and an interior.</summary>
    public bool HasCockpit { get; init; }
    public bool HasLightBar { get; init; }

    public float Front => Body.Nose.Z;
    public float Rear => MathF.Min(Body.Tail.Z, Load?.Tail.Z ?? Body.Tail.Z);
    public float ArchRadius => WheelRadius + 0.045f;

    public WheelPlace Wheel(float side, float z) =>
        new(
            new Vector3(side * (Body.HalfWidth - WheelWidth / 2f + (IsTraffic ? 0.012f : 0.035f)), WheelRadius, z),
            WheelRadius,
            WheelWidth
        );

    public List<Bounds> Boxes()
    {
        List<Bounds> boxes = [Box(Body)];
        if (Cabin is { } cabin)
        {
            float x = Body.HalfWidth - cabin.Tuck;
            boxes.Add(
                new(
                    new(-x, boxes[0].Max.Y, (cabin.RearTop + cabin.RearFoot) / 2f),
                    new(x, cabin.Height, (cabin.ScreenTop + cabin.ScreenFoot) / 2f)
                )
            );
        }
        if (Load is { } load)
            boxes.Add(Box(load));
        return boxes;
    }

    public Vector3[] Hull()
    {
        List<Vector3> half = [.. Corners(Body)];
        if (Cabin is { } cabin)
            half.AddRange(
                ((float[])[cabin.ScreenTop, cabin.RearTop]).Select(z => new Vector3(
                    Body.HalfWidth - cabin.Tuck - 0.15f,
                    cabin.Height,
                    z
                ))
            );
        if (Load is { } load)
            half.AddRange(Corners(load));
        return [.. half, .. half.Select(point => point with { X = -point.X })];
    }

    private static Bounds Box(BodyShape shape) =>
        new(
            new(-shape.HalfWidth, MathF.Max(shape.Floor, Clearance), shape.Tail.Z),
            new(shape.HalfWidth, shape.Belt.Evaluate((shape.Nose.Z + shape.Tail.Z) / 2f), shape.Nose.Z)
        );

    private static IEnumerable<Vector3> Corners(BodyShape shape) =>
        from z in (float[])[shape.Nose.Z, shape.Tail.Z]
        from y in (float[])[MathF.Max(shape.Floor, Clearance), shape.Belt.Evaluate(z)]
        select new Vector3(shape.HalfWidth, y, z);
}

namespace Kaltmere.Content;

/// <summary>The windows, pillars and roof. The four places along z are where the two screens begin and end.</summary>
internal sealed record CabinShape(float ScreenFoot, float ScreenTop, float RearTop, float RearFoot, float Height)
{
    private const float RoofDepth = 0.065f;
    private const float Seal = 0.022f;

    /// <summary>How much narrower each side is at the roof.</summary>
    public float Tuck { get; init; } = 0.17f;

    /// <summary>How much lower the roof is at its rear than at its front.</summary>
    public float RoofFall { get; init; } = 0.02f;

    /// <summary>How far the screen wraps round toward the pillars.</summary>
    public float Wrap { get; init; } = 0.2f;

    /// <summary>Where the side windows end, at the belt and at the roof.</summary>
    public (float Foot, float Top) GlassEnd { get; init; } = (RearFoot + 0.4f, RearTop + 0.2f);

    /// <summary>Where pillars cross the side windows.</summary>
    public float[] Pillars { get; init; } = [];
    public bool HasRearScreen { get; init; } = true;

    /// <summary>A roof and screen pillars of their own colour; null for body paint.</summary>
    public Colour? Roof { get; init; }

    public float RoofAt(float x, float z)
    {
        float along = Maths.InverseLerp(ScreenTop, RearTop, z);
        return Height - RoofFall * along * along - 0.025f * MathF.Pow(2f * along - 1f, 2f) - 0.07f * x * x;
    }

    public void Loft(Skin skin, CarDesign design)
    {
        Contour plan = design.IsTraffic ? new(2, 1, 2) : new(3, 2, 5);
        List<Vector3[]> contours = Contours(plan, design);
        int roofRow = contours.Count - 3;
        Finish glass = design.HasCockpit ? Finish.ClearGlass : Finish.Gloss;
        var sides = new Skin();

        foreach ((int row, int column, Facet? facet) in Contour.Walls(contours, Zone.Cabin))
        {
            bool isScreen = plan.IsFront(column) || (plan.IsRear(column) && HasRearScreen);
            if (row < roofRow && isScreen)
                facet.Coat(row == 0 ? Finish.Trim : glass, row == 0 ? CarColours.Black : CarColours.Glass);
            else if (Roof is { } colour && (row >= roofRow || plan.IsFrontCorner(column)))
                facet.Coat(Finish.Gloss, colour);
            (row > 0 && row < roofRow && plan.IsSide(column) ? sides : skin).Facets.Add(facet);
        }
        foreach (Facet facet in plan.Lid(contours[^1], RoofAt, Zone.Cabin))
            skin.Facets.Add(Roof is { } colour ? facet.Coat(Finish.Gloss, colour) : facet);

        Glaze(sides, design.Body.Belt.Evaluate(GlassEnd.Foot), glass);
        skin.Facets.AddRange(sides.Facets);
    }

    private List<Vector3[]> Contours(Contour plan, CarDesign design)
    {
        BodyShape body = design.Body;
        float halfWidth = body.HalfWidth - body.Waist - BodyShape.ShoulderWidth * body.Roundness * 0.8f;
        Vector3[] foot = Ring(ScreenFoot, RearFoot, 0f, 1f, (x, z) => body.HeightAt(x, z) + Seal);
        Vector3[] head = UnderRoof(0f, 0f, RoofDepth);
        Vector3[] sunk = Array.ConvertAll(
            Ring(ScreenFoot + 0.03f, RearFoot - 0.03f, -0.02f, 1f, body.HeightAt),
            point => point with { Y = point.Y - 0.04f * body.Roundness }
        );

        List<Vector3[]> contours = [sunk, foot];
        if (!design.IsTraffic)
            contours.Add([
                .. foot.Zip(head, (low, high) => (low + high) / 2f + new Vector3(low.X * 0.02f, 0.022f, 0f)),
            ]);
        return [.. contours, head, UnderRoof(0.3f, 0.03f, RoofDepth * 0.35f), UnderRoof(1f, 0.11f, 0f)];

        // The roof's edge carries on from the slope of each screen before it levels out.
        Vector3[] UnderRoof(float share, float inset, float depth) =>
            Ring(
                ScreenTop - share * (0.06f + 0.22f * (ScreenFoot - ScreenTop)),
                RearTop + share * (0.06f + 0.22f * (RearTop - RearFoot)),
                Tuck + inset,
                0.6f,
                (x, z) => RoofAt(x, z) - depth
            );

        Vector3[] Ring(float front, float rear, float inset, float wrap, Func<float, float, float> heightAt) =>
            Array.ConvertAll(
                plan.Trace(
                    new End(front, 0.06f, Wrap * wrap),
                    new End(rear, 0.11f, Wrap * wrap * 0.5f),
                    _ => halfWidth - inset
                ),
                point => point with { Y = heightAt(point.X, point.Z) }
            );
    }

    private void Glaze(Skin sides, float belt, Finish glass)
    {
        var face = CarFace.Side(sides, Zone.Cabin);
        float top = Height - RoofDepth;
        face.Patch(
            new Outline(
                (GlassEnd.Foot, belt),
                (ScreenFoot, belt - 0.3f),
                (ScreenFoot, top + 0.3f),
                (GlassEnd.Top, top)
            ),
            CarColours.Glass,
            glass
        );
        foreach (float z in Pillars)
            face.Patch(
                new Outline((z - 0.03f, belt - 0.2f), (z + 0.07f, belt - 0.2f), (z, Height), (z - 0.08f, Height)),
                CarColours.Plastic
            );
    }
}

namespace Kaltmere.Platform;

/// <summary>A rounded box, plain or textured, or an icon. Lengths are in canvas units.</summary>
public sealed class UiImage : Graphic
{
    /// <summary>A radius that makes any box a pill or a disc.</summary>
    public const float Round = 10_000;

    public float Radius { get; set; }

    /// <inheritdoc cref="BoxStyle.Border"/>
    public float Border { get; set; }

    /// <inheritdoc cref="BoxStyle.Softness"/>
    public float Softness { get; set; }

    /// <inheritdoc cref="BoxStyle.Slant"/>
    public float Slant { get; set; }

    public UiGradient? Gradient { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Drawn in place of the box.</summary>
    public Icon? Icon { get; set; }

    /// <summary>A hairline just inside the box's edge.</summary>
    public Colour EdgeColour { get; set; }

    /// <summary>The share that is drawn, 0..1.</summary>
    public float Fill
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>Where a clockwise fill starts and how far it goes when full, in degrees clockwise from the top.</summary>
    public (float Start, float Sweep) FillArc { get; set; } = (0, 360);

    /// <summary>Laid over the box by the control whose face this is.</summary>
    internal Colour Wash { get; set; }

    public override void Paint(UiPainter painter, Rect area)
    {
        if (Fill <= 0)
            return;
        if (FillMode == FillMode.Clockwise)
            PaintWedges(painter, area);
        else if (Fill < 1)
        {
            Vector2 inward = FillMode == FillMode.Upward ? -Vector2.UnitY : new Vector2(-1, Slant);
            Vector2 edge = FillMode == FillMode.Upward ? new Vector2(0.5f, Fill) : new Vector2(Fill, 0.5f);
            painter.PushCut(area.Size * edge, inward);
            PaintWhole(painter, area);
            painter.PopCut();
        }
        else
            PaintWhole(painter, area);
    }

    // Two cuts can bound half a turn at most.
    private void PaintWedges(UiPainter painter, Rect area)
    {
        float end = FillArc.Start + FillArc.Sweep * Fill;
        for (float from = FillArc.Start; from < end; from += 180)
        {
            painter.PushCut(area.Centre, Clockwise(from));
            painter.PushCut(area.Centre, -Clockwise(MathF.Min(from + 180, end)));
            PaintWhole(painter, area);
            painter.PopCut();
            painter.PopCut();
        }

        static Vector2 Clockwise(float degrees) => new(float.CosPi(degrees / 180), -float.SinPi(degrees / 180));
    }

    private void PaintWhole(UiPainter painter, Rect area)
    {
        const float EdgeWidth = 2;
        if (Icon is not null)
        {
            painter.Icon(Icon, area, Colour);
            return;
        }
        var shape = new BoxStyle(Colour, Radius) { Slant = Slant };
        painter.Box(area, shape with { Border = Border, Softness = Softness, Gradient = Gradient, Texture = Texture });
        painter.Box(area, shape with { Colour = EdgeColour, Border = EdgeWidth });
        painter.Box(area, shape with { Colour = Wash });
    }
}

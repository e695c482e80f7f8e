/*
 * Turns shapes in a widget's units into screen vertices for the draw list, using the transform,
 * scale and opacity that Begin sets. Begin has to come before a widget's shapes, and it also
 * replaces the active cuts with the widget's clip. Icons and glyphs are stamped from the atlas,
 * while lines and plain quads sample its solid block, so they can all share a batch.
 */
namespace Kaltmere.Platform;

/// <summary>Draws shapes in a widget's own space: canvas units from its lower left corner, y up.</summary>
public sealed class UiPainter
{
    private readonly UiDrawList _list;
    private Matrix3x2 _toScreen;
    private float _pixelsPerUnit;
    private float _opacity;

    /// <summary>Neither turned nor scaled beyond its canvas, so edges and text can sit on whole pixels.</summary>
    private bool _onPixelGrid;

    internal UiPainter(UiDrawList list) => _list = list;

    public void Box(Rect area, BoxStyle style)
    {
        if (area.Width <= 0 || area.Height <= 0 || style.Colour.A <= 0)
            return;
        float pixel = 1 / _pixelsPerUnit;
        // Keeps at least one pixel each way, so that a thin box does not vanish when both its
        // sides snap to the same place.
        if (_onPixelGrid)
            area = Rect.Between(Snap(area.Min), Vector2.Max(Snap(area.Max), Snap(area.Min) + new Vector2(pixel)));
        new BoxMesher(_list, _toScreen, area, style with { Colour = Faded(style.Colour) }, pixel).Build();
    }

    /// <summary>A hard-edged quad of one colour.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Colour colour) =>
        _list.Quad(null, Solid(a, colour), Solid(b, colour), Solid(c, colour), Solid(d, colour));

    /// <summary>A smooth-edged line.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Colour colour)
    {
        Vector2 along = (to - from).Normalised();
        var across = new Vector2(-along.Y, along.X);
        // At one pixel per unit, a width of 3 gives a solid core 1 to each side and a fade that
        // ends at 2, passing half strength at 1.5. Lines under a pixel wide have no core, only the
        // fade.
        Vector2 core = across * MathF.Max(width - 1 / _pixelsPerUnit, 0) / 2;
        Vector2 edge = core + across / _pixelsPerUnit;
        Colour clear = colour.WithAlpha(0);
        Quad(from - core, to - core, to + core, from + core, colour);
        for (int side = -1; side <= 1; side += 2)
            _list.Quad(
                null,
                Solid(from + core * side, colour),
                Solid(to + core * side, colour),
                Solid(to + edge * side, clear),
                Solid(from + edge * side, clear)
            );
    }

    /// <summary>Draws the icon as large as fits, centred.</summary>
    public void Icon(Icon icon, Rect area, Colour colour)
    {
        float side = MathF.Min(area.Width, area.Height);
        int pixels = Math.Clamp(Maths.RoundToInt(side * _pixelsPerUnit), 1, UiAtlas.LargestShape);
        // Below the limit one raster pixel covers one screen pixel. At the limit the raster is
        // stretched: a side of 600 units spreads 420 pixels at about 1.43 units each.
        float unitsPerPixel = pixels < UiAtlas.LargestShape ? 1 / _pixelsPerUnit : side / pixels;
        Vector2 origin = area.Centre - new Vector2(pixels * unitsPerPixel / 2);
        Stamp(_list.Atlas.Icon(icon, pixels), _onPixelGrid ? Snap(origin) : origin, unitsPerPixel, colour);
    }

    internal void Begin(Matrix3x2 toScreen, float pixelsPerUnit, float opacity, Rect? clip)
    {
        (_toScreen, _pixelsPerUnit, _opacity) = (toScreen, pixelsPerUnit, opacity);
        // A turn alone makes both diagonal terms smaller than the canvas scale, and extra scaling
        // moves them away from it.
        _onPixelGrid = MathF.Abs(toScreen.M11 - pixelsPerUnit) + MathF.Abs(toScreen.M22 - pixelsPerUnit) < 1e-4f;
        _list.ClipTo(clip);
    }

    /// <summary>Keeps only what lies on the inward side of a line, until the cut is popped.</summary>
    internal void PushCut(Vector2 point, Vector2 inward) =>
        _list.PushCut(Vector2.Transform(point, _toScreen), Vector2.TransformNormal(inward, _toScreen));

    internal void PopCut() => _list.PopCut();

    internal void Glyph(Typeface face, int glyph, float size, bool italic, Vector2 origin, Colour colour)
    {
        // Sizes are shared in quarters of a pixel, too fine to see.
        float pixels = MathF.Round(size * _pixelsPerUnit * 4) / 4;
        // A glyph of 840 pixels is rasterised at 420, and each of its pixels is then stamped two
        // wide.
        float rasterSize = Math.Clamp(pixels, 1, UiAtlas.LargestShape);
        int phase = 0;
        if (_onPixelGrid)
        {
            var exact = Vector2.Transform(origin, _toScreen);
            // X is rounded down because the phase makes up the remainder: 10.7 becomes 10 with
            // phase 2, a raster shifted by two thirds of a pixel.
            var whole = new Vector2(MathF.Floor(exact.X), MathF.Round(exact.Y));
            const float LargestPhasedSize = 64;
            phase = pixels <= LargestPhasedSize ? (int)((exact.X - whole.X) * UiAtlas.Phases) : 0;
            // Dividing by the scale alone undoes the transform only because the widget is on the
            // pixel grid here.
            origin += (whole - exact) / _pixelsPerUnit;
        }
        UiAtlas.Entry entry = _list.Atlas.Glyph(face, glyph, rasterSize, italic, phase);
        Stamp(entry, origin, pixels / rasterSize / _pixelsPerUnit, colour);
    }

    private void Stamp(UiAtlas.Entry entry, Vector2 origin, float unitsPerPixel, Colour colour)
    {
        // The size is zero for a glyph without edges, such as a space, and for a shape that found
        // no room in the atlas.
        if (entry.Size.X > 0)
            _list.Quad(null, Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));

        UiVertex Corner(float x, float y)
        {
            Vector2 within = entry.Size * new Vector2(x, y);
            var position = Vector2.Transform(origin + (entry.Offset + within) * unitsPerPixel, _toScreen);
            return new UiVertex(position, (entry.Corner + within) / UiAtlas.Side, Faded(colour));
        }
    }

    private Vector2 Snap(Vector2 point)
    {
        // Rounding sends halves to the even neighbour, 2.5 to 2 but 3.5 to 4. The small push sends
        // both upward, so equal boxes snap alike.
        var exact = Vector2.Transform(point, _toScreen);
        return point + (Vector2.Round(exact + new Vector2(0.01f)) - exact) / _pixelsPerUnit;
    }

    private UiVertex Solid(Vector2 point, Colour colour) =>
        new(Vector2.Transform(point, _toScreen), UiAtlas.SolidUv, Faded(colour));

    /// <summary>
    /// Clamped before fading, so an alpha of 1.5 at half opacity gives 0.5 and not 0.75.
    /// </summary>
    private Colour Faded(Colour colour) => colour.WithAlpha(Maths.Clamp01(colour.A) * _opacity);
}

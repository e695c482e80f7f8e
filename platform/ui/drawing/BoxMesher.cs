/*
 * Build lays a ring of vertices around the box and moves it inwards with Advance, which joins the
 * old ring to the new one with quads, so that opacity rises across the edge. A bordered box then
 * fades out again on its inner side, and any other is closed with a fan of triangles. Place
 * computes each ring from its inset, where a negative inset lies outside the box.
 */
namespace Kaltmere.Platform;

/// <summary>Builds a rounded box from nested rings. The outermost fades to nothing, which smooths the edge.</summary>
internal readonly struct BoxMesher(UiDrawList list, Matrix3x2 toScreen, Rect area, BoxStyle style, float pixel)
{
    private const int MostCornerSteps = 24;
    private const int SoftRings = 6;

    private readonly float _halfThickness = MathF.Min(area.Width, area.Height) / 2;

    private float Radius => MathF.Min(style.Radius, _halfThickness);

    public void Build()
    {
        float fade = MathF.Max(style.Softness, pixel);
        // Grows with the root of the radius: radius 16, pixel 1 and no softness give 6 steps, thus
        // 28 vertices. The minimum of 1 also keeps Place from dividing by 0.
        int cornerSteps = Math.Clamp((int)(1.5f * MathF.Sqrt((Radius + style.Softness) / pixel)), 1, MostCornerSteps);
        Span<UiVertex> ring = stackalloc UiVertex[4 * (cornerSteps + 1)];
        Place(ring, -fade / 2, 0);

        int fadeRings = style.Softness > pixel ? SoftRings : 1;
        for (int i = 1; i <= fadeRings; i++)
        {
            float depth = (float)i / fadeRings;
            // The fade runs from half its width outside the edge to half inside, so the alpha is
            // about one half at the edge itself.
            Advance(ring, fade * (depth - 0.5f), Maths.SmoothStep(0, 1, depth));
        }

        if (style.Border > 0)
        {
            // At least fade, so the next ring doesn't step back outside the last one. Border 3
            // with fade 1 is solid from 0.5 to 2.5 and gone at 3.5.
            float inner = MathF.Max(style.Border, fade);
            Advance(ring, inner - fade / 2, 1);
            Advance(ring, inner + fade / 2, 0);
            return;
        }
        for (int i = 2; i < ring.Length; i++)
            list.Triangle(style.Texture, ring[0], ring[i - 1], ring[i]);
    }

    private void Advance(Span<UiVertex> ring, float inset, float alpha)
    {
        Span<UiVertex> next = stackalloc UiVertex[ring.Length];
        Place(next, inset, alpha);
        for (int i = 0, previous = ring.Length - 1; i < ring.Length; previous = i++)
            list.Quad(style.Texture, ring[previous], ring[i], next[i], next[previous]);
        next.CopyTo(ring);
    }

    private void Place(Span<UiVertex> ring, float inset, float alpha)
    {
        inset = MathF.Min(inset, _halfThickness);
        float radius = MathF.Max(Radius - inset, 0);
        // Up to an inset of Radius the arc centres stay put: a 100 by 40 box with radius 10 has
        // reach (40, 10) at inset 4, where the arcs shrink to 6.
        Vector2 reach = area.Size / 2 - new Vector2(inset + radius);
        int perCorner = ring.Length / 4;
        for (int i = 0; i < ring.Length; i++)
        {
            (int corner, int step) = Math.DivRem(i, perCorner);
            (float sin, float cos) = float.SinCosPi((corner + step / (perCorner - 1f)) / 2);
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            ring[i] = Vertex(side * reach + new Vector2(cos, sin) * radius, alpha);
        }
    }

    private UiVertex Vertex(Vector2 fromCentre, float alpha)
    {
        // Taken before the slant, so the gradient and texture lean with the box.
        Vector2 uv = fromCentre / area.Size + new Vector2(0.5f);
        Colour colour = style.Gradient is { } gradient ? style.Colour * gradient.At(uv) : style.Colour;
        fromCentre.X += fromCentre.Y * style.Slant;
        return new UiVertex(
            Vector2.Transform(area.Centre + fromCentre, toScreen),
            style.Texture is null ? UiAtlas.SolidUv : Vector2.Clamp(uv, Vector2.Zero, Vector2.One),
            colour.WithAlpha(colour.A * alpha)
        );
    }
}

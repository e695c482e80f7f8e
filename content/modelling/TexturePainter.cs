/*
 * Paints shapes, text and noise into an array of pixels, which ToTexture hands to a Texture. Each
 * shape gives Fill a function for the signed distance from its outline, negative inside, and Fill
 * turns that into coverage with a soft edge. Lay blends the result over what is there, so later
 * calls cover earlier ones. Grain and Mottle instead scale the brightness of what is already
 * painted, and leave later shapes untouched.
 */
namespace Kaltmere.Content;

/// <summary>Paints a texture with smooth-edged shapes. Coordinates run 0..1 from the bottom left; lengths are shares of the width.</summary>
public sealed class TexturePainter(int width, int height, Colour background = default)
{
    private readonly Colour[] _pixels = [.. Enumerable.Repeat(background, width * height)];

    public Colour this[int x, int y] => _pixels[y * width + x];

    /// <summary>Lays a colour, by its alpha, over every pixel.</summary>
    public TexturePainter Shade(Func<float, float, Colour> colourAt)
    {
        // The function is given pixel centres, so a width of 4 asks for 0.125, 0.375, 0.625 and
        // 0.875.
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            Lay(x, y, colourAt((x + 0.5f) / width, (y + 0.5f) / height));
        return this;
    }

    /// <summary>Varies each pixel's brightness by up to ± <paramref name="amount"/>.</summary>
    public TexturePainter Grain(float amount, int seed = 0)
    {
        var random = new RandomSource(seed);
        foreach (ref Colour pixel in _pixels.AsSpan())
            pixel = pixel.Shaded(1f + random.Range(-amount, amount));
        return this;
    }

    /// <summary>Varies the brightness in soft patches, <paramref name="cells"/> across, that tile.</summary>
    public TexturePainter Mottle(float amount, int cells, int seed = 0)
    {
        var random = new RandomSource(seed);
        float[] lattice = [.. Enumerable.Range(0, cells * cells).Select(_ => random.Range(-amount, amount))];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float across = (float)x * cells / width,
                up = (float)y * cells / height;
            // The neighbour's index wraps, which is what makes the pattern tile: with 4 cells over
            // 64 pixels, x = 60 lies at 3.75, between column 3 and column 0. There must be at
            // least one cell.
            float change = Maths.SmoothStep(Along((int)up, across), Along(((int)up + 1) % cells, across), up % 1f);
            _pixels[y * width + x] = this[x, y].Shaded(1f + change);
        }
        return this;

        float Along(int row, float at) =>
            Maths.SmoothStep(lattice[row * cells + (int)at], lattice[row * cells + ((int)at + 1) % cells], at % 1f);
    }

    public TexturePainter Rectangle(Rect area, Colour colour, float cornerRadius = 0f)
    {
        Vector2 centre = InPixels(area.Centre);
        float radius = cornerRadius * width;
        Vector2 half = InPixels(area.Size) * 0.5f - new Vector2(radius);
        return Fill(
            area.Min,
            area.Max,
            0f,
            colour,
            point =>
            {
                // The box is shrunk by the radius and its distance then reduced by the radius,
                // which rounds the corners. With a half width of 10 and a radius of 2, a point 9
                // to the right of the centre is 1 beyond the inner box, giving 1 - 2 = -1, one
                // pixel inside.
                Vector2 beyond = Vector2.Abs(point - centre) - half;
                return Vector2.Max(beyond, Vector2.Zero).Length()
                    + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f)
                    - radius;
            }
        );
    }

    /// <summary>
    /// A line without length is a disc because the ends of a line are round; its thickness is the
    /// diameter.
    /// </summary>
    public TexturePainter Disc(Vector2 centre, float radius, Colour colour) =>
        Line(centre, centre, 2f * radius, colour);

    /// <summary>
    /// The radius runs to the middle of the band, with half the thickness on either side.
    /// </summary>
    public TexturePainter Ring(Vector2 centre, float radius, float thickness, Colour colour) =>
        Fill(
            centre,
            centre,
            radius + thickness,
            colour,
            point => MathF.Abs(Vector2.Distance(point, InPixels(centre)) - radius * width) - thickness * width * 0.5f
        );

    public TexturePainter Line(Vector2 from, Vector2 to, float thickness, Colour colour) =>
        Fill(
            Vector2.Min(from, to),
            Vector2.Max(from, to),
            thickness,
            colour,
            point => Distance(point, InPixels(from), InPixels(to)) - thickness * width * 0.5f
        );

    /// <summary>The outline may be concave.</summary>
    public TexturePainter Polygon(IReadOnlyList<Vector2> outline, Colour colour)
    {
        Vector2[] corners = [.. outline.Select(InPixels)];
        // Aggregate throws on an empty outline, so there must be at least one point.
        return Fill(
            outline.Aggregate(Vector2.Min),
            outline.Aggregate(Vector2.Max),
            0f,
            colour,
            point =>
            {
                float nearest = float.MaxValue;
                bool inside = false;
                Vector2 from = corners[^1];
                foreach (Vector2 to in corners)
                {
                    nearest = MathF.Min(nearest, Distance(point, from, to));
                    // Each edge crossed to the right of the point flips the answer. An edge counts
                    // only if one end is above the point and the other is not, so a level edge
                    // never reaches the division by its zero height.
                    inside ^=
                        from.Y > point.Y != to.Y > point.Y
                        && point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y);
                    from = to;
                }
                return inside ? -nearest : nearest;
            }
        );
    }

    /// <summary>One line of bold text, centred in height. <paramref name="anchor"/> is 0 to start at the point, 1 to end there.</summary>
    public TexturePainter Text(string text, Vector2 at, float capHeight, Colour colour, float anchor = 0.5f)
    {
        var letters = new Lettering(text, capHeight * width);
        // The corner is rounded to a whole pixel so that each value in the lettering falls on one
        // pixel. Text 40 pixels wide with an anchor of 0.5 starts 20 to the left of the point.
        Vector2 corner = InPixels(at) - new Vector2(anchor * letters.Width, 0.5f * letters.Height);
        (int left, int bottom) = (Maths.RoundToInt(corner.X), Maths.RoundToInt(corner.Y));
        for (int y = Math.Max(bottom, 0); y < Math.Min(bottom + letters.Height, height); y++)
        for (int x = Math.Max(left, 0); x < Math.Min(left + letters.Width, width); x++)
            Lay(x, y, colour.WithAlpha(colour.A * letters[x - left, y - bottom]));
        return this;
    }

    public Texture ToTexture(string name = "Painted")
    {
        var texture = new Texture(width, height, name);
        texture.SetPixels(_pixels);
        return texture;
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(point, Vector3.ClosestOnSegment(new(from, 0f), new(to, 0f), new(point, 0f)).AsVector2());

    /// <summary>
    /// Positions scale by width and height separately, but lengths by the width alone, so circles
    /// stay round. In a texture of 200 by 100, (0.5, 0.5) becomes (100, 50) and a radius of 0.1 is
    /// 20 pixels in both directions.
    /// </summary>
    private Vector2 InPixels(Vector2 point) => point * new Vector2(width, height);

    /// <summary>
    /// The function must never overstate the distance to the outline, as the run below skips pixels
    /// on its word: at -5.2 the next four are filled unasked, the last of them still at least 1.2
    /// inside. The margin is a share of the width, and must cover what reaches beyond min and max.
    /// </summary>
    private TexturePainter Fill(
        Vector2 min,
        Vector2 max,
        float margin,
        Colour colour,
        Func<Vector2, float> pixelsOutside
    )
    {
        var reach = new Vector2(margin * width + 1f);
        Vector2 first = Vector2.Max(InPixels(min) - reach, Vector2.Zero);
        Vector2 limit = Vector2.Min(InPixels(max) + reach, new Vector2(width, height));
        for (int y = (int)first.Y; y < limit.Y; y++)
        for (int x = (int)first.X; x < limit.X; x++)
        {
            // No pixel nearer than the outline is on its other side, so a whole run shares one answer.
            float outside = pixelsOutside(new Vector2(x + 0.5f, y + 0.5f));
            // Coverage is 1 from half a pixel inside the outline, 0.5 on it and 0 from half a
            // pixel outside.
            Colour laid = colour.WithAlpha(colour.A * Maths.Clamp01(0.5f - outside));
            Lay(x, y, laid);
            for (float run = MathF.Abs(outside) - 0.5f; run >= 1f && x + 1 < limit.X; run--)
                Lay(++x, y, laid);
        }
        return this;
    }

    private void Lay(int x, int y, Colour colour)
    {
        ref Colour pixel = ref _pixels[y * width + x];
        // Half-opaque paint on a half-opaque pixel gives 0.5 + 0.5 * 0.5 = 0.75, and the new
        // colour's share is 0.5 / 0.75, two thirds. On an opaque pixel the share is simply the
        // paint's alpha.
        float alpha = colour.A + pixel.A * (1f - colour.A);
        // A clear pixel takes the colour too, so that filtering leaves no dark fringe.
        pixel = Colour.Blend(pixel, colour, alpha > 0f ? colour.A / alpha : 1f).WithAlpha(alpha);
    }
}

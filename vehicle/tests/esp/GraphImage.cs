using System.Runtime.InteropServices;

namespace Kaltmere.Vehicles;

/// <summary>One of the ESP rig's graphs, drawn pixel by pixel. Row 0 is the bottom.</summary>
internal sealed class GraphImage(string name)
{
    public const int GraphW = 600;
    public const int GraphH = 60;

    /// <summary>The share of the height that a signed value's full scale takes, each way.</summary>
    private const float Swing = 0.45f;

    private static readonly Rgba Background = Rgba.From(new Colour(0.06f, 0.06f, 0.08f, 0.9f));

    private readonly Rgba[] _pixels = new Rgba[GraphW * GraphH];

    /// <summary>Its pixels blend: a small window would otherwise drop whole rows, and the lines in them.</summary>
    public Texture Texture { get; } = new(GraphW, GraphH, name) { Repeat = false, Mipmaps = false };

    public static int SignedToY(float v, float scale) =>
        (int)(Maths.Clamp(v / scale, -1f, 1f) * GraphH * Swing + GraphH / 2);

    public static int UnsignedToY(float v, float scale) => (int)(Maths.Clamp01(v / scale) * (GraphH - 1));

    public void Clear() => Array.Fill(_pixels, Background);

    public void Upload() => Texture.SetBytes(MemoryMarshal.AsBytes(_pixels.AsSpan()));

    /// <summary>Bresenham's line, with both ends. Pixels outside the image are skipped.</summary>
    public void DrawLine(int x0, int y0, int x1, int y1, Colour colour)
    {
        (int dx, int dy) = (Math.Abs(x1 - x0), -Math.Abs(y1 - y0));
        (int stepX, int stepY) = (Math.Sign(x1 - x0), Math.Sign(y1 - y0));
        var error = dx + dy;
        var ink = Rgba.From(colour);
        Plot(x0, y0, ink);
        while (x0 != x1 || y0 != y1)
        {
            var twice = 2 * error;
            if (twice >= dy)
                (error, x0) = (error + dy, x0 + stepX);
            if (twice <= dx)
                (error, y0) = (error + dx, y0 + stepY);
            Plot(x0, y0, ink);
        }
    }

    public void FillColumn(int x, int y0, int y1, Colour colour) => DrawLine(x, y0, x, y1, colour);

    private void Plot(int x, int y, Rgba ink)
    {
        if (x is >= 0 and < GraphW && y is >= 0 and < GraphH)
            _pixels[y * GraphW + x] = ink;
    }
}

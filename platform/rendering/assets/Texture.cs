using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>An image of fixed size with straight alpha. Row 0 lies at v = 0, the bottom.</summary>
public sealed class Texture(int width, int height, string name = "Texture") : Asset(name)
{
    private readonly Rgba[] _pixels = new Rgba[width * height];

    public int Width => width;
    public int Height => height;

    /// <summary>Whether it tiles. If not, its edges stretch outward.</summary>
    public bool Repeat { get; init; } = true;

    /// <summary>Whether neighbouring pixels blend.</summary>
    public bool Smooth { get; init; } = true;

    public bool Mipmaps { get; init; } = true;

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Red, green, blue and alpha of each pixel, row by row.</summary>
    public ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes(_pixels.AsSpan());

    /// <summary>Asks <paramref name="colourAt"/> for the colour at the centre (u, v) of every pixel.</summary>
    public static Texture Paint(
        int width,
        int height,
        Func<float, float, Colour> colourAt,
        bool repeat = true,
        string name = "Texture"
    )
    {
        var texture = new Texture(width, height, name) { Repeat = repeat };
        texture.SetPixels(colourAt);
        return texture;
    }

    public Colour GetPixel(int x, int y) => _pixels[y * width + x].ToColour();

    public void SetPixel(int x, int y, Colour colour)
    {
        _pixels[y * width + x] = Rgba.From(colour);
        Version++;
    }

    /// <inheritdoc cref="Paint"/>
    public void SetPixels(Func<float, float, Colour> colourAt)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            SetPixel(x, y, colourAt((x + 0.5f) / width, (y + 0.5f) / height));
    }

    public void SetPixels(ReadOnlySpan<Colour> colours)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colours.Length, _pixels.Length);
        for (int i = 0; i < colours.Length; i++)
            _pixels[i] = Rgba.From(colours[i]);
        Version++;
    }

    public void SetBytes(ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, Bytes.Length);
        MemoryMarshal.Cast<byte, Rgba>(rgba).CopyTo(_pixels);
        Version++;
    }
}

/*
 * Holds a copy of a framebuffer's pixels, to be sampled by pixel or by world point, or saved as a
 * PNG. Instances come from ReadBack, which needs the framebuffer bound and its OpenGL context
 * current. Rows are stored bottom first, and Save turns them over for the file.
 */
using Raylib_cs;

namespace Kaltmere.Desktop;

/// <summary>A drawn frame. Its pixels count from the bottom left, as screen points do.</summary>
public sealed unsafe class Picture
{
    private readonly Rgba[] _pixels;

    private Picture(int width, int height, FrameStatistics statistics)
    {
        (Width, Height, Statistics) = (width, height, statistics);
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public FrameStatistics Statistics { get; }

    /// <summary>
    /// Alpha is forced to 1, as it is in Save, so whatever blending left in the framebuffer's alpha
    /// does not show.
    /// </summary>
    public Colour this[int x, int y] => _pixels[y * Width + x].ToColour().WithAlpha(1f);

    /// <summary>The pixel in which the main camera shows a point of the world.</summary>
    public Colour At(Vector3 worldPoint)
    {
        Vector3 point = (Camera.Main ?? throw new InvalidOperationException("There is no camera.")).WorldToViewport(
            worldPoint
        );
        // Viewport coordinates run from 0 to 1 across the picture, so x = 0.5 at a width of 200
        // gives column 100. The point must be in view.
        return this[(int)(point.X * Width), (int)(point.Y * Height)];
    }

    /// <summary>Writes a PNG file.</summary>
    public void Save(string path)
    {
        var topDown = new Rgba[_pixels.Length];
        // With width 4 and height 3, i = 0 reads index 8, the start of the top row, and i = 5
        // reads index 5, in the middle row.
        for (int i = 0; i < topDown.Length; i++)
            topDown[i] = _pixels[(Height - 1 - i / Width) * Width + i % Width] with { A = byte.MaxValue };
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        fixed (Rgba* data = topDown)
        {
            var image = new Image
            {
                Data = data,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"The picture could not be written to {path}.");
        }
    }

    /// <summary>Reads the bound framebuffer.</summary>
    internal static Picture ReadBack(int width, int height, FrameStatistics statistics)
    {
        var picture = new Picture(width, height, statistics);
        fixed (Rgba* data = picture._pixels)
            Gl.ReadPixels(0, 0, width, height, GlCode.Rgba, GlCode.UnsignedByte, data);
        // OpenGL keeps an error until it is asked for, so one raised by an earlier call can
        // surface here too.
        if (Gl.GetError() is not 0 and int error)
            throw new InvalidOperationException($"OpenGL reported error 0x{error:X}.");
        return picture;
    }
}

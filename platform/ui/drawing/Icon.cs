using System.Globalization;

namespace Kaltmere.Platform;

/// <summary>
/// A one-colour vector drawing on a grid of 24 by 24 with y down, crisp at any size. A path is commands and numbers
/// set apart by spaces: "M x y" moves, "L x y …" draws lines, "Q cx cy x y …" curves, "Z" closes, "O x y r" is a
/// circle, and "A x y r from to" an arc, in degrees clockwise from the top.
/// </summary>
public sealed class Icon(string stroke = "", string fill = "", float penWidth = 2) : Asset
{
    private const float Grid = 24;
    private const float DegreesPerArcStep = 4;

    private readonly PenPath _stroke = Parse(stroke);
    private readonly PenPath _fill = Parse(fill);

    internal Coverage Rasterise(int pixels)
    {
        float scale = pixels / Grid;
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, 0, pixels);
        var coverage = new Coverage(pixels, pixels);
        coverage.Fill(_fill, toPixels);
        coverage.Stroke(_stroke, toPixels, penWidth * scale / 2);
        return coverage;
    }

    private static PenPath Parse(string path)
    {
        var outline = new PenPath();
        var words = new Queue<string>(path.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        for (char command = 'M'; words.Count > 0; )
        {
            if (char.IsLetter(words.Peek()[0]))
                command = words.Dequeue()[0];
            switch (command)
            {
                case 'M':
                    outline.MoveTo(Point());
                    command = 'L';
                    break;
                case 'L':
                    outline.LineTo(Point());
                    break;
                case 'Q':
                    outline.CurveTo(Point(), Point());
                    break;
                case 'Z':
                    outline.Close();
                    command = 'M';
                    break;
                case 'O':
                    AddArc(outline, Point(), Number(), 0, 360);
                    outline.Close();
                    break;
                case 'A':
                    AddArc(outline, Point(), Number(), Number(), Number());
                    break;
                default:
                    throw new FormatException($"Unknown path command '{command}'.");
            }
        }
        return outline;

        float Number() => float.Parse(words.Dequeue(), CultureInfo.InvariantCulture);
        Vector2 Point() => new(Number(), Number());
    }

    private static void AddArc(PenPath outline, Vector2 centre, float radius, float from, float to)
    {
        int steps = (int)MathF.Ceiling(MathF.Abs(to - from) / DegreesPerArcStep);
        outline.MoveTo(At(from));
        for (int step = 1; step <= steps; step++)
            outline.LineTo(At(from + (to - from) * step / steps));

        Vector2 At(float degrees)
        {
            (float sin, float cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return centre + radius * new Vector2(sin, -cos);
        }
    }
}

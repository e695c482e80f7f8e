/*
 * Records contours as edges for Coverage to read, each running from the pen to a new point, which
 * then becomes the pen.
 */
namespace Kaltmere.Platform;

/// <summary>Contours flattened into straight edges.</summary>
internal sealed class PenPath
{
    private const int CurveSteps = 10;

    private Vector2 _start;
    private Vector2 _pen;

    public List<(Vector2 From, Vector2 To)> Edges { get; } = [];

    public void MoveTo(Vector2 point) => _start = _pen = point;

    public void LineTo(Vector2 point)
    {
        Edges.Add((_pen, point));
        _pen = point;
    }

    /// <summary>A quadratic curve.</summary>
    public void CurveTo(Vector2 control, Vector2 end)
    {
        // Copied, because each LineTo below moves the pen.
        Vector2 from = _pen;
        for (int step = 1; step < CurveSteps; step++)
        {
            float t = (float)step / CurveSteps;
            LineTo(Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, end, t), t));
        }
        // Adds the exact end, so that rounding leaves no gap.
        LineTo(end);
    }

    public void Close() => LineTo(_start);
}

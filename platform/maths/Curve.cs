/*
 * Evaluates a value over time from sorted keys, each with a slope on either side. The factories
 * differ only in the slopes they give the keys; Evaluate finds the pair of keys around the time
 * and Hermite blends between them.
 */
namespace Kaltmere.Platform;

/// <summary>An immutable cubic Hermite curve through its keys, flat beyond the ends and 0 without keys.</summary>
public sealed class Curve : IImmutable
{
    private readonly CurveKey[] _keys;

    /// <summary>
    /// The sort is stable, so keys at the same time keep their given order and form a step.
    /// </summary>
    public Curve(params IEnumerable<CurveKey> keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))
            )
        );

    /// <summary>Level at every point, easing from one to the next.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    /// <summary>Passes each point at the slope between its neighbours.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) =>
                {
                    // At either end the missing neighbour is replaced by the point itself, which
                    // leaves the slope of the one adjoining segment.
                    float slope = Slope(points, i - 1, i + 1);
                    return new CurveKey(point.Time, point.Value, slope, slope);
                }
            )
        );

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            // Times before the previous key have been ruled out by now, so the span given to
            // Hermite is above zero. At a step inside the curve, the last key of that time wins.
            if (time < _keys[i].Time)
                return Hermite(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Hermite(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        // Slopes are per unit of time, so span scales them to t. From (0, 0) to (2, 4) with both
        // slopes 2, time 0.5 gives t = 0.25 and 0.625 + 0.375 = 1, on the straight line.
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * rest * (rest * from.OutSlope - t * to.InSlope);
    }

    /// <summary>
    /// Neighbours are taken in the order given, before the constructor sorts, so points must be
    /// passed in time order. Indices past the ends are clamped; a single point or equal times give
    /// 0 instead of a division by zero.
    /// </summary>
    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        (float Time, float Value) start = points[Math.Max(from, 0)];
        (float Time, float Value) end = points[Math.Min(to, points.Length - 1)];
        return end.Time == start.Time ? 0f : (end.Value - start.Value) / (end.Time - start.Time);
    }
}

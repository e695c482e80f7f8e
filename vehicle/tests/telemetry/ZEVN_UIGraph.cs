/*
 * Keeps each series in a ring of samples and paints them all as lines over one background and
 * grid. Callers add values with PushSample or PushSamples, or fill a series at once with
 * SetStaticCurve; Paint then reads the rings through Range, which gives all series one vertical
 * scale. With autoRange the scale is measured lazily: a change made through these methods sets
 * _dirty, and the next read measures again. Samples written straight into a GraphSeries do not set
 * it.
 */
namespace Kaltmere.Vehicles;

/// <summary>Draws the latest samples of several series as lines, oldest at the left.</summary>
public sealed class ZEVN_UIGraph : Graphic
{
    private const float ShortestSegment = 0.001f;

    /// <summary>How many samples each series keeps.</summary>
    public int maxSamples = 256;
    public bool autoRange = true;

    /// <summary>The values at the bottom and the top, without <see cref="autoRange"/>.</summary>
    public Vector2 fixedRange = new(0f, 1f);
    public bool showGrid = true;
    public Colour gridColor = Colour.White.WithAlpha(0.1f);
    public int gridLinesX = 4;
    public int gridLinesY = 4;
    public Colour backgroundColor = Colour.Black.WithAlpha(0.5f);
    public List<GraphSeries> series = [];

    private Vector2 _sampledRange;
    private bool _dirty = true;

    /// <summary>The values at the bottom and the top.</summary>
    public Vector2 Range
    {
        get
        {
            // _dirty is left as it is, so turning autoRange back on still measures what was pushed
            // meanwhile.
            if (!autoRange)
                return fixedRange;
            if (_dirty)
                (_sampledRange, _dirty) = (MeasureRange(), false);
            return _sampledRange;
        }
    }

    public void PushSample(int seriesIndex, float value)
    {
        if (SeriesAt(seriesIndex) is not { } line || maxSamples < 1)
            return;

        // A changed maxSamples empties the series at its next push; earlier samples are not
        // carried over.
        if (line.samples.Length != maxSamples)
            line.Renew(maxSamples);
        line.Push(value);
        _dirty = true;
    }

    /// <summary>One value for each series, from the first.</summary>
    public void PushSamples(float[] values)
    {
        for (int i = 0; i < values.Length; i++)
            PushSample(i, values[i]);
    }

    /// <summary>Replaces a series with evenly spaced samples of a curve.</summary>
    public void SetStaticCurve(int seriesIndex, Curve? curve, float xMin, float xMax, int resolution)
    {
        if (SeriesAt(seriesIndex) is not { } line || curve is null)
            return;

        // The ring has to hold the whole curve: 300 points in 256 places would lose the first 44.
        // Growing it also empties the other series at their next push.
        maxSamples = Math.Max(maxSamples, resolution);
        line.Renew(maxSamples);
        // Both ends are included: five points over 0..1 fall on 0, 0.25, 0.5, 0.75 and 1. The
        // divisor is at least 1, so a single point falls on xMin.
        for (int i = 0; i < resolution; i++)
            line.Push(curve.Evaluate(Maths.Lerp(xMin, xMax, i / MathF.Max(resolution - 1, 1f))));
        _dirty = true;
    }

    public void Clear()
    {
        foreach (GraphSeries line in series)
            line.Renew(line.samples.Length);
        _dirty = true;
    }

    public override void Paint(UiPainter painter, Rect area)
    {
        if (area.Width <= 0f || area.Height <= 0f)
            return;

        painter.Box(area, new BoxStyle(backgroundColor));
        if (showGrid)
            PaintGrid(painter, area);
        foreach (GraphSeries line in series)
            PaintSeries(painter, area, line, Range);
    }

    private static void PaintSeries(UiPainter painter, Rect area, GraphSeries line, Vector2 range)
    {
        // One sample makes no segment, and Point would divide by zero.
        if (line.count < 2)
            return;

        Vector2 from = Point(0);
        for (int i = 1; i < line.count; i++)
        {
            Vector2 to = Point(i);
            // NaN fails both comparisons, so a segment without finite ends, as from a fixed range
            // of zero height, is passed over.
            if (Vector2.Distance(from, to) is > ShortestSegment and < float.PositiveInfinity)
                painter.Line(from, to, line.lineWidth, line.color);
            from = to;
        }

        // The samples are spread over the full width however few there are: three fall on 0, 0.5
        // and 1 of it.
        Vector2 Point(int i) =>
            area.Min + area.Size * new Vector2(i / (line.count - 1f), (line[i] - range.X) / (range.Y - range.X));
    }

    private void PaintGrid(UiPainter painter, Rect area)
    {
        var style = new BoxStyle(gridColor);
        // Four parts take five lines, both edges included, and a count of zero draws none. At a
        // height of 200 the second line covers 49.5 to 50.5.
        for (int i = 0; gridLinesY > 0 && i <= gridLinesY; i++)
            painter.Box(area with { Y = area.Y + area.Height * i / gridLinesY - 0.5f, Height = 1f }, style);
        for (int i = 0; gridLinesX > 0 && i <= gridLinesX; i++)
            painter.Box(area with { X = area.X + area.Width * i / gridLinesX - 0.5f, Width = 1f }, style);
    }

    private GraphSeries? SeriesAt(int index) => index >= 0 && index < series.Count ? series[index] : null;

    private Vector2 MeasureRange()
    {
        (float lowest, float highest) = (float.MaxValue, float.MinValue);
        foreach (GraphSeries line in series)
        {
            for (int i = 0; i < line.count; i++)
                (lowest, highest) = (MathF.Min(lowest, line[i]), MathF.Max(highest, line[i]));
        }
        // The ends are still the wrong way round when there was no sample; the range then becomes
        // -0.5..0.5.
        if (lowest > highest)
            lowest = highest = 0f;

        // Samples from 0 to 10 give -0.5..10.5. A flat series at 3 gives 2.5..3.5, where no margin
        // would leave a height of zero to divide by.
        float margin = lowest < highest ? 0.05f * (highest - lowest) : 0.5f;
        return new Vector2(lowest - margin, highest + margin);
    }

    /// <summary>One line, with its samples in a ring.</summary>
    public sealed class GraphSeries
    {
        public string label = "Series";
        public Colour color = Colour.Green;

        /// <summary>In canvas units, 0.5..5.</summary>
        public float lineWidth = 1.5f;
        public float[] samples = [];

        /// <summary>Where the next sample goes.</summary>
        public int head;
        /// <summary>
        /// Push stops this at samples.Length. The oldest sample lies count places behind head; the
        /// indexer adds the length before the remainder to keep the place from going negative.
        /// </summary>
        public int count;

        /// <summary>0 is the oldest sample.</summary>
        public float this[int index] => samples[(head - count + index + samples.Length) % samples.Length];

        internal void Renew(int capacity) => (samples, head, count) = (new float[capacity], 0, 0);

        /// <summary>
        /// In a ring of four, the sixth value goes to place 1 and moves head to 2, where the oldest
        /// sample now is.
        /// </summary>
        internal void Push(float value)
        {
            samples[head] = value;
            head = (head + 1) % samples.Length;
            count = Math.Min(count + 1, samples.Length);
        }
    }
}

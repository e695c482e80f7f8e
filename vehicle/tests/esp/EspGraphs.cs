/*
 * Keeps the latest samples in a fixed ring and turns them into four graph textures.
 * PushGraphSample only stores, so the textures stay as they were until UpdateGraphTextures clears
 * the images, redraws the stored steps and uploads the result. The redraw reads the ring through
 * GetGraphSample, oldest first, while ColumnOf spreads however many samples there are over the
 * full width. graphHead and graphCount together tell which slots are filled, and only
 * PushGraphSample changes them.
 */
using static Kaltmere.Vehicles.GraphImage;
using static Kaltmere.Vehicles.ZEVN_ESPDetailedTest;

namespace Kaltmere.Vehicles;

/// <summary>The latest samples, in a ring, and the four graphs that are drawn from them.</summary>
public sealed class EspGraphs
{
    /// <summary>
    /// A smaller capacity, zero or a negative one included, is raised to this, so the modulo by the
    /// ring's length can't divide by zero.
    /// </summary>
    private const int LeastCapacity = 100;

    // The values at the top of a graph: degrees a second, degrees, degrees a second and N·m.
    private const float YawScale = 80f;
    private const float SideslipScale = 30f;
    private const float SideslipRateScale = 60f;
    private const float BrakeScale = 4000f;

    private static readonly Colour ZeroLine = new(0.2f, 0.2f, 0.25f);
    private static readonly Colour YawActual = new(1f, 0.95f, 0.2f);
    private static readonly Colour YawReference = new(1f, 0.5f, 0.1f);
    private static readonly Colour YawError = new(1f, 0.2f, 0.2f);
    private static readonly Colour Sideslip = new(0.2f, 0.9f, 0.95f);
    private static readonly Colour SideslipRate = new(0.95f, 0.2f, 0.95f);
    private static readonly Colour Engaged = new(0.3f, 1f, 0.3f);
    private static readonly Colour Indicator = new(1f, 0.6f, 0.1f);
    private static readonly Colour Oversteer = new(0.4f, 0.5f, 1f);
    private static readonly Colour Brake = new(1f, 0.3f, 0.3f);

    private readonly GraphImage _yaw = new("Yaw graph");
    private readonly GraphImage _sideslip = new("Sideslip graph");
    private readonly GraphImage _engagement = new("Engagement graph");
    private readonly GraphImage _brake = new("Brake graph");
    private readonly Sample[] graphBuffer;
    /// <summary>
    /// The slot that the next sample goes to; once the ring is full, it holds the oldest sample.
    /// </summary>
    private int graphHead;

    public EspGraphs(int capacity) => graphBuffer = new Sample[Math.Max(LeastCapacity, capacity)];

    public int graphCount { get; private set; }
    public Texture graphYawTex => _yaw.Texture;
    public Texture graphSideslipTex => _sideslip.Texture;
    public Texture graphEngagementTex => _engagement.Texture;
    public Texture graphBrakeTex => _brake.Texture;

    public void PushGraphSample(in Sample sample)
    {
        graphBuffer[graphHead] = sample;
        graphHead = (graphHead + 1) % graphBuffer.Length;
        graphCount = Math.Min(graphCount + 1, graphBuffer.Length);
    }

    /// <summary>
    /// Going back graphCount slots from the head finds the oldest, and the added length keeps the
    /// sum from turning negative. In a ring of 100 with the head at 3 and 3 samples, index 0 gives
    /// (3 + 100 - 3) % 100 = 0; with 100 samples it gives 3. The index must lie between 0 and
    /// graphCount - 1.
    /// </summary>
    public Sample GetGraphSample(int indexFromOldest) =>
        graphBuffer[(graphHead + graphBuffer.Length - graphCount + indexFromOldest) % graphBuffer.Length];

    public void UpdateGraphTextures()
    {
        if (graphCount == 0)
            return;

        ReadOnlySpan<GraphImage> images = [_yaw, _sideslip, _engagement, _brake];
        foreach (GraphImage image in images)
            image.Clear();
        _yaw.DrawLine(0, GraphH / 2, GraphW - 1, GraphH / 2, ZeroLine);
        _sideslip.DrawLine(0, GraphH / 2, GraphW - 1, GraphH / 2, ZeroLine);
        // A step needs two samples. A single one leaves just the zero lines, and ColumnOf, which
        // would then divide by zero, is not called.
        for (var i = 1; i < graphCount; i++)
            DrawStep(ColumnOf(i - 1), GetGraphSample(i - 1), ColumnOf(i), GetGraphSample(i));
        foreach (GraphImage image in images)
            image.Upload();
    }

    /// <summary>
    /// The oldest sample lands in column 0 and the newest in GraphW - 1; of 5 samples, the third
    /// stands at half of GraphW - 1, rounded down.
    /// </summary>
    private int ColumnOf(int sample) => sample * (GraphW - 1) / (graphCount - 1);

    private void DrawStep(int x0, in Sample from, int x1, in Sample to)
    {
        void Trace(GraphImage image, float before, float now, float scale, Colour colour) =>
            image.DrawLine(x0, SignedToY(before, scale), x1, SignedToY(now, scale), colour);

        Trace(_yaw, from.yawActualDegS, to.yawActualDegS, YawScale, YawActual);
        Trace(_yaw, from.yawRefDegS, to.yawRefDegS, YawScale, YawReference);
        Trace(_yaw, from.yawErrorDegS, to.yawErrorDegS, YawScale, YawError);
        Trace(_sideslip, from.sideslipDeg, to.sideslipDeg, SideslipScale, Sideslip);
        Trace(_sideslip, from.sideslipRateDegS, to.sideslipRateDegS, SideslipRateScale, SideslipRate);
        // The flags come from the later sample of the step, so the oldest sample gets no bar. The
        // three bars have separate rows and can show at once.
        if (to.espEngaged)
            _engagement.FillColumn(x1, 5, 13, Engaged);
        if (to.espIndicator)
            _engagement.FillColumn(x1, 23, 31, Indicator);
        if (to.espEngaged && to.isOversteer)
            _engagement.FillColumn(x1, 41, 49, Oversteer);
        _brake.DrawLine(
            x0,
            UnsignedToY(from.maxBrakeNm, BrakeScale),
            x1,
            UnsignedToY(to.maxBrakeNm, BrakeScale),
            Brake
        );
    }
}

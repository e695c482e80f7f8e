/*
 * Checks how widgets under a canvas are sized, placed, painted and animated, by comparing screen
 * rectangles, triangle areas and vertex colours with numbers worked out by hand. The test
 * framework makes a new instance for each case, so each starts with its own host and an empty
 * canvas on a screen of 1920 by 1080, where a layout unit is a pixel. Child hangs a sized widget
 * under a parent, and a rectangle read afterwards already reflects what was set, without a frame
 * being run. Tests that paint do so through a UiFrame, and those that need time to pass step the
 * host.
 */
namespace Kaltmere.Platform.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Canvas _canvas = Node.Create("Canvas").Add<Canvas>();

    public LayoutTests() => _host.World.ScreenSize = Canvas.ReferenceSize;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080. A screen of 3440 by 1440 gives
    /// 1.79 and 1.33, so the height decides, while 960 by 1080 gives 0.5 and 1, so the width does.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.5f)]
    [InlineData(3440, 1440, 4 / 3f)]
    [InlineData(960, 1080, 0.5f)]
    public void ACornerWidgetKeepsItsCornerAndScalesWithTheTighterSide(int width, int height, float scale)
    {
        _host.World.ScreenSize = new Vector2(width, height);
        UiRect rect = Child<UiImage>(_canvas, 120, 60).Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        // The pivot is the top right corner, so the opposite corner lies 30 + 120 = 150 units in
        // and 30 + 60 = 90 units down, before scaling.
        rect.Position = new Vector2(-30);

        Assert.Equal(0, Vector2.Distance(Screen.Size - new Vector2(150, 90) * scale, rect.ScreenRect.Min), 0.01f);
        // ScreenPosition is the place of the pivot in pixels, so with the pivot at One it is the
        // rectangle's Max that lands there.
        rect.ScreenPosition = new Vector2(200, 100);
        Assert.Equal(0, Vector2.Distance(new Vector2(200, 100), rect.ScreenRect.Max), 0.01f);
    }

    /// <summary>
    /// The row spans x 710 to 1210, and its padding leaves 730 to 1190. The first image and a gap
    /// take 110, so the filler starts at 840 and grows to 350. The height is the tallest visible
    /// item plus padding, 40 + 2 * 5 = 50; the hidden image would have made it 910.
    /// </summary>
    [Fact]
    public void ARowSharesItsSpareRoomSkipsHiddenItemsAndFitsItsTallest()
    {
        StackLayout row = Child<StackLayout>(_canvas, 500, 0);
        (row.IsRow, row.Spacing, row.Padding) = (true, 10, new Vector2(20, 5));
        Child<UiImage>(row, 100, 40);
        Child<UiImage>(row, 100, 900).Node.Active = false;
        UiRect filler = Child<UiImage>(row, 0, 20).Rect;
        filler.Grow = 1;

        Assert.Equal(50, row.Rect.Height);
        Assert.Equal(new Rect(840, 530, 350, 20), filler.ScreenRect);
    }

    [Fact]
    public void AColumnRunsDownFromItsAlignedCornerAndSharesItsRoomByGrowth()
    {
        StackLayout column = Child<StackLayout>(_canvas, 300, 400);
        (column.Spacing, column.Align) = (10, Vector2.One);
        UiRect first = Child<UiImage>(column, 100, 50).Rect;
        UiRect second = Child<UiImage>(column, 50, 30).Rect;
        // The column's top right corner is at (1110, 740). The first item hangs from it down to
        // 690, and after a gap of 10 the second reaches from 680 down to 650.
        Assert.Equal(
            (new Rect(1010, 690, 100, 50), new Rect(1060, 650, 50, 30)),
            (first.ScreenRect, second.ScreenRect)
        );

        StackLayout shared = Child<StackLayout>(_canvas, 300, 400);
        UiRect less = Child<UiImage>(shared, 100, 0).Rect;
        UiRect more = Child<UiImage>(shared, 100, 0).Rect;
        (less.Grow, more.Grow) = (1, 3);
        // Both items start with no height, so all 400 units are spare and are split 1 to 3.
        Assert.Equal((100, 300), (less.Height, more.Height));

        // Stretched, an item with no size across a stack fills it.
        shared.Stretch = true;
        UiRect filler = Child<UiImage>(shared, 0, 0).Rect;
        StackLayout row = Child<StackLayout>(_canvas, 400, 120);
        (row.IsRow, row.Stretch) = (true, true);
        UiRect tall = Child<UiImage>(row, 50, 0).Rect;
        // Stretching leaves alone an item that has a size across the stack, so the first keeps its
        // width of 100.
        Assert.Equal((100, 300, 120), (less.Width, filler.Width, tall.Height));

        // Stretched between anchors, a negative size is a margin, and a margin wider than the room leaves nothing.
        UiRect inset = Child<UiImage>(_canvas, -40, -20).Rect;
        (inset.AnchorMin, inset.AnchorMax) = (Vector2.Zero, Vector2.One);
        Assert.Equal(new Rect(20, 10, 1880, 1060), inset.ScreenRect);
        inset.Size = new Vector2(-4000, -20);
        Assert.Equal(0, inset.Width);
    }

    [Fact]
    public void AGridFillsRowsFromTheTop()
    {
        // A cell width of zero is worked out from the grid: (210 - 10) / 2 = 100. Three cells need
        // two rows, 2 * 50 + 10 = 110 high and centred on 540, so the third cell starts the lower
        // row at y 485.
        GridLayout grid = Child<GridLayout>(_canvas, 210, 0);
        (grid.Columns, grid.CellSize, grid.Spacing) = (2, new Vector2(0, 50), 10);
        var cells = Enumerable.Range(0, 3).Select(_ => Child<UiImage>(grid, 0, 0)).ToList();

        Assert.Equal(new Rect(855, 485, 100, 50), cells[2].Rect.ScreenRect);
    }

    [Fact]
    public void TextIsKernedAndWrapsAtSpacesOrWithinAWordTooLong()
    {
        Label label = Child<Label>(_canvas, 0, 0);
        float WidthOf(string text)
        {
            label.Text = text;
            return label.Rect.Width;
        }
        Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 1);

        // The order counts: the height is read while the label still holds one unwrapped line. The
        // extra unit keeps rounding from wrapping text that just fits.
        float room = WidthOf("road road") + 1,
            line = label.Rect.Height;
        (label.Wrap, label.Rect.Size) = (true, new Vector2(room, 0));
        foreach (
            (string? text, int lines) in new[] { ("road road", 1), ("road road road\nroad", 3), ("roadroadroad", 2) }
        )
        {
            label.Text = text;
            Assert.Equal(lines * line, label.Rect.Height, 0.01f);
        }
    }

    /// <summary>
    /// Both small values round to zero and must lose their sign, while -1.26 rounds to -1.3 and
    /// must keep it.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, 0, "0")]
    [InlineData(-0.004f, 2, "0.00")]
    [InlineData(-1.26f, 1, "-1.3")]
    public void ANumberNeverReadsMinusZero(float value, int decimals, string expected)
    {
        Label label = Child<Label>(_canvas, 0, 0);
        label.SetNumber(value, decimals);
        Assert.Equal(expected, label.Text);
    }

    [Theory]
    [InlineData(FillMode.Rightward, 0.3f)]
    [InlineData(FillMode.Upward, 0.6f)]
    [InlineData(FillMode.Clockwise, 0.25f)]
    [InlineData(FillMode.Clockwise, 0.875f)]
    public void AFillDrawsItsShareOfTheImage(FillMode mode, float fill)
    {
        UiImage image = Child<UiImage>(_canvas, 400, 400);
        (image.FillMode, image.Fill) = (mode, fill);
        var frame = new UiFrame();
        frame.Paint();

        // Three vertices in a row make a triangle, whose area is half the cross product of two
        // sides. The absolute value makes the winding irrelevant.
        float area = frame
            .DrawList.Vertices.ToArray()
            .Chunk(3)
            .Sum(corner =>
            {
                (Vector2 a, Vector2 b) = (
                    corner[1].Position - corner[0].Position,
                    corner[2].Position - corner[0].Position
                );
                return MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
            });
        Assert.Equal(fill, area / (400 * 400), 0.01f);
    }

    [Fact]
    public void AGroupsAlphaAndAnUnusableControlDimWhatIsPainted()
    {
        UiGroup group = Child<UiGroup>(_canvas, 400, 400);
        Button button = Child<Button>(group, 200, 100);
        Child<UiImage>(button, 200, 100);
        (group.Alpha, button.Interactable) = (0.5f, false);
        var frame = new UiFrame();
        frame.Paint();
        // The soft edge fades out from the full alpha within.
        Assert.Equal(0.5f * 0.38f, frame.DrawList.Vertices.ToArray().Max(vertex => vertex.Colour.A), 0.001f);

        // Nothing at all may be emitted at zero alpha, not even transparent triangles.
        group.Alpha = 0;
        frame.Paint();
        Assert.True(frame.DrawList.Vertices.IsEmpty);
    }

    [Fact]
    public void AnAnimatorPlaysInGameTimeLoopsAndHoldsTheEndOfAStateThatDoesNot()
    {
        float posed = -1;
        var animator = new Animator
        {
            States =
            {
                new AnimatorState("Pulse", 1, (_, time) => posed = time) { Loop = true, Trigger = "pulse" },
                new AnimatorState("Once", 0.5f, (_, time) => posed = time) { Trigger = "once" },
            },
        };
        _canvas.Node.Add(animator);
        _host.FrameRate = 50;

        animator.Trigger("pulse");
        Clock.Scale = 0.5f;
        // At half speed 2.5 seconds are 1.25 of game time, which is 0.25 into the second loop.
        // Below, 2 seconds are 1 of game time, past the end at 0.5.
        _host.Run(2.5f);
        Assert.Equal(0.25f, posed, 0.001f);

        animator.Trigger("once");
        _host.Run(2);
        Assert.Equal((0.5f, null), (posed, animator.Playing));
    }

    [Fact]
    public void AChangingNumberIsLaidOutAndPaintedWithoutAllocating()
    {
        Label label = Child<Label>(Child<StackLayout>(_canvas, 0, 0), 0, 0);
        var frame = new UiFrame();
        void Count()
        {
            for (int i = 0; i < 200; i++)
            {
                label.SetNumber(i * 1.7f, 1);
                _host.Step();
                frame.Paint();
            }
        }
        // The first round lets code be compiled and buffers grow, so the second, with the same
        // numbers, measures the steady state.
        Count();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Count();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static T Child<T>(UiComponent parent, float width, float height)
        where T : UiComponent, new()
    {
        T widget = parent.Node.AddChild(typeof(T).Name).Add<T>();
        widget.Rect.Size = new Vector2(width, height);
        return widget;
    }
}

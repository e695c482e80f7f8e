/*
 * Drives buttons, toggles, sliders, lists, text fields and immediate-mode widgets with simulated
 * mouse, touch and keyboard input, and checks what they report. Input is handed to the host, and a
 * frame then delivers it: some tests call Step themselves, while others rely on host helpers such
 * as Click and Drag. Hit tests ask UiEvents.NodeAt directly and need no input. Each case starts
 * with a fresh host and canvas at the reference size, so offsets in layout units can be added to
 * screen positions. Block builds the widgets with an image that catches the pointer.
 */
namespace Kaltmere.Platform.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Canvas _canvas = Node.Create("Canvas").Add<Canvas>();

    public PointerTests() => _host.World.ScreenSize = Canvas.ReferenceSize;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClickNeedsPressAndReleaseOnAUsableUncoveredButton()
    {
        int clicks = 0;
        UiGroup group = Block<UiGroup>(_canvas, 400, 400);
        Button button = Block<Button>(group, 200, 80);
        button.Clicked += () => clicks++;
        Vector2 centre = button.Rect.ScreenPosition;

        _host.Click(button);
        Assert.Equal(1, clicks);

        // The button reaches 100 units to each side of its centre, so a point 150 away is off it
        // but still on the group. Neither leaving before the release nor arriving after the press
        // makes a click.
        _host.Drag(centre, centre + new Vector2(150, 0));
        _host.Drag(centre + new Vector2(150, 0), centre);
        Toggle toggle = Block<Toggle>(group, 100, 40);
        // At 180 below the centre the toggle is clear of the button, yet still inside the group
        // that is switched off next.
        toggle.Rect.Position = new Vector2(0, -180);
        group.Interactable = false;
        _host.ClickAt(centre);
        _host.ClickAt(toggle.Rect.ScreenPosition);
        group.Interactable = true;
        Assert.False(toggle.IsOn);
        _host.ClickAt(toggle.Rect.ScreenPosition);
        Assert.True(toggle.IsOn);
        UiGroup cover = Block<UiGroup>(Node.Create("Above").Add(new Canvas { Order = 1 }), 300, 300);
        _host.ClickAt(centre);
        // The count stands at one after both drags, the click in the unusable group and the click
        // under the cover, whose canvas has the higher order.
        Assert.Equal(1, clicks);

        // The group's setting wins over the image on its own node, which still asks to block the
        // pointer.
        cover.BlocksPointer = false;
        _host.ClickAt(centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ClicksAndDragsMadeDuringOneSlowFrameLandWhereTheyHappened()
    {
        List<int> clicked = [];
        int[] places = [-600, -400, 400, 600];
        foreach (int x in places)
        {
            Button button = Block<Button>(_canvas, 100, 100);
            button.Rect.Position = new Vector2(x, 0);
            button.Clicked += () => clicked.Add(x);
        }
        Slider slider = Block<Slider>(_canvas, 400, 40);

        // No frame runs between the strokes, so all five presses and releases wait for the Step
        // below. Each must be judged where the mouse was at the time, and not where it ends, in
        // the corner.
        foreach (int x in places)
            Stroke(x, x);
        Stroke(-100, 100);
        _host.MoveMouse(Vector2.Zero);
        _host.Step(11);

        Assert.Equal(places, clicked);
        // The slider spans -200 to 200 about the screen's centre, so a release at 100 is (100 +
        // 200) / 400 = 0.75.
        Assert.Equal(0.75f, slider.Value, 0.001f);
        Assert.Equal(Vector2.Zero, Mouse.Position);

        void Stroke(float from, float to)
        {
            _host.MoveMouse(Screen.Size / 2 + new Vector2(from, 0));
            _host.HoldMouse();
            _host.MoveMouse(Screen.Size / 2 + new Vector2(to, 0));
            _host.ReleaseMouse();
        }
    }

    [Fact]
    public void ThePointerFollowsATurnedAndScaledRectangle()
    {
        Button button = Block<Button>(_canvas, 400, 20);
        button.Node.LocalRotation = Quaternion.Euler(0, 0, 45);
        button.Node.LocalScale = new Vector3(2);
        Vector2 centre = button.Rect.ScreenPosition;

        // Turned by 45 degrees and doubled, the button reaches 400 units along the rising diagonal
        // and 20 across it. Both points are about 354 from the centre: the first lies along the
        // button and the second across it. Unscaled, its reach of 200 would miss the first, and an
        // upright bounding box would wrongly take in the second.
        Assert.Same(button.Node, UiEvents.NodeAt(centre + new Vector2(250, 250)));
        Assert.Null(UiEvents.NodeAt(centre + new Vector2(250, -250)));
    }

    [Fact]
    public void AnOpenListCoversWhatComesAfterItAndReachesBeyondItsClip()
    {
        UiClip clip = Block<UiClip>(_canvas, 200, 200);
        Button list = Block<Button>(clip, 100, 600);
        list.Rect.OnTop = true;
        Block<Button>(_canvas, 300, 300);
        Vector2 centre = list.Rect.ScreenPosition;

        // The later button covers the centre too, so only OnTop gives the list the hit there. The
        // second point is 250 up, beyond the clip's 100 but within the list's 300.
        Assert.Same(list.Node, UiEvents.NodeAt(centre));
        Assert.Same(list.Node, UiEvents.NodeAt(centre + new Vector2(0, 250)));
    }

    [Fact]
    public void ThePointerLeavesOneButtonAsItComesOverTheNext()
    {
        Button left = Block<Button>(_canvas, 100, 100);
        Button right = Block<Button>(_canvas, 100, 100);
        right.Rect.Position = new Vector2(150, 0);
        _host.MoveMouse(left.Rect.ScreenPosition);
        // A frame must pass here so that the left button is hovered first and has something to
        // lose.
        _host.Step();
        _host.MoveMouse(right.Rect.ScreenPosition);
        _host.Step();
        Assert.Equal((false, true), (left.IsHovered, right.IsHovered));
    }

    [Fact]
    public void TwoFingersHoldTwoButtonsUntilEachLifts()
    {
        (Button? left, Button? right) = (Block<Button>(_canvas, 100, 100), Block<Button>(_canvas, 100, 100));
        right.Rect.Position = new Vector2(300, 0);
        _host.Touch(1, left.Rect.ScreenPosition);
        _host.Touch(2, right.Rect.ScreenPosition);
        _host.Step();
        _host.LiftTouch(1);
        // The second finger slides off its button to the screen's corner without lifting, which
        // leaves the button pressed. A lifted finger leaves neither press nor hover behind.
        _host.Touch(2, Vector2.Zero);
        _host.Step();

        Assert.Equal((false, false, true), (left.IsPressed, left.IsHovered, right.IsPressed));
    }

    [Fact]
    public void ASliderFollowsADragPastItsEndAndTellsOnlyOfChanges()
    {
        Slider slider = Block<Slider>(_canvas, 400, 40);
        (slider.Min, slider.Max, slider.WholeNumbers) = (10, 20, true);
        slider.SetSilently(12);
        List<float> told = [];
        slider.Changed += told.Add;

        _host.Slide(slider, 1.5f);
        slider.Value = 99;

        // The drag tells 15, the middle of 10 to 20, and then 20, as the end holds it. Setting 99
        // is limited to 20 as well, which is no change and so is not told.
        Assert.Equal([15f, 20f], told);
        slider.Interactable = false;
        _host.Slide(slider, 0.2f);
        Assert.Equal((20f, 2), (slider.Value, told.Count));
    }

    [Theory]
    [InlineData(false, 0.43f, 4.3f)]
    [InlineData(true, 0.43f, 4f)]
    [InlineData(true, 0.47f, 5f)]
    public void AWholeNumberSliderSnapsToTheNearestStep(bool wholeNumbers, float share, float value)
    {
        Slider slider = Block<Slider>(_canvas, 400, 40);
        (slider.Max, slider.WholeNumbers) = (10, wholeNumbers);
        Rect track = slider.Rect.ScreenRect;

        // The click lands at the given share of the track's width, halfway up. With a range of 0
        // to 10, 0.47 stands for 4.7 and snaps to 5.
        _host.ClickAt(track.Min + track.Size * new Vector2(share, 0.5f));

        Assert.Equal(value, slider.Value, 0.01f);
    }

    [Fact]
    public void DraggingAListScrollsItInPlaceOfClickingAndItsClipHidesTheRest()
    {
        ScrollArea area = Block<ScrollArea>(_canvas, 200, 200);
        Button tall = Block<Button>(area, 200, 500);
        // Pinned by its top edge, the content starts level with the view and has 500 - 200 = 300
        // units to scroll.
        tall.Rect.AnchorMin = tall.Rect.AnchorMax = tall.Rect.Pivot = new Vector2(0.5f, 1);
        int clicks = 0;
        tall.Clicked += () => clicks++;
        area.Content = tall.Rect;
        area.Thumb = area.Node.AddChild("Thumb").Add<UiImage>();
        Vector2 centre = area.Rect.ScreenPosition;

        // A press that shakes by less than 14 units is still a click.
        _host.Drag(centre, centre + new Vector2(0, 10));
        Assert.Equal((1, 0f), (clicks, area.Offset));
        _host.Drag(centre, centre + new Vector2(0, 60));
        // The whole 60 units count, with nothing taken off for the threshold, and the button under
        // the drag gets no click.
        Assert.Equal((1, 60f), (clicks, area.Offset));
        // The content does reach 150 below the centre, but the view ends at 100 and its clip takes
        // the hit away.
        Assert.Null(UiEvents.NodeAt(centre - new Vector2(0, 150)));

        // A notch of the wheel scrolls 110 units.
        _host.ScrollMouse(-1);
        _host.Step();
        Assert.Equal(170, area.Offset);
        _host.ScrollMouse(-50);
        _host.Step();
        // Fifty notches would be 5500 units, so the offset stops at the 300 there are. The thumb
        // then takes 200 / 500 = 0.4 of the bar.
        Assert.Equal(300, area.Offset);
        // Its thumb then lies at the foot of the bar, as long as the view is of the whole.
        Assert.Equal(0, area.Thumb.Rect.AnchorMin.Y, 1e-5f);
        Assert.Equal(0.4f, area.Thumb.Rect.AnchorMax.Y, 1e-5f);

        // A row scrolls the way that it is dragged.
        ScrollArea row = Block<ScrollArea>(_canvas, 200, 200);
        (row.Horizontal, row.Rect.Position) = (true, new Vector2(400, 0));
        UiImage wide = Block<UiImage>(row, 500, 200);
        wide.Rect.AnchorMin = wide.Rect.AnchorMax = wide.Rect.Pivot = new Vector2(0, 0.5f);
        row.Content = wide.Rect;
        _host.Drag(row.Rect.ScreenPosition, row.Rect.ScreenPosition - new Vector2(60, 0));
        Assert.Equal((60, -60), (row.Offset, wide.Rect.Position.X));
    }

    [Fact]
    public void ATextFieldReplacesItsSelectionEditsAtTheCaretAndKeepsItsLimit()
    {
        TextField input = Block<TextField>(_canvas, 400, 60);
        (input.Text, input.MaxLength) = ("old", 6);
        // The click selects the whole of "old", so the typed text replaces it. Backspace leaves
        // "ac" and Left puts the caret between the letters. The paste drops its line break, and of
        // its seven letters four fit within the limit of six, which gives "abbbbc".
        _host.Click(input);
        _host.TypeText("acx");
        _host.Step();
        _host.TapKey(Key.Backspace);
        _host.TapKey(Key.Left);
        Clipboard.Text = "b\nbbbbbb";
        _host.HoldKey(Key.LeftControl);
        _host.TapKey(Key.V);
        Assert.Equal(("abbbbc", true), (input.Text, UiEvents.IsTyping));

        // A click in the screen's corner is off the field and ends the typing, as Escape does
        // further down.
        _host.ClickAt(Vector2.One);
        Assert.False(UiEvents.IsTyping);
        _host.ReleaseKey(Key.LeftControl);
        _host.Click(input);
        Assert.True(UiEvents.IsTyping);
        _host.TapKey(Key.Escape);
        Assert.False(UiEvents.IsTyping);
    }

    [Fact]
    public void ImmediateModeWidgetsAnswerOnceAndOnlyWhileEnabled()
    {
        RigPanel panel = Node.Create("Rig").Add<RigPanel>();
        _host.Step();
        _host.Click("Run");
        _host.Click("name");
        _host.TypeText("s");
        _host.Step();
        _host.Click("Locked");
        _host.Click("Run");

        Assert.Equal((1, true, "names"), (panel.Runs, panel.Locked, panel.Text));
    }

    /// <summary>
    /// The rectangle and the image go onto the node before the widget itself. The image is what the
    /// pointer hits, so a widget built without it could not stand in for a clickable one.
    /// </summary>
    private static T Block<T>(UiComponent parent, float width, float height)
        where T : UiComponent, new()
    {
        Node node = parent.Node.AddChild(typeof(T).Name);
        node.Add(new UiRect { Size = new Vector2(width, height) });
        node.Add(new UiImage { BlocksPointer = true });
        return node.Add<T>();
    }

    private sealed class RigPanel : Component
    {
        public int Runs;
        public bool Locked;
        public string Text = "name";

        /// <summary>
        /// The order matters: the toggle and the text field are drawn before Enabled is set, so
        /// locking the panel stops the button but leaves the toggle able to unlock it. The area
        /// stays open until the method returns, while the row closes after its two widgets.
        /// </summary>
        protected override void OnGui()
        {
            Gui.Scale = 2;
            using GuiScope area = Gui.Area(10, 10, 200, 200);
            using (Gui.Row())
            {
                Locked = Gui.Toggle(Locked, " Locked");
                Text = Gui.TextField(Text);
            }
            Gui.Enabled = !Locked;
            if (Gui.Button("Run"))
                Runs++;
        }
    }
}

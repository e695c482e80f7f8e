/*
 * Tests single interface pieces, each built in code on a bare canvas, for their motion, sounds,
 * shortcuts and layout. A test adds its widgets to the canvas, opens the canvas in the scene and
 * then lets the host run frames, move the mouse or tap keys. RunUntil returns the seconds that
 * passed, so the pace of an animation is compared with a worked figure, often at 30 and at 144
 * frames a second to show that it does not hang on the frame rate. Setting Clock.Scale to 0 tells
 * real time from game time, since an animation in game time would then stand still.
 */
using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order of the text, so the host is up before the scene node and
    /// the canvas are made. The constructor then adds the camera.
    /// </summary>
    private readonly TestHost _host = new(GameContent.Create());
    private readonly Node _scene = Node.Create("Scene");
    private readonly Canvas _canvas = Kit.NewCanvas("Widgets");

    public WidgetTests() => _scene.Add<Camera>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The sides start 2000 units out and take 0.4 s, top and bottom 1000 units and 0.2 s, so the
    /// average speed is the same 5000 units a second. The frame rates vary so that a slide tied to
    /// frames would miss its time.
    /// </summary>
    [Theory]
    [InlineData(QZ_UI_ButtonSlideAnimation.SlideFrom.Left, -2000, 0, 0.4f, 60)]
    [InlineData(QZ_UI_ButtonSlideAnimation.SlideFrom.Right, 2000, 0, 0.4f, 30)]
    [InlineData(QZ_UI_ButtonSlideAnimation.SlideFrom.Top, 0, 1000, 0.2f, 144)]
    [InlineData(QZ_UI_ButtonSlideAnimation.SlideFrom.Bottom, 0, -1000, 0.2f, 60)]
    public void ASlideArrivesInRealTimeEndsWithItsCountUpAndComesAgainWhenReopened(
        QZ_UI_ButtonSlideAnimation.SlideFrom from,
        float x,
        float y,
        float seconds,
        float frameRate
    )
    {
        _host.FrameRate = frameRate;
        Label label = _canvas.Label("1,250").With(new QZ_UI_CountAnimation());
        QZ_UI_ButtonSlideAnimation slide = label.Node.Add(
            new QZ_UI_ButtonSlideAnimation { slideFrom = from, actWhenEnabled = true }
        );
        // With game time stopped, the slide and the count can only finish if they run in real
        // time.
        Clock.Scale = 0;
        _canvas.Open(_scene);
        label.Node.Require<QZ_UI_CountAnimation>().GetNumber();

        Assert.Equal((new Vector2(x, y), "0"), (label.Rect.Position, label.Text));
        Assert.Equal(seconds, _host.RunUntil(() => label.Rect.Position == Vector2.Zero), 0.03f);
        // Timed from the arrival, so this is the extra time that the count takes. The slide
        // reports its end only when the number is complete, and the number comes out without its
        // comma.
        Assert.Equal(0.42f, _host.RunUntil(() => slide.endedAnimation), 0.03f);
        Assert.Equal("1250", label.Text);
        Assert.DoesNotContain(Scenes.FindAll<SoundSource>(), source => source.IsPlaying);

        _host.Step();
        // Switching the node off and on must put the slide back at its start in the same call. No
        // frame runs before the check, so a flash at the old place would be caught.
        label.Node.Active = false;
        label.Node.Active = true;
        Assert.Equal(new Vector2(x, y), label.Rect.Position);
    }

    /// <summary>
    /// Space also writes a character, so it must not submit while a field has the focus, whereas
    /// Enter still does. The last two rows are a key that belongs to another shortcut and a name
    /// that Space does not trigger.
    /// </summary>
    [Theory]
    [InlineData("Submit", Key.Space, false, true)]
    [InlineData("Submit", Key.Space, true, false)]
    [InlineData("Submit", Key.Enter, true, true)]
    [InlineData("Submit", Key.KeypadEnter, true, true)]
    [InlineData("Cancel", Key.Escape, false, true)]
    [InlineData("Left", Key.A, false, true)]
    [InlineData("Right", Key.D, false, true)]
    [InlineData("Right", Key.Left, false, false)]
    [InlineData("Jump", Key.Space, false, false)]
    public void AShortcutClicksUnlessItsKeyIsBeingTyped(string name, Key key, bool typing, bool clicks)
    {
        bool clicked = false;
        _canvas.Button("GO", () => clicked = true).Shortcut(name);
        // The field is there in each case and only its focus differs, so its mere presence cannot
        // explain a shortcut that stays silent.
        TextField input = _canvas.TextField();
        _canvas.Open(_scene);
        if (typing)
            input.Focus();
        _host.TapKey(key);

        Assert.Equal(clicks, clicked);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(false, 144)]
    [InlineData(true, 30)]
    [InlineData(true, 144)]
    public void APanelFadesInAtItsOwnPaceInItsOwnTime(bool inGameTime, float frameRate)
    {
        // A menu panel fades and grows in real time, so even while the game is paused; the readouts fade in game time.
        (_host.FrameRate, Clock.Scale) = (frameRate, inGameTime ? 0.5f : 0);
        UiGroup panel = _canvas.Page("Panel");
        panel.Node.Add<Component>(inGameTime ? new QZ_UI_Fade { canvasGroup = panel } : new QZ_UI_CanvasGroupFader());
        _canvas.Open(_scene);
        Assert.Equal((0f, inGameTime ? 1 : 0.92f), (panel.Alpha, panel.Node.LocalScale.X));

        // The scale closes its gap to an eighth in ln 8 / 8 s; the alpha comes to nine tenths in ln 10 / 7 s, or in
        // ln 10 / 5 s of game time.
        float grown = _host.RunUntil(() => panel.Node.LocalScale.X >= 0.99f);
        // The fade is timed from the opening, so the seconds already spent on the scale are added.
        // In game time the scale starts at 1, which makes the first wait 0.
        float faded = grown + _host.RunUntil(() => panel.Alpha >= 0.9f);
        Assert.Equal(inGameTime ? 0 : 0.26f, grown, 0.04f);
        // At half speed, the ln 10 / 5 = 0.46 s of game time take 0.92 s of real time. The menu
        // panel needs ln 10 / 7 = 0.33 s.
        Assert.Equal(inGameTime ? 0.92f : 0.33f, faded, 0.04f);
        _host.Run(inGameTime ? 1.2f : 0.8f);
        // An easing that closes a share of its gap each frame comes near to 1 but would not reach
        // it in this time, so the exact comparison shows that the fade finishes on the value.
        Assert.Equal((1f, 1f), (panel.Alpha, panel.Node.LocalScale.X));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void AHoveredLabelEasesToItsHighlightAndBackToItsOwnColour(float frameRate)
    {
        (_host.FrameRate, Clock.Scale) = (frameRate, 0);
        Button button = _canvas.Button("GO");
        Label label = button.Node.GetInChildren<Label>()!;
        // Given before the highlighter is added, so that this colour is the one to come back to
        // when the mouse leaves.
        label.Colour = Theme.Accent;
        button.Node.Add(new QZ_UI_TextHighlighter { text = label });
        _canvas.Open(_scene);

        // Within a tenth of the way in ln 10 / 25 s, in real time. Hovering takes a frame.
        _host.Hover(button.Node);
        float seconds = 1 / frameRate + _host.RunUntil(() => label.Colour.R < 0.1f * Theme.Accent.R);
        // ln 10 / 25 is 0.092 s. The tolerance of 0.03 s is about one frame at 30 a second.
        Assert.Equal(0.09f, seconds, 0.03f);
        _host.MoveMouse(Vector2.One);
        _host.Run(0.5f);
        Assert.Equal(Theme.Accent.G, label.Colour.G, 0.01f);
    }

    [Fact]
    public void AButtonSoundsItsHoverAndClickThroughThePauseButNotWhenItCannotBeUsed()
    {
        Button go = _canvas.Button("GO").With(new QZ_UI_ButtonSound());
        Button off = _canvas.Button("OFF").At(Anchor.Top).With(new QZ_UI_ButtonSound());
        off.Interactable = false;
        _canvas.Open(_scene);
        Sounds.Paused = true;
        List<SoundSource> SoundsOn(Button button)
        {
            // The sources from before the click are counted and then skipped, which relies on
            // FindAll listing newer ones last.
            int before = Scenes.FindAll<SoundSource>().Count;
            // A click first brings the mouse over the button, so the hover sound comes before that
            // of the click, as the expected order has it.
            _host.Click(button.Node);
            _host.Step(2);
            return [.. Scenes.FindAll<SoundSource>().Skip(before)];
        }

        Assert.Empty(SoundsOn(off));
        List<SoundSource> sounds = SoundsOn(go);
        Assert.Equal(
            [(GameSounds.Hover, 0.2f), (GameSounds.Click, 0.35f)],
            sounds.Select(sound => (sound.Clip, sound.Volume))
        );
        // Two frames have run since the click. A source held by the pause would still be at 0, so
        // any progress shows that it plays on.
        Assert.All(sounds, sound => Assert.True(sound.Time > 0, $"{sound.Clip?.Name} is held by the pause."));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void ALabelPopsOnceForARunOfChangesAndSettlesBack(float frameRate)
    {
        _host.FrameRate = frameRate;
        Label label = _canvas.Label("0").Popping();
        _canvas.Open(_scene);
        _host.Step();

        // It swells by a fifth, less what its first frame settles, and settles at 5 a second; after the third of a second
        // that a change holds it, the label settles it as well, so it comes to within a tenth in 1/3 + (ln 10 - 5/3) / 10 s.
        label.Text = "1";
        _host.Step();
        Assert.Equal(1.2f, label.Node.LocalScale.X, 0.07f);
        // 1.02 is a tenth of the swell of a fifth, and 1/3 + (2.303 - 1.667) / 10 comes to 0.397
        // s. The first frame was stepped separately and is added back.
        Assert.Equal(0.4f, 1 / frameRate + _host.RunUntil(() => label.Node.LocalScale.X < 1.02f), 0.04f);
        _host.Run(1);
        Assert.Equal(1, label.Node.LocalScale.X);

        // A change every tenth of a second keeps it from popping again, and so from swelling further.
        float largest = 0;
        // Nine changes follow one another over 0.9 s. The callback looks at the scale during the
        // run, so a peak between two changes is not missed.
        for (int points = 2; points <= 10; points++)
        {
            label.Text = $"{points}";
            _host.Run(0.1f, () => largest = MathF.Max(largest, label.Node.LocalScale.X));
        }
        Assert.Equal(1.2f, largest, 0.07f);
    }

    [Fact]
    public void AGleamSweepsOnceForEachHover()
    {
        Button button = _canvas.Button("GO").Gleaming();
        _canvas.Open(_scene);
        Node gleam = Assert.IsType<UiImage>(button.Node.Require<QZ_UI_SliderHighlighter>().slider).Node;
        // The second pass shows that the gleam starts again from its beginning and does not carry
        // on from where it ended.
        for (int hover = 0; hover < 2; hover++)
        {
            _host.Hover(button.Node);
            Assert.True(gleam.Active);
            // From 300 units before its place it runs at 4500 a second.
            _host.Run(0.5f);
            // The extra sixtieth is the frame that hovering took: -300 + 4500 * 0.517 gives about
            // 2025. One frame is worth 75 units, so the tolerance of 80 allows for just over one.
            Assert.Equal(-300 + 4500 * (0.5f + 1 / 60f), gleam.Require<UiRect>().Position.X, 80f);
            _host.Run(0.7f);
            Assert.False(gleam.Active);
            _host.MoveMouse(Vector2.One);
            // The button needs a frame to notice that the mouse has left, or the next hover would
            // not count as a new one.
            _host.Step();
        }
    }

    [Fact]
    public void AStaggeredPopThatIsCutShortLeavesEveryScaleAsItWas()
    {
        StackLayout column = _canvas.Column().With(new QZ_UI_LayoutGroupElementPopper());
        (Node? first, Node? last) = (column.Label("a").Node, column.Label("b").Node);
        // A scale other than 1 shows whether the pop works from the item's own size and returns to
        // it, where a reset to 1 would be wrong.
        last.LocalScale = new Vector3(2);
        _canvas.Open(_scene);
        // The column pops first, then each item a twenty-fifth of a second after the one before, by a tenth.
        Assert.Equal(1 / 25f, _host.RunUntil(() => first.LocalScale.X > 1), 0.02f);
        Assert.Equal(1.1f, first.LocalScale.X, 0.02f);
        Assert.Equal(2, last.LocalScale.X);
        _host.RunUntil(() => last.LocalScale.X > 2);

        // Hidden while the last item is still swollen. Both scales must be back at once, as no
        // frame runs before the check.
        column.Node.Active = false;
        Assert.Equal((1f, 2f), (first.LocalScale.X, last.LocalScale.X));
    }

    [Fact]
    public void ASecondToastClosesWithTheFirst()
    {
        ToastScreen.AddTo(_scene);
        QZ_UI_InfoDisplayer.Instance?.ShowInfo("first");
        // The first toast has been up for two seconds when the second comes, and the second goes
        // one second later. Both thus share one period of three seconds that starts with the
        // first, and a new message does not extend it.
        _host.Run(2);
        QZ_UI_InfoDisplayer.Instance?.ShowInfo("second");

        Assert.Equal(1, _host.RunUntil(() => !_host.VisibleTexts().Contains("second")), 0.05f);
    }

    [Theory]
    [InlineData("TopLeft", 0, 1)]
    [InlineData("TopRight", 1, 1)]
    [InlineData("BottomRight", 1, 0)]
    [InlineData("Bottom", 0.5f, 0)]
    [InlineData("Left", 0, 0.5f)]
    public void AWidgetAtACornerLiesItsOffsetInsideItEvenInALayout(string corner, float x, float y)
    {
        // An attribute can hold only constants, so the case names the anchor and reflection
        // fetches its value.
        var anchor = (Vector2)typeof(Anchor).GetField(corner)!.GetValue(null)!;
        // The filling column would normally place its children itself, so this also shows that a
        // box with an anchor of its own is left out of the layout.
        UiImage box = _canvas.Column().Filling().Box(Theme.Panel).Sized(100, 50).At(anchor, 40, 30);
        _canvas.Open(_scene);

        // Inward from an edge, and right or up from a middle.
        Rect onScreen = box.Rect.ScreenRect;
        // Three ways to measure the offset: from the left edge, from the middle and from the right
        // edge. Doubling the anchor's 0, 0.5 or 1 gives the index of the one that applies, so
        // BottomRight takes the last one across and the first one up.
        float[] across = [onScreen.Min.X, onScreen.Centre.X - Screen.Width / 2, Screen.Width - onScreen.Max.X];
        float[] up = [onScreen.Min.Y, onScreen.Centre.Y - Screen.Height / 2, Screen.Height - onScreen.Max.Y];
        Assert.Equal(40 * Canvas.PixelsPerUnit, across[(int)(2 * x)], 0.01f);
        Assert.Equal(30 * Canvas.PixelsPerUnit, up[(int)(2 * y)], 0.01f);
    }

    [Fact]
    public void AFillingMarginInsetsEqualItemsShareARowAlikeAndAnAlignedColumnKeepsItsItemsNarrow()
    {
        UiImage box = _canvas.Box(Theme.Panel).Sized(400, 200);
        UiImage inset = box.Box(Theme.Text).Filling(20, 10);
        StackLayout row = _canvas.Row().Sized(600, 60);
        Label[] items = [row.Label("GO").Equal(), row.Label("A MUCH LONGER NAME").Equal()];
        StackLayout column = _canvas.Column().Sized(500, 200).Aligned(Anchor.TopRight);
        Label right = column.Label("GO");
        StackLayout plain = _canvas.Column().Sized(300, 300);
        Label top = plain.Label("GO");
        _canvas.Open(_scene);

        Assert.Equal(plain.Rect.ScreenRect.Max.Y, top.Rect.ScreenRect.Max.Y, 0.01f);
        // The margin is taken off both sides: 400 - 2 * 20 = 360 and 200 - 2 * 10 = 180.
        Assert.Equal((360, 180), (inset.Rect.Width, inset.Rect.Height));
        Assert.Equal(items[0].Rect.Width, items[1].Rect.Width, 0.01f);
        // The column is 500 wide, so a width of at most 200 shows that the label was not stretched
        // to fill it. The next check shows that it lies against the right side.
        Assert.InRange(right.Rect.Width, 1, 200);
        Assert.Equal(column.Rect.ScreenRect.Max.X, right.Rect.ScreenRect.Max.X, 0.01f);
    }

    [Fact]
    public void ASwitchLightsWhileItIsOn()
    {
        Toggle toggle = _canvas.Toggle();
        _canvas.Open(_scene);
        Node lit = Assert.IsType<Node>(toggle.OnMark);
        Assert.False(lit.Active);
        _host.Click(toggle.Node);
        Assert.True(toggle.IsOn && lit.Active);
    }

    [Fact]
    public void ADropdownAtTheFootOfTheScreenOpensUpwardAndTellsItsChoice()
    {
        List<int> told = [];
        Dropdown dropdown = _canvas.Dropdown(["One", "Two", "Three"], told.Add).Wide(300).At(Anchor.Bottom);
        // The open list lies over what comes after it.
        _canvas.Box(Theme.Panel).Sized(600, 400).At(Anchor.Bottom, 0, 70).BlocksPointer = true;
        _canvas.Open(_scene);
        _host.Click(dropdown);
        _host.Click("Three");
        // Choosing closes the list, so the other two entries are gone and only the chosen one is
        // left to read.
        Assert.Equal(["Three"], _host.VisibleTexts());

        _host.Click(dropdown);
        _host.ClickAt(Vector2.One);
        Assert.False(dropdown.IsOpen);
        // The callback gets the index, 2 for "Three". Clicking outside closes the list without a
        // choice, so there is still a single entry.
        Assert.Equal([2], told);
    }

    [Fact]
    public void TheControllerPairLightsTheStoredChoiceAlone()
    {
        Button[] buttons = Array.ConvertAll(
            Enum.GetValues<QZ_UI_Controller_Type.ControllerType>(),
            type =>
            {
                // The same object handles the click and sits on the button as its component, so
                // the button that is pressed is also the one that lights up.
                var choice = new QZ_UI_Controller_Type { _controllerType = type };
                return _canvas.Button($"{type}", choice.OnClick).At(Anchor.Centre, 0, 100 * (int)type).With(choice);
            }
        );
        _canvas.Open(_scene);
        _host.Step();
        // The fallback of -1 shows that opening the pair on a fresh profile has stored the 0,
        // rather than left the key out.
        Assert.Equal(0, Prefs.GetInt(QZ_API.ControllerTypeKey, -1));
        Assert.Equal([new Colour(0.667f, 1, 0), Theme.Control], buttons.Select(button => button.Face?.Colour));
        _host.Click("accelerometer");

        Assert.Equal((1, 1), (Prefs.GetInt(QZ_API.ControllerTypeKey), QZ_API.GetControllerType()));
        // Both faces are compared, so the earlier choice has to go dark when the new one lights.
        Assert.Equal([Theme.Control, new Colour(0.667f, 1, 0)], buttons.Select(button => button.Face?.Colour));
    }
}

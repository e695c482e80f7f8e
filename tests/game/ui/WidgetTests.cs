using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost _host = new(GameContent.Create());
    private readonly Node _scene = Node.Create("Scene");
    private readonly Canvas _canvas = Kit.NewCanvas("Widgets");

    public WidgetTests() => _scene.Add<Camera>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASlideArrivesInRealTimeAndEndsWithItsCountUp()
    {
        Label label = _canvas.Label("1,250").With(new QZ_UI_CountAnimation());
        QZ_UI_ButtonSlideAnimation slide = label.Node.Add(new QZ_UI_ButtonSlideAnimation { actWhenEnabled = true });
        Clock.Scale = 0;
        _canvas.Open(_scene);
        label.Node.Require<QZ_UI_CountAnimation>().GetNumber();

        Assert.Equal((-2000f, "0"), (label.Rect.Position.X, label.Text));
        Assert.Equal(0.4f, _host.RunUntil(() => label.Rect.Position.X == 0), 0.03f);
        Assert.Equal(0.42f, _host.RunUntil(() => slide.endedAnimation), 0.03f);
        Assert.Equal("1250", label.Text);
        Assert.DoesNotContain(Scenes.FindAll<SoundSource>(), source => source.IsPlaying);
    }

    [Theory]
    [InlineData("Submit", Key.Space, false, true)]
    [InlineData("Submit", Key.Space, true, false)]
    [InlineData("Submit", Key.Enter, true, true)]
    [InlineData("Left", Key.A, false, true)]
    [InlineData("Jump", Key.Space, false, false)]
    public void AShortcutClicksUnlessItsKeyIsBeingTyped(string name, Key key, bool typing, bool clicks)
    {
        bool clicked = false;
        _canvas.Button("GO", () => clicked = true).Shortcut(name);
        TextField input = _canvas.TextField();
        _canvas.Open(_scene);
        if (typing)
            input.Focus();
        _host.TapKey(key);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void AGleamSweepsOnceForEachHover()
    {
        Button button = _canvas.Button("GO").Gleaming();
        _canvas.Open(_scene);
        Node gleam = Assert.IsType<UiImage>(button.Node.Require<QZ_UI_SliderHighlighter>().slider).Node;
        for (int hover = 0; hover < 2; hover++)
        {
            _host.Hover(button.Node);
            Assert.True(gleam.Active);
            _host.Run(1.2f);
            Assert.False(gleam.Active);
            _host.MoveMouse(Vector2.One);
            _host.Step();
        }
    }

    [Fact]
    public void AStaggeredPopThatIsCutShortLeavesEveryScaleAsItWas()
    {
        StackLayout column = _canvas.Column().With(new QZ_UI_LayoutGroupElementPopper());
        (Node? first, Node? last) = (column.Label("a").Node, column.Label("b").Node);
        last.LocalScale = new Vector3(2);
        _canvas.Open(_scene);
        _host.RunUntil(() => first.LocalScale.X > 1);
        Assert.Equal(2, last.LocalScale.X);
        _host.RunUntil(() => last.LocalScale.X > 2);

        column.Node.Active = false;
        Assert.Equal((1f, 2f), (first.LocalScale.X, last.LocalScale.X));
    }

    [Fact]
    public void ASecondToastClosesWithTheFirst()
    {
        ToastScreen.AddTo(_scene);
        QZ_UI_InfoDisplayer.Instance?.ShowInfo("first");
        _host.Run(2);
        QZ_UI_InfoDisplayer.Instance?.ShowInfo("second");

        Assert.Equal(1, _host.RunUntil(() => !_host.VisibleTexts().Contains("second")), 0.05f);
    }

    [Fact]
    public void ADropdownAtTheFootOfTheScreenOpensUpwardAndTellsItsChoice()
    {
        List<int> told = [];
        Dropdown dropdown = _canvas.Dropdown(["One", "Two", "Three"], told.Add).Wide(300).At(Anchor.Bottom);
        _canvas.Open(_scene);
        _host.Click(dropdown);
        _host.Click("Three");
        Assert.Equal(["Three"], _host.VisibleTexts());

        _host.Click(dropdown);
        _host.ClickAt(Vector2.One);
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], told);
    }

    [Fact]
    public void TheControllerPairLightsTheStoredChoiceAlone()
    {
        Button[] buttons = Array.ConvertAll(
            Enum.GetValues<QZ_UI_Controller_Type.ControllerType>(),
            type =>
            {
                var choice = new QZ_UI_Controller_Type { _controllerType = type };
                return _canvas.Button($"{type}", choice.OnClick).At(Anchor.Centre, 0, 100 * (int)type).With(choice);
            }
        );
        _canvas.Open(_scene);
        _host.Click("accelerometer");

        Assert.Equal((1, 1), (Prefs.GetInt(QZ_API.ControllerTypeKey), QZ_API.GetControllerType()));
        Assert.Equal([Theme.Control, new Colour(0.667f, 1, 0)], buttons.Select(button => button.Face?.Colour));
    }
}

/*
 * Builds the main menu and moves between its pages. AddTo creates the canvas with its panel, then
 * Build has each page add itself and stores the returned nodes in the panel's fields, and only
 * then opens the canvas in the scene. The pages use Page, Stage and BackButton to build
 * themselves, and Go and GoHome to leave. The panel is the state they share, so a page that is not
 * stored there cannot be reached through Go.
 */
namespace Kaltmere.Content;

/// <summary>The canvas of the main menu: what its eight pages share, and the ways between them.</summary>
internal sealed class MenuScreen
{
    /// <summary>Kept free for the title and the profile, and for the row of buttons at the foot.</summary>
    public const float Header = 140;
    public const float Footer = 148;
    public const float FooterButtonHeight = Theme.ControlHeight + 16;
    private const string HomeTitle = "Main Menu";

    private readonly Canvas _canvas = Kit.NewCanvas("Main menu");
    /// <summary>
    /// The pages that want the shared title. Page fills the list, and AddTitle's check reads it in
    /// every frame.
    /// </summary>
    private readonly List<Node> _titled = [];

    /// <summary>
    /// The panel has to exist before any page is built, because the pages bind their labels and
    /// buttons to it.
    /// </summary>
    private MenuScreen() => Panel = _canvas.Node.Add<QZ_UI_MainmenuPanel>();

    public QZ_UI_MainmenuPanel Panel { get; }

    public static void AddTo(Node scene, QZ_Camera_Showroom camera) => new MenuScreen().Build(scene, camera);

    /// <summary>Marks where on a page the car stands, by its distances from the page's edges.</summary>
    public static UiGroup Stage(UiComponent page, float left, float right, float top = Header, float bottom = Footer)
    {
        // The size is relative to the page, and the centre moves by half the difference between
        // opposite edges. With left 900 and right 100 the stage is 1000 narrower than the page and
        // its centre lies 400 to the right, which leaves just those distances free.
        UiGroup stage = page.Page("Stage").Sized(-left - right, -top - bottom).With(new ShowroomStage());
        stage.Rect.Position = 0.5f * new Vector2(left - right, bottom - top);
        return stage;
    }

    public static Button BackButton(UiComponent page, Action onClick) =>
        page.Button("BACK", onClick, Icons.Back)
            .Named("Back")
            .Sized(240, FooterButtonHeight)
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin)
            .Shortcut("Cancel");

    public UiGroup Page(string name, bool titled = true)
    {
        // Pages start hidden, and Go has the panel show them.
        UiGroup page = _canvas.Page(name).Hidden();
        if (titled)
            _titled.Add(page.Node);
        return page;
    }

    public void Go(Node? page, string title)
    {
        Panel.EnableMenu(page);
        Panel.SetPanelTitleText(title);
        // Only the car page and the garage show the car's figures. The page is compared with the
        // panel's fields at the time of the call, so both must have been assigned by then.
        Panel.SetModsPanel(page == Panel.carSelectionMenu || page == Panel.customizationSelectionMenu);
    }

    public void GoHome() => Go(Panel.mainMenu, HomeTitle);

    private void Build(Node scene, QZ_Camera_Showroom camera)
    {
        _canvas.Scrim(0).Named("Drag area").With(new QZ_UI_MobileDrag());
        // With corners running from (0, 0) to (1, 1), from + to - One gives (0, 1) for the top
        // edge and (0, -1) for the bottom one, so one formula turns both gradients toward their
        // own edge.
        Shade(Anchor.TopLeft, Anchor.TopRight);
        Shade(Anchor.BottomLeft, Anchor.BottomRight);

        Panel.welcomeMenu = WelcomePage.AddTo(this);
        Panel.mainMenu = HomePage.AddTo(this, camera);
        Panel.carSelectionMenu = CarsPage.AddTo(this);
        Panel.customizationSelectionMenu = GaragePage.AddTo(this, camera);
        Panel.sceneSelectionMenu = ScenesPage.AddTo(this);
        Panel.optionsMenu = AddOptions();
        Panel.controlsMenu = ControlsPage.AddTo(this);
        Panel.loadingScreen = LoadingPage.AddTo(this);
        Panel.carStatsPanel = StatsCard.AddTo(_canvas, Panel);
        AddTitle();
        AddProfile();
        AddTestButtons();
        _canvas.Open(scene);
    }

    /// <summary>Darkens one edge of the studio, so that the text over it can be read.</summary>
    private void Shade(Vector2 from, Vector2 to) =>
        _canvas.Box(Theme.Ink, 0).Spanning(from, to).Sized(8, 240).Gradient = new UiGradient(
            Colour.White.WithAlpha(0),
            Colour.White.WithAlpha(0.9f),
            from + to - Vector2.One
        );

    private Node AddOptions()
    {
        UiGroup page = Page("Options page", titled: false);
        StackLayout card = OptionsPanel.AddTo(page, GoHome).Wide(900).At(Anchor.Left, Theme.Margin);
        // Uses the card's actual width, so it must come after the card has been sized.
        Stage(page, left: Theme.Margin + card.Rect.Size.X + Theme.Gap, right: Theme.Gap);
        return page.Node;
    }

    private void AddTitle()
    {
        StackLayout title = _canvas.Column().At(Anchor.TopLeft, Theme.Margin + 6, 40);
        Panel.panelTitleText = title.Title(HomeTitle);
        // The check hangs on the canvas and not on the title, because a hidden title would no
        // longer run it and could never show itself again. The profile row below is handled in the
        // same way.
        _canvas.ShowingWhile(title, () => _titled.Exists(page => page.Active));
    }

    private void AddProfile()
    {
        StackLayout row = _canvas.Row(12).Named("Profile").At(Anchor.TopRight, Theme.Margin, 40);
        Panel.playerName = Plate(Icons.Person, TextLook.Body.At(26));
        Panel.bestScoreText = Plate(Icons.Trophy, TextLook.Action);
        Panel.currency = Plate(null, TextLook.Number.In(Theme.Accent)).Popping();
        // Hidden only while the welcome page is open, when a new player has no name yet.
        _canvas.ShowingWhile(row, () => Panel.welcomeMenu is not { Active: true });

        // Adds a slanted plate to the row and returns its empty label, which the panel keeps.
        // Without an icon the plate holds the label alone.
        Label Plate(Icon? icon, TextLook look)
        {
            StackLayout plate = row.Row(12).Padded(30, 0).Tall(Theme.ControlHeight);
            plate.With(
                new UiImage
                {
                    Colour = Theme.Panel,
                    Radius = 8,
                    Slant = Theme.Slant,
                    EdgeColour = Theme.Edge,
                }
            );
            if (icon is not null)
                plate.Icon(icon, 30, Theme.Muted);
            return plate.Label("", look);
        }
    }

    /// <summary>For developers, who switch the row on by hand.</summary>
    private void AddTestButtons()
    {
        StackLayout row = _canvas.Row().Named("Testing").At(Anchor.Top, 0, Header).Hidden();
        row.Button("ADD MONEY", Panel.Testing_AddMoney);
        row.Button("UNLOCK ALL CARS", Panel.Testing_UnlockAllCars);
        row.Button("WIPE THE PROFILE", Panel.Testing_ResetSave);
    }
}

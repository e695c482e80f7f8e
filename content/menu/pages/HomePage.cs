/*
 * Builds the start page: the wordmark, the buttons to the other pages, and a switch for the
 * turning camera. Entry makes the wide tiles and Small the compact ones, and those that lead to a
 * page call MenuScreen.Go with a node held by the panel and a title. MenuScreen builds this page
 * before the ones it leads to, so the click handlers must look up the panel's fields when clicked,
 * not while the page is built.
 */
namespace Kaltmere.Content;

/// <summary>The page that leads to all the others.</summary>
internal static class HomePage
{
    private const float Width = 620;
    private const float ButtonsWidth = 564;

    public static Node AddTo(MenuScreen menu, QZ_Camera_Showroom camera)
    {
        QZ_UI_MainmenuPanel panel = menu.Panel;
        UiGroup page = menu.Page("Home page", titled: false);
        // The buttons start 96 from the left and are 564 wide, so they end at 660. The stage
        // starts at 694, which leaves a gap of 34.
        MenuScreen.Stage(page, left: ButtonsWidth + 130, right: Theme.Margin, top: 250, bottom: 130);
        StackLayout column = page.Column(52).Aligned(Anchor.TopLeft).At(Anchor.Left, 96, 20).Appearing();
        Wordmark.AddTo(column, Width);

        StackLayout buttons = column.Column(14).Wide(ButtonsWidth);
        buttons
            .PrimaryButton("RACE", () => menu.Go(panel.sceneSelectionMenu, "Choose a Road"), Icons.Flag)
            .Tall(120)
            .Shortcut("Submit")
            .Gleaming()
            .Lettered(54);
        Entry(buttons, "CARS", "Browse and buy", Icons.Car, () => menu.Go(panel.carSelectionMenu, "Cars"));
        Entry(
            buttons,
            "GARAGE",
            "Upgrades, paint and parts",
            Icons.Wrench,
            () => menu.Go(panel.customizationSelectionMenu, "Garage")
        );
        StackLayout pair = buttons.Row(14);
        Small(pair, "OPTIONS", Icons.Options, () => menu.Go(panel.optionsMenu, "Options"));
        panel.controlsButton = Small(
            pair,
            "HOW TO PLAY",
            Icons.Keyboard,
            () => menu.Go(panel.controlsMenu, "How to Play")
        ).Node;
        Small(pair, "QUIT", Icons.Power, panel.QuitGame);

        StackLayout turning = page.Row().At(Anchor.BottomRight, Theme.Margin, Theme.Margin);
        turning.Label("Drag to look around", TextLook.Small);
        turning.Space(20);
        turning.Label("AUTO-ROTATE", TextLook.Caption.In(Theme.Text));
        // orbitingNow is read once, as the page is built, to set the switch's first position.
        turning.Toggle(camera.orbitingNow, camera.ToggleAutoRotation).Named("Auto-rotate");
        page.Label($"v{QZ_Version.version}", TextLook.Small.At(20)).At(Anchor.BottomLeft, 96, Theme.Margin + 8);
        // The garage's back button comes here by itself, and knows nothing of the car's figures.
        return page.Keeping(() => panel.SetModsPanel(false)).Node;
    }

    private static void Lettered(this Button button, float size)
    {
        // The page is still hidden while it is built, so the search has to include inactive nodes.
        // A button without a label is left as it is.
        button.Node.GetInChildren<Label>(includeInactive: true)?.Size = size;
        // The icon is found by its node's name, so renaming that node would leave the icon at its
        // old size.
        button.Node.Descendant("Icon")?.Require<UiImage>().Sized(size, size);
    }

    private static void Entry(StackLayout column, string name, string hint, Icon icon, Action onClick)
    {
        StackLayout row = column.Tile(name, onClick).Tall(104).Row(24).Filling(30);
        row.Icon(icon, 46, Theme.Accent);
        // The growing column of words pushes the arrow to the tile's right edge.
        StackLayout words = row.Column(0).Growing();
        words.Label(name, TextLook.Heading.At(34));
        words.Label(hint, TextLook.Small.At(22));
        row.Icon(Icons.Right, 28, Theme.Muted);
    }

    /// <summary>
    /// Returns the button because the panel needs the node of one of these tiles, the one for the
    /// controls page.
    /// </summary>
    private static Button Small(StackLayout row, string name, Icon icon, Action onClick)
    {
        Button button = row.Tile(name, onClick).Tall(104).Equal();
        button.Icon(icon, 36).At(Anchor.Top, 0, 18);
        button.Label(name, TextLook.Action.At(19)).At(Anchor.Bottom, 0, 16);
        return button;
    }
}

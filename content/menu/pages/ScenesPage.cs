/*
 * Builds the page on which a road is picked and the race started. Each destination gets a tile
 * that tells the panel of the choice, and one local variable, shared by all the tiles, decides
 * which of them is marked and which are dimmed. Illustrate draws the picture and name plate, and
 * the loading page uses it too, so a change there shows in both places.
 */
namespace Kaltmere.Content;

/// <summary>Offers the three roads, and starts the race.</summary>
internal static class ScenesPage
{
    public const float CardWidth = 770;
    private const float CardHeight = 241;

    public static Node AddTo(MenuScreen menu)
    {
        QZ_UI_MainmenuPanel panel = menu.Panel;
        UiGroup page = menu.Page("Scenes page");
        MenuScreen.Stage(page, left: CardWidth + 2 * Theme.Margin, right: Theme.Margin);
        StackLayout cards = page.Column(20).At(Anchor.Left, Theme.Margin, 6).Appearing();
        // Starts from the current selection, so that its tile is marked when the page first opens.
        string chosen = QZ_MainMenuManager.SelectedScene;
        foreach (Destination destination in Destination.All)
        {
            // The assignment inside the argument updates the marks and informs the panel in one
            // step, so the two cannot drift apart.
            Button card = cards.Tile(destination.Title, () => panel.SelectScene(chosen = destination.SceneName));
            Illustrate(card, destination);
            UiImage dimmer = card.Box(Theme.Ink.WithAlpha(0.14f), Theme.PanelRadius).Filling();
            card.Face = card.Box(Colour.Clear, Theme.PanelRadius).Filling();
            // The two conditions are opposites, so a tile shows either its mark or its dimmer.
            card.ShowingWhile(Mark(card), () => chosen == destination.SceneName)
                .ShowingWhile(dimmer, () => chosen != destination.SceneName);
        }
        MenuScreen.BackButton(page, menu.GoHome);
        page.PrimaryButton("START RACE", Start, Icons.Flag)
            .Sized(480, 104)
            .At(Anchor.BottomRight, Theme.Margin, Theme.Margin)
            .Shortcut("Submit")
            .Gleaming();
        return page.Node;

        void Start()
        {
            panel.StartRace();
            // The loading page opens only if StartRace has left a load under way. Otherwise this
            // page stays open.
            if (panel.mainmenuManager?.async is not null)
                panel.EnableMenu(panel.loadingScreen);
        }
    }

    /// <summary>Covers a widget with a road's picture and name.</summary>
    public static void Illustrate(UiComponent card, Destination destination)
    {
        card.Sized(CardWidth, CardHeight).Node.Get<UiImage>()?.Radius = Theme.PanelRadius;
        UiImage picture = card.Box(Colour.White, Theme.PanelRadius).Filling();
        // The picture is fetched again in every frame, so one that arrives late still appears.
        // Until then the image is disabled, as it would otherwise cover the card with plain white.
        card.Keeping(() => picture.Enabled = (picture.Texture = destination.Picture) is not null);
        StackLayout plate = card.Row(14).Padded(26, 0).Tall(62).At(Anchor.BottomLeft, 20, 18);
        plate.With(
            new UiImage
            {
                Colour = Theme.Panel,
                Radius = 8,
                Slant = Theme.Slant,
            }
        );
        plate.Icon(destination.Icon, 32, Theme.Accent);
        plate.Label(destination.Title, TextLook.Heading.At(30));
        plate.Label(destination.Hour, TextLook.Caption);
    }

    private static UiImage Mark(Button card)
    {
        // The frame reaches 3 beyond the tile on each side, and its radius grows by the same 3 so
        // that the corners stay parallel.
        UiImage frame = card.Box(Theme.Accent, Theme.PanelRadius + 3).Filling(-3, -3);
        frame.Border = 6;
        frame
            .Box(Theme.Accent, UiImage.Round)
            .Sized(56, 56)
            .At(Anchor.TopRight, 22, 22)
            .Icon(Icons.Tick, 30, Theme.Ink);
        return frame;
    }
}

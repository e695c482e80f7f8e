/*
 * Builds the page shown during loading: a picture card for every destination, of which only the
 * chosen one appears, and a meter that is handed to the panel as its loading bar.
 */
namespace Kaltmere.Content;

/// <summary>Shows the chosen road and the one control while the race loads.</summary>
internal static class LoadingPage
{
    public static Node AddTo(MenuScreen menu)
    {
        UiGroup page = menu.Page("Loading page", titled: false);
        MenuScreen.Stage(page, left: ScenesPage.CardWidth + 2 * Theme.Margin, right: Theme.Margin);
        StackLayout column = page.Column(36).Aligned(Anchor.TopLeft).At(Anchor.Left, Theme.Margin, 30);
        Wordmark.AddTo(column, 520);
        // Shared by the checks of all the cards and filled by the first one that runs once the
        // page is shown. From then on the card stays the same, even if the selection changes.
        string? chosen = null;
        foreach (Destination destination in Destination.All)
        {
            UiImage card = column.Box(Theme.Ink).Hidden();
            ScenesPage.Illustrate(card, destination);
            page.ShowingWhile(card, () => (chosen ??= QZ_MainMenuManager.SelectedScene) == destination.SceneName);
        }
        column.Row(14).ExplainOvertaking();

        StackLayout foot = page.Column(14).Spanning(Anchor.BottomLeft, Anchor.BottomRight).Wide(-2 * Theme.Margin);
        foot.Rect.Position = new Vector2(0, Theme.Margin);
        foot.Label("LOADING", TextLook.Heading);
        menu.Panel.loadingBar = foot.Meter(1, 18);
        return page.Node;
    }
}

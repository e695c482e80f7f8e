/*
 * Builds the page that takes the player's name. The text field is shared with the panel, so
 * Continue cleans the text in place before it calls EnterPlayerName.
 */
namespace Kaltmere.Content;

/// <summary>Asks a new player for a name.</summary>
internal static class WelcomePage
{
    private const float Width = 620;
    private const int LongestName = 18;

    public static Node AddTo(MenuScreen menu)
    {
        UiGroup page = menu.Page("Welcome page", titled: false);
        MenuScreen.Stage(page, left: Width + 140, right: Theme.Margin);
        StackLayout column = page.Column(44).Wide(Width).At(Anchor.Left, 96, 20).Appearing();
        Wordmark.AddTo(column, Width);

        StackLayout card = column.Panel();
        card.Title("WELCOME");
        card.Paragraph(
            "One road, two lanes, and everything in your way. What shall we call you?",
            TextLook.Small.At(26)
        );
        card.Space(2);
        TextField name = menu.Panel.playerNameInputField = card.TextField();
        name.MaxLength = LongestName;
        Button start = card.PrimaryButton("CONTINUE", Continue, Icons.Play).Shortcut("Submit").Gleaming();
        // While the page is shown, the field takes the focus back whenever it is lost, so the
        // player can type without clicking.
        page.Keeping(() =>
        {
            start.Interactable = !string.IsNullOrWhiteSpace(name.Text);
            if (!name.IsFocused)
                name.Focus();
        });
        return page.Node;

        void Continue()
        {
            // EnterPlayerName takes no argument, so the trimmed name goes back into the field. A
            // name of spaces alone becomes empty and is not entered.
            name.Text = name.Text.Trim();
            if (name.Text != "")
                menu.Panel.EnterPlayerName();
        }
    }
}

/*
 * Builds a static help card beside the stage: the keys first, then the rewards, whose amounts come
 * from the game's settings so that the text agrees with them. Key and Earning each add one row to
 * the card, and the order of the calls is the order on the screen.
 */
namespace Kaltmere.Content;

/// <summary>The keys of a run, and what earns points and money.</summary>
internal static class ControlsPage
{
    private const float Width = 770;

    public static Node AddTo(MenuScreen menu)
    {
        QZ_Settings rules = QZ_Settings.InstanceOrDefaults;
        UiGroup page = menu.Page("Controls page");
        MenuScreen.Stage(page, left: Width + 2 * Theme.Margin, right: Theme.Margin);
        StackLayout card = page.Panel(Width).At(Anchor.Left, Theme.Margin, 6).Appearing();
        card.Spacing = 12;
        card.Paragraph(
            "The car drives itself. You choose when to pull out into the oncoming lane, and when to get back.",
            TextLook.Body
        );
        card.Section("CONTROLS");
        Key(card, "SPACE", "Hold to overtake, or hold the button");
        Key(card, "C", "Change the camera");
        Key(card, "TAB", "Pause");
        card.Section("WINNINGS");
        // The amounts are read while the page is built, so a later change to the settings does not
        // alter these rows.
        Earning(card, Icons.Overtake, "Each overtake", rules.overtakeMoneyMP);
        Earning(card, Icons.Bolt, "Each near miss", rules.totalNearMissMoneyMP);
        Earning(card, Icons.Road, "Each kilometre", rules.totalDistanceMoneyMP);
        card.Space(2);
        card.Paragraph("Chain them for a combo. A head-on crash ends the run.");
        MenuScreen.BackButton(page, menu.GoHome);
        return page.Node;
    }

    private static void Key(StackLayout card, string key, string meaning)
    {
        StackLayout row = card.Row().Tall(52);
        // The key cap sits in a cell of fixed width, so that the meanings line up whether the key
        // is C or SPACE.
        row.Row().Wide(116).KeyCap(key);
        row.Label(meaning);
    }

    private static void Earning(StackLayout card, Icon icon, string name, int money)
    {
        StackLayout row = card.Row(20).Tall(52);
        row.Icon(icon, 34, Theme.Muted);
        // The name takes up the spare width, which pushes the amount to the right edge.
        row.Label(name).Growing();
        row.Label($"$ {money.Text()}", TextLook.Number.In(Theme.Accent).At(32));
    }
}

/*
 * Builds the pause page and wires it to the QZ_UI_OptionsManager on its root, whose methods the
 * buttons call. AddTo fills the manager's fields as it goes: the restart button, then the paused
 * page and its panel, and last the options panel, which starts hidden. AddKeys only draws the row
 * of key hints.
 */
namespace Kaltmere.Content;

/// <summary>The pause menu, with the options behind it.</summary>
internal static class PauseScreen
{
    public static void AddTo(Canvas canvas)
    {
        UiGroup root = canvas.Page("Pause");
        QZ_UI_OptionsManager menu = root.Node.Add<QZ_UI_OptionsManager>();
        UiGroup page = root.Page("Paused").Hidden();
        page.Scrim();

        StackLayout panel = page.Panel(620).Appearing();
        panel.Title("PAUSED");
        panel.Space(4);
        panel.PrimaryButton("RESUME", menu.ResumeGame, Icons.Play).Shortcut("Cancel").Gleaming();
        menu.restartButton = panel.Button("RESTART", menu.RestartGame, Icons.Restart).Node;
        StackLayout pair = panel.Row();
        pair.Button("OPTIONS", () => menu.OptionsMenu(true), Icons.Options).Equal();
        pair.Button("CAMERA", menu.ChangeCamera, Icons.Camera).Equal();
        panel.Button("MAIN MENU", menu.MainMenu, Icons.Home);
        panel.Space(4);
        AddKeys(panel.Row(22).Aligned(Anchor.Centre));

        (menu.pausedMenu, menu.pausedButtons) = (page.Node, panel.Node);
        // Built on the page, not the panel, so the panel's node can be hidden without the options.
        // Its callback passes false, where the OPTIONS button passes true.
        menu.optionsMenu = OptionsPanel.AddTo(page, () => menu.OptionsMenu(false)).Hidden().Node;
    }

    private static void AddKeys(StackLayout row)
    {
        foreach ((string? key, string? meaning) in new[] { ("SPACE", "Overtake"), ("C", "Camera"), ("TAB", "Pause") })
        {
            StackLayout pair = row.Row(8);
            pair.KeyCap(key, Theme.Muted);
            pair.Label(meaning, TextLook.Small.At(21));
        }
    }
}

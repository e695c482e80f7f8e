/*
 * Builds the customization card around a ZEVN_UI_Customizer, which switches between the pages.
 * AddTo loads the page templates, and its local function Tab copies each into the card and makes
 * the button that opens it. The pages and buttons must be in the switcher's fields before the
 * first page is opened. The caller gets the switcher back and supplies what DONE does.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>A card at the left of the window that dresses and tunes the player's car, free of charge.</summary>
public static class CustomizationPanel
{
    private const float Width = 660;
    private const float PageHeight = 610;

    /// <summary>Its widgets read the car when they are shown, so keep it hidden until there is one.</summary>
    public static ZEVN_UI_Customizer AddTo(UiComponent parent, Action onClose)
    {
        ZEVN_CustomizationSetups setups = Assets.Load<ZEVN_CustomizationSetups>(CustomizationPages.AssetName);
        StackLayout card = parent.Panel(Width).Named("Customization").At(Anchor.Left, Theme.Margin);
        ZEVN_UI_Customizer switcher = card.Node.Add<ZEVN_UI_Customizer>();
        card.Title("CUSTOMIZE");
        StackLayout tabs = card.Row(6);
        StackLayout pages = card.Column().Named("Pages").Tall(PageHeight);
        // Shared by all tabs, so that clicking one clears the underline of the others.
        List<Node> marks = [];

        (switcher.paints, switcher.paintsButton) = Tab(setups.paints, Icons.Paint);
        (switcher.wheels, switcher.wheelsButton) = Tab(setups.wheels, Icons.Wheel);
        (switcher.spoilers, switcher.spoilersButton) = Tab(setups.spoilers, Icons.Spoiler);
        (switcher.decals, switcher.decalsButton) = Tab(setups.decals, Icons.Star);
        (switcher.neons, switcher.neonsButton) = Tab(setups.neons, Icons.Neon);
        (switcher.sirens, switcher.sirensButton) = Tab(setups.sirens, Icons.Siren);
        (switcher.upgrades, switcher.upgradesButton) = Tab(setups.upgrades, Icons.Engine);
        (switcher.customization, switcher.customizationButton) = Tab(setups.customization, Icons.Wrench);
        switcher.OpenCustomizationPanel(switcher.paints);

        StackLayout actions = card.Row();
        Button reset = actions.Button("RESET", icon: Icons.Restart).Equal();
        reset.Pressing(new ZEVN_UI_DeleteCustomization(), widget => widget.OnClick);
        // Added after the widget's own handler, so the customization is deleted first and the page
        // is then opened again on the changed car.
        reset.Clicked += () => switcher.OpenCustomizationPanel(pages.Node.Children.FirstOrDefault(page => page.Active));
        actions.PrimaryButton("DONE", onClose, Icons.Tick).Equal().Tall(Theme.ControlHeight);
        return switcher;

        (Node?, Button?) Tab(Node? template, Icon icon)
        {
            // A missing template gives neither page nor button, and leaves both of the switcher's
            // fields null.
            if (template is null)
                return default;

            // A copy, so that the card never changes the loaded template.
            Node page = pages.Node.AddChild(template.Copy());
            Button tab = tabs.Tile($"{page.Name} tab", () => switcher.OpenCustomizationPanel(page)).Equal().Tall(68);
            tab.Icon(icon, 38).At(Anchor.Centre);
            // The count is read before Marked adds to the list, so only the first tab starts
            // underlined, to match the paints opened below.
            tab.Marked(marks, chosen: marks.Count == 0);
            return (page, tab);
        }
    }
}

/*
 * Lays out the car page and wires it to the menu panel, which keeps the state. The arrows step the
 * panel's car index, and the panel receives the name label and the nodes of the buy and select
 * buttons. Both ways out of the page, Select and Leave, settle which car is on show before they go
 * home.
 */
namespace Kaltmere.Content;

/// <summary>Steps through the roster, and sells or selects the car on show.</summary>
internal static class CarsPage
{
    private const float ArrowSize = 104;
    private const float ActionWidth = StatsCard.Width;

    public static Node AddTo(MenuScreen menu)
    {
        QZ_UI_MainmenuPanel panel = menu.Panel;
        UiGroup page = menu.Page("Cars page");
        // The right side leaves room for the stats card, which is 420 wide, with a margin on both
        // sides of it.
        MenuScreen.Stage(page, left: 330, right: StatsCard.Width + 2 * Theme.Margin, top: 190, bottom: 210);
        MenuScreen.BackButton(page, Leave);

        StackLayout picker = page.Row(36).At(Anchor.Bottom, -90, Theme.Margin);
        picker.IconButton("Previous car", Icons.Left, panel.NegativeCarIndex, ArrowSize).Shortcut("Left");
        StackLayout plate = picker.Column(10).Wide(440);
        panel.vehicleNameText = plate.Label("", TextLook.Display).Aligned(TextAlign.Centre).Shadowed();
        AddPips(plate.Row(10).Aligned(Anchor.Centre));
        picker.IconButton("Next car", Icons.Right, panel.PositiveCarIndex, ArrowSize).Shortcut("Right");

        // Action puts this button and the select button in the same corner, so they would overlap
        // if both were shown.
        Button buy = Action(page.PrimaryButton("", panel.BuyCar, Icons.Lock).Named("Buy car"));
        buy.Label("FOR SALE: CLICK TO BUY", TextLook.Caption.In(Theme.Text)).At(Anchor.Top, 0, -42);
        Button select = Action(page.PrimaryButton("SELECT", Select, Icons.Tick).Shortcut("Submit"));
        select.Label("YOU OWN THIS CAR", TextLook.Caption.In(Theme.Good)).At(Anchor.Top, 0, -42);
        (panel.buyCarButton, panel.selectCarButton) = (buy.Node, select.Node);
        return page.Node;

        void Select()
        {
            panel.SelectCar();
            menu.GoHome();
        }

        // Browsing may have left another car on show, so the selected one is brought back first.
        void Leave()
        {
            panel.ShowSelectedCar();
            menu.GoHome();
        }
    }

    private static Button Action(Button button) =>
        button.Wide(ActionWidth).At(Anchor.BottomRight, Theme.Margin, Theme.Margin).Gleaming();

    /// <summary>One mark for each car of the roster, lit for the one on show.</summary>
    private static void AddPips(StackLayout row)
    {
        foreach (int index in Enumerable.Range(0, QZ_PlayerCars.Instance.cars.Length))
        {
            UiImage pip = row.Box(Theme.Track, 2).Sized(44, 10);
            pip.Slant = Theme.Slant;
            // The index counts from 0, so carIndex 2 lights the third pip. Without a manager the
            // comparison is false and no pip is lit.
            pip.Keeping(() => pip.Colour = QZ_MainMenuManager.Instance?.carIndex == index ? Theme.Accent : Theme.Track);
        }
    }
}

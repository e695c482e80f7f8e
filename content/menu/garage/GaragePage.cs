/*
 * Builds the garage page: a row of tabs, a shelf page for each, the cart card and the back button.
 * The constructor creates the page, the tab row and the switcher; Build then fills the switcher's
 * fields with the pairs of page and button that Tab returns. GoodsTab is Tab with a shelf of goods
 * as its content. A click opens the tab's page through the switcher, and some tabs also turn the
 * camera to the side of the car concerned.
 */
using Kaltmere.Vehicles;
using static Kaltmere.QZ_CartItem;

namespace Kaltmere.Content;

/// <summary>The shop: a tab for each kind of goods below the car, and the cart beside it.</summary>
internal sealed class GaragePage
{
    /// <summary>Kept free at the right for the car's figures and the cart.</summary>
    public const float SideColumn = Theme.Margin + StatsCard.Width + Theme.Gap;
    /// <summary>
    /// Less the shelf's padding of 20 on both sides this leaves 1348, the row width that GoodsShelf
    /// divides among its tiles; change them together.
    /// </summary>
    private const float ShelfWidth = 1388;
    /// <summary>
    /// After padding, the heading of 60 and the spacing of 8, 176 remain for tiles that are 174
    /// tall.
    /// </summary>
    private const float ShelfHeight = 276;
    private const float TabsWidth = 1132;

    /// <summary>The camera's yaw that shows the front, back, left and right of the car, a little short so that the orbit passes over it.</summary>
    private static readonly float[] SideViews = [155f, -25f, 68f, 248f];

    private readonly QZ_UI_MainmenuPanel _panel;
    private readonly QZ_Camera_Showroom _camera;
    private readonly UiGroup _page;
    private readonly StackLayout _tabs;
    private readonly ZEVN_UI_Customizer _switcher;

    private GaragePage(MenuScreen menu, QZ_Camera_Showroom camera)
    {
        _camera = camera;
        (_panel, _page) = (menu.Panel, menu.Page("Garage page"));
        // The shelf is centred between the left margin and the side column. The tabs use the same
        // centre plus half the difference in width, 128, which lines up their right edges.
        _tabs = _page
            .Row(8)
            .Wide(TabsWidth)
            .At(Anchor.Bottom, 0.5f * (Theme.Margin - SideColumn + ShelfWidth - TabsWidth), Theme.Margin);
        _switcher = _page.Node.Add<ZEVN_UI_Customizer>();
    }

    public static Node AddTo(MenuScreen menu, QZ_Camera_Showroom camera) => new GaragePage(menu, camera).Build();

    private Node Build()
    {
        ZEVN_UI_Customizer tabs = _switcher;
        (tabs.upgrades, tabs.upgradesButton) = Tab(
            "UPGRADES",
            Icons.Engine,
            page => UpgradeShelf.Fill(Shelf(page, "Click to try the next level, then pay in the cart").Items)
        );
        (tabs.paints, tabs.paintsButton) = GoodsTab("PAINT", Icons.Paint, CartItemType.Paint, Goods.Paints, "Factory");
        (tabs.wheels, tabs.wheelsButton) = GoodsTab("WHEELS", Icons.Wheel, CartItemType.Wheel, Goods.Wheels, "Factory");
        (tabs.spoilers, tabs.spoilersButton) = GoodsTab(
            "SPOILERS",
            Icons.Spoiler,
            CartItemType.Spoiler,
            Goods.Spoilers,
            "None"
        );
        (tabs.decals, tabs.decalsButton) = GoodsTab(
            "DECALS",
            Icons.Star,
            CartItemType.Decal,
            Goods.Decals,
            "Remove all"
        );
        (tabs.neons, tabs.neonsButton) = GoodsTab("NEON", Icons.Neon, CartItemType.Neon, Goods.Neons, "None");
        (tabs.sirens, tabs.sirensButton) = GoodsTab("SIREN", Icons.Siren, CartItemType.Siren, Goods.Sirens, "None");
        (tabs.customization, tabs.customizationButton) = Tab(
            "TUNING",
            Icons.Options,
            page => TuningBench.AddTo(page, _panel)
        );
        // Tab leaves its pages hidden, so one has to be opened for the first visit.
        tabs.upgrades.Active = true;
        // Added to the click that opens the page, so both happen.
        tabs.wheelsButton.Clicked += () => TurnTo(ZEVN_VehicleUpgrade_DecalManager.Left);
        tabs.spoilersButton.Clicked += () => TurnTo(ZEVN_VehicleUpgrade_DecalManager.Back);
        // Looks up the chosen side at the moment of the click, so the camera goes to the side last
        // picked; with no decal component present it takes view 0, the front.
        tabs.decalsButton.Clicked += () => TurnTo(Scenes.Find<ZEVN_UI_Decal>()?.location ?? 0);
        CartCard.AddTo(_page, _panel);

        // The same object handles the click and is attached to the button.
        var back = new QZ_UI_CustomizationBackButton { mainMenuPanel = _panel.mainMenu };
        MenuScreen.BackButton(_page, back.OnClick).With(back);
        return _page.Node;
    }

    /// <summary>
    /// The side is an index into SideViews, in the order front, back, left, right, so it must lie
    /// between 0 and 3.
    /// </summary>
    private void TurnTo(int side) => _camera.orbitX = SideViews[side];

    /// <summary>
    /// Fills the page before making its button, and returns both for the switcher. The fill action
    /// receives the page, so shelves and the tuning bench can share this method.
    /// </summary>
    private (Node Page, Button Tab) Tab(string name, Icon icon, Action<UiGroup> fill)
    {
        UiGroup page = _page.Page($"{name} shelf").Hidden();
        fill(page);
        Button tab = _tabs
            .Tile(name, () => _switcher.OpenCustomizationPanel(page.Node))
            .Tall(MenuScreen.FooterButtonHeight)
            .Equal();
        // The accent box marks the open tab. The button's Face becomes a separate clear box, which
        // leaves the accent box to be switched by the page's state alone.
        UiImage lit = tab.Box(Theme.Accent).Filling();
        tab.Face = tab.Box(Colour.Clear).Filling();
        UiImage sign = tab.Icon(icon, 34).At(Anchor.Top, 0, 11);
        Label caption = tab.Label(name, TextLook.Action.At(19)).At(Anchor.Bottom, 0, 9);
        // Follows the page's own state rather than clicks, so the mark is right however the page
        // was opened or closed.
        tab.Keeping(() =>
        {
            lit.Enabled = page.Node.Active;
            sign.Colour = caption.Colour = lit.Enabled ? Theme.Ink : Theme.Text;
        });
        return (page.Node, tab);
    }

    private (Node Page, Button Tab) GoodsTab(
        string name,
        Icon icon,
        CartItemType type,
        IReadOnlyList<Good> goods,
        string stockName
    ) =>
        Tab(
            name,
            icon,
            page =>
            {
                // Decals alone go on a chosen side, so their shelf gets another hint and a set of
                // side buttons in its heading.
                bool sided = type == CartItemType.Decal;
                (StackLayout? heading, StackLayout? items) = Shelf(
                    page,
                    sided
                        ? "Choose a side, then click a decal to try it on"
                        : "Click to try it on. What you buy fits all your cars"
                );
                // Turns the camera as well when a side is chosen. Each pass has its own variable,
                // so each button keeps its own side.
                if (sided)
                    foreach (
                        ZEVN_UI_DecalSetLocation side in heading
                            .DecalSides()
                            .Wide(560)
                            .Node.GetAllInChildren<ZEVN_UI_DecalSetLocation>(includeInactive: true)
                    )
                        side.Node.Require<Button>().Clicked += () => TurnTo(side.location);
                GoodsShelf.Fill(items, _panel, type, goods, stockName);
            }
        );

    /// <summary>
    /// Reserves the area above the shelf for the car and builds the panel below it. The stage's
    /// bottom edge equals the footer plus the shelf's height, so the two meet without overlapping.
    /// The caller gets the heading to add controls to, and the row to fill.
    /// </summary>
    private static (StackLayout Heading, StackLayout Items) Shelf(UiGroup page, string hint)
    {
        MenuScreen.Stage(
            page,
            left: Theme.Margin,
            right: SideColumn,
            top: 110,
            bottom: MenuScreen.Footer + ShelfHeight
        );
        StackLayout shelf = page.Panel(ShelfWidth)
            .Tall(ShelfHeight)
            .Padded(20, 16)
            .At(Anchor.Bottom, 0.5f * (Theme.Margin - SideColumn), MenuScreen.Footer);
        shelf.Spacing = 8;
        StackLayout heading = shelf.Row(10).Tall(60);
        heading.Space(2);
        heading.Label(hint, TextLook.Small).Growing();
        return (heading, shelf.Row(10).Aligned(Anchor.Centre));
    }
}

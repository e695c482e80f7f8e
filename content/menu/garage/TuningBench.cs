/*
 * Builds the tuning page: a card of sliders with a button over it that puts access to them in the
 * cart. AddTo creates the sliders, has StoreEachChange listen to them, then lays the cover on top
 * and attaches the purchase component, which is given the slider group and the price tag. Once the
 * sliders are in use, their changes are saved through the panel without passing through the cart.
 */
namespace Kaltmere.Content;

/// <summary>The suspension and colour sliders, under the cover that sells access to them.</summary>
internal static class TuningBench
{
    private const float Width = 680;

    public static void AddTo(UiGroup page, QZ_UI_MainmenuPanel panel)
    {
        MenuScreen.Stage(page, left: Theme.Margin + Width, right: GaragePage.SideColumn);
        StackLayout card = page.Panel(Width).Padded(30, 24).At(Anchor.BottomLeft, Theme.Margin, MenuScreen.Footer);
        StackLayout bench = card.Column();
        // Sits on the bench's own node, so this one group stands for all the sliders when it is
        // handed to the purchase component.
        UiGroup sliders = bench.Node.Add<UiGroup>();
        bench.Label("TUNING BENCH", TextLook.Heading);
        bench.SuspensionTuning();
        bench.Divider();
        bench.ColourTuning();
        // Must follow the two tuning sections, because it finds the sliders by searching the bench
        // as it is now.
        StoreEachChange(bench, panel);

        Button cover = card.Tile("Unlock tuning").Filling();
        // Styles the tile's first Face as an opaque background that hides the sliders. This has to
        // come before Face is pointed at the price tag, or the tag would be coloured instead.
        cover.Face?.Colour = Theme.Panel.WithAlpha(1);
        cover.Face?.Radius = Theme.PanelRadius;
        StackLayout words = cover.Column(20).Aligned(Anchor.Centre).Filling();
        words.Icon(Icons.Lock, 96, Theme.Accent);
        words.Label("TUNING BENCH", TextLook.Title);
        words
            .Paragraph(
                "Set the camber, ride height and springs, and colour the headlamps and tyre smoke of every car.",
                TextLook.Small.At(26)
            )
            .Aligned(TextAlign.Centre)
            .Wide(480);
        words.Space(4);
        StackLayout tag = words.Row(20).Padded(36, 0).Tall(MenuScreen.FooterButtonHeight).Backed(Theme.Accent);
        cover.Face = tag.Node.Require<UiImage>();
        tag.Icon(Icons.Cart, 36, Theme.Ink);
        tag.Label("ADD TO CART", TextLook.Heading.In(Theme.Ink).At(30));
        cover.With(
            new QZ_UI_PurchaseCustomization
            {
                item = new QZ_CartItem
                {
                    itemType = QZ_CartItem.CartItemType.Customization,
                    saveKey = "Customization",
                    price = Prices.Tuning,
                },
                pricePanel = tag.Node,
                priceText = tag.Label("", TextLook.Number.In(Theme.Ink).At(30)),
                customizationPanels = [sliders],
            }
        );
    }

    /// <summary>Tuning is free, so it is stored in the frame in which it changes, once the car has taken it.</summary>
    private static void StoreEachChange(StackLayout bench, QZ_UI_MainmenuPanel panel)
    {
        // Shared by all the sliders and the recurring check below: several changes before one
        // check lead to a single save, and no change leads to none.
        bool changed = false;
        foreach (Slider slider in bench.Node.GetAllInChildren<Slider>(includeInactive: true))
            slider.Changed += _ => changed = true;
        bench.Keeping(() =>
        {
            if (changed)
                panel.SaveCustomization();
            changed = false;
        });
    }
}

/*
 * Builds the cart card of the garage page and connects it to the menu panel. AddTo lays out the
 * heading, list, empty notice and purchase button, then hands the panel the nodes it works with,
 * among them a hidden row from RowTemplate. The panel owns the cart's contents; the card only
 * reads them in a recurring update that sets which notices show and which buttons respond.
 */
namespace Kaltmere.Content;

/// <summary>What is being tried on, and the buttons that pay for it or put it back.</summary>
internal static class CartCard
{
    private const float Top = MenuScreen.Header + StatsCard.Height + Theme.Gap;

    public static void AddTo(UiComponent page, QZ_UI_MainmenuPanel panel)
    {
        // The height is relative to the page: it leaves Top free above and the margin below. As
        // those differ, the centre moves by half their difference; a Top of 400 and a margin of 40
        // shift it down by 180.
        StackLayout card = page.Panel()
            .Named("Cart")
            .Padded(24, 22)
            .Spanning(Anchor.BottomRight, Anchor.TopRight)
            .Sized(StatsCard.Width, -Top - Theme.Margin);
        (card.Rect.Position, card.Spacing) = (new Vector2(-Theme.Margin, 0.5f * (Theme.Margin - Top)), 12);

        StackLayout heading = card.Row(14).Tall(52);
        heading.Icon(Icons.Cart, 38, Theme.Accent);
        heading.Label("CART", TextLook.Heading).Growing();
        Button clear = heading.Button("CLEAR", panel.ClearCart).Tall(52);
        card.Divider();

        StackLayout list = card.Scroller().Tall(1).Growing().List().Wide(-10);
        list.Spacing = 4;
        // Fills the card instead of taking a place in the list, and shows only while the cart is
        // empty.
        StackLayout empty = card.Column(14).Aligned(Anchor.Centre).Filling();
        empty.Icon(Icons.Cart, 72, Theme.Track);
        empty.Paragraph("Whatever you try on waits here until you pay.").Aligned(TextAlign.Centre).Wide(300);

        Label shortfall = card.Label("Not enough money", TextLook.Body.In(Theme.Danger).At(24))
            .Aligned(TextAlign.Centre);
        Button purchase = card.PrimaryButton("", panel.PurchaseCart).Named("Purchase").Tall(104).Gleaming();
        purchase.Node.GetInChildren<Label>(includeInactive: true)?.Align = TextAlign.Centre;

        (panel.cartPanel, panel.purchaseCartButton) = (card.Node, purchase.Node);
        (panel.cartItemsContent, panel.cartItemReference) = (list.Node, RowTemplate(list));
        // Derives every state afresh from the panel, so no event has to announce a change. A total
        // equal to the money is still affordable. Without a manager the comparison with null is
        // false, which hides the shortfall.
        card.Keeping(() =>
        {
            clear.Interactable = panel.itemsInCart.Count > 0;
            empty.Node.Active = !clear.Interactable;
            shortfall.Node.Active = panel.mainmenuManager?.CartTotal > QZ_API.GetCurrency();
            purchase.Interactable = !shortfall.Node.Active;
        });
    }

    /// <summary>
    /// Stays hidden because it serves as the pattern for rows, not as a row itself.
    /// </summary>
    private static QZ_UI_CartItem RowTemplate(StackLayout list)
    {
        StackLayout row = list.Row(8).Padded(12, 0).Tall(48).Backed(Theme.Inset).Hidden();
        Label caption = row.Label("", TextLook.Body.At(22)).Equal();
        // The name label is supplied but hidden; CartCaption fills the visible caption in its
        // place.
        var item = new QZ_UI_CartItem
        {
            itemNameText = row.Label("", TextLook.Body).Hidden(),
            priceText = row.Label("", TextLook.Number.In(Theme.Accent).At(23)),
        };
        row.IconButton("Remove", Icons.Close, size: 38).With(new QZ_UI_RemoveItem());
        row.With(new CartCaption(item, caption));
        return row.Node.Add(item);
    }
}

/*
 * Fills a shelf with one tile that restores the stock part and one for each good. Fill works out a
 * common width, prices each good by its place in the list and makes its cart item; Offer then
 * builds the tile around that item. The attached QZ_UI_PurchaseItem supplies the state that
 * decides whether the owned label and the frame show.
 */
namespace Kaltmere.Content;

/// <summary>A row of goods of one kind, after a tile that takes them off.</summary>
internal static class GoodsShelf
{
    public const float TileHeight = 174;
    private const float RowWidth = 1348;
    private const float WidestTile = 230;

    public static void Fill(
        StackLayout row,
        QZ_UI_MainmenuPanel panel,
        QZ_CartItem.CartItemType type,
        IReadOnlyList<Good> goods,
        string stockName
    )
    {
        // There is one tile more than goods, and as many gaps as goods. Ten goods at a spacing of
        // 10 give (1348 - 100) / 11, about 113; four would give 261 and are held to 230.
        float width = MathF.Min((RowWidth - row.Spacing * goods.Count) / (goods.Count + 1), WidestTile);
        Button stock = row.Tile(stockName, () => panel.mainmenuManager?.FitStock(type)).Sized(width, TileHeight);
        stock.Icon(Icons.Restart, 48, Theme.Muted).At(Anchor.Top, 0, 30);
        Name(stock, stockName);

        // The position sets the price, so reordering the list reprices it: the wheel at rank 3
        // costs 3,500.
        foreach ((int rank, Good? good) in goods.Index())
        {
            var item = new QZ_CartItem
            {
                itemType = type,
                saveKey = good.Key,
                price = Prices.Of(type, rank),
            };
            Offer(row.Tile(good.Key).Sized(width, TileHeight), good, item).Clicked += panel.SaveCustomization;
        }
    }

    private static Button Offer(Button tile, Good good, QZ_CartItem item)
    {
        // The tile must already have its size. One 113 wide gets a picture of 105, and wide tiles
        // stop at 138.
        float pictureWidth = MathF.Min(tile.Rect.Size.X - 8, 138);
        UiImage picture = tile.Box(Colour.White, 0)
            .Sized(pictureWidth, pictureWidth / Good.PictureAspect)
            .At(Anchor.Centre, 0, 34);
        // Painted when first shown, which spares the program's start half a second.
        tile.Keeping(() => picture.Texture ??= good.Picture);
        Name(tile, good.Name);
        good.OfferOn(tile);
        // Price and owned label share the foot of the tile; the price node goes to the shop
        // component, while the label follows isPurchased.
        Label price = tile.Label("", TextLook.Number.In(Theme.Accent).At(24)).At(Anchor.Bottom, 0, 10);
        Label owned = tile.Label("OWNED", TextLook.Caption.In(Theme.Good).At(18)).At(Anchor.Bottom, 0, 13);
        UiImage frame = tile.Box(Theme.Accent).Filling();
        frame.Border = 4;
        var shop = new QZ_UI_PurchaseItem
        {
            item = item,
            pricePanel = price.Node,
            priceText = price,
        };
        return tile.With(shop).ShowingWhile(owned, () => shop.isPurchased).ShowingWhile(frame, () => shop.IsFitted);
    }

    /// <summary>
    /// Wraps within the tile's width, so this too needs a tile that has been sized.
    /// </summary>
    private static void Name(Button tile, string name) =>
        tile.Label(name, TextLook.Body.At(22))
            .Aligned(TextAlign.Centre)
            .Wide(tile.Rect.Size.X - 16)
            .At(Anchor.Bottom, 0, 42);
}

/*
 * Builds the row of upgrade tiles, each able to show and sell one upgrade. Fill passes the texts,
 * the icon and a matching pair of enum values for each upgrade to Offer, which lays out the tile
 * and then attaches a level display and a purchase component to it. The pips and the MAX label
 * keep no state of their own: they read the purchase component again in each frame in which the
 * tile is shown.
 */
using Kaltmere.Vehicles;
using static Kaltmere.QZ_CartItem;
using static Kaltmere.Vehicles.ZEVN_UI_Upgrade;

namespace Kaltmere.Content;

/// <summary>The four upgrades, each with its level and the price of the next.</summary>
internal static class UpgradeShelf
{
    public static void Fill(StackLayout row)
    {
        Offer(row, "ENGINE", "More torque", Icons.Engine, UpgradeClass.Engine, CartItemType.UpgradeEngine);
        Offer(
            row,
            "HANDLING",
            "Stronger steering aids",
            Icons.SteeringWheel,
            UpgradeClass.Handling,
            CartItemType.UpgradeHandling
        );
        Offer(row, "SPEED", "Higher top speed", Icons.Gauge, UpgradeClass.Speed, CartItemType.UpgradeSpeed);
        Offer(row, "NITROUS", "Boost as you overtake", Icons.Nitrous, UpgradeClass.NOS, CartItemType.UpgradeNOS);
    }

    private static void Offer(
        StackLayout row,
        string name,
        string effect,
        Icon icon,
        UpgradeClass part,
        CartItemType type
    )
    {
        Button tile = row.Tile(type.ToString()).Tall(GoodsShelf.TileHeight).Equal();
        StackLayout face = tile.Column(16).Filling(20, 18);
        StackLayout heading = face.Row(14);
        heading.Icon(icon, 48, Theme.Accent);
        StackLayout words = heading.Column(0);
        words.Label(name, TextLook.Heading.At(30));
        words.Label(effect, TextLook.Small.At(20));
        StackLayout pips = face.Row(6).With(new QZ_UI_LayoutGroupElementPopper());
        StackLayout foot = face.Row(8);
        foot.Label("LEVEL", TextLook.Caption);
        Label level = foot.Label("0", TextLook.Number.At(26)).Growing();
        Label price = foot.Label("", TextLook.Number.In(Theme.Accent).At(28));

        // The enum member's name serves as both the tile's name and the save key, so renaming a
        // member of CartItemType changes the key too.
        var shop = new QZ_UI_PurchaseUpgrade
        {
            item = new QZ_CartItem
            {
                itemType = type,
                saveKey = type.ToString(),
                price = Prices.Upgrade,
            },
            pricePanel = price.Node,
            priceText = price,
        };
        tile.With(new ZEVN_UI_Upgrade { upgradeClass = part, levelText = level }).With(shop);
        tile.ShowingWhile(foot.Label("MAX", TextLook.Heading.In(Theme.Good).At(28)), () => shop.isUpgraded);
        // Makes one pip per level, counted from 1, so at level 2 the first two are lit. The number
        // of pips is fixed here, while their colour follows the level.
        foreach (int step in Enumerable.Range(1, shop.maximumLevel))
        {
            UiImage pip = pips.Box(Theme.Track, 2).Tall(14).Equal();
            pip.Slant = Theme.Slant;
            pip.Keeping(() => pip.Colour = shop.UpgradeLevel >= step ? Theme.Accent : Theme.Track);
        }
    }
}

/*
 * Writes a readable caption for a cart row whenever the row is enabled, by looking up the item's
 * key among the goods of its kind.
 */
using static Kaltmere.QZ_CartItem;

namespace Kaltmere.Content;

/// <summary>Names a cart row's item in the words of the shelves.</summary>
internal sealed class CartCaption(QZ_UI_CartItem row, Label caption) : Component
{
    /// <summary>
    /// Runs on enabling only, so a row given another item while shown keeps its old caption until
    /// it is enabled again.
    /// </summary>
    protected override void OnEnabled() => caption.Text = row.item is { } item ? Describe(item) : "";

    private static string Describe(QZ_CartItem item)
    {
        // The tuning bench's Customization item reaches the default case.
        return item.itemType switch
        {
            CartItemType.Paint => $"{NameAmong(Goods.Paints)} paint",
            CartItemType.Wheel => $"{NameAmong(Goods.Wheels)} wheels",
            CartItemType.Spoiler => $"{NameAmong(Goods.Spoilers)} spoiler",
            CartItemType.Decal => $"{NameAmong(Goods.Decals)} decal",
            CartItemType.Neon => $"{NameAmong(Goods.Neons)} neon",
            CartItemType.Siren => NameAmong(Goods.Sirens),
            CartItemType.UpgradeEngine => "Engine upgrade",
            CartItemType.UpgradeHandling => "Handling upgrade",
            CartItemType.UpgradeSpeed => "Speed upgrade",
            CartItemType.UpgradeNOS => "Nitrous upgrade",
            _ => "Tuning bench",
        };

        // Searches one kind of goods only; an unknown key yields an empty name.
        string NameAmong(IEnumerable<Good> goods) => goods.FirstOrDefault(good => good.Key == item.saveKey)?.Name ?? "";
    }
}

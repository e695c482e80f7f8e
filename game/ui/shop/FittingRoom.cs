using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>
/// Keeps previews apart from property. The car's live loadout may wear what is in the cart; the stored one only ever
/// holds what was paid for.
/// </summary>
internal sealed class FittingRoom(ZEVN_Customizer car)
{
    /// <param name="paidFor">Cart entries that have just been paid.</param>
    public void Save(IReadOnlyList<QZ_CartItem> paidFor)
    {
        ZEVN_CustomizationLoadout live = car.GetLoadout();
        car.loadout = Parse(Json.Write(live));
        RevertUnpaid(car.GetLoadout(), paidFor);
        car.Save();
        car.loadout = live;
    }

    public void UndoPreviewsOutside(IReadOnlyList<QZ_CartItem> cart)
    {
        if (RevertUnpaid(car.GetLoadout(), cart))
            car.Initialize();
    }

    public void TakeOff(QZ_CartItem.CartItemType type)
    {
        var stock = new ZEVN_CustomizationLoadout();
        foreach (LoadoutSlot slot in LoadoutSlot.All.Where(slot => slot.Type == type))
            slot.Copy(stock, car.GetLoadout());
        car.Initialize();
    }

    private static ZEVN_CustomizationLoadout Parse(string text) => ZEVN_CustomizationLoadout.Read(text) ?? new();

    /// <summary>Puts the stored choice back wherever the present one is neither owned nor allowed. True if there was any.</summary>
    private bool RevertUnpaid(ZEVN_CustomizationLoadout loadout, IReadOnlyList<QZ_CartItem> allowed)
    {
        ZEVN_CustomizationLoadout stored = Parse(Prefs.GetString(car.saveFileName));
        LoadoutSlot[] unpaid =
        [
            .. LoadoutSlot.All.Where(slot =>
                slot.Choice(loadout) != slot.Choice(stored) && IsUnpaid(slot, slot.Choice(loadout), allowed)
            ),
        ];
        foreach (LoadoutSlot slot in unpaid)
            slot.Copy(stored, loadout);
        return unpaid.Length > 0;
    }

    private bool IsUnpaid(LoadoutSlot slot, int choice, IReadOnlyList<QZ_CartItem> allowed) =>
        slot.IsUpgrade
            ? !allowed.Any(item => item.itemType == slot.Type)
            : QZ_Compat
                .FindObjects<QZ_UI_PurchaseItem>(inactive: true)
                .Exists(button =>
                    button.item is { IsBought: false } item
                    && item.itemType == slot.Type
                    && !allowed.Contains(item)
                    && LoadoutSlot.OfferedBy(button.Node, car) == choice
                );
}

namespace Kaltmere;

/// <summary>Puts an appearance item into the cart, while the package's widget on the same node previews it.</summary>
public sealed class QZ_UI_PurchaseItem : ShopButton, IClickListener
{
    public bool isPurchased;

    /// <summary>Whether the car on show wears the item, bought or not.</summary>
    public bool IsFitted
    {
        get
        {
            if (QZ_MainMenuManager.Instance?.CurrentVehicle?.Customizer is not { } car)
                return false;
            foreach (LoadoutSlot slot in LoadoutSlot.All)
            {
                if (slot.Type == item?.itemType && slot.Choice(car.GetLoadout()) == LoadoutSlot.OfferedBy(Node, car))
                    return true;
            }
            return false;
        }
    }

    private Button? button => field ??= Node.Get<Button>();

    public void UpdatePurchaseState()
    {
        isPurchased = item is { IsBought: true };
        ShowPrice(isPurchased ? null : item?.price);
    }

    public override bool CheckPurchase()
    {
        UpdatePurchaseState();
        return isPurchased;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (button is not { IsUsable: true } || item is null)
            return;
        UpdatePurchaseState();
        QZ_UI_MainmenuPanel.Instance?.CheckItemPurchased(item);
    }

    protected override void OnCreate()
    {
        ReportMissingReferences();
        UpdatePurchaseState();
    }
}

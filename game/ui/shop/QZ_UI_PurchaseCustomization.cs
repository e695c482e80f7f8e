/*
 * Keeps the tuning panels locked, and this node active, until the item is bought; creation,
 * enabling and clicks all go through CheckPurchase, which reads the state afresh from the item.
 */
namespace Kaltmere;

/// <summary>Covers and locks the tuning panels until their unlock item is paid for.</summary>
public sealed class QZ_UI_PurchaseCustomization : ShopButton, IClickListener
{
    public UiGroup[] customizationPanels = [];
    public bool isPurchased;

    private Button? button => field ??= Node.Get<Button>();

    public override bool CheckPurchase()
    {
        // A null item counts as not bought, so the panels stay locked and the tag is hidden.
        isPurchased = item is { IsBought: true };
        ShowPrice(isPurchased ? null : item?.price);
        foreach (UiGroup panel in customizationPanels)
            panel.Interactable = isPurchased;
        Node.Active = !isPurchased;
        return isPurchased;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (button is not { IsUsable: true } || item is null)
            return;
        CheckPurchase();
        QZ_UI_MainmenuPanel.Instance?.CheckItemPurchased(item);
    }

    protected override void OnCreate() => CheckPurchase();
}

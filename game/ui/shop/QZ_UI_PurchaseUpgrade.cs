using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Puts an upgrade's next level into the cart, and previews it through the package's widget on the same node.</summary>
public sealed class QZ_UI_PurchaseUpgrade : ShopButton, IClickListener
{
    private const int StepsToFullPrice = 4;
    private const int DearestStep = 6;

    public int defaultPrice;
    public int maximumLevel = 5;
    public bool isUpgraded;

    private ZEVN_UI_Upgrade? button;

    public int UpgradeLevel => int.TryParse(button?.levelText?.Text, out int level) ? level : 0;

    /// <summary>A quarter of the default price for the first level, and a quarter more for each after it.</summary>
    public int UpgradePrice =>
        (int)((long)defaultPrice * Math.Clamp(UpgradeLevel + 1, 0, DearestStep) / StepsToFullPrice);

    public void UpdateUpgradeState()
    {
        if (button is null || pricePanel is null || priceText is null)
            return;
        button.ShowLevel();
        isUpgraded = UpgradeLevel >= maximumLevel;
        button.Enabled = !isUpgraded;
        ShowPrice(isUpgraded ? null : UpgradePrice);
    }

    public override bool CheckPurchase()
    {
        UpdateUpgradeState();
        return isUpgraded;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (button is not { Enabled: true, Node.ActiveInScene: true } || isUpgraded || item is null)
            return;
        item.price = UpgradePrice;
        QZ_UI_MainmenuPanel.Instance?.CheckUpgradePurchased(item);
        button.OnClick();
    }

    protected override void OnCreate()
    {
        ReportMissingReferences();
        defaultPrice = item?.price ?? 0;
        button = Node.Get<ZEVN_UI_Upgrade>();
        UpdateUpgradeState();
    }

    protected override void OnFrame() => UpdateUpgradeState();
}

/*
 * Charges for an upgrade on a click and disables the button when the money is short or the top
 * level is reached. The level is parsed from levelText, and OnEnabled calls ShowLevel before
 * reading it.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Charges a fixed price for each level that the upgrade widget on its node adds.</summary>
public sealed class QZ_UI_Purchasable_ForUpgrades : PayAtOnceButton, IClickListener
{
    public ZEVN_UI_Upgrade? upgraderButton;
    public bool canUpgrade = true;
    public int maxLevel = 5;
    public Label? levelText;

    /// <summary>
    /// A missing label or text that is not a number counts as level 0.
    /// </summary>
    private int Level => int.TryParse(levelText?.Text, out int level) ? level : 0;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (upgraderButton is null || levelText is null)
            return;
        if (Level > maxLevel)
            canUpgrade = false;
        else if (canUpgrade)
            TryPay(" More Money Needed To Purchase This Item!");
    }

    protected override void OnCreate() => upgraderButton = Node.Get<ZEVN_UI_Upgrade>();

    protected override void OnEnabled()
    {
        upgraderButton?.ShowLevel();
        canUpgrade = Level < maxLevel;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // This can only turn the flag off; OnEnabled is where the class can turn it on again.
        canUpgrade &= Level < maxLevel;
        upgraderButton?.Node.Get<Button>()?.Interactable = canPurchase && canUpgrade;
        ShowPrice(canUpgrade);
    }
}

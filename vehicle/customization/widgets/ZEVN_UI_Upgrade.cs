/*
 * Turns a click into the upgrade call that upgradeClass selects, then writes that class's level to
 * the label. Enabling the widget refreshes the label in the same way. The level is read from the
 * manager each time, and no copy of it is kept here.
 */
namespace Kaltmere.Vehicles;

/// <summary>Raises one performance upgrade, and shows its level.</summary>
public class ZEVN_UI_Upgrade : CustomizationWidget
{
    public enum UpgradeClass
    {
        Engine,
        Handling,
        Brake,
        Speed,
        NOS,
    }

    public UpgradeClass upgradeClass;

    /// <summary>Holds the bare number, which a shop may read back.</summary>
    public Label? levelText;

    public void OnClick()
    {
        if (Customizer?.UpgradeManager is not { } upgrades)
            return;

        switch (upgradeClass)
        {
            case UpgradeClass.Engine:
                upgrades.UpgradeEngine();
                break;
            case UpgradeClass.Handling:
                upgrades.UpgradeHandling();
                break;
            case UpgradeClass.Brake:
                upgrades.UpgradeBrake();
                break;
            case UpgradeClass.Speed:
                upgrades.UpgradeSpeed();
                break;
            case UpgradeClass.NOS:
                upgrades.UpgradeNOS();
                break;
        }
        // Reads the level back instead of adding one, so the label stays true even if the call
        // changed nothing.
        ShowLevel();
    }

    /// <summary>Also runs when the widget is enabled.</summary>
    public void ShowLevel()
    {
        // If any of the three is missing, the label keeps its old text.
        if (levelText.IsAlive() && Customizer?.UpgradeManager is { } upgrades && LevelIn(upgrades) is { } level)
            levelText.Text = level.Text();
    }

    protected override void OnEnabled() => ShowLevel();

    /// <summary>
    /// A new class needs an arm here and a case in OnClick; without this arm the level is null and
    /// is not shown.
    /// </summary>
    private int? LevelIn(ZEVN_VehicleUpgrade_UpgradeManager upgrades) =>
        upgradeClass switch
        {
            UpgradeClass.Engine => upgrades.EngineLevel,
            UpgradeClass.Handling => upgrades.HandlingLevel,
            UpgradeClass.Brake => upgrades.BrakeLevel,
            UpgradeClass.Speed => upgrades.SpeedLevel,
            UpgradeClass.NOS => upgrades.NOSLevel,
            _ => null,
        };
}

namespace Kaltmere.Vehicles;

/// <summary>What is fitted to a vehicle. An index of -1 means none. The fields are stored by name, in this order.</summary>
public class ZEVN_CustomizationLoadout : IZEVN_LoadoutComponent
{
    public const int None = -1;

    /// <summary>The <see cref="paint"/> of a vehicle that keeps its own colours.</summary>
    public static readonly Colour NoPaint = new(1f, 1f, 1f, 0f);

    public Colour paint = NoPaint;
    public int spoiler = None;
    public int siren = None;
    public int wheel = None;
    public int engineLevel;
    public int handlingLevel;
    public int brakeLevel;
    public int speedLevel;
    public int nosLevel;
    public int decalIndexFront = None;
    public int decalIndexBack = None;
    public int decalIndexLeft = None;
    public int decalIndexRight = None;
    public int neonIndex = None;
    public ZEVN_CustomizationData customizationData = new();

    public bool HasPaint => !paint.Matches(NoPaint);

    /// <summary>Null when the text holds no loadout. Paint, tuning or a level that is damaged goes back to stock.</summary>
    public static ZEVN_CustomizationLoadout? Read(string json)
    {
        if (!Json.TryRead(json, out ZEVN_CustomizationLoadout? loadout))
            return null;
        if (!ZEVN_CustomizationData.IsSound(loadout.paint))
            loadout.paint = NoPaint;
        if (!loadout.customizationData.IsUsable)
            loadout.customizationData = new();
        loadout.engineLevel = Math.Max(loadout.engineLevel, 0);
        loadout.handlingLevel = Math.Max(loadout.handlingLevel, 0);
        loadout.brakeLevel = Math.Max(loadout.brakeLevel, 0);
        loadout.speedLevel = Math.Max(loadout.speedLevel, 0);
        loadout.nosLevel = Math.Max(loadout.nosLevel, 0);
        return loadout;
    }

    public void UpdateLoadout(Component? component)
    {
        switch (component)
        {
            case ZEVN_VehicleUpgrade_WheelManager wheels:
                wheel = wheels.wheelIndex;
                break;
            case ZEVN_VehicleUpgrade_UpgradeManager upgrades:
                engineLevel = upgrades.EngineLevel;
                brakeLevel = upgrades.BrakeLevel;
                handlingLevel = upgrades.HandlingLevel;
                speedLevel = upgrades.SpeedLevel;
                nosLevel = upgrades.NOSLevel;
                break;
            case ZEVN_VehicleUpgrade_PaintManager paints:
                paint = paints.color;
                break;
            case ZEVN_VehicleUpgrade_SpoilerManager spoilers:
                spoiler = spoilers.spoilerIndex;
                break;
            case ZEVN_VehicleUpgrade_SirenManager sirens:
                siren = sirens.sirenIndex;
                break;
            case ZEVN_VehicleUpgrade_CustomizationManager tuning:
                customizationData = tuning.customizationData;
                break;
            case ZEVN_VehicleUpgrade_DecalManager decals:
                decalIndexFront = decals.index_decalFront;
                decalIndexBack = decals.index_decalBack;
                decalIndexLeft = decals.index_decalLeft;
                decalIndexRight = decals.index_decalRight;
                break;
            case ZEVN_VehicleUpgrade_NeonManager neons:
                neonIndex = neons.index;
                break;
        }
    }

    /// <summary>A stored index, or <see cref="None"/> when it lies outside a list of that length.</summary>
    internal static int Within(int index, int length) => index >= 0 && index < length ? index : None;
}

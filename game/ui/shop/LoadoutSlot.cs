/*
 * Describes each loadout field the shop can change by two functions, one reading its choice as a
 * number and one copying it, so FittingRoom can compare, revert and reset fields in a single loop.
 * All is the table it walks, and Type ties a slot to cart items. OfferedBy turns a shop button's
 * widget into the same kind of number, so a button can be matched with what a slot holds.
 */
using Kaltmere.Vehicles;
using static Kaltmere.QZ_CartItem;

namespace Kaltmere;

/// <summary>A field of the loadout that the shop sells goods for.</summary>
/// <param name="Type">The items that fill it.</param>
/// <param name="Choice">What it holds: an index, or an upgrade's level.</param>
/// <param name="Copy">Copies the field from the first loadout into the second.</param>
internal sealed record LoadoutSlot(
    CartItemType Type,
    Func<ZEVN_CustomizationLoadout, int> Choice,
    Action<ZEVN_CustomizationLoadout, ZEVN_CustomizationLoadout> Copy
)
{
    /// <summary>
    /// Decal has four entries, one per side, so taking decals off resets all four, while an unpaid
    /// one is reverted only where it sits. A loadout field without an entry here is neither
    /// reverted nor reset.
    /// </summary>
    public static readonly LoadoutSlot[] All =
    [
        new(CartItemType.Paint, PickedPaint, (from, to) => to.paint = from.paint),
        new(CartItemType.Wheel, of => of.wheel, (from, to) => to.wheel = from.wheel),
        new(CartItemType.Spoiler, of => of.spoiler, (from, to) => to.spoiler = from.spoiler),
        new(CartItemType.Siren, of => of.siren, (from, to) => to.siren = from.siren),
        new(CartItemType.Decal, of => of.decalIndexFront, (from, to) => to.decalIndexFront = from.decalIndexFront),
        new(CartItemType.Decal, of => of.decalIndexBack, (from, to) => to.decalIndexBack = from.decalIndexBack),
        new(CartItemType.Decal, of => of.decalIndexLeft, (from, to) => to.decalIndexLeft = from.decalIndexLeft),
        new(CartItemType.Decal, of => of.decalIndexRight, (from, to) => to.decalIndexRight = from.decalIndexRight),
        new(CartItemType.Neon, of => of.neonIndex, (from, to) => to.neonIndex = from.neonIndex),
        new(CartItemType.UpgradeEngine, of => of.engineLevel, (from, to) => to.engineLevel = from.engineLevel),
        new(CartItemType.UpgradeHandling, of => of.handlingLevel, (from, to) => to.handlingLevel = from.handlingLevel),
        new(CartItemType.UpgradeSpeed, of => of.speedLevel, (from, to) => to.speedLevel = from.speedLevel),
        new(CartItemType.UpgradeNOS, of => of.nosLevel, (from, to) => to.nosLevel = from.nosLevel),
    ];

    /// <summary>
    /// Initialised after All, which only refers to PickedPaint; calling that method while All is
    /// being built would find this null.
    /// </summary>
    private static readonly ZEVN_UI_Color.PickedColor[] Paints = Enum.GetValues<ZEVN_UI_Color.PickedColor>();

    /// <summary>
    /// FittingRoom judges upgrades by item type alone and does not compare their level with what a
    /// button offers.
    /// </summary>
    public bool IsUpgrade =>
        Type
            is CartItemType.UpgradeEngine
                or CartItemType.UpgradeHandling
                or CartItemType.UpgradeSpeed
                or CartItemType.UpgradeNOS;

    /// <summary>The choice that the package's widget on a shop button puts into its slot; null without such a widget.</summary>
    public static int? OfferedBy(Node button, ZEVN_Customizer car) =>
        button.Get<CustomizationWidget>() switch
        {
            ZEVN_UI_Color paint => (int)paint._pickedColor,
            ZEVN_UI_Wheel wheel => wheel.wheelIndex,
            ZEVN_UI_Spoiler spoiler => spoiler.index,
            ZEVN_UI_Siren siren => siren.index,
            ZEVN_UI_Decal decal => car.DecalManager?.FindMaterialIndex(decal.material),
            ZEVN_UI_Neon neon => car.NeonManager?.FindMaterialIndex(neon.material),
            _ => null,
        };

    /// <summary>
    /// The loadout keeps a colour, not an index, so the choice is the first palette entry that
    /// matches it, or None.
    /// </summary>
    private static int PickedPaint(ZEVN_CustomizationLoadout loadout)
    {
        foreach (ZEVN_UI_Color.PickedColor picked in Paints)
        {
            if (loadout.paint.Matches(ZEVN_UI_Color.ColourOf(picked)))
                return (int)picked;
        }
        return ZEVN_CustomizationLoadout.None;
    }
}

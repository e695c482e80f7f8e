namespace Kaltmere;

/// <summary>Something for sale. Its shop button and the cart hold the same record.</summary>
public sealed class QZ_CartItem
{
    public enum CartItemType
    {
        Paint,
        Wheel,
        Spoiler,
        Decal,
        Neon,
        UpgradeEngine,
        UpgradeHandling,
        UpgradeSpeed,

        /// <summary>Unlocks the tuning panels.</summary>
        Customization,
        UpgradeNOS,
        Siren,
    }

    public CartItemType itemType;

    /// <summary>The store holds this key once the item is bought, for every car.</summary>
    public string saveKey = "";
    public int price;

    public bool IsBought => Prefs.Has(saveKey);
}

namespace Kaltmere;

/// <summary>A button that sells through the cart, with its price tag.</summary>
public abstract class ShopButton : Component
{
    public QZ_CartItem? item;
    public Node? pricePanel;
    public Label? priceText;

    /// <summary>Refreshes the price tag, and tells whether there is nothing left to buy.</summary>
    public abstract bool CheckPurchase();

    protected override void OnEnabled() => CheckPurchase();

    /// <param name="price">Null hides the tag.</param>
    protected void ShowPrice(int? price)
    {
        pricePanel?.Active = price is not null;
        if (price is { } amount)
            priceText?.SetNumber(amount, prefix: "$");
        else
            priceText?.Text = "";
    }

    protected void ReportMissingReferences()
    {
        if (item is null)
            Log.Error($"{Node.Name}: No QZ_CartItem assigned!", Node);
        if (pricePanel is null)
            Log.Error($"{Node.Name}: No pricePanel assigned!", Node);
        if (priceText is null)
            Log.Error($"{Node.Name}: No priceText assigned!", Node);
    }
}

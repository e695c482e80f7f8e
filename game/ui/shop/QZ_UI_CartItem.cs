/*
 * Fills a cart row's labels from an item and gives the same item to the row's remove button, so
 * both refer to one object.
 */
namespace Kaltmere;

/// <summary>One row of the cart.</summary>
public sealed class QZ_UI_CartItem : Component
{
    public QZ_CartItem? item;
    public Label? itemNameText;
    public Label? priceText;

    public void SetItem(QZ_CartItem newItem)
    {
        item = newItem;
        itemNameText?.Text = newItem.itemType.ToString();
        priceText?.Text = QZ_UI_MainmenuPanel.Money(newItem.price);
        Node.GetInChildren<QZ_UI_RemoveItem>(includeInactive: true)?.item = newItem;
    }
}

namespace Kaltmere;

/// <summary>Takes its row's item out of the cart.</summary>
public sealed class QZ_UI_RemoveItem : Component, IClickListener
{
    public QZ_CartItem? item;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (item is not null)
            QZ_MainMenuManager.Instance?.RemoveItemFromCart(item);
    }
}

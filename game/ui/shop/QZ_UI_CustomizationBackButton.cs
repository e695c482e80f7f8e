/*
 * Returns to the main menu only when the cart is empty; otherwise it shows a notice and stays, and
 * without a main menu panel a click does nothing.
 */
namespace Kaltmere;

/// <summary>Leaves the garage, unless something is still in the cart.</summary>
public sealed class QZ_UI_CustomizationBackButton : Component
{
    public Node? mainMenuPanel;

    public void OnClick()
    {
        if (QZ_UI_MainmenuPanel.Instance is not { } panel)
            return;
        if (panel.itemsInCart.Count > 0)
        {
            QZ_UI_InfoDisplayer.Instance?.ShowInfo(
                "You've left items in your cart, please clear or purchase the items!"
            );
            return;
        }
        panel.EnableMenu(mainMenuPanel);
        panel.SetPanelTitleText("Main Menu");
    }
}

/*
 * Runs the main menu screen: it switches between the sub-menus, shows the player's name, money,
 * best score and current car, and passes most button presses on to QZ_MainMenuManager, which
 * supplies the cart and the current vehicle. Name, money and car labels follow events attached in
 * OnEnabled, while OnFrame polls the car's stats, the cart rows and the loading progress. The rows
 * are built from the manager's cart, and a snapshot of items and prices tells OnFrame when they
 * have gone out of date.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>The screen of the main menu. It is enabled before the manager announces the first car.</summary>
[Priority(-1)]
public sealed class QZ_UI_MainmenuPanel : Component
{
    private const int NameNumbers = 999;

    public Node? welcomeMenu;
    public Node? mainMenu;
    public Node? optionsMenu;
    public Node? controlsMenu;
    public Node? carSelectionMenu;
    public Node? customizationSelectionMenu;
    public Node? sceneSelectionMenu;
    public Node? loadingScreen;

    public Node? carStatsPanel;
    public Node? cartPanel;
    public Slider? loadingBar;

    public Node? buyCarButton;
    public Node? selectCarButton;
    public Node? controlsButton;
    public Node? purchaseCartButton;

    public Label? playerName;
    public Label? currency;
    public Label? panelTitleText;
    public Label? vehicleNameText;
    public Label? bestScoreText;
    public TextField? playerNameInputField;

    public UiImage? vehicleStats_Engine;
    public UiImage? vehicleStats_Handling;
    public UiImage? vehicleStats_Speed;
    public UiImage? vehicleStats_Engine_Upgraded;
    public UiImage? vehicleStats_Handling_Upgraded;
    public UiImage? vehicleStats_Speed_Upgraded;

    public Node? cartItemsContent;
    public QZ_UI_CartItem? cartItemReference;

    /// <summary>What the rows show; null before they are first built.</summary>
    private (QZ_CartItem Item, int Price)[]? listed;

    public static QZ_UI_MainmenuPanel? Instance => Scenes.Sole<QZ_UI_MainmenuPanel>();

    public QZ_MainMenuManager? mainmenuManager => QZ_MainMenuManager.Instance;

    /// <summary>
    /// Empty while there is no manager, so callers can count and enumerate it without a null check.
    /// </summary>
    public IReadOnlyList<QZ_CartItem> itemsInCart => mainmenuManager?.itemsInCart ?? [];

    /// <summary>
    /// Switches all the listed menus off before switching the given one on, so no two of them stay
    /// open together. Null closes them all. A new menu has to join this array, or it would stay
    /// open beneath the next one.
    /// </summary>
    public void EnableMenu(Node? activeMenu)
    {
        foreach (
            Node? menu in (ReadOnlySpan<Node?>)
                [
                    welcomeMenu,
                    mainMenu,
                    optionsMenu,
                    controlsMenu,
                    carSelectionMenu,
                    customizationSelectionMenu,
                    sceneSelectionMenu,
                    loadingScreen,
                ]
        )
            menu?.Active = false;
        activeMenu?.Active = true;
    }

    public void SetPanelTitleText(string title) => panelTitleText?.Text = title;

    public void SetModsPanel(bool state) => carStatsPanel?.Active = state;

    /// <summary>
    /// Without an input field the stored name is written back unchanged. The greeting reads the
    /// name from QZ_API again, so it shows what was stored rather than what was typed.
    /// </summary>
    public void EnterPlayerName()
    {
        QZ_API.SetPlayerName(playerNameInputField?.Text ?? QZ_API.GetPlayerName());
        QZ_UI_InfoDisplayer.Instance?.ShowInfo($"Welcome {QZ_API.GetPlayerName()}!");
        EnableMenu(mainMenu);
    }

    /// <summary>
    /// Handles OnVehicleChanged; carIndex must be a valid index into the cars array. Ownership
    /// decides which button shows: an owned car can be selected, another can only be bought.
    /// </summary>
    public void CheckCurrentVehicle(int carIndex)
    {
        QZ_PlayerCars.Cars car = QZ_PlayerCars.Instance.cars[carIndex];
        bool owned = QZ_API.OwnedVehicle(carIndex);
        vehicleNameText?.Text = car.vehicleName;
        // Inactive children are searched too, because the button may still be hidden from an owned
        // car when the price is written.
        buyCarButton?.GetInChildren<Label>(includeInactive: true)?.Text = owned ? "" : Money(car.price);
        buyCarButton?.Active = !owned;
        selectCarButton?.Active = owned;
    }

    public void BestScores() => bestScoreText?.Text = $"BEST  {QZ_API.GetHighScores()[0].Text()}";

    /// <summary>
    /// Looks up the bare saveKey, so the purchase is not tied to one car, unlike in
    /// CheckUpgradePurchased.
    /// </summary>
    public void CheckItemPurchased(QZ_CartItem newItem)
    {
        PutInCartUnlessStored(newItem, newItem.saveKey);
        if (newItem.itemType == QZ_CartItem.CartItemType.Customization)
            QZ_UI_InfoDisplayer.Instance?.ShowInfo("Added Unlocker To The Cart, Purchase It To Use Customization");
    }

    /// <summary>
    /// The customizer's saveFileName goes in front of the key, so each upgrade is looked up per
    /// car: "CarA" and "Engine" give "CarAEngine". Without a customizer the cart is left alone.
    /// </summary>
    public void CheckUpgradePurchased(QZ_CartItem newItem)
    {
        if (mainmenuManager?.CustomizerOrWarn() is { } customizer)
            PutInCartUnlessStored(newItem, customizer.saveFileName + newItem.saveKey);
    }

    public void UpdateCartItemsList()
    {
        // Taken even when there is no list to fill, or OnFrame would find a mismatch on every
        // frame. The price is kept beside the item because it can change on the same object, which
        // comparing references would miss.
        listed = [.. itemsInCart.Select(item => (item, item.price))];
        if (cartItemsContent is not null && cartItemReference is not null)
            RebuildRows(cartItemsContent, cartItemReference.Node);
        // No manager counts as a total of zero, which hides the purchase button and leaves its old
        // label alone.
        int total = mainmenuManager?.CartTotal ?? 0;
        purchaseCartButton?.Active = total > 0;
        if (total > 0)
            purchaseCartButton?.GetInChildren<Label>(includeInactive: true)?.Text = $"Purchase For\n{Money(total)}";
    }

    public void BuyCar() => mainmenuManager?.BuyCar();

    public void SelectCar() => mainmenuManager?.SelectCar();

    public void ShowSelectedCar() => mainmenuManager?.ShowSelectedCar();

    public void PositiveCarIndex() => mainmenuManager?.PositiveCarIndex();

    public void NegativeCarIndex() => mainmenuManager?.NegativeCarIndex();

    public void SelectScene(string levelName) => mainmenuManager?.SelectScene(levelName);

    public void StartRace() => mainmenuManager?.StartRace();

    public void QuitGame() => mainmenuManager?.QuitGame();

    /// <summary>
    /// Closes the application directly, so it works without a manager, which QuitGame does not.
    /// </summary>
    public void Quit() => App.Quit();

    public void SaveCustomization() => mainmenuManager?.SaveCustomization();

    public void LoadCustomization() => mainmenuManager?.LoadCustomization();

    public void ApplyCustomization() => mainmenuManager?.ApplyCustomization();

    public void AddItemToCart(QZ_CartItem newItem) => mainmenuManager?.AddItemToCart(newItem);

    public void RemoveItemFromCart(QZ_CartItem newItem) => mainmenuManager?.RemoveItemFromCart(newItem);

    public void ClearCart() => mainmenuManager?.ClearCart();

    public void PurchaseCart() => mainmenuManager?.PurchaseCart();

    public void Testing_AddMoney() => mainmenuManager?.Testing_AddMoney();

    public void Testing_UnlockAllCars() => mainmenuManager?.Testing_UnlockAllCars();

    public void Testing_ResetSave() => mainmenuManager?.Testing_ResetSave();

    internal static string Money(int amount) => $"$ {amount.Text()}";

    /// <summary>
    /// Picks the opening screen. On a first run the numbered name is only a suggestion in the input
    /// field; EnterPlayerName is what stores it.
    /// </summary>
    protected override void OnCreate()
    {
        bool firstRun = QZ_API.IsFirstGameplay();
        if (firstRun)
            playerNameInputField?.SetSilently($"New Player {Rng.Range(0, NameNumbers).Text()}");
        EnableMenu(firstRun ? welcomeMenu : mainMenu);
        controlsButton?.Active = !App.IsMobile;
    }

    protected override void OnEnabled()
    {
        QZ_Events.OnVehicleChanged += CheckCurrentVehicle;
        QZ_API.OnPlayerNameChanged += ShowName;
        QZ_API.OnPlayerMoneyChanged += ShowMoney;
    }

    /// <summary>
    /// The events are static and can outlive this panel, so each handler added in OnEnabled must be
    /// removed here.
    /// </summary>
    protected override void OnDisabled()
    {
        QZ_Events.OnVehicleChanged -= CheckCurrentVehicle;
        QZ_API.OnPlayerNameChanged -= ShowName;
        QZ_API.OnPlayerMoneyChanged -= ShowMoney;
    }

    /// <summary>
    /// The events report later changes only, so the present values are shown once here.
    /// </summary>
    protected override void OnFirstFrame()
    {
        ShowName();
        ShowMoney();
        BestScores();
    }

    protected override void OnFrame()
    {
        if (mainmenuManager is not { } manager)
            return;
        if (manager.CurrentVehicle is { } car)
        {
            ShowStats(car);
            // Compared only while the cart is visible, and rebuilt only on a difference in items,
            // order or price.
            if (cartPanel is { ActiveInScene: true } && !RowsMatch(manager.itemsInCart))
                UpdateCartItemsList();
        }
        // Kept outside the car check, so the bar moves even with no current vehicle. A null or
        // finished load leaves it at its last value.
        if (manager.async is { IsDone: false } load)
            loadingBar?.Value = load.Progress;
    }

    /// <summary>
    /// The offset gives zero torque a third of the bar; 500 gives 900 / 1200 = 0.75, and 800 fills
    /// it.
    /// </summary>
    private static float EngineShare(float torque) => (torque + 400f) / 1200f;

    private static float HandlingShare(float tractionHelper) => tractionHelper / 0.65f;

    private static float SpeedShare(float topSpeed) => topSpeed / 360f;

    private void ShowName() => playerName?.Text = QZ_API.GetPlayerName();

    private void ShowMoney() => currency?.Text = Money(QZ_API.GetCurrency());

    /// <summary>
    /// A missing engine or stability part leaves its bars as they were, whereas a missing upgrade
    /// manager empties the upgraded bars.
    /// </summary>
    private void ShowStats(ZEVN_CarController car)
    {
        if (car.Engine is { } engine)
        {
            vehicleStats_Engine?.Fill = EngineShare(engine.maximumTorqueAsNM);
            vehicleStats_Speed?.Fill = SpeedShare(engine.maximumSpeed);
        }
        if (car.Stability is { } stability)
            vehicleStats_Handling?.Fill = HandlingShare(stability.tractionHelperStrength);

        ZEVN_VehicleUpgrade_UpgradeManager? parts = car.Customizer?.UpgradeManager;
        // Default times efficiency goes through the same scale as the plain bar, so the two can be
        // compared: 400 at 1.2 is 480, or 880 / 1200 = 0.73.
        vehicleStats_Engine_Upgraded?.Fill = parts is null
            ? 0f
            : EngineShare(parts.Engine.defEngine * parts.Engine.efficiency);
        vehicleStats_Handling_Upgraded?.Fill = parts is null
            ? 0f
            : HandlingShare(parts.Handling.defHandling * parts.Handling.efficiency);
        vehicleStats_Speed_Upgraded?.Fill = parts is null
            ? 0f
            : SpeedShare(parts.Speed.defMaxSpeed * parts.Speed.efficiency);
    }

    /// <summary>
    /// The caller builds the key, since it may or may not belong to one car. An item whose key is
    /// stored is taken out of the cart instead of being added.
    /// </summary>
    private void PutInCartUnlessStored(QZ_CartItem item, string key)
    {
        if (Prefs.Has(key))
            RemoveItemFromCart(item);
        else
            AddItemToCart(item);
    }

    /// <summary>Rows are kept while they are right: one rebuilt between press and release could never be clicked.</summary>
    private bool RowsMatch(List<QZ_CartItem> cart)
    {
        // A null snapshot has a null length, which equals no count, so even an empty cart is a
        // mismatch before the first build.
        if (listed?.Length != cart.Count)
            return false;
        for (int i = 0; i < listed.Length; i++)
        {
            if (listed[i] != (cart[i], cart[i].price))
                return false;
        }
        return true;
    }

    private void RebuildRows(Node list, Node template)
    {
        // Copied to an array first, because destroying a row changes the children being walked.
        // The template is spared, as the new rows are made from it.
        foreach (Node row in list.Children.Where(row => row != template).ToArray())
            row.DestroyNow();
        // Hidden so that it does not appear as a row itself; each copy is switched on only after
        // SetItem has filled it.
        template.Active = false;
        foreach (QZ_CartItem item in itemsInCart)
        {
            Node row = template.Instantiate(list);
            row.Require<QZ_UI_CartItem>().SetItem(item);
            row.Active = true;
        }
    }
}

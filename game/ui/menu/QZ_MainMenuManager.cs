using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Runs the main menu: the showroom, the sale of cars, the cart and the start of a race.</summary>
public sealed class QZ_MainMenuManager : Component
{
    public const string SelectedSceneKey = "SelectedScene";
    private const string SpawnLocationName = "QZ_SpawnLocation";
    private const int TestingMoney = 10000;

    public Node? carSpawnLocation;

    /// <summary>A copy of each roster car, in the roster's order.</summary>
    public Node?[] createdCars = [];
    public QZ_Player? currentCar;
    public bool headlightsOn;
    public int carIndex;

    /// <summary>Holds at most one item of each type.</summary>
    public List<QZ_CartItem> itemsInCart = [];

    /// <summary>The load of the race's scene, once it has begun.</summary>
    [Transient]
    public SceneLoad? async;

    public static QZ_MainMenuManager? Instance => Scenes.Sole<QZ_MainMenuManager>();

    /// <summary>The scene of the next race: the stored one if it is a race's, or else the first that is.</summary>
    public static string SelectedScene
    {
        get
        {
            int menu = QZ_Settings.InstanceOrDefaults.mainMenuSceneIndex;
            string[] races = [.. Scenes.All.Where((_, index) => index != menu).Select(scene => scene.Name)];
            string stored = Prefs.GetString(SelectedSceneKey);
            return races.Contains(stored) ? stored : races.FirstOrDefault(stored);
        }
    }

    public ZEVN_CarController? CurrentVehicle => currentCar.IfAlive()?.Node.Get<ZEVN_CarController>();

    public int CartTotal
    {
        get
        {
            int total = 0;
            foreach (QZ_CartItem item in itemsInCart)
                total += item.price;
            return total;
        }
    }

    private static QZ_PlayerCars.Cars[] Roster => QZ_PlayerCars.Instance.cars;

    private bool OwnsCarOnShow => carIndex < Roster.Length && QZ_API.OwnedVehicle(carIndex);

    public void CreateCars()
    {
        carSpawnLocation ??= Scenes.FindNode(SpawnLocationName) ?? Node.Create(SpawnLocationName);
        createdCars = new Node?[Roster.Length];
        for (int i = 0; i < Roster.Length; i++)
        {
            ZEVN_CarController? template = Roster[i].playerCar?.Get<ZEVN_CarController>();
            if (
                ZEVN.SpawnVUX(
                    template,
                    carSpawnLocation.Position,
                    carSpawnLocation.Rotation,
                    registerAsPlayerVehicle: false,
                    isControllable: false,
                    isEngineRunning: false
                )
                is not { } car
            )
                continue;
            createdCars[i] = car.Node;
            car.Node.Active = false;
            car.Lights?.lowBeamHeadlights = headlightsOn;
        }
    }

    /// <summary>Shows the car at <see cref="carIndex"/> in its stored loadout.</summary>
    public void SpawnCar()
    {
        if (createdCars.ElementAtOrDefault(carIndex) is not { } shown)
            return;
        if (IsFree(carIndex))
            QZ_API.UnlockVehicle(carIndex);
        foreach (Node? car in createdCars)
            car?.Active = false;
        shown.Active = true;
        ZEVN.RegisterPlayerVehicle(shown.Get<ZEVN_CarController>(), isControllable: false, engineState: false);
        currentCar = shown.Get<QZ_Player>();

        if (Loadouts.IsStoredFor(CurrentVehicle))
        {
            LoadCustomization();
            ApplyCustomization();
        }
        else
            SaveCustomization();
        QZ_Events.Event_OnVehicleChanged(carIndex);
    }

    /// <summary>Ends the browsing: shows the selected car, or the first of the player's own if that one is not theirs.</summary>
    public void ShowSelectedCar()
    {
        int selected = Enumerable
            .Range(0, Roster.Length)
            .OrderBy(index => index != QZ_GamePlayManager.StoredCarIndex)
            .FirstOrDefault(index => IsFree(index) || QZ_API.OwnedVehicle(index), carIndex);
        if (selected == carIndex)
            return;
        carIndex = selected;
        SpawnCar();
    }

    public void BuyCar()
    {
        if (QZ_API.OwnedVehicle(carIndex))
        {
            Log.Error("Car is already owned!", Node);
            return;
        }
        int price = Roster[carIndex].price;
        long missing = (long)price - QZ_API.GetCurrency();
        if (missing > 0)
        {
            QZ_UI_InfoDisplayer.Instance?.ShowInfo($"You have to earn {missing.Text()} more money to buy this vehicle");
            return;
        }
        QZ_API.ConsumeCurrency(price);
        QZ_API.UnlockVehicle(carIndex);
        SpawnCar();
    }

    public void SelectCar() => Prefs.SetInt(QZ_GamePlayManager.SelectedCarKey, carIndex);

    public void PositiveCarIndex() => StepThroughRoster(1);

    public void NegativeCarIndex() => StepThroughRoster(-1);

    public void SelectScene(string levelName) => Prefs.SetString(SelectedSceneKey, levelName);

    /// <summary>Races the car on show, or the selected one if the player does not own that.</summary>
    public void StartRace()
    {
        if (!OwnsCarOnShow)
            ShowSelectedCar();
        if (!OwnsCarOnShow)
            return;
        SelectCar();
        SaveCustomization();
        async = Scenes.LoadInBackground(SelectedScene);
    }

    public void QuitGame() => App.Quit();

    /// <summary>Stores the car's loadout without the previews that are still unpaid.</summary>
    public void SaveCustomization() => FittingRoom()?.Save(paidFor: []);

    public void LoadCustomization() => CustomizerOrWarn()?.Load();

    public void ApplyCustomization() => CustomizerOrWarn()?.Initialize();

    /// <summary>The item takes the place of any other of its type, whose preview is undone.</summary>
    public void AddItemToCart(QZ_CartItem newItem)
    {
        itemsInCart.RemoveAll(item => item.itemType == newItem.itemType);
        itemsInCart.Add(newItem);
        UndoStrayPreviews();
    }

    public void RemoveItemFromCart(QZ_CartItem newItem)
    {
        itemsInCart.RemoveAll(item => item.itemType == newItem.itemType);
        UndoStrayPreviews();
    }

    /// <summary>Takes the goods of one type off the car and out of the cart. Those that were bought stay bought.</summary>
    public void FitStock(QZ_CartItem.CartItemType type)
    {
        itemsInCart.RemoveAll(item => item.itemType == type);
        FittingRoom()?.TakeOff(type);
        SaveCustomization();
    }

    /// <summary>Does nothing when the money falls short.</summary>
    public void PurchaseCart()
    {
        if (QZ_API.GetCurrency() < CartTotal)
            return;
        QZ_API.ConsumeCurrency(CartTotal);
        foreach (QZ_CartItem item in itemsInCart)
            Prefs.SetInt(item.saveKey, 1);
        FittingRoom()?.Save(paidFor: itemsInCart);
        itemsInCart.Clear();
        RefreshShop();
    }

    public void ClearCart()
    {
        itemsInCart.Clear();
        LoadCustomization();
        ApplyCustomization();
        RefreshShop();
    }

    public void Testing_AddMoney() => QZ_API.AddCurrency(TestingMoney);

    public void Testing_UnlockAllCars() => QZ_API.UnlockAllVehicles();

    public void Testing_ResetSave() => QZ_API.ResetGame();

    internal ZEVN_Customizer? CustomizerOrWarn() => CurrentVehicle is { } car ? Loadouts.CustomizerOf(car) : null;

    protected override void OnCreate()
    {
        Clock.Scale = 1f;
        Sounds.Volume = QZ_API.GetAudioVolume();
        Sounds.Paused = false;
        QZ_UIOptionsManager.Instance?.Refresh();
        if (!Prefs.Has(QZ_API.CurrencyKey))
            Prefs.SetInt(QZ_API.CurrencyKey, QZ_Settings.InstanceOrDefaults.initialMoney);
        carIndex = QZ_GamePlayManager.StoredCarIndex;
        CreateCars();
        SpawnCar();
    }

    private static bool IsFree(int index) => Roster[index].price <= 0 || Roster[index].unlocked;

    private static void RefreshShop()
    {
        foreach (ShopButton button in QZ_Compat.FindObjects<ShopButton>(inactive: true))
            button.CheckPurchase();
    }

    private FittingRoom? FittingRoom() => CustomizerOrWarn() is { } customizer ? new FittingRoom(customizer) : null;

    private void UndoStrayPreviews()
    {
        if (CurrentVehicle?.Customizer is { } customizer)
            new FittingRoom(customizer).UndoPreviewsOutside(itemsInCart);
    }

    private void StepThroughRoster(int step)
    {
        if (Roster.Length == 0)
            return;
        carIndex = (carIndex + step + Roster.Length) % Roster.Length;
        SpawnCar();
    }
}

/*
 * Checks the garage's cart, prices, previews and tuning, and two older kinds of pay-at-once button
 * that the tests build themselves. Each test opens its own MenuVisit with the money it needs,
 * clicks goods by key or label, and compares three views: the cart in Manager, the loadout the car
 * wears, and the loadout stored in the profile. A preview changes only the worn one until a
 * purchase stores it. One test leaves the menu and drives a run, to weigh the second car's price
 * against what driving earns.
 */
using Kaltmere.Content;
using Kaltmere.Testing;
using Kaltmere.Vehicles;

namespace Kaltmere.Game.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// Covers every cart filled in the tests that use it, so none of them can fail for want of
    /// money.
    /// </summary>
    private const int Plenty = 1_000_000;

    [Fact]
    public void RemovingARowUndoesItsPreviewAlone()
    {
        using var menu = new MenuVisit(Plenty);
        // Taken before the upgrades, so that removing their row can be checked against the exact
        // figure.
        float torque = Torque(menu);
        menu.Click(
            "GARAGE",
            "UpgradeEngine",
            "UpgradeEngine",
            "WHEELS",
            Goods.Wheels[2].Key,
            "PAINT",
            Goods.Paints[1].Key
        );
        menu.AssertShows("Engine upgrade");
        menu.AssertShows($"{Goods.Paints[1].Name} paint");
        // The row keeps the key in itemNameText, while the player reads "Engine upgrade". It also
        // shows that two clicks on the engine made the first row, the one removed next.
        Assert.Equal("UpgradeEngine", Scenes.FindAll<QZ_UI_CartItem>()[0].itemNameText?.Text);
        // A button held for 0.3 seconds must remove one row only. It takes the engine, the click
        // on "Remove" then takes the wheels, and the paint has to remain.
        menu.Host.Hold(Scenes.FindAll<QZ_UI_RemoveItem>()[0].Node);
        menu.Host.Run(0.3f);
        menu.Host.ReleaseMouse();
        menu.Host.Step(3);
        menu.Click("Remove");
        Assert.Equal((torque, -1, true), (Torque(menu), menu.Worn.wheel, menu.Worn.HasPaint));

        menu.Click("Purchase");
        Assert.Equal((0, -1, true), (menu.Stored.engineLevel, menu.Stored.wheel, menu.Stored.HasPaint));
    }

    [Fact]
    public void ADecalThatAnotherPushedOutOfTheCartLeavesItsSide()
    {
        using var menu = new MenuVisit(Plenty);
        menu.Click(
            "GARAGE",
            "DECALS",
            Goods.Decals[0].Key,
            "RIGHT",
            Goods.Decals[1].Key,
            "FRONT",
            Goods.Decals[1].Key,
            "Purchase"
        );
        // The second decal pushed the first out of the cart, so the left side ends bare at -1. The
        // front and right sides wear the same decal, one good paid for once, and both keep it.
        Assert.Equal(
            (-1, 1, 1),
            (menu.Stored.decalIndexLeft, menu.Stored.decalIndexRight, menu.Stored.decalIndexFront)
        );

        // The second decal is now owned. Choosing it after an unpaid one has to empty the cart and
        // also take the unpaid one off the left side.
        menu.Click("LEFT", Goods.Decals[0].Key, "RIGHT", Goods.Decals[1].Key);
        Assert.Empty(menu.Manager.itemsInCart);
        Assert.Equal(MenuVisit.Outfit(menu.Stored), MenuVisit.Outfit(menu.Worn));
        Assert.Equal(-1, menu.Worn.decalIndexLeft);
    }

    [Fact]
    public void ACartBeyondTheMoneyStaysAndItsPreviewsNeverReachARace()
    {
        using var menu = new MenuVisit(money: 4000);
        string stock = MenuVisit.Outfit(menu.Worn);
        menu.Click("GARAGE", "UpgradeSpeed", "NEON", Goods.Neons[0].Key);
        // Called on the panel and not through its button, so the refusal has to come from the
        // purchase itself.
        menu.Panel.PurchaseCart();
        Assert.Equal((2, 4000), (menu.Manager.itemsInCart.Count, QZ_API.GetCurrency()));

        // The race is started with the cart still full, which drops the previews: the car in the
        // race must wear what it wore before the garage.
        menu.Manager.StartRace();
        menu.AwaitRace();
        Assert.Equal(stock, MenuVisit.Outfit(menu.Worn));
    }

    [Theory]
    [InlineData(3_500, true)]
    [InlineData(3_499, false)]
    public void TheCartIsPaidForWithItsWholeTotalOrNotAtAll(int money, bool paid)
    {
        using var menu = new MenuVisit(money);
        menu.Click("GARAGE", "UpgradeEngine");
        menu.Panel.PurchaseCart();
        Assert.Equal(
            (paid ? 0 : 1, paid ? 0 : money, paid ? 1 : 0),
            (menu.Manager.itemsInCart.Count, QZ_API.GetCurrency(), menu.Stored.engineLevel)
        );
    }

    [Fact]
    public void BoughtGoodsFitEveryCarAndComeOffForGood()
    {
        using var menu = new MenuVisit(Plenty, QZ_API.UnlockAllVehicles);
        // "None" takes the bought spoiler off again, and that is stored at once with no second
        // purchase.
        menu.Click("GARAGE", "SPOILERS", Goods.Spoilers[1].Key, "Purchase", "None", "BACK");
        Assert.Equal(-1, menu.Stored.spoiler);

        int money = QZ_API.GetCurrency();
        // The spoiler is clicked without SPOILERS before it, so the garage has to open on the
        // shelf used last. On another car the good is fitted and stored directly, with the cart
        // empty and the balance untouched.
        menu.Click("CARS", "Previous car", "SELECT", "GARAGE", Goods.Spoilers[1].Key);
        Assert.Equal((1, money, 0), (menu.Stored.spoiler, QZ_API.GetCurrency(), menu.Manager.itemsInCart.Count));
    }

    [Fact]
    public void StepsOfAnUpgradeMakeOneEntryAtTheLastPrice()
    {
        using var menu = new MenuVisit(Plenty);
        menu.Click("GARAGE");
        QZ_UI_PurchaseUpgrade engine = Scenes.FindAll<QZ_UI_PurchaseUpgrade>()[0];
        engine.defaultPrice = 1000;
        // A default price of 1000 makes steps of 250, and the fifth level comes to 1250. The sixth
        // click finds no further level, so the price stays.
        foreach (int price in new[] { 250, 500, 750, 1000, 1250, 1250 })
        {
            menu.Click("UpgradeEngine");
            Assert.Equal(price, Assert.Single(menu.Manager.itemsInCart).price);
            menu.AssertShows($"$ {price}");
        }
        Assert.False(engine.pricePanel?.Active);
        menu.Click("Purchase");
        // The player pays 1250 for all five levels, not the sum of the prices shown on the way,
        // which would be 3750.
        Assert.Equal((5, Plenty - 1250), (menu.Stored.engineLevel, QZ_API.GetCurrency()));
        Assert.False(menu.Panel.purchaseCartButton?.Active);
    }

    [Fact]
    public void EachUpgradeLengthensItsBarUpToTheFaintOne()
    {
        using var menu = new MenuVisit(Plenty);
        QZ_UI_MainmenuPanel panel = menu.Click("GARAGE").Panel;
        // The bar starts with a credit of 400: a torque of 200 fills (200 + 400) / 1200, or half
        // of it.
        Assert.Equal((Torque(menu) + 400f) / 1200f, panel.vehicleStats_Engine?.Fill);
        foreach (
            (string? tile, UiImage? bar, UiImage? faint) in new[]
            {
                ("UpgradeEngine", panel.vehicleStats_Engine, panel.vehicleStats_Engine_Upgraded),
                ("UpgradeHandling", panel.vehicleStats_Handling, panel.vehicleStats_Handling_Upgraded),
                ("UpgradeSpeed", panel.vehicleStats_Speed, panel.vehicleStats_Speed_Upgraded),
            }
        )
        {
            // The faint bar must lead by a visible margin before the upgrades, or five clicks that
            // changed nothing could pass the check that follows. The tile's name is the message,
            // to tell which bar failed.
            Assert.True(bar is not null && faint is not null && faint.Fill > bar.Fill + 0.015f, tile);
            menu.Click(tile, tile, tile, tile, tile);
            Assert.Equal(faint.Fill, bar.Fill, 1e-4f);
        }
    }

    [Fact]
    public void TheTuningIsLockedUntilItsItemIsPaidFor()
    {
        using var menu = new MenuVisit(Plenty);
        menu.Click("GARAGE", "TUNING", "Unlock tuning");
        menu.AssertShows("Added Unlocker To The Cart, Purchase It To Use Customization");
        // The unlocker in the cart must not open the sliders; only the purchase below does.
        Assert.DoesNotContain(Scenes.FindAll<Slider>(), slider => slider.IsUsable);

        menu.Click("Purchase");
        Assert.Empty(Scenes.FindAll<QZ_UI_PurchaseCustomization>());
        Assert.All(Scenes.FindAll<Slider>(), slider => Assert.True(slider.IsUsable));
    }

    [Fact]
    public void TuningIsKeptAndAPreviewIsNotWhenTheWindowClosesInTheGarage()
    {
        using var menu = new MenuVisit(Plenty, () => Prefs.SetInt("Customization", 1));
        // The engine upgrade stays in the cart unpaid, as the preview that the restart must lose.
        menu.Click("GARAGE", "UpgradeEngine", "TUNING");
        string stock = Json.Write(menu.Worn.customizationData);
        foreach (Slider slider in Scenes.FindAll<Slider>())
            menu.Host.Slide(slider, 0.2f);
        string tuned = Json.Write(menu.Worn.customizationData);

        // The window closes with the garage still open, with no BACK and no purchase, so the
        // tuning has to be in the profile by then.
        menu.Host.Restart();
        menu.Host.Open().Step();
        // Guards the comparison below: if the slides had changed nothing, stored tuning would
        // match without having been saved.
        Assert.NotEqual(stock, tuned);
        Assert.Equal((tuned, 0), (Json.Write(menu.Stored.customizationData), menu.Worn.engineLevel));
    }

    /// <summary>
    /// What the garage asks for each kind of goods: the dearer ones further along a shelf, an upgrade's first level a
    /// quarter of its fourth. The tile shows the price, the purchase takes exactly the sum and stores each good's key.
    /// </summary>
    [Fact]
    public void EachTileAsksItsPriceAndThePurchaseTakesTheirSum()
    {
        using var menu = new MenuVisit(Plenty);
        menu.Click("GARAGE");
        (string? Page, string Tile, int Price)[] rows =
        [
            (null, "UpgradeEngine", 3_500),
            ("PAINT", "Paint_Red", 1_200),
            ("WHEELS", "Wheel_Lattice", 3_000),
            ("SPOILERS", "Spoiler_Hoop", 4_000),
            ("DECALS", "Decal_Chequers", 1_400),
            ("NEON", "Neon_Ice", 4_000),
            ("TUNING", "Unlock tuning", 12_000),
        ];
        foreach ((string? page, string tile, int price) in rows)
        {
            // The upgrades are on show when the garage opens, so their row has no page to click
            // and the null is dropped.
            menu.Click([.. new[] { page, tile }.OfType<string>()]);
            Assert.Equal(price, menu.Manager.itemsInCart[^1].price);
            menu.AssertShows($"$ {price}");
        }
        menu.Click("Purchase");
        // The rows add up to 29,100, which leaves 970,900.
        Assert.Equal(Plenty - rows.Sum(row => row.Price), QZ_API.GetCurrency());

        // What was bought is stored under these keys: a player who loses one loses the goods.
        Assert.All(
            ["Paint_Red", "Wheel_Lattice", "Spoiler_Hoop", "Decal_Chequers", "Neon_Ice", "Customization"],
            key => Assert.True(Prefs.Has(key), key)
        );
    }

    [Fact]
    public void TheStartingMoneyBuysTwoFirstUpgradesButNotThree()
    {
        // No money is passed, so the profile is new and holds what the game gives a beginner.
        using var menu = new MenuVisit();
        menu.Click("CONTINUE", "GARAGE", "UpgradeEngine", "UpgradeSpeed");
        Assert.True(menu.Manager.CartTotal <= QZ_API.GetCurrency());
        menu.Click("UpgradeHandling");
        menu.AssertShows("Not enough money");
    }

    [Fact]
    public void TheSecondCarTakesAFewGoodRuns()
    {
        using Run run = new Run().Start();
        Trials.DriveCarefully(run, seconds: 120f);
        (QZ_Player player, QZ_Settings rules) = (run.Player, QZ_Settings.InstanceOrDefaults);
        // Adds up what the run earned for overtakes, near misses and distance at the game's own
        // rates. If a run earned 10,000, the car would have to cost between 20,000 and 80,000.
        float winnings =
            player.overtakes * rules.overtakeMoneyMP
            + player.nearMisses * rules.totalNearMissMoneyMP
            + player.distance * rules.totalDistanceMoneyMP;
        Assert.InRange(QZ_PlayerCars.Instance.cars[1].price / winnings, 2f, 8f);
    }

    [Fact]
    public void APayAtOnceUnlockChargesOnce()
    {
        using var menu = new MenuVisit(money: 700);
        AddButton(
            "Red",
            tile =>
            {
                ZEVN_UI_Color red = tile.Node.Add(new ZEVN_UI_Color { _pickedColor = ZEVN_UI_Color.PickedColor.Red });
                tile.With(new QZ_UI_Purchasable { priceText = tile.Label("") }).Clicked += red.OnClick;
            }
        );
        menu.Host.Step(2);
        // The tile is found by its price, which the component has written into the empty label
        // during the two steps.
        menu.Click("1000");
        menu.AssertShows("300 More Money To Purchase This Item!");
        Assert.False(menu.Worn.HasPaint);

        QZ_API.AddCurrency(2000);
        menu.Click("1000", "Red");
        // From 700 + 2000 one charge of 1000 leaves 1700. A second charge for the click on "Red"
        // would leave 700.
        Assert.Equal((1700, 1, Colour.Red), (QZ_API.GetCurrency(), Prefs.GetInt("Unlocked_Red"), menu.Worn.paint));
    }

    [Theory]
    [InlineData(2500, 2, 500)]
    [InlineData(9000, 5, 4000)]
    [InlineData(int.MinValue, 0, int.MinValue)]
    public void PayingPerLevelEndsWithTheMoneyOrTheLevels(int money, int level, int left)
    {
        using var menu = new MenuVisit(money);
        AddButton(
            "Brakes",
            tile =>
            {
                ZEVN_UI_Upgrade brakes = tile.Node.Add(
                    new ZEVN_UI_Upgrade
                    {
                        upgradeClass = ZEVN_UI_Upgrade.UpgradeClass.Brake,
                        levelText = tile.Label(""),
                    }
                );
                tile.With(new QZ_UI_Purchasable_ForUpgrades { levelText = brakes.levelText }).Clicked += brakes.OnClick;
            }
        );
        menu.Host.Step(2);
        menu.Click([.. Enumerable.Repeat("Brakes", 7)]);
        Assert.Equal((level, left), (menu.Worn.brakeLevel, QZ_API.GetCurrency()));
        // The sum is done in long because 1000 less the lowest int is 2,147,484,648, one thousand
        // and one more than an int can hold. At level 5 there is nothing left to buy, so no
        // message may show.
        Assert.Equal(
            level < 5,
            menu.Host.VisibleTexts().Contains($"{1000L - left} More Money Needed To Purchase This Item!")
        );
    }

    private static float Torque(MenuVisit menu) => menu.Car.Engine?.maximumTorqueAsNM ?? 0f;

    private static void AddButton(string name, Action<Button> fit)
    {
        Canvas canvas = Kit.NewCanvas("Older shop", order: 1);
        // The tile is fitted out before the canvas joins the scene, so its components enter
        // together with their labels already set.
        fit(canvas.Tile(name).Sized(200, 100));
        canvas.Node.AddToScene();
    }
}

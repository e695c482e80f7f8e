/*
 * Clicks at random through the menu from a fixed seed and checks after each click that the game's
 * money, cars and goods agree with a second account. The test copies the cart and balance before a
 * click, and a changed balance makes it pass that copy to Books, which works out what was paid and
 * audits the stored profile. A click that starts a race is followed by a return to the menu, and
 * every hundredth click otherwise has to find the main page again.
 */
using Kaltmere.Content;
using Kaltmere.Testing;
using Kaltmere.Vehicles;

namespace Kaltmere.Game.Tests;

public sealed class RandomClickTests
{
    private const int Clicks = 1500;

    [Theory]
    [InlineData(1, 10_000)]
    [InlineData(2, 120_000)]
    [InlineData(3, 900_000)]
    public void RandomClicksNeverCheatOrStrandThePlayer(int seed, int money)
    {
        using var menu = new MenuVisit(money, seed: seed);
        // The seed drives both the world and the choice of targets, so a failing row can be run
        // again with the same clicks.
        var random = new RandomSource(seed);
        var books = new Books(money);
        for (int click = 0; click < Clicks; click++)
        {
            (QZ_CartItem item, int price)[] cart = menu
                .Manager.itemsInCart.Select(item => (item, item.price))
                .ToArray();
            // Cart and balance are taken before the click because a purchase empties the cart. The
            // prices are copied beside the items, as an upgrade's entry changes its price with
            // each step.
            int before = QZ_API.GetCurrency();
            menu.Host.ClickAt(Target(random));
            menu.Host.Step();
            if (QZ_API.GetCurrency() != before)
                books.RecordPayment(cart, menu.Manager.carIndex);
            books.Audit(menu);

            if (menu.Manager.async is not null)
                RaceAndReturn(menu);
            else if (click % 100 == 99)
                FindTheWayHome(menu);
        }
        // Without a single purchase the audits would have had little to compare, so a run that
        // spent nothing counts as a failure.
        Assert.True(QZ_API.GetCurrency() < money, "Nothing was ever bought.");
    }

    /// <summary>Mostly a control, now and then any point at all.</summary>
    private static Vector2 Target(RandomSource random)
    {
        Control control = random.Pick(Scenes.FindAll<Control>());
        return random.Range(0, 8) == 0
            ? Screen.Size * new Vector2(random.Range(0f, 1f), random.Range(0f, 1f))
            : control.Rect.ScreenRect.Centre;
    }

    private static void RaceAndReturn(MenuVisit menu)
    {
        menu.Host.RunUntil(() => QZ_GamePlayManager.Instance?.player is not null, within: 1f);
        // The showroom can have a car on show that is not owned, and a race started from there
        // must still use an owned one.
        Assert.True(QZ_API.OwnedVehicle(QZ_GamePlayManager.Instance?.selectedCarIndex ?? 0));
        QZ_API.MainMenu();
        // The steps let the menu open again, as the next round reads Manager, which throws while
        // there is no menu.
        menu.Host.Step(3);
    }

    private static void FindTheWayHome(MenuVisit menu)
    {
        // The cart goes first, because goods left in it keep the player in the garage.
        if (menu.Panel.customizationSelectionMenu is { Active: true })
            menu.Click("CLEAR");
        if (menu.Panel.mainMenu is { Active: false })
            menu.Click(menu.Panel.optionsMenu is { Active: true } ? "BACK" : "Back");
        Assert.True(menu.Panel.mainMenu?.Active);
    }

    /// <summary>An account of what was paid for, kept apart from the game's own.</summary>
    private sealed class Books(int money)
    {
        private readonly HashSet<string> _goods = [];
        private readonly HashSet<int> _cars = [0];
        /// <summary>
        /// Holds the last price paid for each key on each car. An upgrade's entry costs its step
        /// times the level reached, so this price tells which level the car must have.
        /// </summary>
        private readonly Dictionary<(int Car, string Key), int> _dearestSteps = [];
        private int _money = money;

        public void RecordPayment((QZ_CartItem Item, int Price)[] cart, int car)
        {
            // A balance that changed with an empty cart means a car was bought, and it is the one
            // on show. If that car was already counted nothing is deducted, and the next audit
            // fails on the difference.
            if (cart.Length == 0 && _cars.Add(car))
                _money -= QZ_PlayerCars.Instance.cars[car].price;
            foreach ((QZ_CartItem? item, int price) in cart)
            {
                _money -= price;
                _goods.Add(item.saveKey);
                _dearestSteps[(car, item.saveKey)] = price;
            }
        }

        public void Audit(MenuVisit menu)
        {
            Assert.True(_money >= 0);
            Assert.Equal(_money, QZ_API.GetCurrency());
            Assert.Equal(_cars.Order(), QZ_API.UnlockedVehicles());

            ZEVN_CustomizationLoadout stored = menu.Stored;
            // The loadout stores a colour and not an index, so the index is looked up through the
            // enum, whose order Goods.Paints has to share. A colour that matches none gives -1,
            // which AssertOwned passes over as nothing fitted.
            AssertOwned(
                Goods.Paints,
                Array.FindIndex(
                    Enum.GetValues<ZEVN_UI_Color.PickedColor>(),
                    paint => ZEVN_UI_Color.ColourOf(paint) == stored.paint
                )
            );
            AssertOwned(Goods.Wheels, stored.wheel);
            AssertOwned(Goods.Spoilers, stored.spoiler);
            AssertOwned(Goods.Sirens, stored.siren);
            AssertOwned(Goods.Neons, stored.neonIndex);
            AssertOwned(
                Goods.Decals,
                stored.decalIndexFront,
                stored.decalIndexBack,
                stored.decalIndexLeft,
                stored.decalIndexRight
            );

            // With a default price of 1000 a step is 250, so a car at level 3 must have 750 as its
            // last payment. A key never paid for reads as 0 and so demands level 0.
            int step = Scenes.FindAll<QZ_UI_PurchaseUpgrade>(includeInactive: true)[0].defaultPrice / 4;
            int Paid(string key) => _dearestSteps.GetValueOrDefault((menu.Manager.carIndex, key));
            if (step > 0)
                Assert.Equal(
                    (Paid("UpgradeEngine"), Paid("UpgradeHandling"), Paid("UpgradeSpeed"), Paid("UpgradeNOS")),
                    (
                        step * stored.engineLevel,
                        step * stored.handlingLevel,
                        step * stored.speedLevel,
                        step * stored.nosLevel
                    )
                );
            // Only an empty cart allows this comparison: while goods lie in it, the car wears
            // previews that are not stored.
            if (menu.Manager.itemsInCart.Count == 0)
                Assert.Equal(MenuVisit.Outfit(stored), MenuVisit.Outfit(menu.Worn));
        }

        private void AssertOwned(IReadOnlyList<Good> goods, params int[] fitted) =>
            Assert.All(fitted.Where(index => index >= 0), index => Assert.Contains(goods[index].Key, _goods));
    }
}

/*
 * Plays whole stretches of the main menu as a player would, by clicks, key taps and slides, and
 * checks what the screen, the car and the saved profile then hold. xUnit builds the class anew for
 * each test, so each gets its own MenuVisit on a new profile, which opens on the welcome page. The
 * long journey is cut into private steps that must run in the order given, since each starts from
 * the page and the balance the one before it left. Its end restarts the host to see which of those
 * results were kept.
 */
using Kaltmere.Content;
using Kaltmere.Testing;

namespace Kaltmere.Game.Tests;

public sealed class JourneyTests : IDisposable
{
    private readonly MenuVisit _menu = new();

    private TestHost Host => _menu.Host;

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void EachRoadOnOfferLeadsToItsOwnHourOfTheDay()
    {
        _menu.Click("CONTINUE", "RACE");
        foreach (
            (string road, TimeOfDay time) in new[]
            {
                ("RED DESERT", TimeOfDay.Dusk),
                ("GREEN COUNTRY", TimeOfDay.Day),
                ("CITY OUTSKIRTS", TimeOfDay.Night),
            }
        )
        {
            // The three roads are clicked one after another on the same page, with no race
            // started, so each click has to replace the selection made by the one before.
            _menu.Click(road);
            Assert.Equal(HighwayScene.Name(time), QZ_MainMenuManager.SelectedScene);
        }
    }

    [Fact]
    public void ANewPlayerShopsAndRacesAndFindsItAllKept()
    {
        EnterAName();
        BuyTheSecondCar();
        // The outfit comes back as text so that the same string can be compared with the car in
        // the race and again after the restart.
        string outfit = DressAndUpgradeIt();
        ChangeEachOption();

        _menu.Click("RACE", "CITY OUTSKIRTS");
        // The bar is fetched before the click because its value is read while the scene loads. A
        // value from 0.1 to 0.9 after the click's two steps shows a load under way, neither
        // untouched nor finished.
        Slider bar = Assert.IsType<Slider>(_menu.Panel.loadingBar);
        _menu.Click("START RACE");
        Assert.True(bar.Node.ActiveInScene);
        Assert.InRange(bar.Value, 0.1f, 0.9f);
        _menu.AwaitRace();
        Assert.Equal(HighwayScene.Name(TimeOfDay.Night), Scenes.CurrentName);
        Assert.StartsWith("Aldern", _menu.Car.Node.Name);
        Assert.Equal(outfit, MenuVisit.Outfit(_menu.Worn));

        _menu.Click("Pause", "MAIN MENU");
        Host.RunUntil(() => Scenes.CurrentName == MenuScene.Name);
        Host.Step(2);
        // Leaving through the pause page must undo the pause: a clock still stopped or sounds
        // still held would carry over into the menu.
        Assert.Equal((1f, false), (Clock.Scale, Sounds.Paused));
        // Read after the race and not worked out from the purchases, so whatever the race did to
        // the balance is part of what must survive the restart.
        int money = QZ_API.GetCurrency();
        _menu.Click("QUIT");
        Assert.True(Host.World.QuitRequested);

        Host.Restart();
        Host.Open().Step();
        _menu.AssertShows("Ada");
        _menu.AssertShows($"$ {money}");
        Assert.Equal((1, outfit), (_menu.Manager.carIndex, MenuVisit.Outfit(_menu.Worn)));
        Assert.Equal(-9f, _menu.Worn.customizationData.cambersFront, 0.5f);
        Assert.Equal(HighwayScene.Name(TimeOfDay.Night), QZ_MainMenuManager.SelectedScene);
        AssertOptionsHold();
    }

    [Fact]
    public void TypingReplacesTheSuggestedNameEvenAfterABlankOneWasRefused()
    {
        // One Backspace must clear the whole suggestion, so that Enter submits a blank name.
        // Typing then goes on without a click on the field, which shows that the refusal kept the
        // focus there. The tap of Space must leave no trace in the name that is welcomed.
        Host.TapKey(Key.Backspace);
        Host.TapKey(Key.Enter);
        Host.TypeText("Ada L");
        Host.TapKey(Key.Space);
        Host.TapKey(Key.Enter);
        _menu.AssertShows("Welcome Ada L!");
        Assert.False(UiEvents.IsTyping);
    }

    private static Slider SliderNamed(string name) =>
        Scenes.FindAll<Slider>().First(slider => slider.Node.Name == name);

    /// <summary>
    /// Called right after the options are changed and again after the restart, so one set of
    /// figures proves them both applied and kept. The tolerances allow for sliders set by mouse. A
    /// missing camera fails too, since null matches neither comparison.
    /// </summary>
    private static void AssertOptionsHold()
    {
        Assert.Equal((QualityLevel.Medium, true, true), (Quality.Level, Camera.Main?.Shadows, QZ_API.GetPP()));
        Assert.Equal(0.5f, Sounds.Volume, 0.02f);
        Assert.Equal(0.25f, QZ_API.GetMusicVolume(), 0.02f);
        Assert.True(Camera.Main?.FarClip > 500f);
    }

    private void EnterAName()
    {
        Assert.Contains(Host.VisibleTexts(), text => text.StartsWith("New Player "));
        Host.Run(1.5f);
        _menu.Click("Text field");
        Host.TypeText("Ada");
        _menu.Click("CONTINUE");
        _menu.AssertShows("Welcome Ada!");
        _menu.AssertShows("Ada");
        _menu.AssertShows("$ 10000");
        _menu.AssertShows("BEST  0");
    }

    private void BuyTheSecondCar()
    {
        int price = QZ_PlayerCars.Instance.cars[1].price;
        _menu.Click("CARS", "Next car", $"$ {price}");
        _menu.AssertShows($"You have to earn {price - 10000} more money to buy this vehicle");
        Assert.False(QZ_API.OwnedVehicle(1));

        // The player holds 10000, so after the purchase 10000 + price + 90000 - price leaves
        // 100000, whatever the roster asks for the car.
        QZ_API.AddCurrency(price + 90_000);
        _menu.Click($"$ {price}", "SELECT");
        _menu.AssertShows("$ 100000");
    }

    private string DressAndUpgradeIt()
    {
        string stock = MenuVisit.Outfit(_menu.Worn);
        TryOnOneOfEach();
        string dressed = MenuVisit.Outfit(_menu.Worn);
        // With goods in the cart BACK only warns and stays in the garage. CLEAR has to bring back
        // both the stock outfit and the full balance before the next BACK gets out.
        _menu.Click("BACK");
        _menu.AssertShows("You've left items in your cart, please clear or purchase the items!");
        _menu.Click("CLEAR");
        Assert.Equal((stock, 100_000), (MenuVisit.Outfit(_menu.Worn), QZ_API.GetCurrency()));

        _menu.Click("BACK");
        TryOnOneOfEach();
        // Four upgrades, six goods from the shelves and the tuning unlocker make eleven entries.
        Assert.Equal(11, _menu.Manager.itemsInCart.Count);
        int total = _menu.Manager.CartTotal;
        _menu.Click($"Purchase For\n$ {total}");
        Assert.Equal((dressed, 100_000 - total), (MenuVisit.Outfit(_menu.Stored), QZ_API.GetCurrency()));

        // Must follow the purchase, as the tuning sliders cannot be used before the unlocker is
        // paid for. Outfit leaves tuning out, so the text returned below still describes the car.
        Host.Slide(
            Scenes
                .FindAll<Vehicles.ZEVN_UI_CustomizationSlider>()
                .First(tuner => tuner.customizationClass == default)
                .Node.Require<Slider>(),
            0.2f
        );
        _menu.Click("BACK");
        return dressed;
    }

    /// <summary>
    /// Starts from the main menu, as its first click is GARAGE. The shelf positions mostly differ,
    /// so an index stored under the wrong kind of goods would show in the outfit.
    /// </summary>
    private void TryOnOneOfEach() =>
        _menu
            .Click("GARAGE", "UPGRADES", "UpgradeEngine", "UpgradeHandling", "UpgradeSpeed", "UpgradeNOS")
            .Click("PAINT", Goods.Paints[0].Key, "WHEELS", Goods.Wheels[1].Key, "SPOILERS", Goods.Spoilers[2].Key)
            .Click("DECALS", Goods.Decals[3].Key, "NEON", Goods.Neons[4].Key, "SIREN", Goods.Sirens[0].Key)
            .Click("TUNING", "Unlock tuning");

    private void ChangeEachOption()
    {
        _menu.Click("OPTIONS", "MEDIUM", "Shadows", "Post-processing", "TILT");
        Assert.Equal(1, QZ_API.GetControllerType());
        Host.Run(1f);
        Host.Slide(SliderNamed("Draw distance"), 0.95f);
        Host.Slide(SliderNamed("Volume"), 0.5f);
        Host.Slide(SliderNamed("Music"), 0.25f);
        AssertOptionsHold();
        _menu.Click("BACK");
    }
}

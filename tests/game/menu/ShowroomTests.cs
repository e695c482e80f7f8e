/*
 * Checks the showroom around the shop: which car is on show, owned or sold, how its figures fill
 * the bars, how the camera moves, and whether the layout keeps clear of the car. Most tests pass
 * money: 0, which marks the profile as played so that the menu skips the welcome page, and write
 * any further settings in the prepare callback, which runs before the menu opens. They then browse
 * with clicks and read the result from Manager, Panel and the profile. The layout tests change the
 * screen size while the menu is running.
 */
using System.Globalization;
using Kaltmere.Content;
using Kaltmere.Testing;
using Kaltmere.Vehicles;

namespace Kaltmere.Game.Tests;

public sealed class ShowroomTests
{
    [Theory]
    [InlineData(-1, "")]
    [InlineData(99, "Nowhere")]
    [InlineData(3, MenuScene.Name)]
    public void ASpoiltSelectionRacesTheFirstCarOnTheFirstRoad(int car, string scene)
    {
        using var menu = new MenuVisit(
            money: 0,
            () =>
            {
                Prefs.SetInt("SelectedPlayerCarIndex", car);
                Prefs.SetString("SelectedScene", scene);
            }
        );
        menu.Click("RACE", "START RACE").AwaitRace();
        Assert.Equal(
            (HighwayScene.Name(TimeOfDay.Day), 0),
            (Scenes.CurrentName, QZ_GamePlayManager.Instance?.selectedCarIndex)
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ANewPlayerIsOfferedANameNumberedBelow999(int seed)
    {
        using var menu = new MenuVisit(seed: seed);
        string offered = menu.Panel.playerNameInputField?.Text ?? "";
        Assert.StartsWith("New Player ", offered);
        // InRange includes both ends, so 998 is the highest number allowed. Parse also fails the
        // test if anything but a number follows the prefix.
        Assert.InRange(int.Parse(offered["New Player ".Length..], CultureInfo.InvariantCulture), 0, 998);
    }

    [Fact]
    public void BrowsingWrapsAndLeavesTheSelectedCarOnShow()
    {
        using var menu = new MenuVisit(money: 0);
        // The first car is on show, so one step back wraps to the last and the next step wraps to
        // the first again.
        menu.Click("CARS", "Previous car").AssertShows("Vantor");
        // Cars already created are kept and switched off, so exactly one may be active, and it
        // must be the one the scene takes for the player's.
        Assert.Same(menu.Car.Node, Assert.Single(menu.Manager.createdCars, car => car is { Active: true }));
        menu.Click("Next car").AssertShows("Pipit");
        menu.Manager.BuyCar();
        menu.Host.ExpectLog("Car is already owned!");
        // BACK without SELECT drops the car being browsed and returns to the selected one.
        menu.Click("Next car", "BACK");
        Assert.Equal(0, menu.Manager.carIndex);

        // The arrow keys step as the arrows on the page do.
        menu.Click("CARS").Host.TapKey(Key.Left);
        Assert.Equal(QZ_PlayerCars.Instance.cars.Length - 1, menu.Manager.carIndex);
        menu.Host.TapKey(Key.Right);
        Assert.Equal(0, menu.Manager.carIndex);
    }

    /// <summary>A car that costs nothing, or that the roster gives away, is the player's as soon as it is shown.</summary>
    [Fact]
    public void FreeCarsAreOwnedOnceShownAndNoOtherIs()
    {
        using var menu = new MenuVisit(
            money: 500,
            () => (QZ_PlayerCars.Instance.cars[0].unlocked, QZ_PlayerCars.Instance.cars[1].unlocked) = (false, true)
        );
        // The second car is given away by now but has not been shown, so it is not yet in the
        // list.
        Assert.Equal([0], QZ_API.UnlockedVehicles());
        menu.Click("CARS", "Next car", "Next car");
        Assert.Equal([0, 1], QZ_API.UnlockedVehicles());
        Assert.Equal(500, QZ_API.GetCurrency());
        // The third car is neither free nor given away, so being shown must not make it the
        // player's: it offers the buy button and not the select button.
        Assert.Equal((true, false), (menu.Panel.buyCarButton?.Active, menu.Panel.selectCarButton?.Active));
    }

    /// <summary>A car is sold for its whole price or not at all; a player short of it, however far, is told by how much.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(-500, false)]
    [InlineData(int.MinValue, false)]
    public void ACarIsSoldOnlyForItsWholePrice(int money, bool addPrice)
    {
        // The callback adds the price to the parameter itself, so from here on money is the
        // balance the menu opened with. The rows 0 and -1 thus mean exactly the price and one
        // less, and the other two are debts. The callback also overwrites the 0 passed as money,
        // because it runs after that is stored.
        using var menu = new MenuVisit(
            money: 0,
            () => Prefs.SetInt("Currency", money += addPrice ? QZ_PlayerCars.Instance.cars[1].price : 0)
        );
        int price = QZ_PlayerCars.Instance.cars[1].price;
        menu.AssertShows($"$ {money}");
        menu.Click("CARS", "Next car", $"$ {price}");

        bool sold = money >= price;
        Assert.Equal(
            (sold, sold ? money - price : money, sold),
            (QZ_API.OwnedVehicle(1), QZ_API.GetCurrency(), menu.Panel.selectCarButton?.Active)
        );
        Assert.Equal(!sold, menu.Panel.buyCarButton?.Active);
        // The gap is worked out in long, since a price less the lowest int does not fit an int.
        // For the row one short of the price it is 1.
        if (!sold)
            menu.AssertShows($"You have to earn {(long)price - money} more money to buy this vehicle");
    }

    /// <summary>
    /// Each bar of the car on show against the figure that fills it, and each fainter bar against the same figure
    /// fully upgraded: 400 N·m fills the engine's two thirds, and 1000 N·m or more all of it.
    /// </summary>
    [Theory]
    [InlineData(400f, 0.325f, 180f, 2f / 3f, 0.5f, 0.5f)]
    [InlineData(1000f, 0.8f, 360f, 1f, 1f, 1f)]
    public void EachBarShowsItsFigureOnItsOwnScale(
        float torque,
        float traction,
        float topSpeed,
        float engineFill,
        float handlingFill,
        float speedFill
    )
    {
        using var menu = new MenuVisit(money: 0);
        menu.Click("CARS");
        (ZEVN_Engine engine, ZEVN_Stability stability) = (menu.Car.Engine!, menu.Car.Stability!);
        // The fainter bars are fed from these parts. Each gets twice the car's figure and an
        // efficiency of one half, which gives the same figure back: 0.5 * 800 is 400 in the first
        // row. Both bars of a pair must then fill alike.
        ZEVN_VehicleUpgrade_UpgradeManager parts = menu.Car.Customizer!.UpgradeManager!;
        (engine.maximumTorqueAsNM, stability.tractionHelperStrength, engine.maximumSpeed) = (
            torque,
            traction,
            topSpeed
        );
        (parts.Engine.efficiency, parts.Handling.efficiency, parts.Speed.efficiency) = (0.5f, 0.5f, 0.5f);
        (parts.Engine.defEngine, parts.Handling.defHandling, parts.Speed.defMaxSpeed) = (
            2f * torque,
            2f * traction,
            2f * topSpeed
        );
        // The figures were changed behind the panel's back, so it needs a step to fill its bars
        // from them.
        menu.Host.Step();

        QZ_UI_MainmenuPanel panel = menu.Panel;
        Assert.True(panel.carStatsPanel?.ActiveInScene);
        // A bar that is missing reads as -1, which matches no expected fill, so it fails instead
        // of being passed over.
        foreach (
            (UiImage? bar, float fill) in new[]
            {
                (panel.vehicleStats_Engine, engineFill),
                (panel.vehicleStats_Handling, handlingFill),
                (panel.vehicleStats_Speed, speedFill),
                (panel.vehicleStats_Engine_Upgraded, engineFill),
                (panel.vehicleStats_Handling_Upgraded, handlingFill),
                (panel.vehicleStats_Speed_Upgraded, speedFill),
            }
        )
            Assert.Equal(fill, bar?.Fill ?? -1f, 1e-4f);
    }

    [Fact]
    public void LeavingACarThatIsNotOwnedShowsTheSelectedOne()
    {
        using var menu = new MenuVisit(
            money: 0,
            () =>
            {
                QZ_API.UnlockVehicle(2);
                Prefs.SetInt("SelectedPlayerCarIndex", 2);
            }
        );
        // One step on from car 2 shows a car that is not owned, and BACK must return to 2, not to
        // the first car.
        menu.Click("CARS", "Next car", "BACK");
        Assert.Equal(2, menu.Manager.carIndex);
        menu.Click("CARS", "Previous car", "Previous car", "SELECT");
        // The index alone could come from browsing; the stored value shows that SELECT made the
        // choice.
        Assert.Equal((0, 0), (menu.Manager.carIndex, Prefs.GetInt("SelectedPlayerCarIndex")));
    }

    /// <summary>A volume at the foot of its slider moves no slider, and is still the one heard from the start.</summary>
    [Fact]
    public void AGameMutedStaysMutedWhenItStartsAgain()
    {
        using var menu = new MenuVisit(money: 0, () => Prefs.SetFloat("AudioVolume", 0f));
        Assert.Equal(0f, Sounds.Volume);
    }

    [Fact]
    public void EachCarStandsOnTheFloorFromItsFirstFrame()
    {
        using var menu = new MenuVisit(money: 0);
        foreach (QZ_PlayerCars.Cars _ in QZ_PlayerCars.Instance.cars)
        {
            // The height is read before any time passes and again after 1.5 seconds of settling. A
            // car placed too high or too low would drop or be pushed up by more than the
            // tolerance.
            float first = menu.Car.Node.Position.Y;
            menu.Host.Run(1.5f);
            Assert.Equal(menu.Car.Node.Position.Y, first, 0.15f);
            menu.Manager.PositiveCarIndex();
        }
    }

    [Fact]
    public void TheCameraCirclesAndIsDraggedWithinItsLimits()
    {
        using var menu = new MenuVisit(money: 0);
        QZ_Camera_Showroom camera = Scenes.FindAll<QZ_Camera_Showroom>()[0];
        float yaw = camera.orbitX;
        menu.Host.Run(2f);
        // Ten degrees in two seconds make five a second.
        Assert.Equal(yaw + 10f, camera.orbitX, 0.05f);

        // Turning stops here, so that the yaw below changes by the drags alone.
        menu.Click("Auto-rotate");
        yaw = camera.orbitX;
        Vector2 from = Screen.Size * 0.6f;
        menu.Host.Drag(from, from + new Vector2(100f, -200f));
        menu.Host.Run(3f);
        // At 0.4 degrees a pixel, 100 pixels would turn the camera by 40 degrees, but the drag is
        // held to 10. The pitch stops at its upper limit of 35. Both are limits and not sums, so
        // they are compared exactly.
        Assert.Equal((yaw + 10f, 35f), (camera.orbitX, camera.orbitY));
        Vector3 looksAt = camera.Node.Position + camera.Node.Forward * camera.distance;
        // A point the orbit's distance ahead of the camera must be the target, which checks
        // position and direction together.
        Assert.True(Vector3.Distance(looksAt, camera.target?.Position ?? default) < 1e-3f);
        Assert.Equal(35f, camera.Node.Rotation.ToEuler().X, 0.1f);

        // Short of the limits, each pixel turns it by 0.4 degrees.
        menu.Host.Drag(from, from + new Vector2(10f, 25f));
        menu.Host.Run(3f);
        // The 10 pixels add 4 degrees to the 10 already turned, so that limit is not one on the
        // whole orbit, and 25 pixels down take 10 off the pitch of 35. These are sums of floats,
        // hence the comparer with its small tolerance.
        Assert.Equal(
            (yaw + 14f, 25f),
            (camera.orbitX, camera.orbitY),
            ((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) < 0.01f
        );
    }

    [Fact]
    public void ALongToastWrapsClearOfTheWordmarkAtEveryShape()
    {
        using var menu = new MenuVisit(money: 0);
        QZ_UI_InfoDisplayer toast = Assert.IsType<QZ_UI_InfoDisplayer>(QZ_UI_InfoDisplayer.Instance);
        UiRect mark = Assert.IsType<UiRect>(Scenes.FindNode("Wordmark")?.Get<UiRect>());
        UiRect box = Assert.IsType<UiRect>(toast.content?.Get<UiRect>());
        // The four rounds take 0.6 seconds each, 2.4 in all, so the last check still falls within
        // the first message's time. The shapes run from a narrow upright screen to a very wide
        // one.
        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768), (608, 1080), (2560, 1080) })
        {
            menu.Host.World.ScreenSize = new Vector2(width, height);
            // Shown anew each time, but within the first message's three seconds.
            toast.ShowInfo("Added Unlocker To The Cart, Purchase It To Use Customization");
            menu.Host.Run(0.6f);
            Assert.True(box.Node.ActiveInScene);
            Assert.False(
                box.ScreenRect.Overlaps(mark.ScreenRect),
                $"At {width}x{height} the toast at {box.ScreenRect} covers the wordmark at {mark.ScreenRect}."
            );
            // A single line cannot be over twice as high as its letters, so this height proves a
            // wrap. A missing text compares as false and fails.
            Assert.True(toast.descText?.Rect.Height > 2 * toast.descText?.Size, "The message is not wrapped.");
        }
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 1024)]
    [InlineData(3440, 1440)]
    public void NoPanelCoversTheCarAndEveryButtonCanBeReached(int width, int height)
    {
        // Indexes both the player's cars and CarModels.Roster, so the two lists have to keep the
        // same order.
        const int Pickup = 2;
        using var menu = new MenuVisit(
            money: 0,
            () =>
            {
                QZ_API.UnlockAllVehicles();
                Prefs.SetInt("SelectedPlayerCarIndex", Pickup);
            }
        );
        menu.Host.World.ScreenSize = new Vector2(width, height);
        menu.Host.Step(2);
        // Each way goes on from the page the last one opened, so the order matters. BACK first
        // returns to the main page, while the last three need none because they are shelves within
        // the garage.
        string[][] ways =
        [
            [],
            ["CARS"],
            ["BACK", "RACE"],
            ["BACK", "OPTIONS"],
            ["BACK", "HOW TO PLAY"],
            ["BACK", "GARAGE"],
            ["PAINT"],
            ["DECALS"],
            ["TUNING"],
        ];
        foreach (string[] way in ways)
        {
            menu.Click(way);
            foreach ((float yaw, float pitch) in new[] { (90f, 5f), (55f, 35f), (0f, 35f), (130f, 12f) })
                AssertCarIsClear(menu, CarModels.Roster[Pickup], yaw, pitch);
            // Nothing is asserted after this: the test relies on Hover to fail for a button that
            // the mouse cannot get to.
            foreach (Button button in Scenes.FindAll<Button>())
                menu.Host.Hover(button.Node);
        }
    }

    private static void AssertCarIsClear(MenuVisit menu, CarModel model, float yaw, float pitch)
    {
        QZ_Camera_Showroom orbit = Scenes.FindAll<QZ_Camera_Showroom>()[0];
        (orbit.orbitX, orbit.orbitY, orbit.orbitingNow) = (yaw, pitch, false);
        menu.Host.Run(1.2f);
        foreach (Vector3 corner in model.Hull.Concat(model.Wheels.Select(wheel => wheel.Centre.Flat())))
        {
            Vector2 point = Scenes.FindAll<Camera>()[0].WorldToScreen(corner).AsVector2();
            // The surface that takes the drags lies behind the panels, so finding it at a point of
            // the car means that no panel covers that point. Finding no node at all fails as well.
            Node? touched = UiEvents.NodeAt(point);
            Assert.True(
                touched?.Get<QZ_UI_MobileDrag>() is not null,
                $"{touched?.Path} covers {corner} from {yaw}°, {pitch}°."
            );
        }
    }
}

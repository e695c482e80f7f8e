/*
 * Covers the life of a saved loadout: storing, reapplying, deleting, reading damaged text and
 * choosing the key it is stored under. Most tests open a workshop whose car saves as "Pipit",
 * record Workshop.StateOf, change the car and compare the state again. A live car holds its save
 * key, so a test that needs a second car under the same key first destroys the old one or releases
 * its key. Two further tests pin the stored JSON itself, since existing saves depend on it.
 */
using System.Text.Json;
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class LoadoutTests
{
    [Theory]
    [InlineData(50f)]
    [InlineData(240f)]
    public void ASavedLoadoutDressesTheNextCarAlike(float frameRate)
    {
        using TestTrack track = Workshop.Open(customizing: Customizing.AutoSaved);
        // No explicit save follows, because with automatic saving the dressing itself must write
        // the loadout.
        track.Dress();
        List<string> dressed = Workshop.StateOf(track.Car);

        // The first car must go before the next one spawns; while it lives it holds the key, and
        // the newcomer would get another name and find no loadout.
        track.Car.Node.DestroyNow();
        track.Host.FrameRate = frameRate;
        ZEVN_CarController next = track.Spawn(Vector3.Zero);
        track.Host.Run(0.5f);

        Assert.Equal(dressed, Workshop.StateOf(next));
    }

    [Fact]
    public void ReapplyingTheSavedLoadoutUndoesEveryPreview()
    {
        using TestTrack track = Workshop.Open();
        track.Part<ZEVN_VehicleUpgrade_SpoilerManager>().Upgrade(0);
        // Saves a baseline with the first spoiler fitted, so that reapplying has to return to this
        // and not to the stock car.
        track.Customizer.Save();
        (List<string> before, string saved) = (Workshop.StateOf(track.Car), Prefs.GetString("Pipit"));

        track.Dress();
        Assert.NotEqual(before, Workshop.StateOf(track.Car));
        // The stored text is unchanged, which shows that the dressing was a preview and gives
        // Reapply the baseline to read.
        Assert.Equal(saved, Prefs.GetString("Pipit"));

        track.Reapply();
        Assert.Equal(before, Workshop.StateOf(track.Car));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeletingReturnsTheCarToStock(bool autoSave)
    {
        using TestTrack track = Workshop.Open();
        List<string> stock = Workshop.StateOf(track.Car);
        track.Customizer.autoSave = autoSave;
        track.Dress();
        track.Customizer.Save();

        track.Customizer.Delete();

        Assert.Equal(stock, Workshop.StateOf(track.Car));
        // With automatic saving an entry still exists after the deletion, while without it the key
        // is gone. The car is stock either way.
        Assert.Equal(autoSave, Prefs.Has("Pipit"));
        // Fitting one decal afterwards shows that the loadout was cleared too: the left side
        // becomes 0 and the others stay at -1 instead of regaining the earlier choices.
        track.Decals.Upgrade(ZEVN_VehicleUpgrade_DecalManager.Left, track.Decals.decals[0]);
        ZEVN_CustomizationLoadout loadout = track.Customizer.GetLoadout();
        Assert.Equal((-1, 0, -1), (loadout.decalIndexFront, loadout.decalIndexLeft, loadout.decalIndexRight));
    }

    [Fact]
    public void DeletingBeforeTheFirstFrameKeepsTheCarsOwnSprings()
    {
        using TestTrack track = Workshop.Open();
        float spring = track.Car.AllWheelColliders[0].WheelCollider.Spring;
        track.Customizer.ReleaseSaveKey();
        ZEVN_CarController fresh = track.Spawn(Vector3.Right * 10f);

        // No step has run since the spawn, so the car's own spring must survive rather than be
        // replaced by the 55000 that a new loadout holds.
        fresh.Customizer?.Delete();

        Assert.Equal(spring, fresh.AllWheelColliders[0].WheelCollider.Spring);
    }

    /// <summary>
    /// The cases are empty text, JSON cut off in the middle, a missing inner section, and
    /// well-formed JSON whose indices and levels are out of range, both too high and negative.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"paint\":")]
    [InlineData("{\"customizationData\":null}")]
    [InlineData(
        "{\"wheel\":99,\"spoiler\":3,\"siren\":-7,\"decalIndexLeft\":6,\"neonIndex\":-2,\"engineLevel\":7,\"speedLevel\":-3}"
    )]
    public void ABadLoadoutLeavesTheCarStock(string stored)
    {
        using TestTrack track = Workshop.Open();
        List<string> stock = Workshop.StateOf(track.Car);

        Prefs.SetString("Pipit", stored);
        track.Reapply();

        Assert.Equal(stock, Workshop.StateOf(track.Car));
    }

    [Fact]
    public void TheStoredFormKeepsItsNamesAndOrder()
    {
        // Names and order are compared as one joined string, so a renamed, added, removed or moved
        // member fails the test.
        using var stored = JsonDocument.Parse(Json.Write(new ZEVN_CustomizationLoadout()));

        Assert.Equal(
            "paint spoiler siren wheel engineLevel handlingLevel brakeLevel speedLevel nosLevel decalIndexFront "
                + "decalIndexBack decalIndexLeft decalIndexRight neonIndex customizationData",
            string.Join(' ', stored.RootElement.EnumerateObject().Select(member => member.Name))
        );
        Assert.Equal("""{"r":1,"g":1,"b":1,"a":0}""", stored.RootElement.GetProperty("paint").GetRawText());
        Assert.Equal(24, stored.RootElement.GetProperty("customizationData").EnumerateObject().Count());
    }

    [Fact]
    public void ANewLoadoutIsStoredAsThisExactText()
    {
        // The literal is broken up for reading. The indentation is dropped with that of its
        // closing quotes, and ReplaceLineEndings removes the breaks, leaving the single line that
        // the writer gives.
        const string Stock = """
            {"paint":{"r":1,"g":1,"b":1,"a":0},"spoiler":-1,"siren":-1,"wheel":-1,
            "engineLevel":0,"handlingLevel":0,"brakeLevel":0,"speedLevel":0,"nosLevel":0,
            "decalIndexFront":-1,"decalIndexBack":-1,"decalIndexLeft":-1,"decalIndexRight":-1,"neonIndex":-1,
            "customizationData":{"initialized":false,
            "suspensionDistanceFront":0.2,"suspensionDistanceRear":0.2,
            "suspensionSpringForceFront":55000,"suspensionSpringForceRear":55000,
            "suspensionDamperFront":3500,"suspensionDamperRear":3500,
            "suspensionTargetFront":0.5,"suspensionTargetRear":0.5,"cambersFront":0,"cambersRear":0,
            "gearShiftingThreshold":0.8,"clutchThreshold":0.1,"counterSteering":true,"steeringLimiter":true,
            "ABS":false,"ESP":false,"TCS":false,"SH":false,"NOS":false,"revLimiter":false,
            "automaticTransmission":false,
            "headlightColor":{"r":1,"g":1,"b":1,"a":1},"wheelSmokeColor":{"r":1,"g":1,"b":1,"a":1}}}
            """;

        Assert.Equal(Stock.ReplaceLineEndings(""), Json.Write(new ZEVN_CustomizationLoadout()));
    }

    [Fact]
    public void NoTwoLiveCarsShareASaveKey()
    {
        using TestTrack track = Workshop.Open();

        // The first car still holds "Pipit", so the newcomer gets the name with six hexadecimal
        // digits added.
        Assert.Matches("^Pipit_[0-9a-f]{6}$", KeyOfAnother());
        track.Host.ExpectLog("saveFileName 'Pipit' is in use by another active vehicle");

        track.Customizer.ReleaseSaveKey();
        Assert.Equal("Pipit", KeyOfAnother());

        // Set on the template so that the next spawn starts with an empty name; it must get 32
        // hexadecimal digits instead.
        track.Template.Customizer?.saveFileName = "";
        Assert.Matches("^[0-9a-f]{32}$", KeyOfAnother());
        track.Host.ExpectLog("had an empty saveFileName");

        // Spawns one more car at each call and leaves it alive, so its key stays taken and the
        // order of the calls matters.
        string? KeyOfAnother() => track.Spawn(Vector3.Right * 10f).Customizer?.saveFileName;
    }

    [Theory]
    [InlineData(ZEVN_Customizer.InitializeMethod.Creation, true, false)]
    [InlineData(ZEVN_Customizer.InitializeMethod.Enable, true, true)]
    [InlineData(ZEVN_Customizer.InitializeMethod.FirstFrame, false, false)]
    [InlineData(ZEVN_Customizer.InitializeMethod.DelayedPhysicsStep, false, false)]
    public void TheLoadoutIsAppliedAtTheChosenStep(
        ZEVN_Customizer.InitializeMethod method,
        bool atOnce,
        bool onEveryEnable
    )
    {
        using TestTrack track = Workshop.Open(fit: car => car.Controller.Customizer?.initializeMethod = method);
        // Changes the loadout in memory without applying it, so the engine level moves to 2 only
        // if switching the car on again applies the loadout.
        track.Customizer.GetLoadout().engineLevel = 2;
        track.Car.Node.Active = false;
        track.Car.Node.Active = true;
        Assert.Equal(onEveryEnable ? 2 : 0, track.Upgrades.EngineLevel);

        track.Customizer.Save();
        track.Car.Node.DestroyNow();
        ZEVN_VehicleUpgrade_UpgradeManager? upgrades = track.Spawn(Vector3.Zero).Customizer?.UpgradeManager;
        // Read before any step: the two early methods have already applied level 2, while the
        // later two still show 0 and catch up within the two steps below.
        Assert.Equal(atOnce ? 2 : 0, upgrades?.EngineLevel);
        track.Host.Step(2);
        Assert.Equal(2, upgrades?.EngineLevel);
    }
}

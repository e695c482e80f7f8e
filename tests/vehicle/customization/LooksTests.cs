/*
 * Checks what customizing does to a car's visible parts: paint, spoilers, wheels, sirens, decals
 * and neon. Each test opens a workshop, acts through the part managers, and then looks at
 * materials, nodes and radii on the car, or at the loadout that was recorded. Some fit the car
 * with special parts before it is built, so that a value can be told apart from its neighbours.
 * Where automatic saving is on, the stored loadout is compared as well, because not every change
 * to the car is recorded in it.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class LooksTests
{
    [Fact]
    public void PaintReachesEveryPanelAndNoOtherCar()
    {
        using TestTrack track = Workshop.Open();
        Colour factory = CarModels.Pipit.Paint.BaseColour;

        track.Part<ZEVN_VehicleUpgrade_PaintManager>().Paint(Colour.Red);
        // Fitted after painting, so a part that appears later must also carry the colour.
        track.Part<ZEVN_VehicleUpgrade_SpoilerManager>().Upgrade(1);

        // Panels are matched by material name, because the car wears copies that are not the same
        // object as the model's shared paint.
        Material[] painted =
        [
            .. track
                .Car.Node.GetAllInChildren<MeshRenderer>()
                .SelectMany(shown => shown.Materials)
                .Where(material => material.Name == CarModels.Pipit.Paint.Name),
        ];
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.True(painted.Length > 2);
        Assert.All(painted, material => Assert.Equal(Colour.Red, material.BaseColour));
        // The shared material keeps its colour, otherwise every other car built from it would turn
        // red.
        Assert.Equal(factory, CarModels.Pipit.Paint.BaseColour);
    }

    [Fact]
    public void ThePainterLiftsTheRimAboveTheBodyColourOnTheCopiesAlone()
    {
        var lacquer = new Material("Lacquer");
        lacquer.SetColour(MaterialNames.RimColour, Colour.Black);
        using TestTrack track = Workshop.Open(fit: car =>
        {
            Node panel = car.Root.AddChild("Panel");
            panel.Add(new MeshRenderer { Materials = [lacquer] });
            panel.Add(new ZEVN_VehicleUpgrade_Paint { paintMaterial = lacquer });
        });
        ZEVN_VehicleUpgrade_Paint placed = track
            .Car.Node.GetAllInChildren<ZEVN_VehicleUpgrade_Paint>()
            .Single(found => found.paintMaterial?.Name == lacquer.Name);

        // The rim colour is the body colour plus 0.35 in each channel, alpha included: red (1, 0,
        // 0, 1) gives (1.35, 0.35, 0.35, 1.35). Nothing is clamped to 1, and the source material
        // stays black.
        placed.UpdatePaint(new Colour(1f, 0f, 0f, 1f));

        Material copy = placed.Node.Require<MeshRenderer>().Materials[0];
        Assert.Equal(new Colour(1f, 0f, 0f, 1f), copy.BaseColour);
        Assert.Equal(new Colour(1.35f, 0.35f, 0.35f, 1.35f), copy.GetColour(MaterialNames.RimColour));
        Assert.Equal(Colour.Black, lacquer.GetColour(MaterialNames.RimColour));
    }

    [Fact]
    public void TheFittedSpoilerTakesEachBodyColourButNeverTheUnpaintedOne()
    {
        // Wings with a material of their own, which the body's painters do not reach.
        using TestTrack track = Workshop.Open(
            customizing: Customizing.AutoSaved,
            fit: car =>
            {
                foreach (
                    ZEVN_VehicleUpgrade_Spoiler wing in car.Root.GetAllInChildren<ZEVN_VehicleUpgrade_Spoiler>(true)
                )
                    wing.bodyRenderer?.Materials = [new Material("Wing") { BaseColour = Colour.Grey }];
            }
        );
        ZEVN_VehicleUpgrade_PaintManager paint = track.Part<ZEVN_VehicleUpgrade_PaintManager>();
        ZEVN_VehicleUpgrade_Spoiler[] spoilers =
        [
            .. track.Part<ZEVN_VehicleUpgrade_SpoilerManager>().spoilers.OfType<ZEVN_VehicleUpgrade_Spoiler>(),
        ];
        spoilers[0].index = -1;

        track.Part<ZEVN_VehicleUpgrade_SpoilerManager>().Upgrade(1);
        paint.Paint(Colour.Red);
        Assert.Equal((Colour.Grey, Colour.Red), (ColourOf(spoilers[0]), ColourOf(spoilers[1])));
        // NoPaint means that no colour was chosen, so the fitted wing keeps its red.
        paint.Paint(ZEVN_CustomizationLoadout.NoPaint);
        Assert.Equal(Colour.Red, ColourOf(spoilers[1]));

        // Stored by automatic saving, so the next car must put the blue on its spoiler while
        // loading and not just on its body.
        paint.Paint(Colour.Blue);
        track.Car.Node.DestroyNow();
        ZEVN_CarController next = track.Spawn(Vector3.Zero);
        track.Host.Step(2);
        ZEVN_VehicleUpgrade_Spoiler fitted = Assert.Single(next.Node.GetAllInChildren<ZEVN_VehicleUpgrade_Spoiler>());
        Assert.Equal(Colour.Blue, ColourOf(fitted));

        // Falls back to the default colour when there is no renderer, which then fails the
        // comparisons instead of throwing.
        static Colour ColourOf(ZEVN_VehicleUpgrade_Spoiler spoiler) =>
            spoiler.bodyRenderer?.Materials[0].BaseColour ?? default;
    }

    [Fact]
    public void SwappedWheelsFaceOutwardAndGiveTheirRadiusBack()
    {
        const float OwnRadius = 0.31f;
        using TestTrack track = Workshop.Open(fit: car => car.Wheels[0].WheelCollider.Radius = OwnRadius);
        ZEVN_VehicleUpgrade_WheelManager manager = track.Part<ZEVN_VehicleUpgrade_WheelManager>();
        Wheel wheel = track.Car.AllWheelColliders[0].WheelCollider;

        manager.UpdateWheel(1);
        Node replaced = manager.instantiatedWheels[0];
        manager.UpdateWheel(4);
        // The second swap must destroy the first set, or copies would pile up on the car.
        Assert.False(replaced.IsAlive());
        // The right-hand copies are mirrored along X, so that one model shows its outer face on
        // both sides.
        Assert.Equal([1f, -1f, 1f, -1f], manager.instantiatedWheels.Select(copy => copy.LocalScale.X));
        // Skips the wheel model's own node and looks at everything below it: any active part must
        // belong to a fitted copy, so the original rim and tyre are hidden.
        Assert.All(
            track.Car.AllWheelColliders,
            corner =>
                Assert.DoesNotContain(
                    corner.wheelModel?.Tree().Skip(1) ?? [],
                    part => part.Active && !manager.instantiatedWheels.Any(copy => copy.Tree().Contains(part))
                )
        );
        Assert.Equal(WheelModels.StandardRadius, wheel.Radius, 0.002f);

        // One past the last valid index: it must be logged and fit nothing.
        manager.UpdateWheel(Goods.Wheels.Count);
        track.Host.ExpectLog($"ZEVN_ChangableWheels doesn't have wheelIndex {Goods.Wheels.Count}");
        manager.UpdateWheel(-1);
        Assert.Equal(OwnRadius, wheel.Radius);
        // Neither the bad index nor the return to the car's own wheels is recorded, so the loadout
        // still names the last set fitted.
        Assert.Equal(4, track.Customizer.GetLoadout().wheel);
    }

    [Fact]
    public void APunctureNeverCarriesARadiusFromOneSetOfWheelsToAnother()
    {
        const float OwnRadius = 0.31f;
        using TestTrack track = Workshop.Open(fit: car => car.Wheels[0].WheelCollider.Radius = OwnRadius);
        ZEVN_VehicleUpgrade_WheelManager manager = track.Part<ZEVN_VehicleUpgrade_WheelManager>();
        ZEVN_WheelCollider corner = track.Car.AllWheelColliders[0];

        // The order is the point here: the tyre goes flat on the car's own wheels and is inflated
        // on the new set. It must then take the new set's radius, not the 0.31 remembered from
        // before.
        corner.Deflate();
        manager.UpdateWheel(1);
        corner.Inflate();
        Assert.Equal(WheelModels.StandardRadius, corner.WheelCollider.Radius, 0.002f);

        manager.Restore();
        Assert.Equal(OwnRadius, corner.WheelCollider.Radius);
        // A second puncture after the restore shows that the remembered radius is again 0.31 and
        // not left over from the removed set.
        corner.Deflate();
        corner.Inflate();
        Assert.Equal(OwnRadius, corner.WheelCollider.Radius);
    }

    [Fact]
    public void TakingOffIsRecordedForSirensAndDecalsButNotForSpoilers()
    {
        using TestTrack track = Workshop.Open(customizing: Customizing.AutoSaved);
        track.Dress();

        track.Part<ZEVN_VehicleUpgrade_SpoilerManager>().Upgrade(-1);
        track.Part<ZEVN_VehicleUpgrade_SirenManager>().Upgrade(-1);
        // A material that is not in the decal list has no index, so the back decal is recorded as
        // -1, just like one taken off.
        track.Decals.Upgrade(ZEVN_VehicleUpgrade_DecalManager.Back, new Material("Not on offer"));

        Assert.Null(track.Car.Node.GetInChildren<ZEVN_VehicleUpgrade_Spoiler>());
        // The spoiler is off the car, yet its saved index stays 2, while the siren and decal are
        // saved as -1.
        Assert.Equal((2, -1, -1), (track.Saved.spoiler, track.Saved.siren, track.Saved.decalIndexBack));
    }

    [Fact]
    public void AMaterialOfferedTwiceIsRememberedByItsLaterPlace()
    {
        using TestTrack track = Workshop.Open(customizing: Customizing.AutoSaved);
        ZEVN_VehicleUpgrade_NeonManager neon = track.Part<ZEVN_VehicleUpgrade_NeonManager>();
        // A copy of the second decal goes on the end. In a list of three it would stand at both 1
        // and 3, and 3 is the index to be recorded, so the last match wins.
        track.Decals.decals = [.. track.Decals.decals, track.Decals.decals[1]];
        neon.neons = [.. neon.neons, neon.neons[2]];

        track.Decals.Upgrade(ZEVN_VehicleUpgrade_DecalManager.Front, track.Decals.decals[1]);
        neon.Upgrade(neon.neons[2]);

        Assert.Equal(
            (track.Decals.decals.Length - 1, neon.neons.Length - 1),
            (track.Saved.decalIndexFront, track.Saved.neonIndex)
        );
    }

    [Fact]
    public void HidingEverythingLeavesTheLoadoutToPutItBack()
    {
        using TestTrack track = Workshop.Open(customizing: Customizing.AutoSaved);
        track.Dress();
        List<string> dressed = Workshop.StateOf(track.Car);

        track.Customizer.ShowAll();
        Assert.Equal(Goods.Spoilers.Count, track.Car.Node.GetAllInChildren<ZEVN_VehicleUpgrade_Spoiler>().Count);
        Assert.Equal(Goods.Sirens.Count, track.Car.Node.GetAllInChildren<ZEVN_VehicleUpgrade_Siren>().Count);
        Assert.Equal(4, track.Car.Node.GetAllInChildren<ZEVN_VehicleUpgrade_Decal>().Count);
        // Hides the parts without clearing the choices, which is why reapplying below can bring
        // the dressed state back.
        track.Customizer.HideAll();
        Assert.Null(track.Customizer.Node.GetInChildren<MeshRenderer>());
        Assert.Null(track.Customizer.Node.GetInChildren<DecalProjector>());

        track.Reapply();
        Assert.Equal(dressed, Workshop.StateOf(track.Car));
    }
}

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
        track.Part<ZEVN_VehicleUpgrade_SpoilerManager>().Upgrade(1);

        Material[] painted =
        [
            .. track
                .Car.Node.GetAllInChildren<MeshRenderer>()
                .SelectMany(shown => shown.Materials)
                .Where(material => material.Name == CarModels.Pipit.Paint.Name),
        ];
        Assert.True(painted.Length > 2);
        Assert.All(painted, material => Assert.Equal(Colour.Red, material.BaseColour));
        Assert.Equal(factory, CarModels.Pipit.Paint.BaseColour);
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
        Assert.False(replaced.IsAlive());
        Assert.Equal([1f, -1f, 1f, -1f], manager.instantiatedWheels.Select(copy => copy.LocalScale.X));
        Assert.Equal(WheelModels.StandardRadius, wheel.Radius, 0.002f);

        manager.UpdateWheel(Goods.Wheels.Count);
        track.Host.ExpectLog($"ZEVN_ChangableWheels doesn't have wheelIndex {Goods.Wheels.Count}");
        manager.UpdateWheel(-1);
        Assert.Equal(OwnRadius, wheel.Radius);
        Assert.Equal(4, track.Customizer.GetLoadout().wheel);
    }

    [Fact]
    public void APunctureNeverCarriesARadiusFromOneSetOfWheelsToAnother()
    {
        const float OwnRadius = 0.31f;
        using TestTrack track = Workshop.Open(fit: car => car.Wheels[0].WheelCollider.Radius = OwnRadius);
        ZEVN_VehicleUpgrade_WheelManager manager = track.Part<ZEVN_VehicleUpgrade_WheelManager>();
        ZEVN_WheelCollider corner = track.Car.AllWheelColliders[0];

        corner.Deflate();
        manager.UpdateWheel(1);
        corner.Inflate();
        Assert.Equal(WheelModels.StandardRadius, corner.WheelCollider.Radius, 0.002f);

        manager.Restore();
        Assert.Equal(OwnRadius, corner.WheelCollider.Radius);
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
        track.Decals.Upgrade(ZEVN_VehicleUpgrade_DecalManager.Back, new Material("Not on offer"));

        Assert.Null(track.Car.Node.GetInChildren<ZEVN_VehicleUpgrade_Spoiler>());
        Assert.Equal((2, -1, -1), (track.Saved.spoiler, track.Saved.siren, track.Saved.decalIndexBack));
    }

    [Fact]
    public void HidingEverythingLeavesTheLoadoutToPutItBack()
    {
        using TestTrack track = Workshop.Open(customizing: Customizing.AutoSaved);
        track.Dress();
        List<string> dressed = Workshop.StateOf(track.Car);

        track.Customizer.ShowAll();
        Assert.Equal(Goods.Spoilers.Count, track.Car.Node.GetAllInChildren<ZEVN_VehicleUpgrade_Spoiler>().Count);
        track.Customizer.HideAll();
        Assert.Null(track.Customizer.Node.GetInChildren<MeshRenderer>());
        Assert.Null(track.Customizer.Node.GetInChildren<DecalProjector>());

        track.Reapply();
        Assert.Equal(dressed, Workshop.StateOf(track.Car));
    }
}

/*
 * Dresses the Tourer and checks that its spoiler hangs below the tilting body's node, then that
 * deleting the loadout restores the state recorded before dressing.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class DemoCarTests
{
    [Fact]
    public void ABodyThatTiltsTakesItsGoodsAlong()
    {
        using TestTrack track = Workshop.Open(DemoVehicles.Tourer);
        List<string> stock = Workshop.StateOf(track.Car);

        track.Dress();
        Assert.True(
            track.Car.Node.GetInChildren<ZEVN_VehicleUpgrade_Spoiler>()?.Node.IsWithin(track.Part<ZEVN_BodyTilt>().Node)
        );

        track.Customizer.Delete();
        Assert.Equal(stock, Workshop.StateOf(track.Car));
    }
}

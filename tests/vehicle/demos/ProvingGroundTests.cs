/*
 * Drives a car off the pad at full throttle for eight seconds and notes, step by step, its height
 * and the ground under its first wheel. Each row gives a start, a heading, a height to reach and
 * the grounds in order.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class ProvingGroundTests
{
    [Theory]
    [InlineData(-100f, 110f, -90f, 2f, new[] { "Asphalt", "Grass", "Hills" })]
    [InlineData(70f, 150f, 90f, 0f, new[] { "Asphalt", "Sand" })]
    [InlineData(40f, 40f, 0f, 2f, new[] { "Asphalt", "Ramp" })]
    public void ACarDrivesFromThePadOntoEachKindOfGround(float x, float z, float heading, float climb, string[] grounds)
    {
        using TestHost host = new TestHost(DemoContent.Create()).Open(PrototypeScene.Name);
        ZEVN_CarController car = Assert.Single(ZEVN_SceneManager.Instance.allVehicles);
        ZEVN.Transport(new Vector3(x, 0.05f, z), Quaternion.Euler(0f, heading, 0f));
        List<string> touched = [];
        float highest = 0f;

        host.HoldKey(Key.W);
        host.Run(
            8f,
            () =>
            {
                highest = MathF.Max(highest, car.Node.Position.Y);
                if (
                    car.AllWheelColliders[0].WheelCollider.TryGetGroundHit(out WheelHit hit)
                    && hit.Collider is { } ground
                )
                    touched.Add(ground.Node.Name);
            }
        );

        // Distinct keeps the order of first contact, and Take ignores ground reached after the
        // listed ones.
        Assert.Equal(grounds, touched.Distinct().Take(grounds.Length));
        // These limits rule out falling through the ground, tipping beyond about 37 degrees and
        // getting stuck.
        Assert.True(highest >= climb && car.Node.Position.Y > -0.1f && car.Node.Up.Y > 0.8f && car.speed > 30f);
    }
}

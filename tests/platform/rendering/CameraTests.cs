/*
 * Projects known points through a Camera with and without perspective and compares pixels and
 * depth.
 */
namespace Kaltmere.Platform.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WorldPointsFindTheirPlaceOnTheScreen(bool orthographic)
    {
        using var host = new TestHost();
        Camera camera = Node.Create("Camera")
            .Add(
                new Camera
                {
                    FieldOfView = 90,
                    OrthographicSize = 10,
                    Orthographic = orthographic,
                }
            );
        camera.Node.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0));
        // Seen from the camera, this lies 10 ahead, 5 up and 5 right. Half the view's height there
        // is 10 either way, so both cases share one result.
        var upAndRight = new Vector3(11, 7, -2);

        Vector3 onScreen = camera.WorldToScreen(upAndRight);

        Near.Equal(new Vector3(820, 540, 10), onScreen, 0.01f);
        Assert.True(camera.WorldToViewport(Vector3.Zero).Z < 0);
    }
}

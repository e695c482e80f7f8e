/*
 * Works out a flare's brightness each frame from the camera's distance and, through LampOptics,
 * its angle, then scales it by the lamp's intensity. The camera is looked up at intervals and kept
 * in between. Nothing is shown or changed while the lamp, the flare or a living camera is missing.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Dims a lamp's flare as the camera moves away from it or off its axis.</summary>
public sealed class QZ_LensFlare : Component
{
    private const float DarkDistance = 600f;

    public float finalFlareBrightness;
    public float flareBrightness = 1.5f;
    public bool useCameraAngle = true;

    private Light? lightSource;
    private LensFlare? lensFlare_SRP;
    private Camera? mCam;
    private float _nextCameraSearch;

    public void FindMainCamera() => mCam = Camera.Main;

    protected override void OnFirstFrame()
    {
        (lightSource, lensFlare_SRP) = (Node.Get<Light>(), Node.Get<LensFlare>());
        _nextCameraSearch = Clock.Now + 0.02f;
    }

    protected override void OnFrame()
    {
        if (Clock.Now >= _nextCameraSearch)
        {
            // Searching again each second picks up a new main camera without a lookup in each
            // frame.
            _nextCameraSearch = Clock.Now + 1f;
            FindMainCamera();
        }
        if (lightSource is null || lensFlare_SRP is null || !mCam.IsAlive())
            return;
        // With useCameraAngle off, the brightness is 1 and neither flareBrightness nor distance
        // counts.
        finalFlareBrightness = useCameraAngle
            ? MathF.Max(flareBrightness * LampOptics.FlareShare(Node, mCam, ShareAt), 0f)
            : 1f;
        lensFlare_SRP.Show(finalFlareBrightness * lightSource.Intensity);
    }

    /// <summary>
    /// Falls in a straight line from 1/3 at the lamp to 1/6 at 300 and 0 from 600 on.
    /// </summary>
    private static float ShareAt(float distance) => (1f - MathF.Min(distance / DarkDistance, 1f)) / 3f;
}

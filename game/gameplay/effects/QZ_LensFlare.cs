namespace Kaltmere;

/// <summary>Dims a lamp's flare as the camera moves away from it or off its axis.</summary>
public sealed class QZ_LensFlare : Component
{
    private const float DarkAngle = 100f;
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
            _nextCameraSearch = Clock.Now + 1f;
            FindMainCamera();
        }
        if (lightSource is null || lensFlare_SRP is null || !mCam.IsAlive())
            return;
        finalFlareBrightness = useCameraAngle ? MathF.Max(BrightnessFrom(mCam.Node.Position), 0f) : 1f;
        lensFlare_SRP.AttenuateByLightShape = false;
        lensFlare_SRP.Intensity = finalFlareBrightness * lightSource.Intensity;
    }

    private float BrightnessFrom(Vector3 viewpoint)
    {
        Vector3 toCamera = viewpoint - Node.Position;
        float angle = Vector3.Angle(Node.Forward, toCamera);
        if (angle == 0f)
            return flareBrightness;
        return (1f - angle / DarkAngle) * (1f - MathF.Min(toCamera.Length() / DarkDistance, 1f)) * flareBrightness / 3f;
    }
}

namespace Kaltmere.Vehicles;

/// <summary>What lamps, strobes and flames have in common.</summary>
public static class LampOptics
{
    private const float Dark = 1e-3f;
    private const float WidestFlareAngle = 100f;
    private const float FullFlareDistance = 8f / 3f;

    /// <summary>Eases the intensity for one frame. A light that fades out reaches 0, so that it need not be drawn.</summary>
    public static void FadeTo(this Light light, float target, float rate)
    {
        float eased = Maths.Ease(light.Intensity, target, rate, Clock.Delta);
        light.Intensity = target == 0f && eased < Dark ? 0f : eased;
    }

    /// <summary>
    /// Sets a flare by how far the camera is from the lamp and from its forward axis. Returns the brightness that it
    /// has at a light intensity of 1.
    /// </summary>
    public static float Shine(this LensFlare flare, Node lamp, Camera camera, float brightness, float lightIntensity)
    {
        Vector3 toCamera = camera.Node.Position - lamp.Position;
        float angle = Vector3.Angle(lamp.Forward, toCamera);
        if (angle != 0f)
            brightness *= Math.Max(0f, 1f - angle / WidestFlareAngle) * FullFlareDistance / toCamera.Length();

        flare.AttenuateByLightShape = false;
        flare.Intensity = brightness * lightIntensity;
        return brightness;
    }
}

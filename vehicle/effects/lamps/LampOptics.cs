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
        float eased = Maths.Approach(light.Intensity, target, rate, Clock.Delta);
        light.Intensity = target == 0f && eased < Dark ? 0f : eased;
    }

    /// <summary>
    /// Sets a flare by how far the camera is from the lamp and from its forward axis. Returns the brightness that it
    /// has at a light intensity of 1.
    /// </summary>
    public static float Shine(this LensFlare flare, Node lamp, Camera camera, float brightness, float lightIntensity)
    {
        brightness *= FlareShare(lamp, camera, static distance => FullFlareDistance / distance);
        flare.Show(brightness * lightIntensity);
        return brightness;
    }

    /// <summary>How much of a flare the camera sees: all on the lamp's axis, and less by angle and by distance off it.</summary>
    public static float FlareShare(Node lamp, Camera camera, Func<float, float> byDistance)
    {
        Vector3 toCamera = camera.Node.Position - lamp.Position;
        float angle = Vector3.Angle(lamp.Forward, toCamera);
        return angle == 0f ? 1f : Math.Max(0f, 1f - angle / WidestFlareAngle) * byDistance(toCamera.Length());
    }

    /// <summary>Gives a flare an intensity that already allows for the shape of its light.</summary>
    public static void Show(this LensFlare flare, float intensity) =>
        (flare.AttenuateByLightShape, flare.Intensity) = (false, intensity);
}

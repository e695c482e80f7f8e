/*
 * The clock alone decides when a flash comes and in which colour, so strobes whose sirens are on
 * flash together, and switching a siren off lets its lamps fade out.
 */
namespace Kaltmere.Vehicles;

/// <summary>A strobe that flashes red in even seconds and blue in odd ones.</summary>
public class ZEVN_PoliceLights : ZEVN_Component
{
    public enum SirenMode
    {
        Off,
        On,
    }

    private const float FadeRate = 50f;
    private const float TicksPerSecond = 20f;
    private const int TicksPerFlash = 3;

    public SirenMode sirenMode;
    public Light[] redLights = [];
    public Light[] blueLights = [];

    public void SetSiren(bool state) => sirenMode = state ? SirenMode.On : SirenMode.Off;

    protected override void OnFrame()
    {
        // At 1.22 s the tick is 24, a multiple of 3, so blue flashes; at 1.27 s it is 25 and both
        // fade.
        bool flashes = sirenMode == SirenMode.On && (int)(Clock.Now * TicksPerSecond) % TicksPerFlash == 0;
        bool red = flashes && (int)Clock.Now % 2 == 0;

        Fade(redLights, red);
        if (!red)
            Fade(blueLights, flashes);
    }

    private static void Fade(Light[] lights, bool lit)
    {
        foreach (Light light in lights)
            light.FadeTo(lit ? 1f : 0f, FadeRate);
    }
}

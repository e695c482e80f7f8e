/*
 * Makes three looping skid sounds, each from noise shaped by filters. Asphalt alone adds pitched
 * tones, which Squeal stacks in three layers before it lays the roar over them.
 */
using static Kaltmere.Content.Synth;
using static Kaltmere.Content.Waves;

namespace Kaltmere.Content;

/// <summary>A sliding tyre on each kind of ground.</summary>
public static class GroundSounds
{
    public static Sound Asphalt { get; } = Loop("Asphalt Skid", 2.5f, 0.22f, Squeal);

    public static Sound Grass { get; } =
        Loop(
            "Grass Skid",
            2,
            0.17f,
            s =>
                s.Noise(1, 2)
                    .LowPass(260)
                    .Layer(0.35f, swish => swish.Noise(2).BandPass(2400, 0.7f).Flutter(3, 22, 0.7f))
        );

    public static Sound Sand { get; } =
        Loop("Sand Skid", 2, 0.17f, s => s.Noise(4).LowPass(420).Grains(5, 320, 900, 5000, 0.003f).LowPass(7000));

    // Tread blocks stick and slip at a few unsteady pitches, over the roar of the rubber.
    private static Signal Squeal(Signal s)
    {
        foreach ((int pitch, float gain) in new[] { (1010, 1f), (1130, 0.55f), (760, 0.3f) })
        {
            // The three numbers from pitch to pitch + 2 differ, so that drift, judder and flutter
            // vary apart. At 1010 Hz, a drift of 1 moves the pitch by about 35 Hz and a judder of
            // 1 by 40.
            Func<float, float> drift = s.Wander(pitch, 7);
            Func<float, float> judder = s.Wander(pitch + 1, 170);
            s.Layer(
                gain,
                block =>
                    block
                        .Tone(Saw, t => pitch * (1 + 0.035f * drift(t) + 0.04f * judder(t)))
                        .Flutter(pitch + 2, 14, 0.5f)
            );
        }
        // The filter comes before the roar is layered on, so it dulls only the squeal.
        return s.LowPass(2400).Layer(1.1f, roar => roar.Noise(6).BandPass(650, 0.6f));
    }
}

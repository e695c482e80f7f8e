/*
 * Synthesises the interface, horn and traffic sounds from tones and filtered noise. Each property
 * makes its sound once, when the class is initialised: Once for a single shot, Loop for one that
 * repeats. Both take a function that draws on a Signal of the given length. The horns share
 * TwinHorns, and the two traffic engines share Passing.
 */
using static Kaltmere.Content.Synth;
using static Kaltmere.Content.Waves;

namespace Kaltmere.Content;

/// <summary>The sounds of the screens, the horns and the traffic.</summary>
public static class GameSounds
{
    public static Sound Click { get; } =
        Once("Click", 0.16f, s => s.Chime(880, 0.016f).Chime(1320, 0.022f, 0.8f, at: 0.03f).Thump(190, 0.012f, 0.7f));

    public static Sound Hover { get; } =
        Once("Hover", 0.12f, s => s.Ring(1760, 0.011f).Ring(880, 0.014f, 0.5f), peak: 0.6f);

    /// <summary>Air rushing past, and two rising notes for the points.</summary>
    public static Sound NearMiss { get; } =
        Once(
            "Near Miss",
            0.7f,
            s =>
                s.Noise(1)
                    .BandPass(t => 350 + 2200 * MathF.Exp(-5 * t), 1.3f)
                    .Strike(0.07f, 0.14f)
                    .Peak(1)
                    .Chime(1175, 0.07f, 0.3f, at: 0.04f)
                    .Chime(1760, 0.12f, 0.35f, at: 0.11f),
            peak: 0.65f
        );

    public static Sound LabelSlide { get; } =
        Once("Label Slide", 0.4f, s => s.Noise(2).BandPass(t => 700 + 6000 * t, 1.6f).Strike(0.06f, 0.08f), peak: 0.3f);

    public static Sound Counting { get; } = Loop("Counting", 8, 0.05f, Ticks);

    /// <summary>
    /// Whole numbers of hertz fit the loop of one second, 415 and 498 full cycles, so the waves
    /// meet where it repeats.
    /// </summary>
    public static Sound Horn { get; } = Loop("Horn", 1, 0.2f, s => TwinHorns(s, 415, 498));

    /// <summary>
    /// The cosine runs through one period per loop: the pitch starts at 640 Hz, reaches 1400 after
    /// 1.5 seconds and is back at 640 after 3, so the loop has no jump in pitch.
    /// </summary>
    public static Sound Siren { get; } =
        Loop(
            "Siren",
            3,
            0.2f,
            s =>
                s.Tone(Square, t => 1020 - 380 * MathF.Cos(MathF.Tau * t / s.Seconds))
                    .BandPass(1400, 0.6f)
                    .LowPass(4500)
        );

    /// <summary>A short blast, then an indignant long one.</summary>
    public static Sound TrafficHonk { get; } =
        Once("Traffic Honk", 1.1f, s => s.Mix(Blast(0.16f)).Mix(Blast(0.7f), at: 0.23f), peak: 0.7f);

    /// <summary>
    /// Tyre roar weighs more here than in the lorry, 0.75 against 0.5. Passing puts both roar and
    /// engine through the same Level first, so the figure sets one against the other.
    /// </summary>
    public static Sound TrafficCarEngine { get; } =
        Passing("Traffic Car", EngineVoices.SportFour, rpm: 2300, tyres: 0.75f);
    public static Sound TrafficLorryEngine { get; } =
        Passing("Traffic Lorry", EngineVoices.Diesel, rpm: 1300, tyres: 0.5f);

    private static Signal Ticks(Signal s)
    {
        // Over 8 seconds this makes 18 ticks a second. Keep it even, or the two alternating
        // pitches would repeat a note at the seam.
        const int Count = 144;
        // The offset of 0.1 keeps ticks off the seam: the first comes at about 0.006 seconds and
        // the last at 7.95.
        for (int tick = 0; tick < Count; tick++)
            s.Chime(tick % 2 == 0 ? 1568 : 1760, 0.008f, at: (tick + 0.1f) * s.Seconds / Count);
        return s;
    }

    private static Signal TwinHorns(Signal s, float low, float high) =>
        s.Tone(Reed, low).Tone(Reed, high).Drive(1.5f).Resonate(2400, 3, 1.5f).HighPass(300).LowPass(4200);

    /// <summary>
    /// Each blast is a signal of its own, so the fade shapes that blast alone. In TrafficHonk the
    /// short one ends at 0.16 seconds, and the long one runs from 0.23 to 0.93, inside the 1.1 of
    /// the whole.
    /// </summary>
    private static Signal Blast(float seconds) => TwinHorns(new Signal(seconds), 349, 440).Fade(0.012f, 0.04f);

    // From outside, a car at speed is as much tyre roar as engine.
    private static Sound Passing(string name, EngineVoice voice, float rpm, float tyres) =>
        Loop(
            name,
            EngineSynth.LoopSeconds(rpm),
            0.26f,
            s =>
                EngineSynth
                    .Run(s, voice, rpm, load: 0.5f)
                    .Level(0.1f)
                    .Layer(tyres, roar => roar.Noise(3).BandPass(620, 0.7f).LowPass(2500).Level(0.1f))
        );
}

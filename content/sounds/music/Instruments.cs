/*
 * Makes the notes and drums that Band mixes, each as a new Signal shaped by a chain of calls. The
 * methods that take a frequency and a held time fit the Instrument delegate, so a Track can choose
 * them as its sounds, while Band calls the drums, the swell and Pluck itself. The order within a
 * chain matters, as each step works on what the signal holds so far. Many notes are longer than
 * the held time, to leave room for the release.
 */
using static Kaltmere.Content.Waves;

namespace Kaltmere.Content;

internal static class Instruments
{
    /// <summary>
    /// The sine joins after the filter, so it keeps its full strength while the cutoff on the saw
    /// falls from 860 towards 260 Hz.
    /// </summary>
    public static Signal RoundBass(float frequency, float held) =>
        new Signal(held + 0.03f)
            .Tone(Saw, frequency, 0.6f)
            .LowPass(t => 260 + 600 * MathF.Exp(-9 * t))
            .Tone(Sine, _ => frequency, 0.6f, phase: 0.5)
            .Fade(0.006f, 0.05f);

    /// <summary>
    /// The square lies just above the octave and beats slowly against the saw's second harmonic:
    /// for a note of 49 Hz, 98.29 against 98.
    /// </summary>
    public static Signal DrivingBass(float frequency, float held) =>
        new Signal(held)
            .Tone(Saw, frequency)
            .Tone(Square, frequency * 2.006f, 0.3f)
            .LowPass(t => 320 + 2000 * MathF.Exp(-22 * t), 1.3f)
            .Drive(1.6f)
            .Fade(0.003f, 0.02f);

    /// <summary>
    /// The release of 0.5 s is longer than the 0.35 s added, so it begins before the held time is
    /// up and overlaps the slow start of the next chord.
    /// </summary>
    public static Signal Strings(float frequency, float held) =>
        Chorus(new Signal(held + 0.35f), frequency, 0.005f).LowPass(1900).Fade(0.2f, 0.5f);

    public static Signal ElectricPiano(float frequency, float held) =>
        new Signal(held + 0.2f)
            .Chime(frequency, 0.9f, 1.1f)
            .Ring(frequency * 3, 0.2f, 0.2f)
            .Shape(t => 1 + 0.18f * MathF.Sin(MathF.Tau * 4.5f * t))
            .Fade(0.004f, 0.25f);

    public static Signal Pluck(float frequency, float held) =>
        new Signal(held + 0.15f)
            .Tone(Square, frequency)
            .LowPass(t => 700 + 4200 * MathF.Exp(-24 * t), 1.2f)
            .Strike(0.002f, 0.08f)
            .Fade(0.001f, 0.05f);

    public static Signal Flute(float frequency, float held) =>
        new Signal(held + 0.1f)
            .Tone(Triangle, Vibrato(frequency))
            .Tone(Saw, Vibrato(frequency), 0.15f)
            .LowPass(3000)
            .Strike(0.03f, 2)
            .Fade(0.01f, 0.14f);

    public static Signal Bell(float frequency, float held) =>
        new Signal(held + 0.6f).Chime(frequency, 0.45f).Fade(0.002f, 0.4f);

    public static Signal SawLead(float frequency, float held) =>
        Chorus(new Signal(held + 0.05f), frequency, 0.004f)
            .LowPass(t => 3000 + 3000 * MathF.Exp(-6 * t))
            .Fade(0.006f, 0.08f);

    public static Signal ReedLead(float frequency, float held) =>
        new Signal(held + 0.04f)
            .Tone(Reed, Vibrato(frequency), 0.55f)
            .Tone(Square, Vibrato(frequency / 2), 0.25f)
            .LowPass(3800)
            .Fade(0.006f, 0.07f);

    public static Signal Kick() =>
        new Signal(0.35f)
            .Thump(52, 0.075f)
            .Thump(130, 0.012f, 0.5f)
            .Burst(3000, 0.7f, 0.003f, 0.25f)
            .Drive(1.6f)
            .Fade(0.0005f, 0.1f);

    public static Signal Snare() =>
        new Signal(0.45f)
            .Thump(185, 0.03f, 0.6f)
            .Burst(1500, 0.8f, 0.012f, 0.6f)
            .Burst(3200, 0.4f, 0.06f, 1, at: 0.008f);

    /// <summary>
    /// The decay sets the length too: 0.014 gives a hat of about 0.1 s, 0.45 a crash of 3.15 s.
    /// </summary>
    public static Signal Cymbal(float decay) =>
        new Signal(decay * 7).Noise(1).HighPass(7000).LowPass(13000).Strike(0.001f, decay);

    /// <summary>Rising noise that leads into the next section.</summary>
    public static Signal Swell(float seconds) =>
        new Signal(seconds).Noise(2).BandPass(t => 600 * MathF.Pow(12, t / seconds), 1.5f).Fade(seconds, 0.02f);

    /// <summary>
    /// One saw is sharp by detune and another flat by 1.3 times as much, so they beat against the
    /// middle one at different rates: at 220 Hz and 0.005, 1.1 and 1.43 times a second.
    /// </summary>
    private static Signal Chorus(Signal signal, float frequency, float detune) =>
        signal
            .Tone(Saw, frequency, 0.5f)
            .Tone(Saw, _ => frequency * (1 + detune), 0.4f, phase: 0.3)
            .Tone(Saw, _ => frequency * (1 - 1.3f * detune), 0.4f, phase: 0.8);

    /// <summary>
    /// The depth stays at 0 for the first sixth of a second and reaches its full 0.7% at half a
    /// second, so short notes hold steady.
    /// </summary>
    private static Func<float, float> Vibrato(float frequency) =>
        t => frequency * (1 + 0.007f * Maths.Clamp01(3 * t - 0.5f) * MathF.Sin(MathF.Tau * 5.4f * t));
}

/*
 * Synthesises the sounds that cars share, from engine start to crash. Short recipes stand beside
 * their property, and longer ones are methods further down. A Signal's methods change it in place
 * and return it, so a step acts on all that was drawn before it, while a step inside Layer acts on
 * that layer alone; reordering a chain changes the sound. Recipes passed to Takes also get a
 * random source, which makes the takes of one sound differ.
 */
using static Kaltmere.Content.Synth;
using static Kaltmere.Content.Waves;

namespace Kaltmere.Content;

/// <summary>What every car sounds like, apart from its engine's voice.</summary>
public static class VehicleSounds
{
    public static SoundGroup Mixer { get; } = new() { Name = "Vehicles", Volume = 0.8f };

    public static Sound EngineStart { get; } = Once("Engine Start", 1.25f, Starter, peak: 0.55f);

    /// <summary>The whine of a straight-cut reverse gear.</summary>
    public static Sound Reversing { get; } =
        Loop(
            "Reversing",
            1,
            0.07f,
            s => s.Tone(Sine, 820).Tone(Sine, 1640, 0.4f).Tone(Saw, 205, 0.35f).LowPass(3000).Flutter(1, 40, 0.35f)
        );

    public static Sound Wind { get; } =
        Loop(
            "Wind",
            4,
            0.3f,
            s =>
                s.Noise(1)
                    .LowPass(900)
                    .Flutter(2, 9, 0.3f)
                    .Layer(0.6f, gust => gust.Noise(3).BandPass(1500, 1.2f).Flutter(4, 1.5f, 0.6f))
        );

    /// <summary>
    /// The flutter comes after the layer, so squeal and rub waver together. In Wind, the gust has a
    /// flutter of its own.
    /// </summary>
    public static Sound Brake { get; } =
        Loop(
            "Brake",
            2,
            0.06f,
            s =>
                s.Noise(5)
                    .BandPass(2900, 90)
                    .Level(0.1f)
                    .Layer(0.3f, rub => rub.Noise(6).BandPass(1300, 1))
                    .Flutter(7, 12, 0.4f)
        );

    /// <summary>
    /// The hiss sinks from 4800 Hz to 2000 over the 1.4 seconds.
    /// </summary>
    public static Sound WheelDeflate { get; } =
        Once(
            "Wheel Deflate",
            1.4f,
            s =>
                s.Noise(8, 0.6f)
                    .BandPass(t => 4800 - 2000 * t, 1.5f)
                    .Strike(0.02f, 0.4f)
                    .Thump(85, 0.05f)
                    .Burst(900, 0.4f, 0.02f)
        );

    public static Sound WheelInflate { get; } =
        Once(
            "Wheel Inflate",
            0.9f,
            s =>
                s.Noise(9)
                    .BandPass(t => 1400 + 3200 * t, 4)
                    .Fade(0.08f, 0.3f)
                    .Burst(2200, 2, 0.006f, 0.5f)
                    .Thump(180, 0.02f, 0.4f, at: 0.7f),
            peak: 0.5f
        );

    /// <summary>
    /// FlappingRubber places its beats for a loop of exactly one second, so this length can't
    /// change alone.
    /// </summary>
    public static Sound WheelFlat { get; } = Loop("Wheel Flat", 1, 0.2f, FlappingRubber);

    public static Sound Indicator { get; } =
        Once(
            "Indicator",
            0.12f,
            s => s.Ring(1900, 0.004f).Ring(620, 0.008f, 0.6f).Burst(4000, 1, 0.002f, 0.5f),
            peak: 0.4f
        );

    public static Sound Bump { get; } =
        Once("Bump", 0.35f, s => s.Thump(62, 0.05f).Burst(320, 1, 0.025f, 0.6f).Ring(740, 0.02f, 0.1f));

    public static Sound Nitrous { get; } =
        Loop(
            "Nitrous",
            2,
            0.075f,
            s =>
                s.Noise(10)
                    .BandPass(3800, 0.9f)
                    .LowPass(8000)
                    .Layer(4, roar => roar.Noise(11).LowPass(380).Flutter(12, 45, 0.6f))
        );

    public static Sound Turbo { get; } =
        Loop(
            "Turbo",
            2,
            0.16f,
            s => s.Noise(13).BandPass(4300, 60).Level(0.1f).Layer(0.35f, air => air.Noise(14).BandPass(2600, 1.2f))
        );

    /// <summary>
    /// Takes gives an array of variants, here three, each built by its own call of GearLever.
    /// </summary>
    public static Sound[] Gears { get; } = Takes("Gear", 3, 0.25f, GearLever, peak: 0.45f);
    public static Sound[] Crashes { get; } = Takes("Crash", 4, 1.6f, Crash, peak: 0.95f);
    public static Sound[] BlowOffs { get; } = Takes("Blow-off", 3, 0.6f, BlowOff);
    public static Sound[] Backfires { get; } = Takes("Backfire", 4, 0.45f, Backfire);

    /// <summary>
    /// A starter motor turns the engine over, then the engine catches and revs up. The two parts
    /// overlap a little.
    /// </summary>
    private static Signal Starter(Signal s)
    {
        const float Compressions = 9;
        const float CatchesAt = 0.72f;
        // The motor climbs from 150 to 195 Hz in 0.2 seconds and sags nine times a second under
        // compression. Its envelope opens within 0.033 seconds, starts to fall at 0.695 and closes
        // at 0.82, just after the engine catches.
        s.Layer(
            0.4f,
            motor =>
                motor
                    .Tone(
                        Saw,
                        t => (150 + 45 * Math.Min(1, t * 5)) * (1 + 0.16f * MathF.Sin(MathF.Tau * Compressions * t))
                    )
                    .Noise(15, 0.4f)
                    .BandPass(1100, 0.9f)
                    .Shape(t => Maths.Clamp01(Math.Min(t * 30, (CatchesAt + 0.1f - t) * 8)))
        );
        // One thump per compression. Compressions is a float, so the step is 0.111 and not 0; six
        // thumps fit before 0.72.
        for (float at = 0.08f; at < CatchesAt; at += 1 / Compressions)
            s.Thump(70, 0.025f, 0.45f, at);
        // The firing beats quicken and slow again: the gap is 0.036 seconds at first, 0.024 at
        // 0.95, then wider. The constant 0.024 also keeps the step above zero, so the loop ends.
        for (float at = CatchesAt; at < s.Seconds; at += 0.024f + 0.05f * Math.Abs(at - 0.95f))
            s.Thump(85, 0.014f, 0.7f, at).Burst(420, 0.8f, 0.008f, 0.5f, at);
        return s.Burst(2400, 2, 0.005f, 0.6f);
    }

    private static Signal FlappingRubber(Signal s)
    {
        const int Turns = 8;
        s.Noise(16, 0.5f).LowPass(500);
        // Eight thumps, 0.125 seconds apart, each with a slap 0.0125 seconds later. They are drawn
        // after the low-pass, which therefore touches only the noise.
        for (int turn = 0; turn < Turns; turn++)
            s.Thump(68, 0.022f, 1, (float)turn / Turns).Burst(650, 0.8f, 0.014f, 0.7f, (turn + 0.1f) / Turns);
        return s;
    }

    private static Signal GearLever(Signal s, RandomSource random)
    {
        // The lever clicks at once; the thump, burst and ring share this later moment, so that
        // they are heard as one clunk.
        float engages = random.Range(0.04f, 0.07f);
        return s.Burst(random.Range(1500f, 2200f), 2, 0.005f, 0.4f)
            .Thump(random.Range(95f, 125f), 0.02f, 1, engages)
            .Burst(800, 1.2f, 0.01f, 0.7f, engages)
            .Ring(random.Range(1100f, 1500f), 0.012f, 0.2f, engages);
    }

    private static Signal Crash(Signal s, RandomSource random)
    {
        s.Thump(random.Range(46f, 62f), 0.11f, 1.6f).Burst(1400, 0.35f, 0.07f, 1.4f).Burst(260, 0.7f, 0.16f, 1.2f);

        // Squaring the random value crowds the folds towards the impact: a value of 0.5 gives 0.11
        // seconds, not 0.225. The gain falls from 0.9 to 0.18 at the latest time, 0.45, and so
        // stays positive.
        for (int fold = 0; fold < 30; fold++)
        {
            float at = 0.45f * MathF.Pow(random.Value(), 2);
            s.Burst(random.Range(400f, 3000f), 2.5f, random.Range(0.006f, 0.03f), 0.9f - 1.6f * at, at);
        }
        for (int panel = 0; panel < 14; panel++)
            s.Ring(random.Range(170f, 1700f), random.Range(0.03f, 0.13f), 0.16f, random.Range(0, 0.09f));
        // Distorts the impact, folds and panels together. The shards come after it, and so stay
        // undistorted.
        s.Drive(2.5f);

        for (int shard = 0; shard < 60; shard++)
        {
            // Between 0.05 and 1.25 seconds, again crowded early. The factor 1.4 - at below thus
            // stays between 1.35 and 0.15, and later shards are quieter.
            float at = 0.05f + 1.2f * MathF.Pow(random.Value(), 2);
            s.Ring(
                random.Range(3200f, 9500f),
                random.Range(0.006f, 0.03f),
                random.Range(0.02f, 0.12f) * (1.4f - at),
                at
            );
        }
        return s;
    }

    private static Signal BlowOff(Signal s, RandomSource random)
    {
        float flutter = random.Range(17f, 26f);
        float pitch = random.Range(3200f, 4400f);
        // The pitch also picks the noise, so takes differ in both. The flutter deepens for 0.15
        // seconds up to 0.9, which keeps the envelope between 0.1 and 1.9, above zero.
        return s.Noise((int)pitch)
            .BandPass(t => pitch * (1 - 0.8f * t), 2.5f)
            .Shape(t => 1 + Math.Min(0.9f, t * 6) * MathF.Sin(MathF.Tau * flutter * t))
            .Strike(0.012f, 0.17f);
    }

    private static Signal Backfire(Signal s, RandomSource random)
    {
        float at = 0;
        // Each pop is 0.45 to 0.75 times as loud as the last, which gives three to six pops before
        // the gain reaches 0.2.
        for (float gain = 1; gain > 0.2f; gain *= random.Range(0.45f, 0.75f))
        {
            s.Thump(random.Range(75f, 110f), 0.024f, gain, at)
                .Burst(random.Range(700f, 1400f), 0.4f, 0.013f, gain * 1.3f, at);
            at += random.Range(0.045f, 0.1f);
        }
        // Applied once to the finished series, so all pops share the same echo and distortion.
        return s.Echo(0.006f, -0.45f, 0.4f).Drive(2).LowPass(6000);
    }
}

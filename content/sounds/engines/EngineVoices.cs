/*
 * Holds seven engines as sets of numbers, with no logic of its own. EngineVoice turns each set
 * into four layers at fixed shares of Redline, and EngineSynth reads the firings, pipe and tone
 * values while it makes the sound. Each voice is built once, when the class is initialised, and
 * the same object is handed out from then on, so the layers it caches on first use are shared by
 * all who ask for them. Rasp and Clatter fall back to 0.3 and 0.08 where a voice leaves them out.
 */
namespace Kaltmere.Content;

/// <summary>
/// The length of Firings is the number of cylinders, with one entry for each firing in two turns of
/// the crank. A low entry is late as well as quiet: 0.35 puts its pulse at least 0.22 * 0.65 =
/// 0.143 of an interval behind. PipeLength sets the echo's delay, so 1.4 gives 5.8 ms and 4.2 gives
/// 17.5 ms.
/// </summary>
public static class EngineVoices
{
    /// <summary>A small, eager thrum.</summary>
    public static EngineVoice CityThree { get; } =
        new()
        {
            Name = "City Three",
            Firings = [1, 0.8f, 0.92f],
            Redline = 6500,
            PipeLength = 1.7f,
            Resonances = (240, 760),
            Brightness = 2100,
            Rasp = 0.25f,
            Clatter = 0.12f,
        };

    /// <summary>A hard buzz with a rasp at the top.</summary>
    public static EngineVoice SportFour { get; } =
        new()
        {
            Name = "Sport Four",
            Firings = [1, 0.85f, 0.95f, 0.78f],
            Redline = 7200,
            PipeLength = 2.1f,
            Resonances = (210, 980),
            Brightness = 3000,
            Rasp = 0.5f,
        };

    /// <summary>The off-beat throb of unequal pipes.</summary>
    public static EngineVoice BoxerFour { get; } =
        new()
        {
            Name = "Boxer Four",
            Firings = [1, 0.95f, 0.45f, 0.4f],
            Redline = 7000,
            PipeLength = 2.7f,
            Resonances = (150, 560),
            Brightness = 2200,
            Rasp = 0.4f,
        };

    /// <summary>A smooth, metallic howl.</summary>
    public static EngineVoice StraightSix { get; } =
        new()
        {
            Name = "Straight Six",
            Firings = [1, 0.8f, 0.96f, 0.76f, 0.92f, 0.84f],
            Redline = 7400,
            PipeLength = 2.4f,
            Resonances = (260, 1150),
            Brightness = 3200,
            Rasp = 0.3f,
        };

    /// <summary>A deep burble: the banks fire left, right, right, left, right, left, left, right.</summary>
    public static EngineVoice MuscleEight { get; } =
        new()
        {
            Name = "Muscle Eight",
            Firings = [1, 0.35f, 0.45f, 0.95f, 0.4f, 1, 0.85f, 0.35f],
            Redline = 6500,
            PipeLength = 3.3f,
            Resonances = (115, 430),
            Brightness = 2000,
            Rasp = 0.55f,
        };

    /// <summary>A high, bright wail.</summary>
    public static EngineVoice RaceTwelve { get; } =
        new()
        {
            Name = "Race Twelve",
            Firings = [1, 0.6f, 0.92f, 0.55f, 0.97f, 0.66f, 0.88f, 0.6f, 1, 0.52f, 0.9f, 0.63f],
            Redline = 8500,
            PipeLength = 1.4f,
            Resonances = (330, 1050),
            Brightness = 4600,
            Rasp = 0.4f,
            Clatter = 0.04f,
        };

    /// <summary>A lorry's slow knock.</summary>
    public static EngineVoice Diesel { get; } =
        new()
        {
            Name = "Diesel",
            Firings = [1, 0.8f, 0.9f, 0.7f, 0.95f, 0.75f],
            Redline = 3600,
            PipeLength = 4.2f,
            Resonances = (85, 330),
            Brightness = 1200,
            Rasp = 0.35f,
            Clatter = 0.4f,
        };
}

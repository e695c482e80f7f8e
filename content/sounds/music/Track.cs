namespace Kaltmere.Content;

/// <summary>
/// A looping piece in four-four time, in a natural minor key. A line of notes is written a step to a word: a degree of
/// the scale (1 is the key note, 8 its octave, 0 the note below), "-" to hold, "." to rest; "|" only marks the bars. A
/// drum line has a character for each sixteenth: "x" hard, "o" soft. Every line repeats to fill its section.
/// </summary>
internal sealed record Track
{
    public const int BarsPerSection = 8;

    public required string Name { get; init; }

    /// <summary>Beats a minute.</summary>
    public required float Tempo { get; init; }

    /// <summary>The key note of the bass, in hertz.</summary>
    public required float Key { get; init; }

    /// <summary>In sixteenths, counted from each chord's root.</summary>
    public required string Bass { get; init; }

    /// <summary>In sixteenths, counted from each chord's root.</summary>
    public required string Arpeggio { get; init; }

    public required Instrument BassSound { get; init; }
    public required Instrument ChordSound { get; init; }
    public required Instrument TuneSound { get; init; }
    public required Section[] Sections { get; init; }

    /// <summary>0..1: how far the rest ducks under each kick.</summary>
    public float Pump { get; init; }

    public float BarSeconds => 4 * 60 / Tempo;
    public float Seconds => Sections.Length * BarsPerSection * BarSeconds;

    /// <param name="Chords">The degree of each bar's root.</param>
    /// <param name="Tune">In eighths, counted from the key note.</param>
    internal sealed record Section(int[] Chords, Beat Beat, string Tune = ".");

    internal sealed record Beat(string Kick, string Snare, string Hat, string OpenHat = ".");
}

/*
 * Writes out five tracks and offers them as two lists of sounds, one for the menu and one for
 * races. The beats are shared between tracks, while each track is a property that builds a Track
 * when read. The lists read them once, as the class is initialised, and Band.Record passes each to
 * a Sound along with the function that plays it. A section has eight bars, so a tune written out
 * in full has 64 words; a word too few or too many shifts all the notes after it.
 */
using static Kaltmere.Content.Instruments;

namespace Kaltmere.Content;

/// <summary>The soundtrack. <see cref="Track"/> explains the notation.</summary>
public static class Music
{
    /// <summary>
    /// Each line repeats by itself, so their lengths may differ: 16 characters fill a bar, 4 a
    /// beat, and a lone "." stays silent. Here the kick falls on steps 0 and 10, and the hat softly
    /// halfway between beats.
    /// </summary>
    private static readonly Track.Beat Hushed = new(Kick: "x.........x.....", Snare: ".", Hat: "..o.");
    /// <summary>
    /// The soft kick on step 7 leads into the hard one on step 8, the middle of the bar.
    /// </summary>
    private static readonly Track.Beat Strolling = new(
        Kick: "x......ox.x.....",
        Snare: "....o.......o...",
        Hat: "x.o.x.o.x.o.x.oo"
    );
    /// <summary>
    /// Four characters put the kick on every beat; eight put the soft snare on beats two and four.
    /// </summary>
    private static readonly Track.Beat Building = new(Kick: "x...", Snare: "....o...", Hat: "o.x.");
    /// <summary>
    /// The snare line spans two bars so that its soft pair, on steps 30 and 31, comes only in every
    /// second bar. The hat leaves out the third sixteenth of each beat, which is where the open hat
    /// sounds.
    /// </summary>
    private static readonly Track.Beat Driving = new(
        Kick: "x...",
        Snare: "....x.......x.......x.......x.oo",
        Hat: "xo.o",
        OpenHat: "..x."
    );
    /// <summary>
    /// Kick and snare take 32 characters, two unlike bars, before they repeat; the open hat comes
    /// once a bar, on step 14.
    /// </summary>
    private static readonly Track.Beat Broken = new(
        Kick: "x.........x.....x.x.......x..o..",
        Snare: "....x..o....x.......x..o.o..x..o",
        Hat: "x.xo",
        OpenHat: "..............x."
    );

    /// <summary>
    /// Both lists must stay below the beats: static initialisers run from top to bottom, and
    /// reading a track here picks up its beats at once, which would still be null. The tracks are
    /// computed when read, so they may stand anywhere.
    /// </summary>
    public static Sound[] Menu { get; } = [Band.Record(Showroom), Band.Record(AfterHours)];
    public static Sound[] Race { get; } = [Band.Record(WrongLane), Band.Record(Headlamps), Band.Record(HeatHaze)];

    /// <summary>
    /// At 96 beats a minute a bar lasts 2.5 s, so three sections make a loop of 60 s. Four chords
    /// go round twice in a section. The last section has no tune.
    /// </summary>
    private static Track Showroom =>
        new()
        {
            Name = "Showroom",
            Tempo = 96,
            Key = 55,
            Bass = "1 - - - - - . 1 5 - 1 - - - . .",
            Arpeggio = ". . 5 . 8 . . 10 . . 8 . 5 . . .",
            BassSound = RoundBass,
            ChordSound = ElectricPiano,
            TuneSound = Flute,
            Pump = 0.15f,
            Sections =
            [
                new(
                    [1, 6, 3, 7],
                    Strolling,
                    "5 - - 3 5 - 7 - | 8 - - - . 6 5 3 | 5 - - - 3 - 2 3 | 2 - - - . . . . | 5 - - 3 5 - 7 - | 8 - - 10 - - 8 - | 7 - 5 - 3 - 5 - | 4 - - - 2 - . ."
                ),
                new(
                    [4, 1, 6, 7],
                    Strolling,
                    "8 - - - 6 - 8 9 | 10 - - - 8 - - - | . 6 8 - 10 - 8 - | 9 - - - 7 - . . | 8 - - - 6 - 4 - | 5 - - - 3 - 5 - | 6 - 5 - 3 - 1 - | 2 - - - - - . ."
                ),
                new([1, 6, 3, 7], Hushed),
            ],
        };

    /// <summary>
    /// Dashes at the start of a bar carry on the note before it: in the second tune, the 8 that
    /// ends the first bar lasts three eighths.
    /// </summary>
    private static Track AfterHours =>
        new()
        {
            Name = "After Hours",
            Tempo = 88,
            Key = 65.41f,
            Bass = "1 - - 1 - - . . 1 - - - . . 5 -",
            Arpeggio = "1 . 5 . 8 . 5 . 10 . 5 . 8 . 5 .",
            BassSound = RoundBass,
            ChordSound = Strings,
            TuneSound = Bell,
            Pump = 0.25f,
            Sections =
            [
                new(
                    [6, 7, 1, 1, 6, 7, 3, 5],
                    Hushed,
                    "3 - - - 1 - 3 - | 4 - - - 2 - - - | 5 - - - - - 3 - | 1 - - - . . . . | 3 - - - 6 - 5 - | 4 - - - 7 - - - | 5 - - - 3 - 5 - | 2 - - - . . . ."
                ),
                new(
                    [4, 6, 1, 7],
                    Strolling,
                    "8 - 6 - 4 - 6 8 | - - 6 - 3 - - - | 5 - 3 - 1 - 3 5 | - - 4 - 2 - - - | 8 - 6 - 4 - 6 8 | - - 10 - 8 - - - | 5 - 8 - 5 - 3 - | 2 - - - . . . ."
                ),
            ],
        };

    /// <summary>
    /// Bass and arpeggio have 8 words, half a bar, and so play twice to each bar's root. Pump is at
    /// its highest here, and the rest drops to half under each kick.
    /// </summary>
    private static Track WrongLane =>
        new()
        {
            Name = "Wrong Lane",
            Tempo = 138,
            Key = 49,
            Bass = "1 . 1 1 8 . 1 1",
            Arpeggio = "8 5 10 5 8 12 10 5",
            BassSound = DrivingBass,
            ChordSound = Strings,
            TuneSound = SawLead,
            Pump = 0.5f,
            Sections =
            [
                new([1, 1, 6, 7], Building),
                new(
                    [1, 1, 6, 7],
                    Driving,
                    "5 - - 5 - - 4 5 | 8 - - 7 - - 5 - | 6 - - 5 - - 3 - | 4 - - 2 - - . . | 5 - - 5 - - 4 5 | 8 - - 9 - - 10 - | 8 - - 6 - - 8 - | 9 - - - 7 - . ."
                ),
                new(
                    [6, 7, 3, 1, 6, 7, 5, 5],
                    Driving,
                    "10 - - - 8 - 10 - | 11 - - 9 - - 7 - | 10 - - 12 - - 10 9 | 8 - - - . 5 7 8 | 10 - - - 8 - 10 - | 11 - - 12 - - 11 - | 12 - - - 9 - 7 - | 9 - - - - - . ."
                ),
                new(
                    [4, 4, 1, 1, 6, 6, 7, 7],
                    Broken,
                    "8 - - 6 - - 4 - | - - - - . . . . | 8 - - 5 - - 3 - | - - - - . . . . | 8 - - 6 - - 3 - | - - - - . 3 5 6 | 7 - - - - - - - | 9 - - - - - . ."
                ),
            ],
        };

    /// <summary>
    /// A chord written twice lasts two bars, 2.86 s at this tempo. The 4 and 5 that close the first
    /// two sections get a bar each, so the harmony moves faster into the next section.
    /// </summary>
    private static Track Headlamps =>
        new()
        {
            Name = "Headlamps",
            Tempo = 168,
            Key = 58.27f,
            Bass = "1 - - 1 - - 1 - . . 1 - 8 - 5 -",
            Arpeggio = "8 . 5 8 . 10 . 8 12 . 10 . 8 . 5 .",
            BassSound = DrivingBass,
            ChordSound = Strings,
            TuneSound = ReedLead,
            Pump = 0.3f,
            Sections =
            [
                new([1, 1, 3, 3, 6, 6, 4, 5], Broken),
                new(
                    [1, 1, 3, 3, 6, 6, 4, 5],
                    Broken,
                    "1 - 3 - 5 - - 8 | - - 7 - 5 - - - | 7 - - 5 - - 3 - | - - - - . . 2 3 | 6 - - 5 - - 3 - | 1 - - - 3 - - - | 4 - - 6 - - 8 - | 7 - - - 5 - . ."
                ),
                new(
                    [6, 6, 7, 7, 1, 1, 3, 7],
                    Driving,
                    "8 - - - - - 6 8 | 10 - - - 8 - - - | 9 - - - - - 7 9 | 11 - - - 9 - - - | 12 - - 10 - - 8 - | - - - - . 8 9 10 | 12 - - 10 - - 7 - | 9 - - - - - . ."
                ),
                new(
                    [4, 4, 6, 6, 1, 1, 7, 7],
                    Building,
                    "8 - - - - - - - | 6 - - - 4 - - - | 8 - - - - - - - | 10 - - - 8 - - - | 5 - - - - - - - | 3 - - - 5 - - - | 4 - - - - - - - | 2 - - - - - . ."
                ),
            ],
        };

    /// <summary>
    /// Six words of arpeggio do not fit a bar of 16 steps, so the figure drifts: the second bar
    /// starts on its fifth word, 10, and the two line up again after three bars. Each section
    /// starts it afresh, cutting the last round short after two words.
    /// </summary>
    private static Track HeatHaze =>
        new()
        {
            Name = "Heat Haze",
            Tempo = 126,
            Key = 51.91f,
            Bass = "1 - 8 . 1 - 8 . 1 - 8 . 1 5 8 5",
            Arpeggio = "5 8 10 12 10 8",
            BassSound = DrivingBass,
            ChordSound = ElectricPiano,
            TuneSound = SawLead,
            Pump = 0.45f,
            Sections =
            [
                new(
                    [1, 7, 6, 7],
                    Driving,
                    "8 - . 8 7 - 5 - | 7 - . 7 4 - 2 - | 3 - . 3 5 - 6 - | 7 - - 4 - - . . | 8 - . 8 7 - 5 - | 9 - . 9 7 - 4 - | 8 - 6 - 5 - 3 - | 2 - - - - - . ."
                ),
                new(
                    [3, 7, 4, 6],
                    Driving,
                    "10 - - 9 10 - 12 - | 11 - - - 9 - 7 - | 8 - - 6 8 - 11 - | 10 - - - 8 - . . | 10 - - 9 10 - 12 - | 11 - - - 9 - 11 - | 11 - 10 - 8 - 6 - | 8 - - - - - . ."
                ),
                new([1, 1, 4, 5], Building),
            ],
        };
}

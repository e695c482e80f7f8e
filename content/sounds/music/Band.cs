/*
 * Renders a Track to interleaved stereo samples. Record wraps the track in a Sound whose function
 * makes a fresh Band, and Play then adds the parts to a left and a right buffer, in an order that
 * decides which of them are echoed and which are ducked. The players turn the track's text into
 * timed events through Line and Hits, and add each sound with Put. The buffers start blank and
 * only gather sound, so a Band is good for one Play.
 */
using System.Globalization;

namespace Kaltmere.Content;

/// <summary>Plays a track into a stereo loop.</summary>
internal sealed class Band(Track track)
{
    private const float Loudness = 0.15f;
    /// <summary>
    /// Counted in degrees of the scale, not semitones: adding 7 to a degree doubles its frequency.
    /// </summary>
    private const int Octave = 7;
    /// <summary>
    /// Semitones above the key note for each degree; there must be as many as Octave says.
    /// </summary>
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    private readonly Signal _left = new(track.Seconds, loops: true);
    private readonly Signal _right = new(track.Seconds, loops: true);
    /// <summary>
    /// Lines repeat, so a note is made once and mixed wherever it recurs. A stored signal must not
    /// be altered, or its later uses change too.
    /// </summary>
    private readonly Dictionary<(Instrument, int Degree, float Held), Signal> _notes = [];

    private float Sixteenth => track.BarSeconds / 16;

    public static Sound Record(Track track) =>
        new(track.Name, track.Seconds, () => new Band(track).Play(), stereo: true);

    private float[] Play()
    {
        // The echoes act on whatever the buffers hold by then, so these parts come first, and the
        // bass and drums, added later, stay dry.
        ForEachSection(PlayChords, PlayArpeggio, PlayTune);
        _left.Echo(3 * Sixteenth, 0.33f, 0.3f);
        _right.Echo(4 * Sixteenth, 0.33f, 0.3f);
        // Ducking follows the bass and the echoes so that it dips both, and comes before the drums
        // so that the kick keeps its full level.
        ForEachSection(PlayBass, DuckUnderKicks);
        ForEachSection(PlayDrums);
        return Interleave(_left.Level(Loudness).Samples, _right.Level(Loudness).Samples);
    }

    private void ForEachSection(params Action<Track.Section, float>[] players)
    {
        // With the players as the outer loop, the whole track's bass is in place before the first
        // kick ducks it, even where a dip crosses into the next section.
        foreach (Action<Track.Section, float> play in players)
        foreach ((int index, Track.Section? section) in track.Sections.Index())
            play(section, index * Track.BarsPerSection * track.BarSeconds);
    }

    /// <summary>
    /// Stacks four notes, two degrees apart, on the root. Chord 1 gives 14, 16, 18, 20 and chord 6,
    /// with root -2, gives 19, 14, 16, 18: three notes stay and one moves a step. Adding Octave
    /// first keeps the remainder from going negative.
    /// </summary>
    private void PlayChords(Track.Section section, float start)
    {
        for (int bar = 0; bar < Track.BarsPerSection; bar++)
        for (int voice = 0; voice < 4; voice++)
        {
            // Folding each note into one octave makes the chords move by small steps.
            int degree = (Root(section, bar) + Octave + 2 * voice) % Octave + 2 * Octave;
            float gain = voice == 3 ? 0.05f : 0.1f;
            Put(
                Note(track.ChordSound, degree, track.BarSeconds),
                start + bar * track.BarSeconds,
                gain,
                pan: voice % 2 - 0.5f
            );
        }
    }

    /// <summary>
    /// A note takes the root of the bar it starts in and keeps it when held over the bar line.
    /// </summary>
    private void PlayArpeggio(Track.Section section, float start)
    {
        foreach ((int step, int degree, int steps) in Line(track.Arpeggio, 16))
            Put(
                Note(Instruments.Pluck, Root(section, step / 16) + degree + 2 * Octave, steps * Sixteenth),
                start + step * Sixteenth,
                0.11f,
                pan: 0.6f * MathF.Sin(step)
            );
    }

    /// <summary>
    /// Unlike the bass and the arpeggio, the tune ignores the chords' roots. Its steps are eighths,
    /// hence the factor of 2. The default line "." holds no number, so nothing is played.
    /// </summary>
    private void PlayTune(Track.Section section, float start)
    {
        foreach ((int step, int degree, int steps) in Line(section.Tune, 8))
            Put(Note(track.TuneSound, degree + 3 * Octave, steps * 2 * Sixteenth), start + step * 2 * Sixteenth, 0.27f);
    }

    private void PlayBass(Track.Section section, float start)
    {
        foreach ((int step, int degree, int steps) in Line(track.Bass, 16))
            Put(
                Note(track.BassSound, Root(section, step / 16) + degree, steps * Sixteenth),
                start + step * Sixteenth,
                0.3f
            );
    }

    /// <summary>
    /// The envelope climbs to Pump in 4 ms and is gone after two sixteenths; a Pump of 0.5 halves
    /// the mix at the deepest point. The strength of a hit is ignored, so a soft kick ducks as far
    /// as a hard one.
    /// </summary>
    private void DuckUnderKicks(Track.Section section, float start)
    {
        var duck = new Signal(2 * Sixteenth).Offset(track.Pump).Fade(0.004f, 1.6f * Sixteenth).Samples;
        foreach ((float at, float _) in Hits(section.Beat.Kick, start))
        {
            int first = (int)(at * Signal.Rate);
            for (int i = 0; i < duck.Length && first + i < _left.Samples.Length; i++)
            {
                _left.Samples[first + i] *= 1 - duck[i];
                _right.Samples[first + i] *= 1 - duck[i];
            }
        }
    }

    private void PlayDrums(Track.Section section, float start)
    {
        Drum(section.Beat.Kick, Instruments.Kick(), 0.62f, 0);
        Drum(section.Beat.Snare, Instruments.Snare(), 0.45f, 0);
        Drum(section.Beat.Hat, Instruments.Cymbal(0.014f), 0.2f, 0.35f);
        Drum(section.Beat.OpenHat, Instruments.Cymbal(0.06f), 0.15f, -0.3f);
        Put(Instruments.Cymbal(0.45f), start, 0.16f, -0.2f);
        // Fills the eighth bar, so that it ends just where the next section's cymbal strikes.
        Put(Instruments.Swell(track.BarSeconds), start + (Track.BarsPerSection - 1) * track.BarSeconds, 0.16f);

        void Drum(string line, Signal drum, float gain, float pan)
        {
            foreach ((float at, float strength) in Hits(line, start))
                Put(drum, at, gain * strength, pan);
        }
    }

    /// <summary>
    /// Any character but "." is a hit, and any but "x" a soft one, so a space or "|" in a drum line
    /// would sound. The line must not be empty, as its length is a divisor.
    /// </summary>
    private IEnumerable<(float At, float Strength)> Hits(string line, float start)
    {
        for (int step = 0; step < Track.BarsPerSection * 16; step++)
            if (line[step % line.Length] is not '.' and var hit)
                yield return (start + step * Sixteenth, hit == 'x' ? 1 : 0.45f);
    }

    /// <summary>The notes of a line over one section, with degrees counted from 0.</summary>
    private static IEnumerable<(int Step, int Degree, int Steps)> Line(string line, int stepsPerBar)
    {
        string[] words = line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (int step = 0; step < Track.BarsPerSection * stepsPerBar; step++)
        {
            if (!int.TryParse(words[step % words.Length], CultureInfo.InvariantCulture, out int degree))
                continue;
            int steps = 1;
            // Wraps round the line, so dashes at its start prolong a note at its end. In "5 - - 3"
            // the 5 lasts three steps. The search ends at the latest when it comes back to the
            // number itself.
            while (words[(step + steps) % words.Length] == "-")
                steps++;
            yield return (step, degree - 1, steps);
        }
    }

    /// <summary>Counted from 0. The upper degrees are taken below the key note, to keep the bass low.</summary>
    private static int Root(Track.Section section, int bar)
    {
        // Chords 1 to 5 give 0 to 4, while 6 and 7 give -2 and -1.
        int root = section.Chords[bar % section.Chords.Length] - 1;
        return root > 4 ? root - Octave : root;
    }

    private Signal Note(Instrument instrument, int degree, float held)
    {
        if (!_notes.TryGetValue((instrument, degree, held), out Signal? note))
        {
            (int octave, int step) = Math.DivRem(degree + Octave, Octave);
            // Degree 0 is Key itself. Adding Octave before the division keeps degrees down to -7
            // from going negative: -2 becomes octave 0, step 5, and so Key * 2^(-1 + 8/12), four
            // semitones below the key note.
            note = instrument(track.Key * MathF.Pow(2, octave - 1 + MinorScale[step] / 12f), held);
            _notes.Add((instrument, degree, held), note);
        }
        return note;
    }

    /// <summary>
    /// Pan runs from -1, left, to 1, right; beyond that one of the roots is NaN. The squares of the
    /// two gains have the same sum at every pan, so a sound keeps its power wherever it is placed.
    /// </summary>
    private void Put(Signal sound, float at, float gain, float pan = 0)
    {
        _left.Mix(sound, gain * MathF.Sqrt(1 - pan), at);
        _right.Mix(sound, gain * MathF.Sqrt(1 + pan), at);
    }

    private static float[] Interleave(float[] left, float[] right)
    {
        var stereo = new float[2 * left.Length];
        for (int i = 0; i < left.Length; i++)
            (stereo[2 * i], stereo[2 * i + 1]) = (left[i], right[i]);
        return stereo;
    }
}

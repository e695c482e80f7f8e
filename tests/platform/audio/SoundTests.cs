/*
 * Plays a generated sine through SoundSource and measures the samples that come out of the mix. A
 * test starts its sources with Play, changes them or the static Sounds settings, and records
 * through the host. Settled discards the opening stretch first, so its result can be held against
 * a steady amplitude, while tests about a transition call RecordSound themselves. Xunit builds the
 * class anew for each test, so each gets its own host.
 */
namespace Kaltmere.Platform.Tests;

public sealed class SoundTests : IDisposable
{
    private const float Hertz = 440;
    private const float Amplitude = 0.5f;
    /// <summary>
    /// A sine changes fastest at its zero crossing, by amplitude times the angle turned per sample.
    /// That bound for the plain tone is the yardstick for finding clicks.
    /// </summary>
    private const float ToneStep = Amplitude * MathF.Tau * Hertz / Sound.SampleRate;

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(20, 1f, 1f)]
    [InlineData(144, 2f, 0.5f)]
    public void UnheardSourceEndsOnTimeAndItsClipIsNeverMade(float frameRate, float pitch, float seconds)
    {
        _host.FrameRate = frameRate;
        // A stopped clock must not hold the source up: one second of clip still ends after 1 s at
        // pitch 1 and 0.5 s at pitch 2.
        Clock.Scale = 0;
        int makings = 0;
        SoundSource source = Play(
            new SoundSource { Pitch = pitch },
            new Sound("Unheard", 1, () => new float[++makings])
        );

        Assert.Equal(seconds, _host.RunUntil(() => !source.IsPlaying), 1.1f / frameRate);
        Assert.Equal(0, makings);
    }

    [Fact]
    public void LoopsAndEveryKindOfChangeAreFreeOfClicks()
    {
        SoundSource source = Play(new SoundSource { Loop = true });
        // Each entry undoes or builds on the one before, and Destroy has to come last.
        // Reactivating the node brings the tone back because Play left PlaysWhenEnabled set.
        Action[] changes =
        [
            () => source.Volume = 0.1f,
            () => source.Volume = 1,
            () => Sounds.Paused = true,
            () => Sounds.Paused = false,
            source.Play,
            () => source.Pitch = 0.6f,
            () => source.Node.Active = false,
            () => source.Node.Active = true,
            () => source.Node.Destroy(),
        ];

        var heard = new List<float>();
        foreach (Action change in changes)
        {
            change();
            heard.AddRange(_host.RecordSound(0.32f));
        }

        // The recordings are joined end to end, so a jump at the moment of a change counts too.
        // The upper limit catches clicks; the lower one fails if the tone was never heard at full
        // volume.
        Assert.InRange(heard.ToArray().Left().LargestStep(), 0.9f * ToneStep, 1.3f * ToneStep);
        Assert.Equal(0, _host.RecordSound(0.1f).Peak());
    }

    [Fact]
    public void PauseAndVolumeReachEverySourceThatDoesNotIgnoreThem()
    {
        var group = new SoundGroup
        {
            Volume = 0.5f,
            Parent = new SoundGroup { Volume = 0.8f },
        };
        SoundSource ordinary = Play(new SoundSource { Loop = true, Group = group });
        // Pitch 2 puts this source at 880 Hz, so its share of the mix can be measured apart from
        // the ordinary one at 440 Hz.
        Play(
            new SoundSource
            {
                Loop = true,
                Pitch = 2,
                IgnoresListenerPause = true,
                IgnoresListenerVolume = true,
            }
        );

        Sounds.Volume = 0.5f;
        // Group, parent group and global volume multiply: 0.5 × 0.8 × 0.5 = 0.2.
        Assert.Equal(Amplitude * 0.2f, Settled().Left().AmplitudeAt(Hertz), 0.005f);

        Sounds.Paused = true;
        float time = ordinary.Time;
        float[] paused = Settled().Left();
        Assert.Equal(0, paused.AmplitudeAt(Hertz), 0.001f);
        Assert.Equal(Amplitude, paused.AmplitudeAt(2 * Hertz), 0.005f);
        Assert.True(ordinary.IsPlaying);
        Assert.Equal(time, ordinary.Time);
    }

    [Fact]
    public void MinimisedProgramFallsSilentWithoutAnotherFrame()
    {
        Play(new SoundSource { Loop = true, IgnoresListenerPause = true });
        float[] heard = Settled();

        _host.World.SetPaused(true);
        // Rendering straight from the output, with no host step in between, shows that the pause
        // needs no frame to take effect. Only the last 1000 samples must be silent, which leaves
        // room for a fade. The buffer still holds the tone beforehand, so a missing Output would
        // fail the test.
        Sounds.Output?.Render(heard);

        Assert.Equal(0, heard[^1000..].Peak());
    }

    /// <summary>
    /// Full gain lasts up to MinDistance, then falls as 5 ÷ distance: 0.5 at 10 and 0.25 at 20.
    /// Past MaxDistance it drops faster, for 40 gives 0.0625 and not 0.125.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(10, 0.5f)]
    [InlineData(20, 0.25f)]
    [InlineData(40, 0.0625f)]
    public void DistanceRollsOff(float distance, float gain)
    {
        Play(
            new SoundSource
            {
                Loop = true,
                SpatialBlend = 1,
                MinDistance = 5,
                MaxDistance = 20,
            }
        ).Node.Position = Vector3.Forward * distance;

        Assert.Equal(Amplitude * gain, Settled().Peak(), 0.002f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(180, false)]
    public void SourceIsHeardOnItsSideOfTheListener(float heading, bool onTheRight)
    {
        Node.Create("Ears").Add<SoundListener>().Node.Rotation = Quaternion.Euler(0, heading, 0);
        Play(new SoundSource { Loop = true, SpatialBlend = 1 }).Node.Position = Vector3.Right * 2;

        float[] heard = Settled();
        (float[]? near, float[]? far) = onTheRight ? (heard.Right(), heard.Left()) : (heard.Left(), heard.Right());
        Assert.True(near.Level() > 2 * far.Level());
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void PitchScalesTheFrequencyHeard(float pitch)
    {
        Play(new SoundSource { Loop = true, Pitch = pitch });

        float[] heard = Settled().Left();
        Assert.Equal(Amplitude, heard.AmplitudeAt(Hertz * pitch), 0.02f);
        Assert.Equal(0f, heard.AmplitudeAt(Hertz), 0.02f);
    }

    [Fact]
    public void ApproachRaisesThePitchButShiftingTheWorldOrCuttingDoesNot()
    {
        Node ears = Node.Create("Ears").Add<SoundListener>().Node;
        Node car = Play(
            new SoundSource
            {
                Loop = true,
                SpatialBlend = 1,
                MinDistance = 500,
            }
        ).Node;
        car.Position = Vector3.Forward * 200;

        // At 34.3 units a second, a tenth of the speed of sound in metres, the approach divides
        // the frequency by 1 − 0.1, giving about 489 Hz. MinDistance exceeds the distances used,
        // so the gain stays at 1.
        float[] approaching = Settled(() => car.Position -= Vector3.Forward * 34.3f / _host.FrameRate).Left();
        Assert.Equal(Amplitude, approaching.AmplitudeAt(Hertz / 0.9f), 0.05f);

        // A second at rest lets the raised pitch die away. The next moves combine a shared shift
        // of 2000 with a cut of 50 for the ears alone, and neither may be taken for speed.
        _host.RecordSound(1);
        car.Position -= Vector3.Forward * 2000;
        ears.Position -= Vector3.Forward * 2050;
        Assert.Equal(Amplitude, _host.RecordSound(0.25f).Left().AmplitudeAt(Hertz), 0.01f);
    }

    /// <summary>
    /// The tone lies two octaves beyond the cutoff in the first two rows, so it loses 24 dB, a gain
    /// of about 1/16. A cutoff of 0 leaves that filter without effect.
    /// </summary>
    [Theory]
    [InlineData(110, 0, 0.0625f)]
    [InlineData(0, 1760, 0.0625f)]
    [InlineData(4000, 50, 1)]
    public void FiltersFallTwelveDecibelsAnOctave(float lowPass, float highPass, float gain)
    {
        Play(
            new SoundSource
            {
                Loop = true,
                LowPassCutoff = lowPass,
                HighPassCutoff = highPass,
            }
        );

        Assert.Equal(Amplitude * gain, Settled().Peak(), 0.003f);
    }

    [Fact]
    public void SuddenLoudSumIsTurnedDownAndNotDistorted()
    {
        // The mix is already running in silence when twenty tones arrive together, summing to an
        // amplitude of 10. Clipping a sine would add odd harmonics, hence the measurement at three
        // times its frequency.
        _host.RecordSound(0.1f);
        for (int i = 0; i < 20; i++)
            Play(new SoundSource());

        float[] heard = _host.RecordSound(0.2f).Left();
        Assert.InRange(heard.Peak(), 0.9f, 0.96f);
        Assert.InRange(heard.AmplitudeAt(3 * Hertz), 0, 0.002f);
    }

    [Fact]
    public void CopyOfAPlayingSourceDoesNotShareItsPlayback()
    {
        SoundSource source = Play(new SoundSource { Loop = true });
        // Otherwise the copy would start by itself on being enabled, and its IsPlaying would say
        // nothing about shared playback.
        source.PlaysWhenEnabled = false;

        Assert.False(source.Node.Instantiate().Require<SoundSource>().IsPlaying);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AVolumeThatIsNoNumberDoesNotSpoilTheMixForGood()
    {
        Play(new SoundSource { Loop = true });
        // NaN survives further arithmetic, so one that entered a value carried along by the mixer
        // would outlast the return to 1.
        Sounds.Volume = float.NaN;
        _host.RecordSound(0.1f);
        Sounds.Volume = 1;

        Assert.Equal(Amplitude, _host.RecordSound(0.3f).Peak(), 0.01f);
    }

    [Fact]
    public void ClipThatCannotBeMadeIsLoggedOnceAndTheRestPlaysOn()
    {
        // An empty array stands for a failed making. Looping gives the source reason to ask again,
        // yet one log entry is allowed.
        Play(new SoundSource { Loop = true }, new Sound("Short", 1, () => []));
        Play(new SoundSource { Loop = true });

        Assert.Equal(Amplitude, Settled().Peak(), 0.002f);
        Assert.Single(_host.Logged);
        _host.ExpectLog("The sound Short could not be made");
    }

    private static SoundSource Play(SoundSource source, Sound? clip = null)
    {
        source.Clip =
            clip ?? new Sound("Tone", 0.25f, () => [.. Enumerable.Range(0, Sound.FramesIn(0.25f)).Select(Tone)]);
        // Set before Add, because joining the node is what starts the source; no test has to call
        // Play on it first.
        source.PlaysWhenEnabled = true;
        return Node.Create("Source").Add(source);

        // A quarter of a second holds 440 × 0.25 = 110 whole cycles, so the end of the clip meets
        // its start without a jump when looped.
        static float Tone(int frame) => Amplitude * (float)Math.Sin(Math.Tau * Hertz * frame / Sound.SampleRate);
    }

    private float[] Settled(Action? afterFrame = null)
    {
        _host.RecordSound(0.6f, afterFrame);
        return _host.RecordSound(0.25f, afterFrame);
    }
}

/*
 * Checks what is heard from a car, from the volume and pitch curves of a single engine layer up to
 * whole drives in which each sound is compared with the car's state. The driving tests build a
 * TestTrack, take its ZEVN_Audio, set the pedals and then step the host, since volumes and playing
 * times move on only as frames pass. Expected volumes are worked out here from speed, torque or
 * impulse, so a changed curve in the audio code needs the same change in these formulas. A sound's
 * source may still be null, and each test's local helpers settle what that counts as.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class CarSoundTests
{
    /// <summary>
    /// Layer 2 is asked as the top layer, so its volume stays at 0.7 from 6500 to 9000 rpm while
    /// its pitch climbs from 1.1 to 1.3. Layer 1 is not the top and has faded to 0 by 7600 rpm.
    /// </summary>
    [Theory]
    [InlineData(0, 3000f, 0.45f, 1.3f)]
    [InlineData(1, 3000f, 0.416f, 1.03f)]
    [InlineData(2, 3000f, 0f, 0.9f)]
    [InlineData(3, 1450f, 0.3f, 1.55f)]
    [InlineData(3, 1700f, 0f, 1.55f)]
    [InlineData(1, 7600f, 0f, 1.75f)]
    [InlineData(2, 6200f, 0.672f, 1.06f)]
    [InlineData(2, 6800f, 0.7f, 1.14f)]
    [InlineData(2, 6500f, 0.7f, 1.1f)]
    [InlineData(2, 9000f, 0.7f, 1.3f)]
    public void StandardLayersBlendByRpm(int index, float rpm, float volume, float pitch)
    {
        ZEVN_Audio.EngineSound? layer = ZEVN_Audio.FromSettings(new ZEVN_Settings()).engineSounds[index];

        Assert.NotNull(layer);
        Assert.Equal(volume, layer.VolumeAt(rpm, isTop: index == 2), 0.001f);
        Assert.Equal(pitch, layer.PitchAt(rpm), 0.001f);
    }

    /// <summary>
    /// Each frame the volume closes 1 − e^(−80 t) of its gap and the pitch 1 − e^(−60 t); a target or a result under
    /// 0.04 counts as silence or standstill.
    /// </summary>
    [Theory]
    [InlineData(144f, 1, 0f, 0.5f, 0.2131f, 1f, 2f, 1.3408f)]
    [InlineData(30f, 1, 1f, 0.2f, 0.2556f, 2f, 1f, 1.1353f)]
    [InlineData(144f, 12, 0f, 1f, 0.9987f, 0.5f, 1.5f, 1.4933f)]
    [InlineData(30f, 1, 0.5f, 0.03f, 0f, 1f, 0.03f, 0.1353f)]
    [InlineData(144f, 1, 0f, 0.08f, 0f, 0f, 0.1f, 0f)]
    public void AnEngineLayerEasesTowardItsVolumeAndPitch(
        float frameRate,
        int frames,
        float volume,
        float targetVolume,
        float eased,
        float pitch,
        float targetPitch,
        float easedPitch
    )
    {
        // In the first row one frame lasts 1/144 s, so the volume closes 1 − e^(−80/144) = 0.426
        // of its gap of 0.5 and reaches 0.2131. In the fourth, the target pitch of 0.03 counts as
        // 0, so 1 falls to e^(−2) = 0.1353 instead of easing toward 0.03.
        using var host = new TestHost { FrameRate = frameRate };
        SoundSource source = Node.Create("Layer").Add<SoundSource>();
        (source.Clip, source.Volume, source.Pitch) = (new Sound("Hum", 0.1f, () => new float[4410]), volume, pitch);
        for (int frame = 0; frame < frames; frame++)
        {
            // LerpSource is handed no frame time, so a frame of the host has to pass before each
            // call.
            host.Step();
            ZEVN_Audio.LerpSource(source, targetVolume, targetPitch);
        }

        Assert.Equal(eased, source.Volume, 0.0005f);
        Assert.Equal(easedPitch, source.Pitch, 0.0005f);
    }

    [Theory]
    [MemberData(nameof(TestTrack.RosterNames), MemberType = typeof(TestTrack))]
    public void FullThrottleRunIsHeardAtTheFiringFrequencyWithoutGapsOrClipping(string name)
    {
        CarDescription car = TestTrack.Named(name);
        using var track = new TestTrack(car);
        track.Car.Node.AddChild("Ears", new Vector3(0f, 2f, -6f)).Add<SoundListener>();
        track.Hold(Key.W);
        // Recording also runs the drive, so this throws away the first 0.3 s, and the hundred
        // slices below cover ten seconds of acceleration.
        track.Host.RecordSound(0.3f);

        float inTune = 0f,
            outOfTune = 0f;
        for (int slice = 0; slice < 100; slice++)
        {
            // A four-stroke cylinder fires once in two turns, so rpm / 120 is cycles per second.
            // At 3000 rpm with four firings a cycle that is 25 × 4 = 100 Hz.
            float firingsPerSecond = track.Car.engineRPM / 120f * car.Engine.Voice.Firings.Length;
            float[] heard = track.Host.RecordSound(0.1f).Left();
            Assert.InRange(heard.Level(), 0.03f, 0.4f);
            Assert.InRange(heard.Peak(), 0f, 0.96f);
            inTune += heard.AmplitudeAt(firingsPerSecond);
            // A tone 12% sharp serves as the yardstick. Both sums run over the whole drive, so one
            // slice in which the engine speed shifts does not decide the result.
            outOfTune += heard.AmplitudeAt(firingsPerSecond * 1.12f);
        }

        Assert.True(track.Car.currentGear >= 2);
        Assert.True(inTune > 3f * outOfTune, $"{inTune} in tune against {outOfTune}");
    }

    /// <summary>
    /// Every frame each steady sound stands at its share of its loudest: boost and nitrous by the engine, squeal by the
    /// front brakes' share of their most and the wheels' speed up to 50 rpm, the beep and its pitch by the backward speed
    /// up to 40 km/h, wind by a fifth of the speed's share of 200 km/h, and a flat tyre by the driven wheels' engine
    /// speed up to 1000 rpm while the car is on the ground. Under 0.04 is silence.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void EachSteadySoundFollowsTheCarFrameByFrame(float frameRate)
    {
        using var track = new TestTrack(Roster.Aldern, frameRate: frameRate);
        ZEVN_CarController car = track.Car;
        ZEVN_Audio audio = track.Part<ZEVN_Audio>();
        ZEVN_Nos nitrous = track.Part<ZEVN_Nos>();
        ZEVN_Axle front = car.FrontAxle ?? throw new TestFailure("No front axle.");
        (Wheel left, Wheel right) = (front.leftWheelCollider!.WheelCollider, front.rightWheelCollider!.WheelCollider);
        (bool boosted, bool squealed, bool beeped, bool flapped) = (false, false, false, false);

        // Runs after a frame and works out each volume afresh from the car's state at that moment,
        // which holds only if the audio follows within the same frame.
        void Check()
        {
            ZEVN_Engine engine = track.Engine;
            // Forward speed makes this negative and Share turns it into 0. At 20 km/h backward it
            // is 0.5, for a beep at volume 0.8 × 0.5 = 0.4 and pitch 0.9.
            float backward = Share(-car.speed, 40f);
            // Both shares multiply, so brakes held on a standing wheel are silent. Half the torque
            // at 25 rpm gives 0.5 × 0.5 = 0.25, and with a loudest of 0.25 a volume of 0.0625.
            float braking =
                Share(left.BrakeTorque + right.BrakeTorque, 2f * front.maxBrakeTorque)
                * Share((MathF.Abs(left.Rpm) + MathF.Abs(right.Rpm)) / 2f, 50f);
            Assert.Equal(
                Gate(audio.turboSound.maxVolume * Share(engine.turboChargePsi, engine.maxTurboChargePsi)),
                Volume(audio.turboSound),
                1e-4f
            );
            Assert.Equal(Gate(nitrous.nosInUse ? audio.nosSound.maxVolume : 0f), Volume(audio.nosSound), 1e-4f);
            Assert.Equal(Gate(audio.brakeSound.maxVolume * braking), Volume(audio.brakeSound), 1e-4f);
            Assert.Equal(Gate(audio.reverseSound.maxVolume * backward), Volume(audio.reverseSound), 1e-4f);
            Assert.Equal(Gate(0.8f + 0.2f * backward), audio.reverseSound.audioSource?.Pitch ?? 0f, 1e-4f);
            Assert.Equal(
                Gate(audio.windSound.maxVolume * (Share(MathF.Abs(car.speed), 200f) * 0.2f)),
                Volume(audio.windSound),
                1e-4f
            );
            if (audio.wheelFlatSound.audioSource is { IsPlaying: true } flat)
            {
                float flapping = car.IsGrounded ? Share(MathF.Abs(car.tractionWheelRPM2EngineRPM), 1000f) : 0f;
                Assert.Equal(Gate(audio.wheelFlatSound.maxVolume * flapping), flat.Volume, 1e-4f);
            }
            // Silence on both sides would also satisfy the checks above, so these flags record
            // that each sound was really heard. The upper bounds lie just under the loudest, which
            // proves that values between the ends were met too.
            boosted |= Volume(audio.turboSound) > 0.1f && Volume(audio.nosSound) > 0f;
            squealed |= Volume(audio.brakeSound) is > 0.04f and < 0.24f;
            beeped |= Volume(audio.reverseSound) is > 0.1f and < 0.7f;
            flapped |= audio.wheelFlatSound.audioSource is { IsPlaying: true, Volume: > 0.1f and < 0.9f };
        }

        track.Drive(throttle: 1f, nitrous: 1f);
        track.Host.Run(4f, Check);
        track.Drive(throttle: 1f);
        track.Host.Run(1f, Check);
        track.Drive(brake: 0.4f);
        RunUntil(() => car.absoluteSpeed < 1f, within: 6f);
        track.Drive(brake: 1f);
        // Full brake from near standstill drives the car backward. Going past 40 km/h takes the
        // beep to the top of its range.
        RunUntil(() => car.speed < -42f, within: 12f);
        track.Host.Run(0.5f, Check);
        car.AllWheelColliders[^1].Deflate();
        track.Drive(throttle: 0.4f);
        track.Host.Run(3f, Check);

        Assert.Equal((true, true, true, true), (boosted, squealed, beeped, flapped));
        Assert.Equal((0.8f, 1f), (audio.reverseSound.minPitch, audio.reverseSound.maxPitch));
        // The loudest each may be: the car's own wind, and otherwise the standard figures.
        Assert.Equal(
            (0.2f, 1f, 0.25f, 0.8f, 1f, 1f),
            (
                audio.turboSound.maxVolume,
                audio.nosSound.maxVolume,
                audio.brakeSound.maxVolume,
                audio.reverseSound.maxVolume,
                audio.windSound.maxVolume,
                audio.wheelFlatSound.maxVolume
            )
        );

        void RunUntil(Func<bool> done, float within)
        {
            // Unlike the host's own RunUntil, this one runs Check after every step and fails once
            // the time limit is reached.
            for (float time = 0f; !done(); time += 1f / frameRate)
            {
                Assert.True(time < within, "The car took too long.");
                track.Host.Step();
                Check();
            }
        }

        static float Share(float value, float full) => Maths.Clamp01(value / full);

        static float Gate(float value) => value < 0.04f ? 0f : value;

        // A sound without a source counts as silent, so it agrees with an expected volume of 0.
        static float Volume(ZEVN_Audio.SingleSound sound) => sound.audioSource?.Volume ?? 0f;
    }

    [Fact]
    public void EachEventIsHeardWhileItLastsAndNoLonger()
    {
        using var track = new TestTrack(Roster.Aldern);
        ZEVN_Audio audio = track.Part<ZEVN_Audio>();
        // The gearbox has no source before the first gear change, hence the null-tolerant reads of
        // it further down.
        Assert.Null(audio.gearboxSound.audioSource);

        int shifts = 0;
        track.Drive(throttle: 1f, nitrous: 1f);
        track.Host.RunUntil(() => Heard(audio.nosSound) && Heard(audio.turboSound));
        track.Drive(throttle: 1f);
        // A playing time of exactly one frame marks the frame in which a shot began, so each shot
        // is counted once. The total equals the gear index when the car climbs from gear 0, one
        // gear and one shot at a time.
        track.Host.Run(9f, () => shifts += audio.gearboxSound.audioSource?.Time == 1f / track.Host.FrameRate ? 1 : 0);
        Assert.Equal(track.Car.currentGear, shifts);
        Assert.True(Heard(audio.windSound) && !Heard(audio.nosSound));
        Assert.True(track.Car.engineRPM > 2500f);
        // On full throttle the off-throttle sources of all three layers are silent, and so is the
        // first layer's on-throttle source at this engine speed. A missing source would read −1
        // and fail.
        Assert.Equal(
            [0f, 0f, 0f, 0f],
            [
                Volume(audio.engineSounds[0]?.audioSourceOn),
                .. audio.engineSounds.Select(layer => Volume(layer?.audioSourceOff)),
            ]
        );
        float windShare = MathF.Min(track.Car.speed / 200f, 1f) * 0.2f;
        Assert.Equal(audio.windSound.maxVolume * windShare, audio.windSound.audioSource?.Volume ?? 0f, 0.005f);

        ZEVN_WheelCollider wheel = track.Car.AllWheelColliders[^1];
        wheel.Deflate();
        track.Host.Step(2);
        Assert.True(Heard(audio.wheelDeflateSound) && Heard(audio.wheelFlatSound));
        wheel.Inflate();
        track.Host.Step(2);
        Assert.True(Heard(audio.wheelInflateSound) && !Heard(audio.wheelFlatSound));

        track.Drive(brake: 0.7f);
        track.Host.RunUntil(
            () => audio.blowSound.audioSource?.IsPlaying == true && Heard(audio.brakeSound),
            within: 1f
        );
        // Each change down is heard as well.
        (int changes, int heard, int gear) = (0, 0, track.Car.currentGear);
        track.Host.RunUntil(() =>
        {
            heard += audio.gearboxSound.audioSource?.Time == 1f / track.Host.FrameRate ? 1 : 0;
            // The left operand is read before the assignment on the right, so this compares the
            // last gear with the present one and stores it in one go. The condition doubles as a
            // per-frame counter, and a second evaluation within a frame would count a shot twice.
            changes += gear != (gear = track.Car.currentGear) ? 1 : 0;
            return track.Car.absoluteSpeed < 0.1f;
        });
        // At least two changes are required, or the equality below could hold as 0 = 0.
        Assert.InRange(changes, 2, 10);
        Assert.Equal(changes, heard);
        Assert.False(Heard(audio.brakeSound) || Heard(audio.reverseSound) || Heard(audio.turboSound));
        Assert.All(audio.engineSounds, layer => Assert.Equal(0f, Volume(layer?.audioSourceOn)));

        track.Drive(brake: 1f);
        track.Host.RunUntil(() => Heard(audio.reverseSound));
        track.Host.RunUntil(() => track.Car.speed < -20f);
        SoundSource beep = audio.reverseSound.audioSource ?? throw new TestFailure("No reverse beep.");
        // The car is slightly past 20 km/h when the wait ends. The tolerance of 0.02 allows for 1
        // km/h of overshoot, as 0.8 × 1 / 40 = 0.02.
        Assert.Equal(0.8f * 20f / 40f, beep.Volume, 0.02f);
        Assert.Equal(0.9f, beep.Pitch, 0.01f);

        track.Drive();
        track.Engine.StopEngine();
        track.Engine.StartEngine();
        track.Host.RunUntil(() => Heard(audio.engineStart), within: 0.1f);
        // The starter plays while the engine is being started, and once it has caught is not heard again.
        track.Host.Run(2f);
        Assert.True(track.Engine.engineRunning);
        Assert.False(audio.engineStart.audioSource?.IsPlaying);

        // Here a missing source gives −1 rather than 0, so asserting 0 also proves that the source
        // exists.
        static float Volume(SoundSource? source) => source?.Volume ?? -1f;

        static bool Heard(ZEVN_Audio.SingleSound sound) => sound.audioSource is { IsPlaying: true, Volume: > 0f };
    }

    [Fact]
    public void CrashesSoundByTheirImpulseAndAtMostFiveAtOnce()
    {
        using var track = new TestTrack();
        ZEVN_Audio audio = track.Part<ZEVN_Audio>();
        float nose = Roster.Pipit.Model.Length / 2f;
        // The wall's near face stands 0.2 m beyond the nose of a car at the origin, as its centre
        // is at 1.2 m and it is 2 m deep.
        Node.Create("Wall")
            .Add(new BoxCollider { Centre = new Vector3(0f, 2f, nose + 1.2f), Size = new Vector3(10f, 4f, 2f) });

        List<(float Impulse, Vector3 Point)> contacts = [];
        int impacts = 0;
        ZEVN_Events.OnZEVNCollision += (_, contact) =>
            contacts.Add((contact.Impulse.Length(), contact.Points[0].Point));
        ZEVN_Events.OnZEVNImpact += (_, _) => impacts++;

        for (int crash = 0; crash < 7; crash++)
        {
            // Starting 0.5 m back leaves a gap of 0.7 m, covered in 0.07 s at 10 m/s, so each run
            // of 0.14 s contains a crash. Seven runs take 0.98 s, which keeps the impact count
            // within one second.
            track.Car.Node.SetPose(Vector3.Back * 0.5f, Quaternion.Identity);
            (track.Body.Velocity, track.Body.AngularVelocity) = (Vector3.Forward * 10f, Vector3.Zero);
            track.Host.Run(0.14f);
        }

        Assert.Equal(
            5,
            audio.Node.GetAllInChildren<SoundSource>().Count(source => VehicleSounds.Crashes.Contains(source.Clip))
        );
        Assert.InRange(audio.crashSound.audioSource?.Volume ?? 0f, 0.35f, 0.6f);

        // The last crash is heard where it struck, at a share of the loudest impulse; impacts are told at most twice a second.
        SoundSource last = audio.crashSound.audioSource ?? throw new TestFailure("No crash was heard.");
        Assert.Contains(
            contacts,
            contact =>
                MathF.Abs(Maths.Clamp01(contact.Impulse / 20_000f) * audio.crashSound.maxVolume - last.Volume) < 1e-4f
                && Vector3.Distance(contact.Point, last.Node.Position) < 1e-3f
        );
        Assert.Equal(2, impacts);
    }

    /// <summary>A crash is heard at its impulse's share of 20 000 N·s, and not at all when that comes to 0.04 or less.</summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void OnlyABumpAboveTheDeadZoneIsHeard(float speed)
    {
        using var track = new TestTrack();
        ZEVN_Audio audio = track.Part<ZEVN_Audio>();
        float nose = Roster.Pipit.Model.Length / 2f;
        Node.Create("Wall")
            .Add(new BoxCollider { Centre = new Vector3(0f, 2f, nose + 1.2f), Size = new Vector3(10f, 4f, 2f) });
        List<float> heard = [];
        ZEVN_Events.OnZEVNCollision += (_, contact) =>
        {
            // At a maxVolume of 1 the limit of 0.04 stands for an impulse of 800 N·s. Each contact
            // above it is expected to have a source of its own.
            float share = MathF.Min(contact.Impulse.Length() / 20_000f, 1f) * audio.crashSound.maxVolume;
            if (share > 0.04f)
                heard.Add(share);
        };

        // Only 0.05 m separates the nose from the wall, so even 0.4 m/s closes it in about an
        // eighth of a second.
        track.Car.Node.SetPose(Vector3.Forward * 0.15f, Quaternion.Identity);
        (track.Body.Velocity, track.Body.AngularVelocity) = (Vector3.Forward * speed, Vector3.Zero);
        track.Host.Run(1f);

        float[] crashes =
        [
            .. audio
                .Node.GetAllInChildren<SoundSource>()
                .Where(source => VehicleSounds.Crashes.Contains(source.Clip))
                .Select(source => source.Volume),
        ];
        // Both lists are sorted because sources need not be found in the order of their contacts.
        Assert.Equal(heard.Order(), crashes.Order());
        Assert.Equal(speed > 1f, crashes.Length > 0);
    }

    /// <summary>
    /// Emitters gather under one "All Audio Sources" child at their node's pose; one with no distances is heard alike
    /// everywhere, and a one-shot goes with its clip.
    /// </summary>
    [Fact]
    public void AnEmitterIsPlacedFlatOrInSpaceByItsDistances()
    {
        using var host = new TestHost();
        Node car = Node.Create("Car");
        car.SetPose(new Vector3(3f, 1f, -2f), Quaternion.Euler(0f, 90f, 0f));
        var clip = new Sound("Click", 0.5f, () => new float[22050]);
        SoundSource music = ZEVN_AudioSource.NewAudioSource(car, "Music", 0f, 0f, 0.7f, clip, true, true, false);
        SoundSource click = ZEVN_AudioSource.NewAudioSource(car, "Click", 2f, 40f, 1f, clip, false, true, true);

        Assert.Equal((0f, 1f), (music.SpatialBlend, click.SpatialBlend));
        Assert.Equal((0.5f, 0.5f), (music.DopplerLevel, click.DopplerLevel));
        Assert.Equal((2f, 40f, 0.7f, true), (click.MinDistance, click.MaxDistance, music.Volume, music.Loop));
        // Both emitters share one holder, so the second call has to reuse the child that the first
        // one made.
        Node holder = Assert.Single(car.Children);
        Assert.Equal(("All Audio Sources", holder, holder), (holder.Name, music.Node.Parent, click.Node.Parent));
        Near.Equal(car.Position, click.Node.Position);
        Near.Equal(car.Forward, click.Node.Forward);

        // The clip lasts 0.5 s: at 0.4 s the click must still be there, and at 0.6 s it must be
        // gone.
        host.Run(0.4f);
        Assert.True(click.IsAlive() && music.IsAlive());
        host.Run(0.2f);
        Assert.False(click.IsAlive());
        Assert.True(music.IsAlive());
    }

    [Fact]
    public void DisablingSilencesEveryEmitterAndEnablingRestoresThoseThatWereActive()
    {
        using var track = new TestTrack();
        ZEVN_Audio audio = track.Part<ZEVN_Audio>();
        Node wind = audio.windSound.audioSource?.Node ?? throw new TestFailure("No wind.");
        // Switched off by hand beforehand, the wind must stay off at the end, so enabling has to
        // remember which emitters were active instead of waking them all.
        wind.Active = false;

        audio.Enabled = false;
        Assert.Equal(0f, track.Host.RecordSound(0.2f).Peak());

        audio.Enabled = true;
        // Switching the whole car off and on takes the emitters through a second round, after
        // which the engine must still be heard.
        track.Car.Node.Active = false;
        track.Car.Node.Active = true;
        track.Car.StartEngine();
        Assert.True(track.Host.RecordSound(1f).Level() > 0.02f);
        Assert.False(wind.Active);
    }
}

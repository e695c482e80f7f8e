using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

/// <summary>Rules that act every frame have the same effect at any frame rate.</summary>
public class FrameRateTests
{
    private static readonly float[] FrameRates = [30f, 60f, 144f];

    [Fact]
    public void ALooseBonnetFlapsAlikeAtAnyFrameRate()
    {
        float[][] runs = [.. FrameRates.Select(BonnetOpening)];
        foreach (float[] run in runs[1..])
            Assert.All(run.Zip(runs[0]), pair => Assert.Equal(pair.Second, pair.First, 3f));
        Assert.True(runs[0][0] < 25f && runs[0][^1] > 40f, "At speed, the loose bonnet blows open.");
    }

    [Fact]
    public void ATrailersSelfSteeringAxleTurnsAlikeAtAnyFrameRate()
    {
        float slow = SteerAfterASecondOfTurning(30f);
        float fast = SteerAfterASecondOfTurning(120f);
        Assert.InRange(MathF.Abs(slow), 0.3f, 40f);
        Assert.Equal(slow, fast, MathF.Abs(slow) * 0.1f);
    }

    /// <summary>
    /// An engine layer's emitter eases toward a new volume and pitch by the same share of the gap in the first thirtieth
    /// of a second at any rate, without reaching them at once.
    /// </summary>
    [Fact]
    public void AnEngineLayerEasesAlikeAtAnyFrameRate()
    {
        (float Volume, float Pitch)[] eased = [.. new[] { 30f, 60f, 120f }.Select(EngineLayerAfterAFrameAt30)];
        Assert.All(eased, each => Assert.Equal(eased[0].Volume, each.Volume, 0.002f));
        Assert.All(eased, each => Assert.Equal(eased[0].Pitch, each.Pitch, 0.002f));
        Assert.InRange(eased[0].Volume, 0.5f, 0.99f);
        Assert.InRange(eased[0].Pitch, 1.3f, 1.95f);
    }

    private static (float Volume, float Pitch) EngineLayerAfterAFrameAt30(float frameRate)
    {
        using var host = new TestHost { FrameRate = frameRate };
        SoundSource source = Node.Create("Layer")
            .Add(new SoundSource { Clip = new Sound("Hum", 0.1f, () => new float[Sound.FramesIn(0.1f)]), Volume = 0f });
        source.Node.Add(new Easing { Source = source });
        host.Run(1f / 30f);
        return (source.Volume, source.Pitch);
    }

    private sealed class Easing : Component
    {
        public required SoundSource Source { get; init; }

        protected override void OnFrame() => ZEVN_Audio.LerpSource(Source, 1f, 2f);
    }

    /// <summary>The bonnet's opening in degrees, every sixth of a second after a blow at 85 km/h.</summary>
    private static float[] BonnetOpening(float frameRate)
    {
        using var track = new TestTrack(DemoVehicles.Tourer, frameRate: frameRate);
        ZEVN_DetachablePart bonnet = track
            .Car.Node.GetAllInChildren<ZEVN_DetachablePart>()
            .First(part => part.partType == ZEVN_DetachablePart.DetachablePartType.Hood);
        Quaternion shut = Quaternion.Inverse(track.Car.Node.Rotation) * bonnet.Node.Rotation;
        track.AccelerateTo(85f);
        bonnet.OnHit(10f);
        var opening = new List<float>();
        for (int sample = 0; sample < 6; sample++)
        {
            track.Host.Run(1f / 6f);
            opening.Add(Quaternion.Angle(shut, Quaternion.Inverse(track.Car.Node.Rotation) * bonnet.Node.Rotation));
        }
        return [.. opening];
    }

    /// <summary>
    /// The steer angle of the trailer's last axle, in degrees, a second of simulated time after the tractor's front
    /// wheels begin to turn; so that when the tractor reads the wheel at the frame does not count.
    /// </summary>
    private static float SteerAfterASecondOfTurning(float frameRate)
    {
        using var track = new TestTrack(Lorry.Tractor, frameRate: frameRate);
        ZEVN_TrailerController trailer = Lorry
            .Trailer()
            .Instantiate(new Vector3(0f, 0f, -Lorry.CoupledOffset), Quaternion.Identity);
        track.Host.Run(1.2f);
        trailer.AttachTrailer(track.Car);
        track.Host.Run(0.5f);
        Assert.Same(trailer, track.Car.ConnectedTrailer);

        track.Drive(throttle: 0.4f);
        track.Host.Run(3f);
        TurnProbe probe = track.Car.Node.Add(new TurnProbe { Tractor = track.Car, Trailer = trailer });
        track.Drive(throttle: 0.4f, steer: -0.4f);
        track.Host.RunUntil(() => probe.SteerAfterASecond is not null, within: 2f);
        return probe.SteerAfterASecond ?? 0f;
    }

    private sealed class TurnProbe : Component
    {
        public required ZEVN_CarController Tractor { get; init; }
        public required ZEVN_TrailerController Trailer { get; init; }
        public float? SteerAfterASecond { get; private set; }
        private float? _turnStart;

        protected override void OnPhysicsStep()
        {
            if (_turnStart is null && MathF.Abs(Tractor.FrontAxle?.steerAngle ?? 0f) > 0.1f)
                _turnStart = Clock.Now;
            if (_turnStart is { } start && SteerAfterASecond is null && Clock.Now >= start + 1f - 0.001f)
                SteerAfterASecond = Trailer.trailerWheels[^1].wheelCollider?.SteerAngle;
        }
    }
}

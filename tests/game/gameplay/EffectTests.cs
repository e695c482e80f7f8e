using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

public sealed class EffectTests
{
    [Fact]
    public void TheEngineSmokesFromSixtyDamageAndTheRoadBlursWithSpeed()
    {
        using Run run = new Run().ClearRoad().Start();
        ParticleEmitter smoke = Assert.Single(Scenes.FindAll<QZ_EngineSmoke>()).Node.Require<ParticleEmitter>();
        foreach ((float damage, bool smoking) in ((float, bool)[])[(59.9f, false), (60f, true)])
        {
            run.Player.damage = damage;
            run.Host.Run(0.2f);
            Assert.Equal(smoking, smoke.Count > 0);
        }
        Assert.All(
            Scenes.FindAll<QZ_BlurredRoadShader>(),
            road =>
                Assert.Equal(
                    run.Player.speed / 720f,
                    road.Node.Require<MeshRenderer>().OwnMaterial().GetFloat("_BlurIntensity"),
                    0.002f
                )
        );
    }

    [Fact]
    public void MusicAndCameraFollowTheOptionsAndTheTrackFollowsTheScene()
    {
        using var run = new Run();
        SoundSource music = Assert.Single(Scenes.FindAll<QZ_SoundtrackManager>()).SoundtrackSource;
        Assert.Contains(music.Clip, Music.Race);
        QZ_API.SetMusicVolume(0.2f);
        QZ_API.SetDrawDistance(499.9f);
        QZ_API.SetShadows();
        Assert.Equal((0.2f, 499f, true), (music.Volume, Camera.Main?.FarClip, Camera.Main?.Shadows));

        run.Race.MainMenu();
        run.Host.RunUntil(() => Music.Menu.Contains(music.Clip));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheMusicLetsGoOfATrackThatItHasLeftAndMakesItAgainWhenItComesRound()
    {
        Sound showroom = Tune("Showroom", 220f);
        Sound road = Tune("Road", 330f);
        void AddPlayer(Node scene) =>
            scene
                .AddChild("Soundtrack")
                .Add(new QZ_SoundtrackManager { showroomSoundtracks = [showroom], gameplaySoundtracks = [road] });
        Catalogue catalogue = new Catalogue().AddScene("Menu", AddPlayer).AddScene("Road", AddPlayer);
        using TestHost host = new TestHost(catalogue).Open();
        host.RecordSound(0.5f);
        Assert.Equal((true, false), (showroom.IsMade, road.IsMade));

        host.Open("Road");
        host.RecordSound(2f);
        Assert.Equal((false, true), (showroom.IsMade, road.IsMade));

        host.Open("Menu");
        float[] heard = host.RecordSound(2f);
        Assert.Equal((true, false), (showroom.IsMade, road.IsMade));
        Assert.True(heard[^Sound.SampleRate..].Left().AmplitudeAt(220f) > 0.1f, "the track is heard again");

        static Sound Tune(string name, float frequency) =>
            new(
                name,
                1f,
                () =>
                    [
                        .. Enumerable
                            .Range(0, 2 * Sound.SampleRate)
                            .Select(i => 0.5f * MathF.Sin(2 * MathF.PI * frequency * (i / 2) / Sound.SampleRate)),
                    ],
                stereo: true
            );
    }

    [Fact]
    public void TheViewWidensAndBanksInAnOvertakeUnlessTheFeelIsOff()
    {
        using Run run = new Run(car: 5).ClearRoad().Start();
        Camera eye = Assert.Single(Scenes.FindAll<Camera>());
        run.HoldOvertake(true);
        run.Host.Run(10f);
        Assert.Equal(run.Camera.feel.fovBase + 18f + 6f, eye.FieldOfView, 0.2f);
        Assert.Equal(-0.4f, eye.Node.LocalPosition.X, 0.15f);

        run.Camera.feel.masterIntensity = 0f;
        run.Host.Run(4f);
        Assert.Equal(run.Camera.feel.fovBase, eye.FieldOfView, 0.01f);
        Assert.Equal(0f, eye.Node.LocalPosition.Length(), 0.001f);
    }
}

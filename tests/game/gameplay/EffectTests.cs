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
        Assert.Single(Scenes.FindAll<QZ_SoundtrackManager>()).maximumVolume = 0.15f;
        run.Host.Step();
        Assert.Equal(0.15f, music.Volume);

        // The track plays on, through the pause too.
        (Sound? playing, float from) = (music.Clip, music.Time);
        Sounds.Paused = true;
        run.Host.Run(0.5f);
        Sounds.Paused = false;
        Assert.Same(playing, music.Clip);
        Assert.Equal(from + 0.5f, music.Time, 0.05f);

        run.Race.MainMenu();
        run.Host.RunUntil(() => Music.Menu.Contains(music.Clip));
        Assert.True(music.IsPlaying);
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

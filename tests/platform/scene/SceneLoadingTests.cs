/*
 * Checks how scenes replace one another, how searches see them and what is cleared between worlds.
 * Most tests open a host on the two scenes of TwoScenes, whose tracers show in the trace which
 * scene's objects came and went. A load is only requested by the call; the host's steps carry it
 * out, so a test must step before it looks at the result. Worlds share static members such as
 * Scenes, Layers and Clock, which is why the last tests check that nothing passes from one to the
 * next.
 */
namespace Kaltmere.Platform.Tests;

public sealed class SceneLoadingTests
{
    private readonly Trace _trace = new();

    [Fact]
    public void TheOldSceneGoesBeforeTheNewOneComesButForSurvivors()
    {
        using TestHost host = new TestHost(TwoScenes()).Open();
        Node survivor = Node.Create("Survivor");
        survivor.SurvivesSceneLoads = true;
        Tracer? old = Scenes.Sole<Tracer>();
        // A second in the old scene would show up in the time since the load if that were not
        // reset.
        host.Run(1);
        _trace.Take();

        Scenes.Load("Second");
        host.Step();

        Assert.StartsWith("old.Disabled old.Destroyed new.Create new.Enabled new.FirstFrame", _trace.Take());
        Assert.True(survivor.IsAlive());
        Assert.NotSame(old, Scenes.Sole<Tracer>());
        Assert.Equal(1, Scenes.CurrentIndex);
        // The time in a scene counts from its load.
        host.Run(0.5f);
        // The frame that loaded the scene counts as well, so 1/60 s is added to the half second
        // run since.
        Assert.Equal(0.5f + 1 / 60f, Clock.SinceSceneLoad, 0.001f);
    }

    [Fact]
    public void ABackgroundLoadReportsProgressWhileTheOldSceneRuns()
    {
        using TestHost host = new TestHost(TwoScenes()).Open();
        SceneLoad? load = Scenes.LoadInBackground("Second");
        Assert.NotNull(load);
        List<(float, string)> seen = [];
        for (int frame = 0; frame < 4; frame++)
        {
            host.Step();
            seen.Add((load.Progress, Scenes.CurrentName));
        }
        // The scene has four pieces of work, its content and three further actions, and one is
        // done in each frame. The old scene stays current until the last is finished.
        Assert.Equal([(0.25f, "First"), (0.5f, "First"), (0.75f, "First"), (1f, "Second")], seen);
    }

    [Fact]
    public void RepeatedRequestsForALoadingSceneLoadItOnceAndInTime()
    {
        using TestHost host = new TestHost(TwoScenes()).Open();
        _trace.Take();
        SceneLoad? load = Scenes.LoadInBackground("Second");
        List<float> progress = [];
        for (int frame = 0; frame < 4; frame++)
        {
            // Asking again hands back the load under way. A fresh start would hold the progress at
            // 0.25.
            Assert.Same(load, Scenes.LoadInBackground("Second"));
            host.Step();
            progress.Add(load?.Progress ?? -1);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress);
        Assert.Equal("Second", Scenes.CurrentName);
        Assert.Null(Scenes.Loading);

        // A request that cannot wait finishes the reload under way in the next frame.
        load = Scenes.LoadInBackground("Second");
        host.Step();
        Scenes.Load("Second");
        host.Step();
        Assert.Equal(1f, load?.Progress);
        // One creation belongs to the first load and one to the reload. A third would mean that
        // the urgent request had started a load of its own.
        Assert.Equal(2, _trace.Take().Split(' ').Count(step => step == "new.Create"));
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorAndChangesNothing()
    {
        using TestHost host = new TestHost(TwoScenes()).Open();
        Scenes.Load("Third");
        host.Step();
        host.ExpectLog("Third");
        Assert.Equal("First", Scenes.CurrentName);
        // The indices run from 0 to 1, so 2 is the first past the end.
        Scenes.Load(2);
        Assert.Null(Scenes.LoadInBackground(-1));
        host.Step();
        host.ExpectLog("There is no scene \"2\".");
        host.ExpectLog("There is no scene \"-1\".");
        Assert.Equal("First", Scenes.CurrentName);
    }

    /// <summary>A search sees only what is active in the scene unless asked for all; the sole one is found again once it goes.</summary>
    [Fact]
    public void SearchesSkipWhatIsSwitchedOffAndTheSoleOneIsSoughtAfresh()
    {
        using var host = new TestHost();
        Node off = Node.Create("Off");
        Marker parked = off.Add<Marker>();
        off.Active = false;
        Node on = Node.Create("On");
        Node hidden = on.AddChild("Hidden");
        Marker tucked = hidden.Add<Marker>();
        hidden.Active = false;
        Marker shown = on.AddChild("Shown").Add<Marker>();

        Assert.Equal((shown, parked), (Scenes.Find<Marker>(), Scenes.Find<Marker>(includeInactive: true)));
        Assert.Equal([shown], Scenes.FindAll<Marker>());
        // Inactive ones come in the same tree order as the rest, which is why Find with inactive
        // ones included gave the parked marker above.
        Assert.Equal([parked, tucked, shown], Scenes.FindAll<Marker>(includeInactive: true));
        Assert.Equal((null, on), (Scenes.FindNode("Hidden"), Scenes.FindNode("On")));

        Assert.Same(shown, Scenes.Sole<Marker>());
        Assert.Same(shown, Scenes.SoleOrNew<Marker>("Spare"));
        shown.Node.Destroy();
        host.Step();
        // The tucked marker still exists, but its node is off. Once that is switched on, the
        // search finds it, so the earlier null was not remembered.
        Assert.Null(Scenes.Sole<Marker>());
        hidden.Active = true;
        Assert.Same(tucked, Scenes.Sole<Marker>());
    }

    private sealed class Marker : Component;

    [Fact]
    public void AListenerThatThrowsDoesNotSilenceTheOthers()
    {
        using var host = new TestHost(new Catalogue().AddScene("Only", _ => { }));
        bool heard = false;
        // The listener that throws is added first, since a plain call of the event would stop
        // there and never reach the second.
        Scenes.Loaded += () => throw new InvalidOperationException("deaf");
        Scenes.Loaded += () => heard = true;

        host.Open();

        Assert.True(heard);
        host.ExpectLog("deaf");
    }

    [Fact]
    public void AWorldThatFailsToBeginLeavesRoomForTheNext()
    {
        Catalogue broken = new Catalogue()
            .AddSetUp(() => Layers.Define("Stale"))
            .AddSetUp(() => throw new IOException());
        // The first action has already defined a layer when the second throws, so the failed
        // constructor must undo it and let another world begin.
        Assert.Throws<IOException>(() => new World(new WorldOptions(broken, Path.GetTempPath())));

        using var host = new TestHost();
        Assert.Equal(-1, Layers.IndexOf("Stale"));
    }

    [Fact]
    public void TheNextWorldInheritsNothing()
    {
        using var host = new TestHost(TwoScenes().AddAsset("Asset", () => new Trace()));
        Assert.Null(Scenes.Sole<Tracer>());
        host.Open();
        Assert.NotNull(Scenes.Sole<Tracer>());
        (Trace asset, float random) = (Assets.Load<Trace>("Asset"), Rng.Value());
        Layers.Define("Cars");
        Clock.Scale = 0f;

        host.Restart();

        Assert.EndsWith("old.Disabled old.Destroyed", _trace.Take());
        Assert.Null(Scenes.Sole<Tracer>());
        Assert.NotSame(asset, Assets.Load<Trace>("Asset"));
        // The first random value is the same in both worlds, so the generator starts from the same
        // state each time.
        Assert.Equal((-1, 1f, random), (Layers.IndexOf("Cars"), Clock.Scale, Rng.Value()));
    }

    /// <summary>
    /// Both scenes write to this test's trace. The empty actions only lengthen the second scene's
    /// load, to four frames in the background.
    /// </summary>
    private Catalogue TwoScenes() =>
        new Catalogue()
            .AddScene("First", scene => scene.AddChild("Old").Add(new Tracer(_trace, "old")))
            .AddScene(
                "Second",
                scene => scene.AddChild("New").Add(new Tracer(_trace, "new")),
                () => { },
                () => { },
                () => { }
            );
}

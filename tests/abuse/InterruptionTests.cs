/*
 * Interrupts the game and the demos at awkward moments and checks that nothing of the old scene
 * carries over into the next. The first test brings a run to a named moment with Reach, restarts
 * or leaves it, and lets AwaitNewScene wait until the old race is gone before it looks at clock
 * and sound. The others check that money and score survive a quit, and compare counts of live
 * objects after repeated scene changes.
 */
using System.Runtime.CompilerServices;
using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

public sealed class InterruptionTests
{
    /// <summary>
    /// Reach looks for parts of these strings, so their wording matters: "paused in slow motion"
    /// both crashes and pauses the run. A string that matches nothing merely starts the run.
    /// </summary>
    [Theory]
    [InlineData("first frame")]
    [InlineData("counting down")]
    [InlineData("paused in the countdown")]
    [InlineData("paused")]
    [InlineData("hit-stop")]
    [InlineData("slow motion")]
    [InlineData("paused in slow motion")]
    [InlineData("restarting")]
    [InlineData("leaving")]
    public void A_run_may_be_restarted_or_left_at_any_moment(string moment)
    {
        using var run = new Run();
        Reach(run, moment);
        // For "restarting" and "leaving" a scene change has already been asked for, so this
        // request comes on top of it, and the later one is expected to win.
        QZ_API.RestartGame();
        AwaitNewScene(run);
        run.Start().Host.Run(1f);
        Assert.Equal((1f, false, 1f), (Clock.Scale, Sounds.Paused, Sounds.Volume));
        Assert.InRange(run.Pilot.mySpeedKmh, 60f, 120f);

        // Opens the race afresh, so that the second half reaches the same moment from a first
        // frame and not from the run checked above.
        run.Host.Open(Scenes.CurrentName);
        Reach(run, moment);
        QZ_API.MainMenu();
        AwaitNewScene(run);
        run.Host.Run(3f);
        Assert.Equal((MenuScene.Name, 1f, false, 1f), (Scenes.CurrentName, Clock.Scale, Sounds.Paused, Sounds.Volume));
    }

    [Fact]
    public void Quitting_at_the_moment_of_the_crash_keeps_the_money_and_the_best_score()
    {
        using Run run = new Run().Start();
        run.Host.Run(3f);
        run.Player.score = 1234f;
        run.Player.GameOver();
        int money = QZ_API.GetCurrency();

        // No frame runs between the crash and this restart, so whatever is to be kept must be
        // stored by then.
        run.Host.Restart();

        Assert.Equal((money, 1234), (QZ_API.GetCurrency(), QZ_API.GetHighScores()[0]));
    }

    [Fact]
    public void Trips_to_the_race_and_back_leave_nothing_behind()
    {
        using TestHost host = new TestHost(GameContent.Create()).Open();
        string firstRoad = HighwayScene.Name(TimeOfDay.Day);
        WeakReference? firstRoadside = null;
        // The first round may load things that stay for good, so only the second round is compared
        // with it. The weak reference is taken on the first road and then kept by the ??=.
        Census AfterTrips()
        {
            // Each trip takes another road.
            for (int trip = 0; trip < 3; trip++)
                Abuse.Trip(
                    host,
                    trip,
                    () => firstRoadside ??= Scenes.CurrentName == firstRoad ? RoadsideOf(firstRoad) : null
                );
            return Census.Take();
        }

        (Census first, Census second) = (AfterTrips(), AfterTrips());
        GC.Collect();
        // Objects with finalizers are freed only by a collection after these have run, hence the
        // second Collect.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(first with { DestroyedNodes = 0 }, second);
        // A null reference means that the first road was never seen, which fails the test too
        // instead of passing it unchecked.
        Assert.False(firstRoadside?.IsAlive ?? true, "The first road's scenery outlived the trips to the others.");
    }

    /// <summary>
    /// Inlined, the locals of this method could stay alive in the caller's frame and keep the mesh
    /// from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RoadsideOf(string road)
    {
        QZ_CurvedRoad piece = Assets.Load<QZ_CurvedRoad>($"{road} road 0");
        return new WeakReference(
            piece
                .Node.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true)
                .First(renderer => renderer.Node.Name == "Roadside")
                .Mesh
        );
    }

    [Fact]
    public void No_demo_stays_in_memory_once_it_is_left()
    {
        using TestHost host = new TestHost(DemoContent.Create()).Open();
        foreach (DemoEntry demo in DemoList.All)
            host.Open(demo.Name).Run(0.5f);

        // Leaves the last demo as well, so that its nodes count like those of the others.
        host.Open().Run(0.5f);

        Assert.Equal(0, Census.Take().DestroyedNodes);
    }

    private static void AwaitNewScene(Run run)
    {
        // Must be read before the host runs another frame, while run.Race is still the race that
        // is being left.
        QZ_GamePlayManager old = run.Race;
        run.Host.RunUntil(() => !old.IsAlive(), within: 1f);
    }

    private static void Reach(Run run, string moment)
    {
        if (moment.Contains("count"))
            run.Host.Run(1f);
        else if (moment != "first frame")
            run.Start();

        if (moment == "hit-stop" || moment.Contains("slow motion"))
        {
            run.Player.GameOver();
            run.Host.Run(moment == "hit-stop" ? 0.02f : 3f);
            // Shows that the slowed moment was really reached; at normal speed the case would test
            // nothing.
            Assert.InRange(Clock.Scale, 0.001f, 0.9f);
        }
        if (moment.Contains("paused"))
            run.Race.Paused();
        if (moment == "restarting")
            QZ_API.RestartGame();
        if (moment == "leaving")
            QZ_API.MainMenu();
    }
}
